namespace Game.Flow;

// The buttons of this room's scene are bound here; each relay reaches the running mission's handler.
public sealed partial class MyGameHandler
{
    public void OnClickLightM8() => Clicked(m => m.LightOff());

    public void OnClickTargetM8() => Clicked(m => m.SwitchTarget());

    public void OnClickGunM8() => Clicked(m => m.TapPistol());
}
