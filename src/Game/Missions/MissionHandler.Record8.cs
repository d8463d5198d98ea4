namespace Game.Missions;

// The shooting range: its actions are written with that contract.
public sealed partial class MissionHandler
{
    public void LightOff() { }

    public void SwitchTarget() { }

    public void ResetShots() { }

    public void ShootContinueus() { }

    public void TapPistol() { }

    public void TargetMechSet(bool active) { }
}
