namespace Platform.Text;

/// <summary>
/// The part of a text a typewriter has revealed, laid out as the whole text is: at the whole text's size
/// and on its lines, so that the letters neither shrink nor jump to another line as more of them come.
/// </summary>
public static class TypewriterLayout
{
    public static FittedText Part(ITextMeasure measure, FittedText whole, string wholeText, string shown)
    {
        var lines = new List<string>();
        var widths = new List<float>();
        var at = 0;
        foreach (var line in whole.Lines)
        {
            var start = wholeText.IndexOf(line, at, StringComparison.Ordinal);
            at = start + line.Length;
            if (start >= shown.Length && lines.Count > 0)
                break;
            var part = wholeText[start..Math.Min(at, Math.Max(start, shown.Length))];
            lines.Add(part);
            widths.Add(part.Length == 0 ? 0f : measure.MeasureText(part, whole.Size).X);
        }
        return new FittedText
        {
            Size = whole.Size,
            Lines = lines,
            Widths = [.. widths],
            RightToLeft = whole.RightToLeft,
            Overflows = whole.Overflows,
        };
    }
}
