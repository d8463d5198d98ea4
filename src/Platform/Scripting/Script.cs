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

    /// <summary>
    /// A recorded play may be longer than a written script: a long play in the window, dragging all along,
    /// stays one that replays. The recorder keeps within it.
    /// </summary>
    public const int MaxRecordedPlayBytes = 16 << 20;

    /// <summary>The most game time a whole script may take: its waits and its frames (1/60 s each, or the step set).</summary>
    public const int MaxTotalSeconds = ScriptParser.MaxTotalSeconds;

    /// <summary>Whether the text's first command is a seed, as a recorded play's is.</summary>
    public static bool StartsAsRecordedPlay(string text)
    {
        foreach (var line in text.Split('\n'))
        {
            var command = line.Trim();
            if (command.Length > 0 && command[0] != '#')
                return command.StartsWith("seed ", StringComparison.Ordinal);
        }
        return false;
    }

    /// <summary>Reads a whole script; throws <see cref="ScriptSyntaxException"/> at the first malformed line.</summary>
    public static Script Parse(string text) => new(ScriptParser.Parse(text));
}
