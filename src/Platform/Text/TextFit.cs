using System.Numerics;

namespace Platform.Text;

/// <summary>
/// Fits a text into its box: a text too wide or too tall shrinks, down to a floor, until it fits on one line; one
/// that still does not (or a box that wraps) is broken into lines, shrinking until they fit the box's
/// height, down to the same floor. Past the floor it overflows, which <see cref="FittedText.Overflows"/> tells.
/// </summary>
public static class TextFit
{
    /// <summary>A line's height over its text's size.</summary>
    public const float LineSpacing = 1.1f;

    // Each try is this much smaller than the one before.
    private const float Step = 0.94f;

    // Rounding of the measured sizes.
    private const float Slack = 0.5f;

    /// <param name="size">the text's own size</param>
    /// <param name="scale">the player's text size, 1 for as made</param>
    /// <param name="floor">the smallest share of the scaled size the text may shrink to</param>
    /// <param name="wrap">whether the box takes lines at the full size, before any shrinking</param>
    public static FittedText Lay(ITextMeasure measure, TextWrapping wrapping, string text, Vector2 box, float size, float scale, float floor, bool wrap)
    {
        var full = size * scale;
        var smallest = full * Math.Clamp(floor, 0.1f, 1f);
        var oneLine = measure.MeasureText(text, full).X;
        if (oneLine <= box.X && full <= box.Y)
            return Single(text, full, oneLine, box);
        if (!wrap)
        {
            // Width is proportional to size: the size that just fits, when the floor allows it.
            var fits = Math.Min(Math.Min(full * box.X / oneLine, box.Y), full);
            if (fits >= smallest)
                return Single(text, fits, oneLine * fits / full, box);
        }
        for (var s = wrap ? full : smallest; ; s = Math.Max(s * Step, smallest))
        {
            var fitted = Wrapped(measure, wrapping, text, box, s);
            if (!fitted.Overflows || s <= smallest)
                return fitted;
        }
    }

    private static FittedText Wrapped(ITextMeasure measure, TextWrapping wrapping, string text, Vector2 box, float size)
    {
        var oneLine = measure.MeasureText(text, size).X;
        if (oneLine <= box.X)
            return Single(text, size, oneLine, box);
        var lines = wrapping.Lines(measure, text, box.X, size);
        var widths = new float[lines.Count];
        var widest = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            widths[i] = measure.MeasureText(lines[i], size).X;
            widest = Math.Max(widest, widths[i]);
        }
        return new FittedText
        {
            Size = size,
            Lines = lines,
            Widths = widths,
            RightToLeft = BidiClasses.IsRightToLeft(text),
            Overflows = widest > box.X + Slack || (lines.Count * size * LineSpacing) > Math.Max(box.Y, size) + Slack,
        };
    }

    private static FittedText Single(string text, float size, float width, Vector2 box) => new()
    {
        Size = size,
        Lines = [text],
        Widths = [width],
        RightToLeft = BidiClasses.IsRightToLeft(text),
        Overflows = width > box.X + Slack || size > box.Y + Slack,
    };
}
