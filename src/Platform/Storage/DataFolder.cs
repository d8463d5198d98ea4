namespace Platform.Storage;

/// <summary>Where a game keeps its progress and event log on this machine.</summary>
public static class DataFolder
{
    /// <summary>
    /// The user's local application-data folder ($XDG_DATA_HOME or ~/.local/share on Linux) with the game's
    /// subfolder <paramref name="gameFolderName"/>, created if missing.
    /// </summary>
    public static string Default(string gameFolderName)
    {
        // Without DoNotVerify a folder not made yet (a new account with no ~/.local/share) reads as none at all.
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
            throw new InvalidOperationException("this user has no local application-data folder; give one with --data-dir");
        var dir = Path.Combine(root, gameFolderName);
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
