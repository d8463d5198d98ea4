using Microsoft.Win32.SafeHandles;

namespace Platform.Storage;

/// <summary>
/// The data folder as the game found it at its start. A folder deleted and made again under the same name is
/// another folder, which another game may have taken since: nothing more is written there.
/// </summary>
public sealed class DataFolderIdentity
{
    private readonly FileStatus _found;

    // Held open for the run: a deleted folder's number is not given to a new one while it is open, so a
    // folder made again under the same name never passes for this one.
    private readonly SafeFileHandle? _held;

    private DataFolderIdentity(string path, FileStatus found, SafeFileHandle? held)
    {
        Path = path;
        _found = found;
        _held = held;
    }

    public string Path { get; }

    /// <summary>Whether the folder at the path is still the one found at the start.</summary>
    public bool IsInPlace
    {
        get
        {
            try
            {
                return FileStatus.Followed(Path) == _found;
            }
            catch (IOException)
            {
                return false;
            }
        }
    }

    /// <summary>Whether <paramref name="file"/> would be in this folder, by whatever path or link it is named.</summary>
    public bool Holds(string file)
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(file));
        try
        {
            return folder is not null && FileStatus.Followed(folder) is var found && found.Kind == EntryKind.Folder
                && (found.Device, found.Inode) == (_found.Device, _found.Inode);
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>What is said once the folder is found gone, by whatever meant to write there, and what it does now.</summary>
    public string Gone(string consequence) => $"the data folder {Path} was deleted or replaced while the game ran; {consequence}";

    public static DataFolderIdentity Of(string path)
    {
        if (!OperatingSystem.IsLinux())
            return new DataFolderIdentity(path, FileStatus.Followed(path), null);
        var held = NoWaitOpen.Open(path, FileAccess.Read);
        return new DataFolderIdentity(path, FileStatus.Of(held), held);
    }
}
