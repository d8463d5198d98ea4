using Platform.Core;

namespace Game.Flow;

/// <summary>
/// Reads the two stored contract indices ("CurrentMission", "MissionUnlocked"). A damaged save can hold
/// any number; such a value reads as 0 with a warning (once a run) instead of indexing past the ten missions.
/// </summary>
public static class ContractKeys
{
    public const int Count = 10;

    /// <summary>
    /// Set to 1 when the last contract is won: "MissionUnlocked" stops at its index, so on its own it cannot
    /// tell the last contract played from the last contract won.
    /// </summary>
    public const string LastWon = "LastContractWon";

    /// <summary>How many contracts have been won: those before the highest unlocked, and the last once it is won.</summary>
    public static int WonCount(World world)
    {
        var unlocked = Read(world, "MissionUnlocked");
        return unlocked == Count - 1 && world.Prefs.GetInt(LastWon, 0) == 1 ? Count : unlocked;
    }

    public static bool IsWon(World world, int index) => index < WonCount(world);

    public static int Read(World world, string key)
    {
        var value = world.Prefs.GetInt(key, 0);
        if (value >= 0 && value < Count)
            return value;
        world.Log.WarnOnce(key, $"stored {key} {value} is not a contract index; reading 0");
        return 0;
    }
}
