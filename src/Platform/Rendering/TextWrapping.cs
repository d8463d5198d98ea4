namespace Platform.Rendering;

/// <summary>
/// Breaks a text into lines no wider than a width, at spaces (a word longer than the width keeps its own
/// line). The latest result is kept, so a label that does not change costs no new strings per frame.
/// </summary>
internal sealed class TextWrapping
{
    private readonly Dictionary<(string Text, int Width, int Size), List<string>> _recent = [];

    public IReadOnlyList<string> Lines(IDrawSurface surface, string text, float width, float size)
    {
        var key = (text, (int)width, (int)(size * 10f));
        if (_recent.TryGetValue(key, out var known))
            return known;
        // A typewriter adds one letter a frame: drop what no label shows any more.
        if (_recent.Count > 32)
            _recent.Clear();
        var lines = new List<string>();
        var start = 0;
        var lastBreak = -1;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != ' ')
                continue;
            var candidate = text[start..i];
            if (surface.MeasureText(candidate, size).X > width && lastBreak > start)
            {
                lines.Add(text[start..lastBreak]);
                start = lastBreak + 1;
                candidate = text[start..i];
            }
            lastBreak = i;
            if (i == text.Length)
                lines.Add(candidate);
        }
        _recent[key] = lines;
        return lines;
    }
}
