namespace Game.Missions;

// The horn scene: its actions are written with that contract.
public sealed partial class MissionHandler
{
    public void HornBlown() { }

    public void LidRemoved() { }
}
