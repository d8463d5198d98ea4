using Game.Content;
using Platform.Core;

namespace Game.Flow;

/// <summary>The contracts' progress, as the stored contract indices and the last contract's win tell it.</summary>
public static class ContractKeys
{
    public static int Count => MissionScenes.Contracts.Count;

    /// <summary>How many contracts have been won: those before the highest unlocked, and the last once it is won.</summary>
    public static int WonCount(World world)
    {
        var unlocked = PrefKeys.MissionUnlocked.Read(world);
        return unlocked == Count - 1 && PrefKeys.LastContractWon.Read(world) == 1 ? Count : unlocked;
    }

    public static bool IsWon(World world, int index) => index < WonCount(world);
}
