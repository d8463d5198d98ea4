/*
 * Picks a font file by running the fc-match command and falling back to a fixed list of paths.
 * Find passes the command's answer through IsLoadable, then tries Candidates in order, and returns
 * null if nothing fits. It blocks while the command runs; FontSet calls it from a worker task and
 * uses its built-in font when no typeface results.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Desktop.Window;

/// <summary>Finds a TrueType sans font on this machine: fontconfig's choice first, then the usual folders.</summary>
internal static class FontLocator
{
    /// <summary>
    /// Limits the wait for fc-match to exit; past it the process is killed and the fixed list is
    /// used.
    /// </summary>
    private static readonly TimeSpan FontconfigTimeout = TimeSpan.FromSeconds(1);

    public static string? Find()
    {
        var chosen = AskFontconfig();
        // The command names its nearest match whatever the format, so the answer is checked like
        // any other path.
        if (chosen is not null && IsLoadable(chosen))
            return chosen;
        foreach (var path in Candidates())
        {
            if (IsLoadable(path))
                return path;
        }
        return null;
    }

    /// <summary>stb_truetype, behind the window's font loader, reads .ttf and .otf files.</summary>
    internal static bool IsLoadable(string path)
    {
        // The comparison ignores case, so "A.TTF" passes if the file exists, while a .ttc
        // collection is refused.
        var ext = Path.GetExtension(path);
        return (ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase))
            && File.Exists(path);
    }

    private static string? AskFontconfig()
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        // This format prints the bare file path instead of the default descriptive line, so the
        // output needs only trimming.
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        // Bold reads better over the game's outlined, cartoon labels.
        start.ArgumentList.Add("sans:bold");
        try
        {
            using var process = Process.Start(start);
            if (process is null)
                return null;
            // Reading starts before the wait, because a child blocked on a full output pipe would
            // never exit.
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(FontconfigTimeout))
            {
                process.Kill();
                return null;
            }
            var path = output.Result.Trim();
            // The exit code isn't looked at; a run that prints nothing counts as no answer.
            return path.Length > 0 ? path : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            // No fontconfig here (Windows, most Macs): the folders below serve.
            return null;
        }
    }

    /// <summary>
    /// Paths are produced one at a time, so Find stops probing the disk at the first hit; moving a
    /// line changes which font wins.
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
        // With no fonts folder reported, these names would otherwise become relative to the
        // working directory.
        if (windows.Length > 0)
        {
            yield return Path.Combine(windows, "arialbd.ttf");
            yield return Path.Combine(windows, "segoeuib.ttf");
            yield return Path.Combine(windows, "arial.ttf");
        }
    }
}
