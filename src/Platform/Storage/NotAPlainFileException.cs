/*
 * Carries the reason a path cannot be used as a plain file. Being an IOException, it is caught
 * with the disk faults, so PreferenceFile puts its message into the error it throws.
 */
namespace Platform.Storage;

/// <summary>A link, folder, pipe, device or socket stands where the game keeps a file of its own.</summary>
public sealed class NotAPlainFileException : IOException
{
    public NotAPlainFileException()
    {
    }

    public NotAPlainFileException(string message)
        : base(message)
    {
    }

    public NotAPlainFileException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    internal NotAPlainFileException(EntryKind kind)
        : base(Why(kind))
    {
    }

    /// <summary>
    /// Worded to sit in brackets after a path, as in "cannot be read (it is a named pipe, not a
    /// file)"; a kind not listed reads as gone.
    /// </summary>
    internal static string Why(EntryKind kind) => kind switch
    {
        EntryKind.Folder => "it is a folder, not a file",
        EntryKind.SharedFile => "it is hard-linked to another name, so it may be another file's",
        EntryKind.Link => "it is a symbolic link, not a file",
        EntryKind.Pipe => "it is a named pipe, not a file",
        EntryKind.Socket => "it is a socket, not a file",
        EntryKind.Device => "it is a device, not a file",
        _ => "it is no longer there",
    };
}
