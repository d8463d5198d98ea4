using System.Globalization;
using System.Text;

namespace Platform.Diagnostics;

/// <summary>
/// Outside text for a message on the terminal: control and format characters are shown as \uXXXX, so an
/// escape sequence in a name or an argument cannot clear or restyle the terminal.
/// </summary>
public static class Printable
{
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

    private static bool IsHidden(char c) => char.IsControl(c) || char.GetUnicodeCategory(c) == UnicodeCategory.Format;
}
