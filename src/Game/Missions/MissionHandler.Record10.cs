namespace Game.Missions;

// The parking and bird scene: its actions are written with that contract.
public sealed partial class MissionHandler
{
    public void ParkingOn() { }

    public void BirdFly() { }
}
