namespace Platform.Storage;

/// <summary>
/// Keeps one running game per data folder: "game.lock" stays open without sharing for the process lifetime,
/// so the OS refuses a second copy and releases the lock by itself if the process dies.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    public static DataFolderLock Acquire(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        var path = Path.Combine(dataDir, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataFolderInUseException(
                $"another copy of the game is running on {dataDir}; close it first (it would overwrite that game's progress)", e);
        }
    }

    public void Dispose() => _file.Dispose();

    // The OS's "held by another" answers: EWOULDBLOCK on Linux (11) and macOS (35), sharing and lock
    // violations on Windows. Any other failure is reported as itself, not as a second copy.
    private static bool IsHeldElsewhere(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
