using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Platform.Storage;

/// <summary>
/// Opens an existing entry without waiting on it, on Linux: a pipe swapped in after a look at the path opens at
/// once instead of holding the game until something writes to it, and is then told by what the handle is.
/// </summary>
internal static class NoWaitOpen
{
    private const string Library = "libc";
    private const int NoEntry = 2;
    private const int NoReader = 6;
    private const int Denied = 13;

    /// <summary>The open handle; throws <see cref="FileNotFoundException"/> when nothing is there, <see cref="UnauthorizedAccessException"/> or <see cref="IOException"/> for any other fault.</summary>
    public static SafeFileHandle Open(string path, FileAccess access)
    {
        var fd = OpenCall(path, OpenFlags.Access(access) | OpenFlags.NoWaitNoTerminal | OpenFlags.CloseOnExec);
        if (fd >= 0)
            return new SafeFileHandle(fd, ownsHandle: true);
        var error = Marshal.GetLastPInvokeError();
        throw error switch
        {
            NoEntry => new FileNotFoundException($"there is no {path}", path),
            // A pipe opened to write with nobody reading it.
            NoReader => new NotAPlainFileException(EntryKind.Pipe),
            Denied => new UnauthorizedAccessException($"{Marshal.GetPInvokeErrorMessage(error)}: '{path}'"),
            _ => new IOException($"{Marshal.GetPInvokeErrorMessage(error)}: '{path}'"),
        };
    }

    [DllImport(Library, EntryPoint = "open", SetLastError = true)]
    private static extern int OpenCall([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
