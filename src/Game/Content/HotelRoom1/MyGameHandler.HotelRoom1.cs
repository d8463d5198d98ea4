namespace Game.Flow;

// The buttons of this room's scene are bound here; each relay reaches the running mission's handler.
public sealed partial class MyGameHandler
{
    public void OnClickbrdM5() => Clicked(m => m.OnClickBoardM5());

    public void OnClickCrtnM5() => Clicked(m => m.OnClickCurtan());
}
