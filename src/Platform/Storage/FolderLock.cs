using System.Runtime.InteropServices;

namespace Platform.Storage;

/// <summary>
/// An exclusive lock on a folder itself, on Linux and macOS: whatever becomes of the files in it, the lock
/// holds until it is let go or the process ends.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    private const string Library = "libc";
    private const int Exclusive = 2;
    private const int NoWait = 4;

    private int _fd;

    private FolderLock(int fd) => _fd = fd;

    /// <summary>The lock, or null when another process holds it; throws <see cref="IOException"/> for any other fault.</summary>
    public static FolderLock? TryTake(string dir)
    {
        var fd = Open(dir, OpenFlags.CloseOnExec);
        if (fd < 0)
            throw new IOException($"cannot open the folder {dir} (error {Marshal.GetLastPInvokeError()})");
        if (Flock(fd, Exclusive | NoWait) == 0)
            return new FolderLock(fd);
        var error = Marshal.GetLastPInvokeError();
        _ = Close(fd);
        // EWOULDBLOCK: 11 on Linux, 35 on macOS.
        if (error is 11 or 35)
            return null;
        throw new IOException($"cannot lock the folder {dir} (error {error})");
    }

    public void Dispose()
    {
        if (_fd < 0)
            return;
        _ = Close(_fd);
        _fd = -1;
    }

    [DllImport(Library, EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport(Library, EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int fd, int operation);

    [DllImport(Library, EntryPoint = "close")]
    private static extern int Close(int fd);
}
