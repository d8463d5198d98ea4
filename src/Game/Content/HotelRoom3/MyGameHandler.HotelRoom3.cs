using Game.Services;

namespace Game.Flow;

// The buttons of this room's scene are bound here; each relay reaches the running mission's handler.
public sealed partial class MyGameHandler
{
    public void OnClickGun1M7()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.OnShot();
    }

    public void OnClickGun2M7()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.OnShot2();
    }

    public void OnClickBreaifCaseM7()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.OnTapBreifcase();
    }
}
