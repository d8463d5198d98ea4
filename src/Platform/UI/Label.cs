using System.Numerics;
using Platform.Core;
using Platform.Text;

namespace Platform.UI;

public enum TextAlign
{
    /// <summary>At the start of the line: the left, or the right for a text that reads right to left.</summary>
    Left,
    Center,

    /// <summary>At the end of the line: the right, or the left for a text that reads right to left.</summary>
    Right,
}

/// <summary>A text label; it takes no presses unless told to. Its colours are the game's to give.</summary>
public sealed class Label : UIElement
{
    private TextWrapping? _wrapping;
    private FittedText? _fitted;
    private (string Text, string? Whole, float FontSize, Vector2 Size, bool Wrap, float Floor, float Scale, ITextMeasure? Measure) _fittedFor;
    // The whole typed text laid out, kept while a typewriter reveals it letter by letter.
    private FittedText? _whole;
    private (string Whole, float FontSize, Vector2 Size, bool Wrap, float Floor, float Scale, ITextMeasure? Measure) _wholeFor;

    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 56f;
    public Color Color { get; set; } = Color.Black;
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Breaks a text too wide for the label's rectangle into lines at the full size, before shrinking it.</summary>
    public bool Wrap { get; set; }

    /// <summary>
    /// The whole text a typewriter is revealing into <see cref="Text"/>: while the text is the start of it,
    /// it is drawn at the whole text's size and on its lines. Null for a text shown at once.
    /// </summary>
    public string? TypedText { get; set; }

    /// <summary>The smallest share of its size a text too long for the rectangle shrinks to before it wraps.</summary>
    public float MinFontScale { get; set; } = 0.6f;

    /// <summary>A dark rim around the letters, in canvas units; 0 for none.</summary>
    public float Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The text fitted into the label's rectangle, in canvas units, <paramref name="scale"/> the player's text size; kept while nothing it depends on changes.</summary>
    public FittedText Fit(ITextMeasure measure, float scale = 1f)
    {
        var key = (Text, TypedText, FontSize, Size, Wrap, MinFontScale, scale, measure);
        if (_fitted is null || key != _fittedFor)
        {
            _wrapping ??= new TextWrapping();
            _fitted = TypedText is { } whole && whole.StartsWith(Text, StringComparison.Ordinal)
                ? TypewriterLayout.Part(measure, FitWhole(measure, whole, scale), whole, Text)
                : TextFit.Lay(measure, _wrapping, Text, Size, FontSize, scale, MinFontScale, Wrap);
            _fittedFor = key;
        }
        return _fitted;
    }

    private FittedText FitWhole(ITextMeasure measure, string whole, float scale)
    {
        var key = (whole, FontSize, Size, Wrap, MinFontScale, scale, measure);
        if (_whole is null || key != _wholeFor)
        {
            _whole = TextFit.Lay(measure, _wrapping!, whole, Size, FontSize, scale, MinFontScale, Wrap);
            _wholeFor = key;
        }
        return _whole;
    }
}
