using Platform.Storage;

namespace Game.Flow;

/// <summary>A key of the saved progress: its name, the default every read gives it, and the values it may hold.</summary>
public sealed record PrefKey(string Name, int Default, int Min, int Max)
{
    public int Read(IPreferenceStore prefs) => prefs.GetInt(Name, Default);

    public bool InRange(int value) => value >= Min && value <= Max;
}
