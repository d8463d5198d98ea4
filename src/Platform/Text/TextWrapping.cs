namespace Platform.Text;

/// <summary>
/// Breaks a text into lines no wider than a width where <see cref="LineBreaks"/> allows (a word longer than
/// the width keeps its own line), the spaces at a break dropped. The latest results are kept, so a label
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
        var start = 0;
        var fitEnd = 0;
        var fitNext = -1;
        for (var i = Math.Min(1, text.Length); i <= text.Length; i++)
        {
            if (i < text.Length && !LineBreaks.At(text, i))
                continue;
            var end = i;
            while (end > start && text[end - 1] == ' ')
                end--;
            if (fitNext > start && measure.MeasureText(text[start..end], size).X > width)
            {
                lines.Add(text[start..fitEnd]);
                start = fitNext;
            }
            fitEnd = end;
            fitNext = i;
            if (i == text.Length)
                lines.Add(text[start..end]);
        }
        _recent[key] = lines;
        return lines;
    }
}
