using System.Text;

namespace Game.Languages;

/// <summary>
/// The pseudo-language's form of an English text: every letter accented, the whole in brackets and padded
/// to 40% longer, so a box too small for a longer language shows at once; placeholders stay as they are.
/// </summary>
public static class PseudoText
{
    private const string Plain = "abcdefghijklmnoprstuvwxyzABCDEFGHIJKLMNOPRSTUVWXYZ";
    private const string Accented = "àƀçđéƒĝĥíĵķĺṁñöƥŕšţüṽŵẋýžÀƁÇĐÉƑĜĤÍĴĶĹṀÑÖƤŘŠŢÜṼŴẊÝŽ";

    public static string Of(string english)
    {
        var s = new StringBuilder("[", english.Length * 2);
        var inPlaceholder = false;
        foreach (var c in english)
        {
            inPlaceholder = c == '{' || (inPlaceholder && c != '}');
            var at = Plain.IndexOf(c, StringComparison.Ordinal);
            s.Append(inPlaceholder || at < 0 ? c : Accented[at]);
        }
        // Padding in short words, so a wrapping box can still break the line.
        var pad = (int)MathF.Ceiling(english.Length * 0.4f);
        for (var i = 0; i < pad; i++)
            s.Append(i % 6 == 0 ? ' ' : '~');
        return s.Append(']').ToString();
    }
}
