using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Desktop.Text;

/// <summary>One typeface the texts are shaped with, opened the first time a text needs it.</summary>
internal sealed class FontFace(Func<string?> find) : IDisposable
{
    private bool _opened;
    private SKTypeface? _typeface;
    private SKShaper? _shaper;
    private SKFont? _font;

    /// <summary>The font at the size texts are laid out at, once opened; null when its file is missing or unreadable.</summary>
    public SKFont? Font
    {
        get
        {
            if (!_opened)
                Open();
            return _font;
        }
    }

    public bool Has(int codePoint) => Font is { } font && font.ContainsGlyph(codePoint);

    /// <summary>Shapes the buffer's text, its direction and script set, from <paramref name="x"/> on the baseline.</summary>
    public SKShaper.Result Shape(HarfBuzzSharp.Buffer buffer, float x) => _shaper!.Shape(buffer, x, 0f, _font!);

    /// <summary>The face's em over its height from ascent to descent, and its baseline below the top over that height.</summary>
    public (float EmPerHeight, float BaselinePerHeight)? Metrics()
    {
        if (Font is not { } font)
            return null;
        font.GetFontMetrics(out var metrics);
        var height = metrics.Descent - metrics.Ascent;
        return height > 0f ? (font.Size / height, -metrics.Ascent / height) : null;
    }

    /// <summary>The em the face lays texts out at: every face alike, so that they match in a line.</summary>
    public float EmSize
    {
        get;
        set
        {
            field = value;
            _font?.Size = value;
        }
    } = FontSet.LayoutHeight;

    public void Dispose()
    {
        _shaper?.Dispose();
        _font?.Dispose();
        _typeface?.Dispose();
    }

    private void Open()
    {
        _opened = true;
        var path = find();
        if (path is null || !FontLocator.IsLoadable(path))
            return;
        _typeface = SKTypeface.FromFile(path);
        if (_typeface is null)
            return;
        _shaper = new SKShaper(_typeface);
        _font = new SKFont(_typeface, EmSize) { Edging = SKFontEdging.Antialias, Subpixel = true };
    }
}
