using Platform.Diagnostics;

namespace Platform.Scripting;

/// <summary>
/// Script text quoted in a message: a short prefix, so that an endless line is never echoed whole, with its
/// control characters escaped, so that none reaches the terminal.
/// </summary>
internal static class ScriptText
{
    /// <summary>In quotes as the trace writes them, \" and \\ escaped.</summary>
    public static string Quoted(string text) => Printable.Escape(Trace.Quote(Printable.Cut(text)));
}
