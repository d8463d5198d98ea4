/*
 * Puts links, pipes, folders and hard links where the game expects its own files, then runs the
 * preference store and the analytics service on them. _dir is the game's folder and _outside
 * stands for the rest of the disk: Place plants an entry and returns a Snapshot of _outside, which
 * a test compares with a second one afterwards. Messages from both services go to _stderr, so
 * tests can count them as well as read them. The last tests change things during a run, swapping
 * the events file for a pipe or replacing the whole folder.
 */
using Process = System.Diagnostics.Process;
using Platform.Diagnostics;
using Platform.Services;
using Platform.Storage;

namespace Platform.Tests.Storage;

/// <summary>
/// What a player (or anything else) may leave in the data folder in place of the game's files: the game
/// follows no link and opens nothing but a plain file of its own, so nothing outside the folder is read or
/// written, and no pipe swapped in holds the game. A data folder deleted and made again while a game runs
/// is another folder, which a second game may have taken: nothing more is written there.
/// </summary>
public sealed class HostileEntryTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly TempDir _outside = new();
    private readonly Trace _trace = new() { Keep = true };
    private readonly StringWriter _stderr = new();

    public void Dispose()
    {
        _dir.Dispose();
        _outside.Dispose();
        _stderr.Dispose();
    }

    /// <summary>
    /// The names tie three places together: Place makes the entry for each, and Kind gives the
    /// words the messages use for it.
    /// </summary>
    public static TheoryData<string> NotPlainFiles => ["a link to a file outside", "a link to nothing", "a pipe", "a folder", "a link to a device"];

    [Theory]
    [MemberData(nameof(NotPlainFiles))]
    public void ASavedFileThatIsNotAPlainFileIsNamedAndLeftAlone(string what)
    {
        // Elsewhere the test passes without checking anything; the entries rely on mkfifo and
        // device files.
        if (!OperatingSystem.IsLinux())
            return;
        var path = _dir.File("prefs.json");
        var outside = Place(what, path);

        var fault = Assert.Throws<IOException>(Open);

        Assert.Equal($"the saved progress in {path} cannot be read (it is {Kind(what)}, not a file); nothing was changed", fault.Message);
        // Nothing may be added beside the entry either: no copy put aside and no temporary file.
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(_dir.Path).Select(Path.GetFileName));
        // Compares names and contents, so a file created through the link to nothing shows up as
        // an extra key.
        Assert.Equal(outside, Snapshot());
    }

    [Fact]
    public void ALeftoverTemporaryFileThatIsALinkIsNeverWrittenThrough()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // Opened before the link is planted, because opening clears a leftover temporary file and
        // the save would then never meet the link.
        var store = Open();
        var target = _outside.File("victim.txt");
        File.WriteAllText(target, "keep me");
        File.CreateSymbolicLink(_dir.File("prefs.json.tmp"), target);

        store.SetInt("VirtualCash", 300);

        Assert.Equal("keep me", File.ReadAllText(target));
        // Rules out the other way to go wrong, where the link itself is renamed into place as the
        // saved file.
        Assert.Null(new FileInfo(_dir.File("prefs.json")).LinkTarget);
        Assert.Equal(300, Open().GetInt("VirtualCash", 0));
        Assert.Empty(_stderr.ToString());
    }

    [Theory]
    [MemberData(nameof(NotPlainFiles))]
    public void AnEventsFileThatIsNotAPlainFileIsNeverWrittenAndSaidOnce(string what)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var path = _dir.File("events.jsonl");
        var outside = Place(what, path);
        var analytics = new TraceAnalyticsService(_trace, path) { ErrorOutput = _stderr };

        // The check returns its message instead of throwing, and it is made before any event is
        // sent.
        var check = DataFile.Problem(path, "the analytics events");
        for (var i = 0; i < 5; i++)
            analytics.ProgressionEvent(ProgressionStatus.Start, "Mission No 0 Started");
        analytics.Flush();
        // A second round after the first flush: a service that forgot its failure would report it
        // again here, and Assert.Single below would fail.
        analytics.ProgressionEvent(ProgressionStatus.Start, "Mission No 0 Started");
        analytics.Flush();

        Assert.Equal($"the analytics events in {path} cannot be used (it is {Kind(what)}, not a file); nothing was changed", check);
        var said = Assert.Single(_stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"error: could not write an analytics event to {path}: it is {Kind(what)}, not a file", said, StringComparison.Ordinal);
        Assert.Equal(outside, Snapshot());
    }

    [Fact]
    public void EventsAimedAtAFullDeviceAreSaidOnceAndThenLostQuietly()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // Writes to /dev/full fail as on a disk with no space left. The test asks for one message
        // over 20 flushes and leaves its wording open.
        var analytics = new TraceAnalyticsService(_trace, "/dev/full") { ErrorOutput = _stderr };

        for (var i = 0; i < 20; i++)
        {
            analytics.ProgressionEvent(ProgressionStatus.Start, "Mission No 0 Started");
            analytics.Flush();
        }

        Assert.Single(_stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void AnEventsFileHardLinkedOutsideIsNeitherCutNorAppendedTo()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var outside = _outside.File("notes.txt");
        // The missing newline at the end makes it look like an events file cut short, which the
        // service would otherwise mend on its next start.
        File.WriteAllText(outside, "a line\nno newline at the end");
        var events = _dir.File("events.jsonl");
        HardLink(outside, events);
        var analytics = new TraceAnalyticsService(_trace, events) { ErrorOutput = _stderr };

        var check = DataFile.Problem(events, "the analytics events");
        analytics.Initialize();
        analytics.ProgressionEvent(ProgressionStatus.Start, "Mission No 0 Started");
        analytics.Flush();

        Assert.Equal($"the analytics events in {events} cannot be used (it is hard-linked to another name, so it may be another file's); nothing was changed", check);
        Assert.Equal("a line\nno newline at the end", File.ReadAllText(outside));
        Assert.Contains("it is hard-linked to another name", Assert.Single(_stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
    }

    [Fact]
    public void SavedProgressHardLinkedOutsideStopsTheStartAndIsLeftAlone()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var outside = _outside.File("other.json");
        // The value is bad on purpose. In a plain file it would lead to a salvage, which moves the
        // file aside and writes a new one, so the link must be noticed before that.
        File.WriteAllText(outside, "{\"VirtualCash\": \"x\"}");
        HardLink(outside, _dir.File("prefs.json"));

        var fault = Assert.Throws<IOException>(() => JsonFilePreferenceStore.Open(_dir.Path, new Log(_trace) { ErrorOutput = _stderr }));

        Assert.Equal($"the saved progress in {_dir.File("prefs.json")} cannot be read (it is hard-linked to another name, so it may be another file's); nothing was changed", fault.Message);
        Assert.Equal("{\"VirtualCash\": \"x\"}", File.ReadAllText(outside));
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(_dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public async Task AnEventsFileSwappedForAPipeAgainAndAgainNeverHoldsTheGame()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var events = _dir.File("events.jsonl");
        var spare = _dir.File("spare");
        var hold = _dir.File("hold");
        // The pipe must exist before the swapping starts, as the first round already moves it.
        using (var mkfifo = Process.Start("mkfifo", spare))
            mkfifo.WaitForExit();
        File.WriteAllText(events, "");
        using var stop = new CancellationTokenSource();
        // Swaps the events file and a pipe beside it as fast as it can, while the game appends.
        var swapping = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                // One round trades the two through hold: the file ends up in spare and the pipe in
                // events, and the next round trades them back. Between the first two moves there
                // is no events file and the game may create one, so the second move has to
                // overwrite.
                File.Move(events, hold, overwrite: true);
                File.Move(spare, events, overwrite: true);
                File.Move(hold, spare);
            }
        });
        // What is said depends on which entry each append happens to meet, so it is not checked.
        var analytics = new TraceAnalyticsService(_trace, events) { ErrorOutput = TextWriter.Null };

        var appending = Task.Run(() =>
        {
            for (var i = 0; i < 300; i++)
            {
                analytics.ProgressionEvent(ProgressionStatus.Start, "Mission No 0 Started");
                analytics.Flush();
            }
        });
        // Opening a pipe for writing can block until someone reads it. The 30 seconds turn such a
        // hang into a failed assertion instead of a test run that never ends.
        var done = await Task.WhenAny(appending, Task.Delay(TimeSpan.FromSeconds(30)));
        await stop.CancelAsync();
        // The swapping must be over before the test returns, or it would still be moving files
        // while Dispose removes the folder.
        await swapping;

        Assert.Same(appending, done);
        // WhenAny does not pass on a failure of the task that ended first; awaiting it does.
        await appending;
    }

    [Fact]
    public void TheRunningGameSavesAndTellsNothingIntoTheNewFolder()
    {
        if (OperatingSystem.IsWindows())
            return;
        // A folder inside _dir, so the test can delete and remake it while TempDir keeps its own.
        var data = _dir.File("data");
        var log = new Log(_trace) { ErrorOutput = _stderr };
        var store = JsonFilePreferenceStore.Open(data, log);
        var analytics = new TraceAnalyticsService(_trace, Path.Combine(data, "events.jsonl")) { ErrorOutput = _stderr };
        // One save and one event go through first, so what follows is about the replaced folder
        // and not about a start that never worked.
        store.SetInt("VirtualCash", 100);
        analytics.Initialize();
        analytics.Flush();

        Directory.Delete(data, recursive: true);
        Directory.CreateDirectory(data);
        // Granted although the first store is still in use: the path is the same but the folder is
        // a new one.
        using var second = DataFolderLock.Acquire(data);
        // Two saves and two events, so that the single warning from each service is shown not to
        // repeat.
        store.SetInt("VirtualCash", 200);
        store.SetInt("VirtualCash", 300);
        analytics.ProgressionEvent(ProgressionStatus.Complete, "Mission No 0 Completed");
        analytics.ProgressionEvent(ProgressionStatus.Start, "Mission No 1 Started");
        analytics.Flush();

        Assert.Empty(Directory.GetFileSystemEntries(data));
        Assert.False(store.IsSaving);
        // The value lives on in memory although neither write reached the disk.
        Assert.Equal(300, store.GetInt("VirtualCash", 0));
        var said = _stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(
            [
                $"warning: the data folder {data} was deleted or replaced while the game ran; progress is not being saved, it is kept for this run only",
                $"warning: the data folder {data} was deleted or replaced while the game ran; no more analytics events are written there",
            ],
            said);
    }

    /// <summary>Puts the entry at <paramref name="path"/>; returns what lies outside the folder, to compare afterwards.</summary>
    private Dictionary<string, string> Place(string what, string path)
    {
        switch (what)
        {
            case "a link to a file outside":
                // Neither valid JSON as a whole nor ended by a newline, so mending it as progress
                // or as events would show as a change in the snapshot.
                File.WriteAllText(_outside.File("victim.txt"), "{\"VirtualCash\": 5}\nno newline at the end");
                File.CreateSymbolicLink(path, _outside.File("victim.txt"));
                break;
            case "a link to nothing":
                File.CreateSymbolicLink(path, _outside.File("made.txt"));
                break;
            case "a pipe":
                using (var mkfifo = Process.Start("mkfifo", path))
                    mkfifo.WaitForExit();
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            // Takes "a link to a device", and any name not listed above.
            default:
                File.CreateSymbolicLink(path, "/dev/null");
                break;
        }
        return Snapshot();
    }

    private Dictionary<string, string> Snapshot() =>
        Directory.GetFiles(_outside.Path).ToDictionary(f => f, File.ReadAllText);

    /// <summary>
    /// The three links share one answer because the entry itself is judged, not what it points to.
    /// </summary>
    private static string Kind(string what) => what switch
    {
        "a pipe" => "a named pipe",
        "a folder" => "a folder",
        _ => "a symbolic link",
    };

    private JsonFilePreferenceStore Open() => JsonFilePreferenceStore.Open(_dir.Path, new Log(_trace) { ErrorOutput = _stderr });

    /// <summary>
    /// A hard link is a second name for the same file, so unlike a symbolic link it has no target
    /// to give it away.
    /// </summary>
    private static void HardLink(string file, string name)
    {
        using var ln = Process.Start("ln", [file, name]);
        ln.WaitForExit();
    }
}
