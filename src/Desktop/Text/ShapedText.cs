using SkiaSharp;

namespace Desktop.Text;

/// <summary>The glyphs of one face shaping <see cref="Length"/> units of the text from <see cref="Start"/>, placed on the baseline from the text's left.</summary>
internal sealed record GlyphRun(SKFont Font, ushort[] Glyphs, SKPoint[] Positions, int Start, int Length);

/// <summary>A text shaped at the layout size: its glyph runs left to right and its advance; drawn from a blob made once.</summary>
internal sealed class ShapedText(IReadOnlyList<GlyphRun> runs, float width) : IDisposable
{
    public IReadOnlyList<GlyphRun> Runs => runs;

    public float Width => width;

    /// <summary>Made on the thread that records a frame, before the painters read it.</summary>
    public SKTextBlob? Blob { get; private set; }

    public SKTextBlob? MakeBlob()
    {
        if (Blob is not null || runs.Count == 0)
            return Blob;
        using var builder = new SKTextBlobBuilder();
        foreach (var run in runs)
        {
            var buffer = builder.AllocatePositionedRun(run.Font, run.Glyphs.Length);
            buffer.SetGlyphs(run.Glyphs);
            buffer.SetPositions(run.Positions);
        }
        Blob = builder.Build();
        return Blob;
    }

    public void Dispose() => Blob?.Dispose();
}
