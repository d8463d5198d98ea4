namespace Platform.Storage;

/// <summary>What stands at a path, looked at without following a link.</summary>
internal enum EntryKind
{
    None,
    File,
    Folder,
    Link,
    Pipe,
    Device,
    Socket,
}
