namespace Game.Flow;

// The buttons of this contract's scene are bound here; each relay reaches the running mission's handler.
public sealed partial class MyGameHandler
{
    public void OnClickBriefcaseM11() => Clicked(m => m.DropBriefcase());

    public void OnClickBoyM11() => Clicked(m => m.DropBoy());

    public void OnClickPhoneM11() => Clicked(m => m.TapPhone());
}
