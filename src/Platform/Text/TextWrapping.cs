namespace Platform.Text;

/// <summary>
/// Breaks a text into lines no wider than a width where <see cref="LineBreaks"/> allows (a word longer than
/// the width keeps its own line, but for a Korean one, which breaks between syllables), the spaces at a break dropped. The latest results are kept, so a label
/// that does not change costs no new strings per frame.
/// </summary>
public sealed class TextWrapping
{
    private readonly Dictionary<(string Text, int Width, int Size), List<string>> _recent = [];

    public IReadOnlyList<string> Lines(ITextMeasure measure, string text, float width, float size)
    {
        var key = (text, (int)width, (int)(size * 10f));
        if (_recent.TryGetValue(key, out var known))
            return known;
        // A typewriter adds one letter a frame: drop what no label shows any more.
        if (_recent.Count > 32)
            _recent.Clear();
        var lines = new List<string>();
        for (var start = 0; start >= 0;)
            start = AddLine(measure, text, width, size, start, lines);
        _recent[key] = lines;
        return lines;
    }

    /// <summary>
    /// Adds the longest line from <paramref name="start"/> that fits, ended where a line may end, or else
    /// between the syllables of a Korean word too long for the line; returns where the next line starts, -1 after the last.
    /// </summary>
    private static int AddLine(ITextMeasure measure, string text, float width, float size, int start, List<string> lines)
    {
        var (fitEnd, fitNext, wordEnd, wordNext) = (start, start, start, start);
        for (var i = Math.Min(start + 1, text.Length); ; i++)
        {
            var last = i == text.Length;
            var between = !last && !LineBreaks.At(text, i);
            if (between && !LineBreaks.InKoreanWord(text, i))
                continue;
            var end = i;
            while (end > start && text[end - 1] == ' ')
                end--;
            if ((fitEnd > start || wordEnd > start) && measure.MeasureText(text[start..end], size).X > width)
            {
                var (e, next) = fitEnd > start ? (fitEnd, fitNext) : (wordEnd, wordNext);
                lines.Add(text[start..e]);
                return next;
            }
            if (last)
            {
                lines.Add(text[start..end]);
                return -1;
            }
            if (between)
                (wordEnd, wordNext) = (end, i);
            else
                (fitEnd, fitNext) = (end, i);
        }
    }
}
