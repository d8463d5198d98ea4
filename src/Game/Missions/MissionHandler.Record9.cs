namespace Game.Missions;

// The bat scene: its action is written with that contract.
public sealed partial class MissionHandler
{
    public void HitBat() { }
}
