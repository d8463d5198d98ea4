namespace Platform.Text;

/// <summary>
/// Where a line may end: after spaces, and between the characters of Chinese and Japanese, which put no
/// spaces between words, but never before a closing mark nor after an opening one. Korean, which spaces
/// its words, breaks at its spaces, and inside a word only when the word is longer than a line.
/// </summary>
public static class LineBreaks
{
    /// <summary>True when a new line may start at <paramref name="index"/> (0 &lt; index &lt; length).</summary>
    public static bool At(string text, int index)
    {
        var before = text[index - 1];
        var after = text[index];
        if (char.IsLowSurrogate(after))
            return false;
        if (after == ' ')
            return false;
        if (before == ' ')
            return true;
        var ideographic = IsIdeographic(before) || IsIdeographic(after);
        return ideographic && !Closes(after) && !Opens(before) && !char.IsHighSurrogate(before);
    }

    /// <summary>True between two Hangul syllables: where a Korean word too long for a line may break.</summary>
    public static bool InKoreanWord(string text, int index) => IsHangul(text[index - 1]) && IsHangul(text[index]);

    private static bool IsHangul(char c) => c is >= '\uAC00' and <= '\uD7A3';

    /// <summary>Han, kana, and the full-width marks set between them.</summary>
    internal static bool IsIdeographic(char c) => c is (>= '\u2E80' and <= '\u30FF') or (>= '\u3400' and <= '\u4DBF')
        or (>= '\u4E00' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFF60')
        or (>= '\u31F0' and <= '\u31FF');

    private static bool Closes(char c) => c is '、' or '。' or '，' or '．' or '：' or '；' or '！' or '？' or '」' or '』'
        or '）' or '】' or '〉' or '》' or '〕' or '］' or '｝' or 'ー' or '々' or '・' or '…' or '〜'
        or 'ぁ' or 'ぃ' or 'ぅ' or 'ぇ' or 'ぉ' or 'っ' or 'ゃ' or 'ゅ' or 'ょ' or 'ゎ'
        or 'ァ' or 'ィ' or 'ゥ' or 'ェ' or 'ォ' or 'ッ' or 'ャ' or 'ュ' or 'ョ' or 'ヮ' or 'ヵ' or 'ヶ'
        or '!' or '?' or ',' or '.' or ':' or ';' or ')' or ']' or '}' or '%';

    private static bool Opens(char c) => c is '「' or '『' or '（' or '【' or '〈' or '《' or '〔' or '［' or '｛'
        or '(' or '[' or '{';
}
