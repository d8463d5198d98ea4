using System.Text;
using Platform.Diagnostics;
using Platform.Storage;

namespace Desktop.Cli;

/// <summary>
/// The file --record writes the play to. It is made new before the window opens, so that a name that cannot
/// take the play is told before any of it is played: never a file that is there already (a link, a pipe or
/// someone's file), never one in the game's data folder, where it would stand in for the game's own files.
/// </summary>
internal sealed class RecordFile : IDisposable
{
    private readonly FileStream _file;

    private RecordFile(string path, FileStream file)
    {
        Path = path;
        _file = file;
    }

    public string Path { get; }

    /// <summary>The new, empty file, or null and the problem in one line.</summary>
    public static RecordFile? Create(string path, DataFolderIdentity? dataFolder, out string? problem)
    {
        problem = null;
        var shown = Printable.Escape(path);
        try
        {
            if (dataFolder is not null && dataFolder.Holds(path))
                return Refuse(shown, $"it would be in the game's data folder {Printable.Escape(dataFolder.Path)}; name a file elsewhere", out problem);
            if (DataFile.Exists(path))
                return Refuse(shown, "there is something by that name already; name a new file", out problem);
            return new RecordFile(path, DataFile.CreateNew(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Refuse(shown, Printable.Escape(e.Message), out problem);
        }
    }

    /// <summary>Writes the play; false and the problem said on <paramref name="errors"/> when the disk will not take it.</summary>
    public bool Write(string play, TextWriter errors)
    {
        try
        {
            _file.Write(Encoding.UTF8.GetBytes(play));
            _file.Flush(flushToDisk: true);
            return true;
        }
        catch (IOException e)
        {
            errors.WriteLine($"error: the play could not be written to {Printable.Escape(Path)}: {Printable.Escape(e.Message)}");
            return false;
        }
    }

    /// <summary>A start refused after the file was made leaves nothing behind.</summary>
    public void Remove()
    {
        _file.Dispose();
        DataFile.RemoveLeftover(Path);
    }

    public void Dispose() => _file.Dispose();

    private static RecordFile? Refuse(string path, string why, out string problem)
    {
        problem = $"error: cannot record the play to {path}: {why}";
        return null;
    }
}
