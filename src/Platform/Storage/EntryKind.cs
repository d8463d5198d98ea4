namespace Platform.Storage;

/// <summary>What stands at a path, looked at without following a link.</summary>
internal enum EntryKind
{
    None,
    File,

    /// <summary>A plain file that has another name too (a hard link).</summary>
    SharedFile,
    Folder,
    Link,
    Pipe,
    Device,
    Socket,
}
