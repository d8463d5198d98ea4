namespace Game.Missions;

// The peel scene: its actions are written with that contract.
public sealed partial class MissionHandler
{
    public void PeelDrop() { }
}
