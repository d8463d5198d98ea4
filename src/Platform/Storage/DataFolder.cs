namespace Platform.Storage;

/// <summary>Where the game keeps its progress and event log on this machine.</summary>
public static class DataFolder
{
    public const string GameFolderName = "SneakyAccidents";

    /// <summary>
    /// The user's local application-data folder with the game's subfolder ($XDG_DATA_HOME or ~/.local/share
    /// on Linux), created if missing.
    /// </summary>
    public static string Default()
    {
        // Without DoNotVerify a folder not made yet (a new account with no ~/.local/share) reads as none at all.
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
            throw new InvalidOperationException("this user has no local application-data folder; give one with --data-dir");
        var dir = Path.Combine(root, GameFolderName);
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>Why no file can be written in the folder (read-only, full, not the user's), or null when one can.</summary>
    public static string? WriteProblem(string dataDir)
    {
        try
        {
            Directory.CreateDirectory(dataDir);
            var probe = Path.Combine(dataDir, ".write-check-" + Environment.ProcessId);
            DataFile.RemoveLeftover(probe);
            // Unbuffered, the byte reaches the system at once: a full disk refuses it there.
            using var file = DataFile.CreateNew(probe, FileOptions.DeleteOnClose);
            file.WriteByte(0);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
