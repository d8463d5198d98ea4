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

    /// <summary>
    /// Why <paramref name="dataDir"/> cannot be the data folder, or null: a link to a folder is one, a file,
    /// a pipe or a link to nothing is not. Nothing there is fine: the folder is made.
    /// </summary>
    public static string? Problem(string dataDir)
    {
        var kind = FileStatus.Followed(dataDir).Kind;
        if (kind == EntryKind.None && FileStatus.Of(dataDir).Kind == EntryKind.Link)
            return "it is a symbolic link to nothing, not a folder";
        return kind switch
        {
            EntryKind.None or EntryKind.Folder => null,
            EntryKind.File or EntryKind.SharedFile => "it is a file, not a folder",
            EntryKind.Pipe => "it is a named pipe, not a folder",
            EntryKind.Socket => "it is a socket, not a folder",
            _ => "it is a device, not a folder",
        };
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
