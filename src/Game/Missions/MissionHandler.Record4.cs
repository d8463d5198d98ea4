namespace Game.Missions;

// The couple, vase and bird scene: its actions are written with that contract.
public sealed partial class MissionHandler
{
    public void DropCoffee() { }

    public void OnClickSwitch() { }

    public void OnDragChair() { }

    public void VaseDropM4() { }

    public void SuperManDropM4() { }

    public void BirdFlyM4() { }
}
