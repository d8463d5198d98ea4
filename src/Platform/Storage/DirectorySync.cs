using System.Runtime.InteropServices;

namespace Platform.Storage;

/// <summary>
/// Makes a rename in a folder durable: on Linux and macOS the new name is only safe on disk once the folder
/// itself is flushed. Windows has no such step.
/// </summary>
internal static class DirectorySync
{
    private const string Library = "libc";

    public static void Flush(string dir)
    {
        if (OperatingSystem.IsWindows())
            return;
        var fd = Open(dir, OpenFlags.CloseOnExec);
        if (fd < 0)
            throw new IOException($"cannot open the folder {dir} to flush it (error {Marshal.GetLastPInvokeError()})");
        try
        {
            if (Fsync(fd) != 0)
                throw new IOException($"cannot flush the folder {dir} (error {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            _ = Close(fd);
        }
    }

    [DllImport(Library, EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport(Library, EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    [DllImport(Library, EntryPoint = "close")]
    private static extern int Close(int fd);
}
