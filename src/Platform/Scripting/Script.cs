namespace Platform.Scripting;

/// <summary>A parsed script: its commands in order.</summary>
public sealed class Script(IReadOnlyList<ScriptCommand> commands)
{
    public IReadOnlyList<ScriptCommand> Commands { get; } = commands;

    /// <summary>Reads a whole script; throws <see cref="ScriptSyntaxException"/> at the first malformed line.</summary>
    public static Script Parse(string text) => new(ScriptParser.Parse(text));
}
