using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// The text font at a few atlas sizes, each twice the last, so that text from small labels to titles is
/// drawn from an atlas at most twice its size. Finding and rasterising the font needs no window: it starts on
/// a worker when the set is made, so it runs while the window opens; the first text waits for it and
/// uploads the atlases.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private static readonly int[] AtlasSizes = [32, 64, 128];

    private readonly Task<FontAtlas[]?> _rasterizing = Task.Run(Rasterize);
    private readonly Font[] _fonts = new Font[AtlasSizes.Length];
    private bool _loaded;
    private bool _builtIn;

    /// <summary>The font for text of <paramref name="size"/> pixels, and the spacing between its letters.</summary>
    public Font Pick(float size, out float spacing)
    {
        if (!_loaded)
            Load();
        if (_builtIn)
        {
            spacing = size / 10f;
            return _fonts[0];
        }
        spacing = 0f;
        // The smallest atlas at least as big as the text: shrinking by up to half keeps edges sharp, enlarging blurs them.
        for (var i = 0; i < AtlasSizes.Length - 1; i++)
        {
            if (AtlasSizes[i] >= size)
                return _fonts[i];
        }
        return _fonts[^1];
    }

    public void Dispose()
    {
        if (!_loaded)
        {
            // Never drawn text: the worker's atlases were never uploaded.
            foreach (var atlas in _rasterizing.Result ?? [])
                atlas.Discard();
            return;
        }
        if (_builtIn)
            return;
        foreach (var font in _fonts)
            Raylib.UnloadFont(font);
    }

    private static FontAtlas[]? Rasterize()
    {
        var path = FontLocator.Find();
        if (path is null)
            return null;
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var atlases = new FontAtlas[AtlasSizes.Length];
        for (var i = 0; i < AtlasSizes.Length; i++)
        {
            var atlas = FontAtlas.Rasterize(file, AtlasSizes[i]);
            if (atlas is null)
            {
                for (var j = 0; j < i; j++)
                    atlases[j].Discard();
                return null;
            }
            atlases[i] = atlas;
        }
        return atlases;
    }

    private void Load()
    {
        _loaded = true;
        var atlases = _rasterizing.Result;
        if (atlases is null)
        {
            _builtIn = true;
            _fonts[0] = Raylib.GetFontDefault();
            return;
        }
        for (var i = 0; i < atlases.Length; i++)
            _fonts[i] = atlases[i].Upload();
    }
}
