namespace Platform.Storage;

/// <summary>
/// The game's own files in its data folder, used so that nothing outside the folder is ever touched: a link
/// is never followed, and nothing but a plain file of its own is opened (a pipe would hang the game, a device
/// swallow what it writes, a second name of a file reach outside the folder).
/// </summary>
public static class DataFile
{
    /// <summary>
    /// One line saying that <paramref name="what"/> at <paramref name="path"/> is there but is no plain file;
    /// null when it is a plain file or missing.
    /// </summary>
    public static string? Problem(string path, string what)
    {
        var kind = FileStatus.Of(path).Kind;
        return kind is EntryKind.None or EntryKind.File
            ? null
            : $"{what} in {path} cannot be used ({NotAPlainFileException.Why(kind)}); nothing was changed";
    }

    /// <summary>Opens the plain file at <paramref name="path"/>; anything else there is refused unopened.</summary>
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="NotAPlainFileException">Something other than a plain file is there.</exception>
    public static FileStream OpenPlain(string path, FileAccess access)
    {
        var before = FileStatus.Of(path);
        if (before.Kind == EntryKind.None)
            throw new FileNotFoundException($"there is no {path}", path);
        if (before.Kind != EntryKind.File)
            throw new NotAPlainFileException(before.Kind);
        if (!OperatingSystem.IsLinux())
            return new FileStream(path, FileMode.Open, access, FileShare.Read, bufferSize: 0);
        var handle = NoWaitOpen.Open(path, access);
        // Swapped for something else between the look and the open: let go of it untouched.
        var opened = FileStatus.Of(handle);
        if (opened != before)
        {
            handle.Dispose();
            throw new NotAPlainFileException(opened.Kind == EntryKind.File ? FileStatus.Of(path).Kind : opened.Kind);
        }
        return new FileStream(handle, access, bufferSize: 0);
    }

    /// <summary>The plain file at <paramref name="path"/>, made if missing, to write at its end.</summary>
    public static FileStream OpenForAppend(string path)
    {
        FileStream stream;
        try
        {
            stream = OpenPlain(path, FileAccess.Write);
        }
        catch (FileNotFoundException)
        {
            stream = CreateNew(path);
        }
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>Creates a file that is not there yet; whatever stands in its place, a link included, is an error.</summary>
    public static FileStream CreateNew(string path, FileOptions options = FileOptions.None) =>
        new(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0, options);

    /// <summary>Removes what an earlier run left at <paramref name="path"/> (a file, a link, a pipe), never what a link points to.</summary>
    public static void RemoveLeftover(string path)
    {
        if (FileStatus.Of(path).Kind is not (EntryKind.None or EntryKind.Folder))
            File.Delete(path);
    }

    /// <summary>
    /// Replaces the file with <paramref name="bytes"/> in one step, through a temporary file made new beside it.
    /// For files the game can do without (the window's place, its log): nothing is flushed to the disk.
    /// </summary>
    public static void Replace(string path, byte[] bytes)
    {
        var temporary = path + ".tmp";
        RemoveLeftover(temporary);
        using (var file = CreateNew(temporary))
            file.Write(bytes);
        try
        {
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder where the file goes: the new file goes too, rather than stay behind after every run.
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Makes the file, or replaces a plain one, in one step: a link, pipe, folder or device there is refused
    /// unopened, so nothing is written through it nor waited on. For a file a script names (a screenshot).
    /// </summary>
    /// <exception cref="NotAPlainFileException">Something other than a plain file is there.</exception>
    public static void ReplacePlain(string path, byte[] bytes)
    {
        var kind = FileStatus.Of(path).Kind;
        if (kind is not (EntryKind.None or EntryKind.File))
            throw new NotAPlainFileException(kind);
        Replace(path, bytes);
    }

    /// <summary>Whether anything, a link to nothing included, stands at <paramref name="path"/>.</summary>
    public static bool Exists(string path) => FileStatus.Of(path).Kind != EntryKind.None;
}
