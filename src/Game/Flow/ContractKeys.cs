using Platform.Core;

namespace Game.Flow;

/// <summary>
/// Reads the two stored contract indices ("CurrentMission", "MissionUnlocked"). A damaged save can hold
/// any number; such a value reads as 0 with a warning (once a run) instead of indexing past the ten missions.
/// </summary>
public static class ContractKeys
{
    public const int Count = 10;

    public static int Read(World world, string key)
    {
        var value = world.Prefs.GetInt(key, 0);
        if (value >= 0 && value < Count)
            return value;
        world.Log.WarnOnce(key, $"stored {key} {value} is not a contract index; reading 0");
        return 0;
    }
}
