namespace Game.Flow;

// The buttons of this room's scene are bound here; each relay reaches the running mission's handler.
public sealed partial class MyGameHandler
{
    public void OnClickPhoneM6() => Clicked(m => m.TapPhoneM6());

    public void OnTapMaleM6() => Clicked(m => m.TapMaleM6());
}
