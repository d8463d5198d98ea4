namespace Game.Flow;

// The buttons of this contract's scene are bound here; each relay reaches the running mission's handler.
public sealed partial class MyGameHandler
{
    public void OnClickParkingM10() => Clicked(m => m.ParkingOn());

    public void OnClickBirdM10() => Clicked(m => m.BirdFly());
}
