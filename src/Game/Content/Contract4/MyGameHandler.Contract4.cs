using Game.Services;

namespace Game.Flow;

// The buttons of this contract's scene are bound here; each relay reaches the running mission's handler.
public sealed partial class MyGameHandler
{
    public void DropCoffee()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.DropCoffee();
    }

    public void BirdFlyM4()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.BirdFlyM4();
    }

    public void VaseDropM4()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.VaseDropM4();
    }

    public void SuperManDropDropM4()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.SuperManDropM4();
    }
}
