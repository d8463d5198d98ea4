namespace Game.Missions;

// The poisoned-glass scene: its actions are written with that contract.
public sealed partial class MissionHandler
{
    public void SwitchGlass() { }

    public void MissionEndCheckForM2() { }

    public void LadyOff() { }
}
