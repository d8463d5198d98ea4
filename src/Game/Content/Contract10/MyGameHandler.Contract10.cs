using Game.Services;

namespace Game.Flow;

// The buttons of this contract's scene are bound here; each relay reaches the running mission's handler.
public sealed partial class MyGameHandler
{
    public void OnClickMouseTrapM10()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.OnClickMouseTrapM10();
    }

    public void OnClickElevatorM10()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.OnClickElevatorBtnM10();
    }

    public void OnClickDishM10()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.OnClickDishBtnM10();
    }
}
