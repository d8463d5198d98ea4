using System.Numerics;
using SkiaSharp;

namespace Desktop.Window;

/// <summary>
/// The text font. Finding and opening the TrueType file needs no window, so it starts on a worker when the
/// set is made and runs while the window opens; the first text waits for it. A machine without one gets the
/// window library's built-in bitmap font.
/// </summary>
internal sealed class FontSet : IDisposable
{
    // Laid-out texts kept for the next frames (laying them out for each frame would make a new object each
    // time); past this many (counters that keep changing) all go.
    private const int MaxKeptTexts = 256;

    // Texts are laid out at this height and drawn scaled, so a text that grows or pulses is laid out once.
    private const float LayoutHeight = 100f;

    private readonly Task<SKTypeface?> _opening = Task.Run(Open);
    private readonly SKFont _font = new() { Edging = SKFontEdging.Antialias, Subpixel = true };
    private readonly Dictionary<string, SKTextBlob?> _laidOut = new(StringComparer.Ordinal);
    private BuiltInFont? _builtIn;
    private bool _ready;

    // A text's size is the height from its ascent to its descent, as the game's layouts take it; the
    // typeface's em is this much of that height, and the baseline this far below the top.
    private float _emPerHeight = 1f;
    private float _baselinePerHeight = 0.8f;

    /// <summary>Whether a TrueType font was found; waits for the search.</summary>
    public bool FoundTrueType => _opening.Result is not null;

    public Vector2 Measure(string text, float size)
    {
        if (!_ready)
            Ready();
        if (_builtIn is not null)
            return new Vector2(_builtIn.Measure(text, size), size);
        _font.Size = size * _emPerHeight;
        return new Vector2(_font.MeasureText(text), size);
    }

    /// <summary>Past this many kept texts, forgets them all; at the start of a frame, before any text is laid out for it.</summary>
    public void BeginFrame()
    {
        if (_laidOut.Count >= MaxKeptTexts)
            Forget();
    }

    /// <summary>
    /// Lays the text out for <see cref="Draw"/>, on the thread that records the frame: the painters only
    /// read what is laid out, so they can draw at the same time.
    /// </summary>
    public void LayOut(string text)
    {
        if (!_ready)
            Ready();
        if (_builtIn is not null || _laidOut.ContainsKey(text))
            return;
        _font.Size = LayoutHeight * _emPerHeight;
        _laidOut.Add(text, SKTextBlob.Create(text, _font));
    }

    /// <summary>Draws a text laid out this frame with its top left at <paramref name="at"/>, in the paint's colour.</summary>
    public void Draw(SKCanvas canvas, string text, Vector2 at, float size, SKPaint paint)
    {
        if (_builtIn is not null)
        {
            _builtIn.Draw(canvas, text, at, size, paint);
            return;
        }
        if (!_laidOut.TryGetValue(text, out var blob) || blob is null)
            return;
        canvas.Save();
        canvas.Translate(at.X, at.Y + (size * _baselinePerHeight));
        canvas.Scale(size / LayoutHeight);
        canvas.DrawText(blob, 0f, 0f, paint);
        canvas.Restore();
    }

    public void Dispose()
    {
        Forget();
        _font.Dispose();
        _builtIn?.Dispose();
        if (_opening.IsCompletedSuccessfully)
            _opening.Result?.Dispose();
    }

    private void Forget()
    {
        foreach (var blob in _laidOut.Values)
            blob?.Dispose();
        _laidOut.Clear();
    }

    private static SKTypeface? Open()
    {
        var path = FontLocator.Find();
        var typeface = path is null ? null : SKTypeface.FromFile(path);
        WarmUp(typeface);
        return typeface;
    }

    /// <summary>The first shape and text a thread paints take it a while: a painter's thread warms up here while the window opens.</summary>
    public void WarmUpThisThread() => WarmUp(_opening.Result);

    /// <summary>
    /// Loading the rasteriser and its first shape and text take a while; done here, on the worker, that
    /// time passes while the window opens instead of before the first frame.
    /// </summary>
    private static void WarmUp(SKTypeface? typeface)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawCircle(32f, 32f, 20f, paint);
        if (typeface is null)
            return;
        using var font = new SKFont(typeface, 20f) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using var blob = SKTextBlob.Create("Contract 0123456789", font);
        if (blob is not null)
            canvas.DrawText(blob, 0f, 40f, paint);
    }

    private void Ready()
    {
        _ready = true;
        var typeface = _opening.Result;
        if (typeface is null)
        {
            // The window library's own font needs its GL context, which is there by the first text.
            _builtIn = BuiltInFont.Load();
            return;
        }
        _font.Typeface = typeface;
        _font.Size = LayoutHeight;
        _font.GetFontMetrics(out var metrics);
        var height = metrics.Descent - metrics.Ascent;
        if (height > 0f)
        {
            _emPerHeight = LayoutHeight / height;
            _baselinePerHeight = -metrics.Ascent / height;
        }
    }
}
