using Game.Services;

namespace Game.Flow;

// The buttons of this contract's scene are bound here; each relay reaches the running mission's handler.
public sealed partial class MyGameHandler
{
    public void OnClickCandleM6()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.OnLightCandle();
    }

    public void OnClickCbrdM6()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.OnCbrdDrop();
    }

    public void OnClickTVM6()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.OnSwitchOnTV();
    }
}
