namespace Game.Flow;

// The buttons of this contract's scene are bound here; each relay reaches the running mission's handler.
public sealed partial class MyGameHandler
{
    public void OnClickCandleM6() => Clicked(m => m.OnLightCandle());

    public void OnClickCbrdM6() => Clicked(m => m.OnCbrdDrop());

    public void OnClickTVM6() => Clicked(m => m.OnSwitchOnTV());
}
