namespace Platform.Scripting;

/// <summary>Script text quoted in a message: a short prefix, so that an endless line is never echoed whole.</summary>
internal static class ScriptText
{
    public const int MaxShown = 60;

    public static string Excerpt(string text) => text.Length <= MaxShown ? text : text[..MaxShown] + "...";
}
