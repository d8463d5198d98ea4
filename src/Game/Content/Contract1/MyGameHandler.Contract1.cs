namespace Game.Flow;

// The buttons of this contract's scene are bound here; each relay reaches the running mission's handler.
public sealed partial class MyGameHandler
{
    public void OnClickHorn()
    {
        MH!.HornBlown();
        MissionEnd(true, 4);
    }
}
