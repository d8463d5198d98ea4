namespace Platform.Scripting;

/// <summary>A parsed script: its commands in order.</summary>
public sealed class Script(IReadOnlyList<ScriptCommand> commands)
{
    public IReadOnlyList<ScriptCommand> Commands { get; } = commands;

    /// <summary>
    /// A play recorded in the window: it starts with its random seed and the saved progress it began
    /// from, and replays on a store in memory, so it neither needs nor touches a data folder.
    /// </summary>
    public bool IsRecordedPlay => Seed is not null;

    public int? Seed => Commands.OfType<SeedCommand>().Select(c => (int?)c.Seed).FirstOrDefault();

    /// <summary>The language line: the run's language, or null when the script names none.</summary>
    public LanguageCommand? Language => Commands.OfType<LanguageCommand>().FirstOrDefault();

    /// <summary>The saved progress a recorded play starts from.</summary>
    public IEnumerable<(string Key, int Value)> Saved => Commands.OfType<SavedCommand>().Select(c => (c.Key, c.Value));

    /// <summary>Reads a whole script; throws <see cref="ScriptSyntaxException"/> at the first malformed line.</summary>
    public static Script Parse(string text) => new(ScriptParser.Parse(text));
}
