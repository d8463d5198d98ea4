namespace Game.Missions;

// The tea scene: its actions are written with that contract.
public sealed partial class MissionHandler
{
    public void SwitchCup() { }

    public void TapPhoneM6() { }

    public void TapMaleM6() { }
}
