namespace Desktop.Text;

/// <summary>
/// The faces the game carries, in the fonts folder beside it, each opened when a text first needs it; the
/// system's sans font serves only a letter none of them holds, or every letter when the folder is missing.
/// </summary>
internal sealed class FontFaces : IDisposable
{
    private readonly FontFace[] _all;

    public FontFaces()
    {
        Latin = new FontFace(() => Bundled("NotoSans-Bold.ttf") ?? FontLocator.Find());
        Arabic = new FontFace(() => Bundled("NotoSansArabic-Bold.ttf"));
        Devanagari = new FontFace(() => Bundled("NotoSansDevanagari-Bold.ttf"));
        Japanese = new FontFace(() => Bundled("NotoSansCJKjp-Bold.otf"));
        Korean = new FontFace(() => Bundled("NotoSansCJKkr-Bold.otf"));
        Chinese = new FontFace(() => Bundled("NotoSansCJKsc-Bold.otf"));
        Fallback = new FontFace(FontLocator.Find);
        Han = Chinese;
        _all = [Latin, Arabic, Devanagari, Japanese, Korean, Chinese, Fallback];
    }

    public FontFace Latin { get; }
    public FontFace Arabic { get; }
    public FontFace Devanagari { get; }
    public FontFace Japanese { get; }
    public FontFace Korean { get; }
    public FontFace Chinese { get; }
    public FontFace Fallback { get; }

    /// <summary>The face Han ideographs are drawn in when a text has no kana or Hangul to tell its language.</summary>
    public FontFace Han { get; set; }

    public IReadOnlyList<FontFace> All => _all;

    /// <summary>The faces of the fonts folder, the system's left out.</summary>
    public IReadOnlyList<FontFace> Carried => _all[..^1];

    /// <summary>The fonts folder beside the game.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "fonts");

    /// <summary>The face a text's Han ideographs take: Japanese beside kana, Korean beside Hangul, else <see cref="Han"/>.</summary>
    public FontFace HanFace(string text)
    {
        foreach (var c in text)
        {
            var script = FaceScripts.Of(c);
            if (script == FaceScript.Kana)
                return Japanese;
            if (script == FaceScript.Hangul)
                return Korean;
        }
        return Han;
    }

    public FontFace For(FaceScript script, FontFace han) => script switch
    {
        FaceScript.Arabic => Arabic,
        FaceScript.Devanagari => Devanagari,
        FaceScript.Kana => Japanese,
        FaceScript.Hangul => Korean,
        FaceScript.Han => han,
        _ => Latin,
    };

    /// <summary><paramref name="preferred"/> when it has the character, else the first face that has it, else <paramref name="preferred"/> (its missing-glyph box).</summary>
    public FontFace Holding(int c, FontFace preferred)
    {
        if (preferred.Has(c))
            return preferred;
        foreach (var face in _all)
        {
            if (face.Has(c))
                return face;
        }
        return preferred.Font is not null ? preferred : Latin;
    }

    public void Dispose()
    {
        foreach (var face in _all)
            face.Dispose();
    }

    private static string? Bundled(string file)
    {
        var path = Path.Combine(Folder, file);
        return File.Exists(path) ? path : null;
    }
}
