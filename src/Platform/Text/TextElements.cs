using System.Globalization;

namespace Platform.Text;

/// <summary>
/// The steps a text is revealed in, one whole letter as a reader sees it at a time: a letter with its
/// marks, a pair of UTF-16 units, an Indic conjunct (consonants joined by a virama) or an Arabic
/// lam-alef, which the font draws as one shape.
/// </summary>
public static class TextElements
{
    /// <summary>The length of the letter that starts at <paramref name="index"/>.</summary>
    public static int NextLength(string text, int index)
    {
        var end = index + StringInfo.GetNextTextElementLength(text, index);
        while (end < text.Length && JoinsNext(text, end))
            end += StringInfo.GetNextTextElementLength(text, end);
        return end - index;
    }

    private static bool JoinsNext(string text, int end)
    {
        var last = text[end - 1] == '\u200D' && end >= 2 ? text[end - 2] : text[end - 1];
        var next = text[end];
        if (IsVirama(last))
            return IsConsonant(next) && Block(last) == Block(next);
        return last == '\u0644' && next is '\u0622' or '\u0623' or '\u0625' or '\u0627';
    }

    // The viramas of the Brahmic scripts from Devanagari to Malayalam, each at the same place in its block.
    private static bool IsVirama(char c) => c is >= '\u0900' and <= '\u0D7F' && (c & 0x7F) == 0x4D;

    private static bool IsConsonant(char c) => c is >= '\u0900' and <= '\u0D7F' && (c & 0x7F) is (>= 0x15 and <= 0x39) or (>= 0x58 and <= 0x5F);

    private static int Block(char c) => c >> 7;
}
