using Game.Services;

namespace Game.Flow;

// The buttons of this contract's scene are bound here; each relay reaches the running mission's handler.
public sealed partial class MyGameHandler
{
    public void OnClickBriefcaseM11()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.DropBriefcase();
    }

    public void OnClickBoyM11()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.DropBoy();
    }

    public void OnClickPhoneM11()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.TapPhone();
    }
}
