using System.Globalization;
using System.Text;

namespace Platform.Diagnostics;

/// <summary>
/// Outside text for a message on the terminal: control, format and line or paragraph separator characters
/// are shown as \uXXXX, so an escape sequence in a name or an argument cannot clear or restyle the terminal,
/// nor a message take more than its one line.
/// </summary>
public static class Printable
{
    /// <summary>How much of a name, text or value a message quotes.</summary>
    public const int MaxShown = 60;

    public static string Escape(string text)
    {
        if (!text.Any(IsHidden))
            return text;
        var shown = new StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            if (IsHidden(c))
                shown.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
            else
                shown.Append(c);
        }
        return shown.ToString();
    }

    /// <summary>The first <see cref="MaxShown"/> characters of outside text, escaped: an endless value is never echoed whole.</summary>
    public static string Excerpt(string text) => Escape(Cut(text));

    public static string Cut(string text) => text.Length <= MaxShown ? text : text[..MaxShown] + "...";

    private static bool IsHidden(char c) =>
        char.IsControl(c) || char.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
