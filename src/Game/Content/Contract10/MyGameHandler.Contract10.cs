namespace Game.Flow;

// The buttons of this contract's scene are bound here; each relay reaches the running mission's handler.
public sealed partial class MyGameHandler
{
    public void OnClickMouseTrapM10() => Clicked(m => m.OnClickMouseTrapM10());

    public void OnClickElevatorM10() => Clicked(m => m.OnClickElevatorBtnM10());

    public void OnClickDishM10() => Clicked(m => m.OnClickDishBtnM10());
}
