using Platform.Input;

namespace Platform.Scripting;

/// <summary>How a script writes what it names, for those who write scripts in code.</summary>
public static class ScriptNames
{
    public static string Key(GameKey key) => ScriptParser.KeyNames.First(k => k.Key == key).Name;
}
