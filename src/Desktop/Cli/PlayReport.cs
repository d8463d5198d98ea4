using System.Globalization;

namespace Desktop.Cli;

/// <summary>
/// A play that stopped on an error, written into the data folder as one file to send: the play as a script
/// that replays it, then the error and the trace's last lines as comments.
/// </summary>
internal static class PlayReport
{
    /// <summary>The file's path, or null and why it could not be written.</summary>
    public static string? Write(string folder, string play, Exception error, TraceTail tail, out string? problem)
    {
        problem = null;
        var path = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"stopped-play-{DateTime.UtcNow:yyyyMMdd-HHmmss}.txt"));
        try
        {
            using var file = new StreamWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write));
            file.Write(play);
            foreach (var line in $"the game stopped: {error.GetType().Name}: {error.Message}".Split('\n'))
                file.WriteLine("# " + line);
            file.WriteLine("# the trace up to it:");
            foreach (var line in tail.Lines)
                file.WriteLine("# " + line);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }
}
