namespace Game.Flow;

// The buttons of this contract's scene are bound here; each relay reaches the running mission's handler.
public sealed partial class MyGameHandler
{
    public void DropCoffee() => Clicked(m => m.DropCoffee());

    public void BirdFlyM4() => Clicked(m => m.BirdFlyM4());

    public void VaseDropM4() => Clicked(m => m.VaseDropM4());

    public void SuperManDropDropM4() => Clicked(m => m.SuperManDropM4());
}
