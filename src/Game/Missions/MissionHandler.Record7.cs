namespace Game.Missions;

// The two-gun scene: its actions are written with that contract.
public sealed partial class MissionHandler
{
    public void OnShot() { }

    public void OnShot2() { }

    public void OnTapBreifcase() { }
}
