/*
 * Chooses a font file by trying sources in order and returning the first path that passes
 * IsLoadable. Find asks Fontconfig.Match, then walks the fixed list from Candidates, and gives
 * null when neither yields a file. Nothing is cached, so each call searches again.
 */
namespace Desktop.Text;

/// <summary>Finds a TrueType sans font on this machine: fontconfig's choice first, then the usual folders.</summary>
internal static class FontLocator
{
    public static string? Find()
    {
        // Bold reads better over the game's outlined, cartoon labels.
        var chosen = Fontconfig.Match("sans:bold");
        // Fontconfig can answer with a format the rasteriser doesn't read, such as .pfb or .ttc;
        // that answer is dropped and the list is tried.
        if (chosen is not null && IsLoadable(chosen))
            return chosen;
        foreach (var path in Candidates())
        {
            if (IsLoadable(path))
                return path;
        }
        return null;
    }

    /// <summary>The rasteriser reads .ttf and .otf files.</summary>
    internal static bool IsLoadable(string path)
    {
        var ext = Path.GetExtension(path);
        return (ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase))
            && File.Exists(path);
    }

    /// <summary>
    /// The order is the preference: if only DejaVuSans.ttf and LiberationSans-Bold.ttf are
    /// installed, the regular DejaVu wins because it comes earlier.
    /// </summary>
    private static IEnumerable<string> Candidates()
    {
        yield return "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
        yield return "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        yield return "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf";
        yield return "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf";
        yield return "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf";
        yield return "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf";
        yield return "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf";
        yield return "/System/Library/Fonts/Supplemental/Arial Bold.ttf";
        yield return "/Library/Fonts/Arial Bold.ttf";
        yield return "/System/Library/Fonts/Supplemental/Arial.ttf";
        var windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        // An empty folder would make Path.Combine return a bare file name, looked up in the
        // working directory.
        if (windows.Length > 0)
        {
            yield return Path.Combine(windows, "arialbd.ttf");
            yield return Path.Combine(windows, "segoeuib.ttf");
            yield return Path.Combine(windows, "arial.ttf");
        }
    }
}
