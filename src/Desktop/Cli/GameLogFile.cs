using System.Globalization;
using System.Text;
using Platform.Storage;

namespace Desktop.Cli;

/// <summary>
/// "game.log" in the data folder: what the game says on standard error (warnings and errors) over its
/// last few runs, each run under a heading, so that a player can send it. A run that finds the file
/// larger than <see cref="MaxBytes"/> keeps only its newer half. A folder that cannot be written gets no log.
/// </summary>
internal sealed class GameLogFile : TextWriter
{
    public const string FileName = "game.log";
    public const int MaxBytes = 256 * 1024;

    private readonly TextWriter _console;
    private readonly StreamWriter? _file;

    private GameLogFile(TextWriter console, StreamWriter? file)
    {
        _console = console;
        _file = file;
    }

    public override Encoding Encoding => _console.Encoding;

    /// <summary>A writer to the console and, when the folder takes it, to the log; the run's heading is written.</summary>
    public static GameLogFile Open(string dataDir, TextWriter console)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            KeepNewerHalf(path);
            var file = new StreamWriter(DataFile.OpenForAppend(path)) { AutoFlush = true };
            file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"--- {DateTime.UtcNow:yyyy-MM-dd HH:mm:ss} UTC, {VersionAction.Text}"));
            return new GameLogFile(console, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new GameLogFile(console, null);
        }
    }

    public override void Write(char value)
    {
        _console.Write(value);
        TryLog(file => file.Write(value));
    }

    public override void Write(string? value)
    {
        _console.Write(value);
        TryLog(file => file.Write(value));
    }

    public override void WriteLine(string? value)
    {
        _console.WriteLine(value);
        TryLog(file => file.WriteLine(value));
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            _file?.Dispose();
        base.Dispose(disposing);
    }

    // A disk that fills up during the run loses the log's lines, never the game.
    private void TryLog(Action<StreamWriter> write)
    {
        if (_file is null)
            return;
        try
        {
            write(_file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void KeepNewerHalf(string path)
    {
        byte[] tail;
        try
        {
            using var file = DataFile.OpenPlain(path, FileAccess.Read);
            if (file.Length <= MaxBytes)
                return;
            tail = new byte[MaxBytes / 2];
            file.Position = file.Length - tail.Length;
            file.ReadExactly(tail);
        }
        catch (FileNotFoundException)
        {
            return;
        }
        var start = Array.IndexOf(tail, (byte)'\n') + 1;
        DataFile.Replace(path, tail[start..]);
    }
}
