using System.Drawing;
using System.Numerics;
using Platform.Text;
using SkiaSharp;

namespace Desktop.Text;

/// <summary>
/// The text fonts: every text shaped with the faces the game carries. Opening the Latin face and the
/// shaper needs no window, so it starts on a worker when the set is made and runs while the window opens;
/// the first text waits for it. The other scripts' faces open when a text first needs them. A machine
/// with neither the game's fonts nor a TrueType font of its own gets the window library's built-in bitmap font.
/// </summary>
internal sealed class FontSet : ITextMeasure, IDisposable
{
    /// <summary>Texts are laid out at this height and drawn scaled, so a text that grows or pulses is laid out once.</summary>
    public const float LayoutHeight = 100f;

    // Shaped texts kept for the next frames (shaping them for each frame would make new objects each
    // time); past this many (counters that keep changing, a typewriter) all go.
    private const int MaxKeptTexts = 256;

    private readonly FontFaces _faces = new();
    private readonly TextShaper _shaper;
    private readonly Task<ShapedText?> _opening;
    private readonly Dictionary<string, ShapedText> _shaped = new(StringComparer.Ordinal);
    private BuiltInFont? _builtIn;
    private FontFace? _hanNext;
    private bool _ready;

    // A text's size is the height from its ascent to its descent, as the game's layouts take it; the
    // baseline is this far below the top.
    private float _baselinePerHeight = 0.8f;

    public FontSet()
    {
        _shaper = new TextShaper(_faces);
        _opening = Task.Run(Open);
    }

    /// <summary>Whether a TrueType font was found; waits for the search.</summary>
    public bool FoundTrueType => _opening.Result is not null;

    /// <summary>
    /// Han ideographs take the forms of this language's writing: "ja", "ko" or "zh-Hans" (the default),
    /// from the next frame on: the painters may still be drawing this one's texts.
    /// </summary>
    public void PreferLanguage(string code) => _hanNext =
        code.StartsWith("ja", StringComparison.Ordinal) ? _faces.Japanese
        : code.StartsWith("ko", StringComparison.Ordinal) ? _faces.Korean
        : _faces.Chinese;

    public Vector2 MeasureText(string text, float size)
    {
        if (!_ready)
            Ready();
        if (_builtIn is not null)
            return new Vector2(_builtIn.Measure(text, size), size);
        return new Vector2(Shaped(text).Width * size / LayoutHeight, size);
    }

    /// <summary>Past this many kept texts, or for another language's ideographs, forgets them all; at the start of a frame, before any text is laid out for it.</summary>
    public void BeginFrame()
    {
        if (_hanNext is { } han && han != _faces.Han)
        {
            _faces.Han = han;
            Forget();
        }
        if (_shaped.Count >= MaxKeptTexts)
            Forget();
    }

    /// <summary>
    /// Lays the text out for <see cref="Draw"/>, on the thread that records the frame (the painters only
    /// read what is laid out, so they can draw at the same time), and returns the pixels it can touch drawn
    /// there: its box, a size more to the right for a slanted or overhanging last letter, and whatever its
    /// faces' glyphs reach above and below (Arabic and Devanagari marks, descending Arabic letters).
    /// </summary>
    public RectangleF LayOut(string text, Vector2 at, float size)
    {
        if (!_ready)
            Ready();
        if (_builtIn is not null)
            return new RectangleF(at.X, at.Y, _builtIn.Measure(text, size) + size, size);
        var shaped = Shaped(text);
        var k = size / LayoutHeight;
        var box = new RectangleF(at.X, at.Y, (shaped.Width * k) + size, size);
        if (shaped.MakeBlob() is not { } blob)
            return box;
        var b = blob.Bounds;
        var baseline = at.Y + (size * _baselinePerHeight);
        return RectangleF.Union(box, RectangleF.FromLTRB(at.X + (b.Left * k), baseline + (b.Top * k), at.X + (b.Right * k), baseline + (b.Bottom * k)));
    }

    /// <summary>Draws a text laid out this frame with its top left at <paramref name="at"/>, in the paint's colour.</summary>
    public void Draw(SKCanvas canvas, string text, Vector2 at, float size, SKPaint paint)
    {
        if (_builtIn is not null)
        {
            _builtIn.Draw(canvas, text, at, size, paint);
            return;
        }
        if (!_shaped.TryGetValue(text, out var shaped) || shaped.Blob is not { } blob)
            return;
        canvas.Save();
        canvas.Translate(at.X, at.Y + (size * _baselinePerHeight));
        canvas.Scale(size / LayoutHeight);
        canvas.DrawText(blob, 0f, 0f, paint);
        canvas.Restore();
    }

    /// <summary>The first shape and text a thread paints take it a while: a painter's thread warms up here while the window opens.</summary>
    public void WarmUpThisThread() => WarmUp(_opening.Result);

    public void Dispose()
    {
        Forget();
        if (_opening.IsCompletedSuccessfully)
            _opening.Result?.Dispose();
        _shaper.Dispose();
        _faces.Dispose();
        _builtIn?.Dispose();
    }

    /// <summary>The text as shaped at <see cref="LayoutHeight"/>, kept until the kept texts are forgotten.</summary>
    internal ShapedText Shaped(string text)
    {
        if (!_ready)
            Ready();
        if (!_shaped.TryGetValue(text, out var shaped))
        {
            shaped = _shaper.Shape(text);
            _shaped.Add(text, shaped);
        }
        return shaped;
    }

    /// <summary>Forgets every shaped text, as when too many are kept.</summary>
    internal void Forget()
    {
        foreach (var shaped in _shaped.Values)
            shaped.Dispose();
        _shaped.Clear();
    }

    /// <summary>
    /// Opens the Latin face and sizes every face by it, then shapes and paints a first text: loading the
    /// shaper and the rasteriser take a while, and done here, on the worker, that time passes while the
    /// window opens instead of before the first frame. Returns that text, or null without a font.
    /// </summary>
    private ShapedText? Open()
    {
        if (_faces.Latin.Metrics() is not var (emPerHeight, baselinePerHeight))
        {
            WarmUp(null);
            return null;
        }
        _baselinePerHeight = baselinePerHeight;
        foreach (var face in _faces.All)
            face.EmSize = LayoutHeight * emPerHeight;
        var first = _shaper.Shape("Contract 0123456789");
        first.MakeBlob();
        WarmUp(first);
        return first;
    }

    private static void WarmUp(ShapedText? text)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawCircle(32f, 32f, 20f, paint);
        if (text?.Blob is { } blob)
            canvas.DrawText(blob, 0f, 40f, paint);
    }

    private void Ready()
    {
        _ready = true;
        // The window library's own font needs its GL context, which is there by the first text.
        if (_opening.Result is null)
            _builtIn = BuiltInFont.Load();
    }
}
