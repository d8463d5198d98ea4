/*
 * Copies the window library's default font out of its texture once, keeping only each pixel's
 * alpha, so that text can then be drawn on a Skia canvas from memory. Load must run first and
 * builds the mask; Draw stamps glyph rectangles cut from it. Measure and Draw take glyph index,
 * advance and spacing from the same helpers, so a measured width matches what is drawn.
 */
using System.Numerics;
using Raylib_cs;
using SkiaSharp;

namespace Desktop.Text;

/// <summary>
/// The window library's built-in bitmap font, for a machine with no TrueType font: its glyphs as an alpha
/// mask, drawn in the paint's colour and measured as the library measures them.
/// </summary>
internal sealed unsafe class BuiltInFont : IDisposable
{
    private readonly SKImage _glyphs;
    private readonly Font _font;
    private readonly SKSamplingOptions _sampling = new(SKFilterMode.Linear);

    private BuiltInFont(SKImage glyphs, Font font)
    {
        _glyphs = glyphs;
        _font = font;
    }

    /// <summary>Needs the window's GL context: the font lives in a texture.</summary>
    public static BuiltInFont Load()
    {
        var font = Raylib.GetFontDefault();
        var image = Raylib.LoadImageFromTexture(font.Texture);
        try
        {
            // Forces four bytes a pixel, which the loop's stride of 4 and alpha offset of 3 rely
            // on.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            using var mask = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Alpha8, SKAlphaType.Premul));
            var rgba = (byte*)image.Data;
            var alpha = (byte*)mask.GetPixels();
            for (var i = 0; i < image.Width * image.Height; i++)
                alpha[i] = rgba[(i * 4) + 3];
            return new BuiltInFont(SKImage.FromBitmap(mask), font);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public float Measure(string text, float size)
    {
        var scale = size / _font.BaseSize;
        var width = 0f;
        foreach (var c in text)
            width += Advance(Glyph(c)) * scale;
        // Spacing goes between characters only: three at size 20 add two gaps of 2, and an empty
        // text measures 0.
        return width + (Math.Max(text.Length - 1, 0) * Spacing(size));
    }

    public void Draw(SKCanvas canvas, string text, Vector2 at, float size, SKPaint paint)
    {
        var scale = size / _font.BaseSize;
        var x = at.X;
        foreach (var c in text)
        {
            var g = Glyph(c);
            var rec = _font.Recs[g];
            var info = _font.Glyphs[g];
            // A space draws nothing but still moves x along.
            if (c != ' ')
            {
                var source = SKRect.Create(rec.X, rec.Y, rec.Width, rec.Height);
                var target = SKRect.Create(x + (info.OffsetX * scale), at.Y + (info.OffsetY * scale), rec.Width * scale, rec.Height * scale);
                canvas.DrawImage(_glyphs, source, target, _sampling, paint);
            }
            x += (Advance(g) * scale) + Spacing(size);
        }
    }

    /// <summary>
    /// Releases only the mask made here; the default font belongs to the window library.
    /// </summary>
    public void Dispose() => _glyphs.Dispose();

    private int Glyph(char c) => Raylib.GetGlyphIndex(_font, c);

    /// <summary>
    /// In unscaled font pixels, so callers multiply by size / BaseSize; a glyph with no advance of
    /// its own uses its width plus offset.
    /// </summary>
    private float Advance(int g) => _font.Glyphs[g].AdvanceX != 0 ? _font.Glyphs[g].AdvanceX : _font.Recs[g].Width + _font.Glyphs[g].OffsetX;

    private static float Spacing(float size) => size / 10f;
}
