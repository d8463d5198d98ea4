/*
 * Reports a script that ScriptParser could not read, with the failing line both in the message and
 * as a number.
 */
namespace Platform.Scripting;

/// <summary>A malformed script line; the message reads "script:LINE: what is wrong".</summary>
public sealed class ScriptSyntaxException : Exception
{
    public ScriptSyntaxException()
    {
    }

    public ScriptSyntaxException(string message)
        : base(message)
    {
    }

    public ScriptSyntaxException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public ScriptSyntaxException(int line, string problem)
        : base($"script:{line}: {problem}")
    {
        Line = line;
    }

    /// <summary>
    /// Counted from 1; stays 0 when a constructor without a line is used.
    /// </summary>
    public int Line { get; }
}
