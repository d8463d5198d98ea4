namespace Platform.Storage;

/// <summary>
/// Keeps one running game per data folder. The lock is the operating system's, so it goes by itself when the
/// process dies. On Linux and macOS it is a lock on the folder itself, which no deleted or moved file can
/// undo; on Windows "game.lock" stays open without sharing, and an open file there cannot be deleted.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly IDisposable _held;

    private DataFolderLock(IDisposable held) => _held = held;

    public static DataFolderLock Acquire(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        if (!OperatingSystem.IsWindows())
            return new DataFolderLock(FolderLock.TryTake(dataDir) ?? throw InUse(dataDir, null));
        try
        {
            return new DataFolderLock(new FileStream(Path.Combine(dataDir, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw InUse(dataDir, e);
        }
    }

    public void Dispose() => _held.Dispose();

    private static DataFolderInUseException InUse(string dataDir, Exception? inner)
    {
        var message = $"another copy of the game is running on {dataDir}; close it first (it would overwrite that game's progress)";
        return inner is null ? new DataFolderInUseException(message) : new DataFolderInUseException(message, inner);
    }

    // The OS's "held by another" answers on Windows: sharing and lock violations. Any other failure is
    // reported as itself, not as a second copy.
    private static bool IsHeldElsewhere(IOException e) =>
        e.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
