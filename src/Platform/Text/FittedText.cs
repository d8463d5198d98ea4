namespace Platform.Text;

/// <summary>A text laid out in its box: the size it is drawn at, its lines and how wide each is, all in the box's units.</summary>
public sealed class FittedText
{
    public required float Size { get; init; }

    public required IReadOnlyList<string> Lines { get; init; }

    public required float[] Widths { get; init; }

    /// <summary>From one line's top to the next one's.</summary>
    public float LineHeight => Size * TextFit.LineSpacing;

    public float Height => Lines.Count == 1 ? Size : Lines.Count * LineHeight;

    /// <summary>The text reads right to left, so its start is at the box's right.</summary>
    public required bool RightToLeft { get; init; }

    /// <summary>Even at its smallest size the text is wider or taller than its box.</summary>
    public required bool Overflows { get; init; }
}
