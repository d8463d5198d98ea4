using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Platform.Storage;

/// <summary>
/// The kind and identity of a file system entry. Linux answers with statx, whose layout is the same on every
/// processor; elsewhere the runtime's attributes tell links and folders, which is all those systems need.
/// A plain file with a second name (a hard link) is <see cref="EntryKind.SharedFile"/>: the other name may be
/// anywhere on the disk, so writing to it would reach outside the folder.
/// </summary>
internal readonly record struct FileStatus(EntryKind Kind, ulong Device, ulong Inode)
{
    private const string Library = "libc";
    private const int AtCurrentFolder = -100;
    private const int AtNoFollow = 0x100;
    private const int AtEmptyPath = 0x1000;
    private const uint WantTypeLinksAndInode = 0x1 | 0x4 | 0x100;
    private const int NoEntry = 2;
    private const int NotAFolder = 20;

    /// <summary>The entry at <paramref name="path"/> itself, a link as a link; <see cref="EntryKind.None"/> when there is none.</summary>
    public static FileStatus Of(string path) => Of(path, AtNoFollow);

    /// <summary>What <paramref name="path"/> leads to, through links; <see cref="EntryKind.None"/> when nothing.</summary>
    public static FileStatus Followed(string path) => OperatingSystem.IsLinux() ? Of(path, 0) : FromAttributes(path);

    private static FileStatus Of(string path, int flags)
    {
        if (!OperatingSystem.IsLinux())
            return FromAttributes(path);
        var buffer = new byte[256];
        if (Statx(AtCurrentFolder, path, flags, WantTypeLinksAndInode, buffer) == 0)
            return FromStatx(buffer);
        var error = Marshal.GetLastPInvokeError();
        if (error is NoEntry or NotAFolder)
            return default;
        throw new IOException($"cannot look at {path} (error {error})");
    }

    /// <summary>What an open handle stands for; on systems other than Linux, a plain file.</summary>
    public static FileStatus Of(SafeFileHandle handle)
    {
        if (!OperatingSystem.IsLinux())
            return new FileStatus(EntryKind.File, 0, 0);
        var buffer = new byte[256];
        var fd = (int)handle.DangerousGetHandle();
        if (Statx(fd, "", AtEmptyPath, WantTypeLinksAndInode, buffer) != 0)
            throw new IOException($"cannot look at an open file (error {Marshal.GetLastPInvokeError()})");
        return FromStatx(buffer);
    }

    private static FileStatus FromStatx(byte[] buffer)
    {
        var mode = BitConverter.ToUInt16(buffer, 0x1C);
        var links = BitConverter.ToUInt32(buffer, 0x10);
        var kind = (mode & 0xF000) switch
        {
            0x8000 => links > 1 ? EntryKind.SharedFile : EntryKind.File,
            0x4000 => EntryKind.Folder,
            0xA000 => EntryKind.Link,
            0x1000 => EntryKind.Pipe,
            0xC000 => EntryKind.Socket,
            _ => EntryKind.Device,
        };
        var device = ((ulong)BitConverter.ToUInt32(buffer, 0x88) << 32) | BitConverter.ToUInt32(buffer, 0x8C);
        return new FileStatus(kind, device, BitConverter.ToUInt64(buffer, 0x20));
    }

    private static FileStatus FromAttributes(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
            return new FileStatus(EntryKind.Link, 0, 0);
        var attributes = info.Attributes;
        if ((int)attributes == -1)
            return default;
        if (attributes.HasFlag(FileAttributes.Directory))
            return new FileStatus(EntryKind.Folder, 0, 0);
        return new FileStatus(attributes.HasFlag(FileAttributes.Device) ? EntryKind.Device : EntryKind.File, 0, 0);
    }

    [DllImport(Library, EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
}
