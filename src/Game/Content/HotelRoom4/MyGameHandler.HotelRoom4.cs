using Game.Services;

namespace Game.Flow;

// The buttons of this room's scene are bound here; each relay reaches the running mission's handler.
public sealed partial class MyGameHandler
{
    public void OnClickLightM8()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.LightOff();
    }

    public void OnClickTargetM8()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.SwitchTarget();
    }

    public void OnClickGunM8()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.TapPistol();
    }
}
