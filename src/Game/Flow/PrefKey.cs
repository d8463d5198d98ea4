using Platform.Core;
using Platform.Storage;

namespace Game.Flow;

/// <summary>
/// A key of the saved progress: its name, the default every read gives it, the values it may hold and what
/// those values are ("a contract index"), as a warning about a damaged save names them.
/// </summary>
public sealed record PrefKey(string Name, int Default, int Min, int Max, string Holds)
{
    /// <summary>
    /// The stored value when it is in range. A damaged save can hold any number: such a value reads as the
    /// default, with a warning once a run, instead of indexing past a list or unlocking what was never won.
    /// </summary>
    public int Read(World world)
    {
        var value = Stored(world.Prefs);
        if (InRange(value))
            return value;
        world.Log.WarnOnce(Name, $"stored {Name} {value} is not {Holds}; reading {Default}");
        return Default;
    }

    /// <summary>
    /// The value as it is stored, unchecked: for what records or checks the save itself, and for the
    /// settings, where anything but 0 shows and sounds as on (the music starts only on exactly 1) rather
    /// than reading the default.
    /// </summary>
    public int Stored(IPreferenceStore prefs) => prefs.GetInt(Name, Default);

    public bool InRange(int value) => value >= Min && value <= Max;
}
