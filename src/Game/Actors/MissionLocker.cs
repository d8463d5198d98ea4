using Game.Flow;
using Platform.Core;

namespace Game.Actors;

/// <summary>One cell of the level selection: open once its contract is unlocked, marked once it is won.</summary>
public sealed class MissionLocker : LockedCell
{
    public int MissionNo;

    protected override int Index => MissionNo;

    protected override bool IsOpen() => MissionNo <= PrefKeys.MissionUnlocked.Read(World);

    protected override bool IsWon() => ContractKeys.IsWon(World, MissionNo);

    public void OnClickMission() => Tapped();

    protected override void Play()
    {
        World.Prefs.SetInt(PrefKeys.CurrentMission.Name, MissionNo);
        World.GameHandler!.LevelsToGP();
    }
}
