namespace Game.Missions;

// The radio and plant scene: its actions are written with that contract.
public sealed partial class MissionHandler
{
    public void OnRadioPlay() { }

    public void OnWaterPlant() { }

    public void OnClickBoardM5() { }
}
