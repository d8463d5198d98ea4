namespace Game.Missions;

// The briefcase, boy and phone scene: its actions are written with that contract.
public sealed partial class MissionHandler
{
    public void DropBriefcase() { }

    public void DropBoy() { }

    public void TapPhone() { }
}
