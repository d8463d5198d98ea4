using Platform.Diagnostics;

namespace Platform.Scripting;

/// <summary>
/// Script text quoted in a message: a short prefix, so that an endless line is never echoed whole, with its
/// control characters escaped, so that none reaches the terminal.
/// </summary>
internal static class ScriptText
{
    public const int MaxShown = 60;

    public static string Excerpt(string text) => Printable.Escape(Cut(text));

    /// <summary>In quotes as the trace writes them, \" and \\ escaped.</summary>
    public static string Quoted(string text) => Printable.Escape(Trace.Quote(Cut(text)));

    private static string Cut(string text) => text.Length <= MaxShown ? text : text[..MaxShown] + "...";
}
