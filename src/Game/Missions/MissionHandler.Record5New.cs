namespace Game.Missions;

// The curtain scene: its action is written with that contract.
public sealed partial class MissionHandler
{
    public void OnClickCurtan() { }
}
