using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Platform.Storage;

/// <summary>
/// Reads a file named from outside the game, which may be a pipe or a device: never more than a limit, and
/// from a pipe never longer than a time bound, so that neither an endless file nor a pipe nobody writes to
/// holds the game for ever.
/// </summary>
public static class BoundedRead
{
    private const string Library = "libc";
    private const short Readable = 1;
    private const int TryAgain = 11;
    private const int Interrupted = 4;

    /// <summary>
    /// At most <paramref name="limit"/> + 1 bytes, so that a file past the limit is told from one at it.
    /// Throws <see cref="NotAPlainFileException"/> for a folder, <see cref="TimeoutException"/> when a pipe or
    /// device gives nothing more within <paramref name="bound"/>.
    /// </summary>
    public static byte[] Read(string path, int limit, TimeSpan bound)
    {
        if (!OperatingSystem.IsLinux())
        {
            using var plain = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            return ReadFrom(plain, limit);
        }
        using var handle = NoWaitOpen.Open(path, FileAccess.Read);
        var kind = FileStatus.Of(handle).Kind;
        if (kind == EntryKind.Folder)
            throw new NotAPlainFileException(kind);
        if (kind is EntryKind.File or EntryKind.SharedFile)
        {
            using var file = new FileStream(handle, FileAccess.Read, bufferSize: 0);
            return ReadFrom(file, limit);
        }
        return ReadWithin(handle, limit, bound);
    }

    /// <summary>
    /// At most <paramref name="limit"/> + 1 bytes of the stream, or all of a shorter one. The buffer starts at
    /// the size the file has (a small script or save is not read through a buffer of the limit's size) and
    /// grows, up to the limit, should the file grow while it is read.
    /// </summary>
    internal static byte[] ReadFrom(Stream stream, int limit)
    {
        const int Unknown = 64 * 1024;
        var most = limit + 1;
        var bytes = new byte[(int)Math.Min(most, stream.CanSeek ? stream.Length + 1 : Unknown)];
        var length = 0;
        while (true)
        {
            if (length == bytes.Length)
            {
                if (length == most)
                    break;
                Array.Resize(ref bytes, (int)Math.Min(most, 2L * bytes.Length));
            }
            var read = stream.Read(bytes, length, bytes.Length - length);
            if (read <= 0)
                break;
            length += read;
        }
        return bytes[..length];
    }

    private static byte[] ReadWithin(SafeFileHandle handle, int limit, TimeSpan bound)
    {
        var fd = (int)handle.DangerousGetHandle();
        var bytes = new List<byte>();
        var chunk = new byte[64 * 1024];
        var deadline = DateTime.UtcNow + bound;
        while (bytes.Count <= limit)
        {
            var left = (int)Math.Ceiling((deadline - DateTime.UtcNow).TotalMilliseconds);
            PollEntry[] wait = [new PollEntry { Fd = fd, Events = Readable }];
            if (left <= 0 || Poll(wait, 1, left) == 0)
                throw new TimeoutException($"nothing more came through it within {bound.TotalSeconds:0} s");
            var read = ReadCall(fd, chunk, Math.Min(chunk.Length, limit + 1 - bytes.Count));
            if (read == 0)
                break;
            if (read > 0)
                bytes.AddRange(chunk.AsSpan(0, (int)read));
            else if (Marshal.GetLastPInvokeError() is var error and not (TryAgain or Interrupted))
                throw new IOException(Marshal.GetPInvokeErrorMessage(error));
        }
        return [.. bytes];
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollEntry
    {
        public int Fd;
        public short Events;
        public short Returned;
    }

    [DllImport(Library, EntryPoint = "poll", SetLastError = true)]
    private static extern int Poll([In, Out] PollEntry[] entries, nuint count, int timeoutMs);

    [DllImport(Library, EntryPoint = "read", SetLastError = true)]
    private static extern nint ReadCall(int fd, [Out] byte[] buffer, nint count);
}
