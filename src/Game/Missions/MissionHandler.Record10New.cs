namespace Game.Missions;

// The elevator, dish and trap scene: its actions are written with that contract.
public sealed partial class MissionHandler
{
    public void OnClickElevatorBtnM10() { }

    public void OnClickDishBtnM10() { }

    public void OnClickMouseTrapM10() { }
}
