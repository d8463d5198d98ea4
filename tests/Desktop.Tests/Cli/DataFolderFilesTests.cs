/*
 * Puts a symbolic link, a hard link or a named pipe where the program expects one of its own files
 * in the data folder, then checks that the file outside keeps its text, or that the read or run
 * ends in time. The constructor gives each test case a fresh temporary folder holding the outside
 * file and an empty data folder. Away from Linux the tests return at once, and so pass without
 * checking anything.
 */
using System.Diagnostics;
using Desktop.Cli;
using Desktop.Window;
using Platform.Storage;

namespace Desktop.Tests.Cli;

/// <summary>The data folder's other files (the log, the window's place, the write check) follow no link either.</summary>
public sealed class DataFolderFilesTests : IDisposable
{
    /// <summary>
    /// Shaped like a window place on purpose: a read that followed the link would find numbers to
    /// return, where plain text might give null for the wrong reason.
    /// </summary>
    private const string Kept = "{\"x\": 1, \"y\": 2, \"width\": 540, \"height\": 960}";

    private readonly TempFolder _dir = new();
    private readonly string _outside;

    public DataFolderFilesTests()
    {
        _outside = _dir.File("outside.txt");
        File.WriteAllText(_outside, Kept);
        Directory.CreateDirectory(Data);
    }

    private string Data => _dir.File("data");

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("game.log")]
    [InlineData("game.log.tmp")]
    [InlineData("window.json.tmp")]
    public void ALinkInPlaceOfAFileTheGameWritesIsNeverWrittenThrough(string name)
    {
        if (!OperatingSystem.IsLinux())
            return;
        File.CreateSymbolicLink(Path.Combine(Data, name), _outside);
        // An existing log of MaxBytes + 11 bytes, newline included, gives the run a reason to cut
        // it down, which is when the temporary name matters.
        if (name == "game.log.tmp")
            File.WriteAllText(Path.Combine(Data, "game.log"), new string('x', GameLogFile.MaxBytes + 10) + "\n");

        var run = CliRun.Of("--headless", "--data-dir", Data, "--script", _dir.Script("wait 1\n"));
        // Written directly, so that the window.json.tmp case does not depend on a headless run
        // saving a window place.
        WindowPlaceFile.Write(Data, new WindowPlace(5, 6, 600, 900));

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(Kept, File.ReadAllText(_outside));
    }

    [Fact]
    public void ALogHardLinkedOutsideIsNeverAppendedTo()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // A hard link is a second name for the same file, with no target to resolve, so a test for
        // symbolic links alone would miss it.
        using (var ln = Process.Start("ln", [_outside, Path.Combine(Data, GameLogFile.FileName)]))
            ln.WaitForExit();

        var run = CliRun.Of("--headless", "--data-dir", Data, "--script", _dir.Script("wait 1\n"));

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(Kept, File.ReadAllText(_outside));
    }

    [Fact]
    public void TheWriteCheckNeverWritesThroughALink()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // The name ends in this process's id because WriteProblem is called in this process; with
        // another id the check would not meet the link.
        File.CreateSymbolicLink(Path.Combine(Data, ".write-check-" + Environment.ProcessId), _outside);

        Assert.Null(DataFolder.WriteProblem(Data));
        Assert.Equal(Kept, File.ReadAllText(_outside));
    }

    [Theory]
    [InlineData("a link")]
    [InlineData("a pipe")]
    public async Task AWindowPlaceThatIsNoPlainFileReadsAsNone(string what)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var path = Path.Combine(Data, WindowPlaceFile.FileName);
        if (what == "a link")
        {
            File.CreateSymbolicLink(path, _outside);
        }
        else
        {
            using var mkfifo = Process.Start("mkfifo", path);
            mkfifo.WaitForExit();
        }

        // A pipe with no writer would hold the read for ever: the wait gives up and fails the test.
        var place = await Task.Run(() => WindowPlaceFile.Read(Data)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Null(place);
    }

    [Fact]
    public async Task ALogThatIsAPipeHoldsUpNothing()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using (var mkfifo = Process.Start("mkfifo", Path.Combine(Data, GameLogFile.FileName)))
            mkfifo.WaitForExit();

        var run = await Task.Run(() => CliRun.Of("--headless", "--data-dir", Data, "--script", _dir.Script("wait 1\n"))).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(0, run.ExitCode);
    }
}
