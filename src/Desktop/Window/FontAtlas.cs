using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// A font's glyphs rasterised at one pixel size and packed into an image: the part of loading a font that
/// needs no GL context, so it can run on a worker while the first scene is built.
/// </summary>
internal sealed unsafe class FontAtlas
{
    // ASCII from the space on: every text the game draws.
    private const int GlyphCount = 95;
    private const int Padding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _image;

    private FontAtlas(int size, GlyphInfo* glyphs, Rectangle* recs, Image image)
    {
        Size = size;
        _glyphs = glyphs;
        _recs = recs;
        _image = image;
    }

    public int Size { get; }

    /// <summary>Null when the file holds no font the rasteriser reads.</summary>
    public static FontAtlas? Rasterize(byte[] file, int size)
    {
        fixed (byte* data = file)
        {
            var glyphs = Raylib.LoadFontData(data, file.Length, size, null, GlyphCount, FontType.Default);
            if (glyphs == null)
                return null;
            Rectangle* recs;
            var image = Raylib.GenImageFontAtlas(glyphs, &recs, GlyphCount, size, Padding, 0);
            return new FontAtlas(size, glyphs, recs, image);
        }
    }

    /// <summary>Uploads the atlas (on the window's thread); the font then owns the glyphs and is unloaded as one.</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = Size,
            GlyphCount = GlyphCount,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(_image),
            Recs = _recs,
            Glyphs = _glyphs,
        };
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Raylib.UnloadImage(_image);
        _glyphs = null;
        _recs = null;
        _image = default;
        return font;
    }

    /// <summary>Frees an atlas that was never uploaded.</summary>
    public void Discard()
    {
        if (_glyphs == null)
            return;
        Raylib.UnloadFontData(_glyphs, GlyphCount);
        Raylib.MemFree(_recs);
        Raylib.UnloadImage(_image);
        _glyphs = null;
        _recs = null;
    }
}
