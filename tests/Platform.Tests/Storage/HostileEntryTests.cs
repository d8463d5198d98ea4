/*
 * Puts links, a pipe or a folder where the store and the analytics service expect their files, and
 * checks both the message and that nothing outside changed. Place creates the entry and returns a
 * Snapshot of the second temporary folder, which the tests compare with a later one. The store
 * refuses to start on such an entry, while the event service reports it once and carries on. The
 * tests return early on systems other than Linux, since they need mkfifo and device files.
 */
using Process = System.Diagnostics.Process;
using Platform.Diagnostics;
using Platform.Services;
using Platform.Storage;

namespace Platform.Tests.Storage;

/// <summary>
/// What a player (or anything else) may leave in the data folder in place of the game's files: the game
/// follows no link and opens nothing but a plain file, so nothing outside the folder is read or written.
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
    /// Place and Kind both switch on these texts, and their last branches take whatever they do not
    /// name, so a new entry has to be considered in both.
    /// </summary>
    public static TheoryData<string> NotPlainFiles => ["a link to a file outside", "a link to nothing", "a pipe", "a folder", "a link to a device"];

    [Theory]
    [MemberData(nameof(NotPlainFiles))]
    public void ASavedFileThatIsNotAPlainFileIsNamedAndLeftAlone(string what)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var path = _dir.File("prefs.json");
        var outside = Place(what, path);

        // Assert.Throws accepts exactly IOException, not a type derived from it such as
        // FileNotFoundException.
        var fault = Assert.Throws<IOException>(Open);

        Assert.Equal($"the saved progress in {path} cannot be read (it is {Kind(what)}, not a file); nothing was changed", fault.Message);
        // Unlike a damaged file, the entry is not moved aside, so no second name may appear.
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(_dir.Path).Select(Path.GetFileName));
        Assert.Equal(outside, Snapshot());
    }

    [Fact]
    public void ALeftoverTemporaryFileThatIsALinkIsNeverWrittenThrough()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var store = Open();
        var target = _outside.File("victim.txt");
        File.WriteAllText(target, "keep me");
        // The link is laid after the store has opened, so the save itself is what meets it.
        File.CreateSymbolicLink(_dir.File("prefs.json.tmp"), target);

        store.SetInt("VirtualCash", 300);

        Assert.Equal("keep me", File.ReadAllText(target));
        // LinkTarget is null for a plain file, which shows that the link was not renamed into
        // place as the save.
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

        // The check made ahead of any event has its own wording, compared below. Six events over
        // two flushes must then give a single error line.
        var check = DataFile.Problem(path, "the analytics events");
        for (var i = 0; i < 5; i++)
            analytics.ProgressionEvent(ProgressionStatus.Start, "Mission No 0 Started");
        analytics.Flush();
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
        // Linux refuses writes to this device as if the disk were full, so each of the 20 flushes
        // fails without filling anything.
        var analytics = new TraceAnalyticsService(_trace, "/dev/full") { ErrorOutput = _stderr };

        for (var i = 0; i < 20; i++)
        {
            analytics.ProgressionEvent(ProgressionStatus.Start, "Mission No 0 Started");
            analytics.Flush();
        }

        Assert.Single(_stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>Puts the entry at <paramref name="path"/>; returns what lies outside the folder, to compare afterwards.</summary>
    private Dictionary<string, string> Place(string what, string path)
    {
        switch (what)
        {
            case "a link to a file outside":
                // Anything appended or mended through the link would alter this text and show up
                // in the Snapshot.
                File.WriteAllText(_outside.File("victim.txt"), "{\"VirtualCash\": 5}\nno newline at the end");
                File.CreateSymbolicLink(path, _outside.File("victim.txt"));
                break;
            case "a link to nothing":
                // The target does not exist, so a write that followed the link would create it and
                // add a key to the Snapshot.
                File.CreateSymbolicLink(path, _outside.File("made.txt"));
                break;
            case "a pipe":
                // Waits for mkfifo to end, so that the pipe exists before the code under test
                // looks at the path.
                using (var mkfifo = Process.Start("mkfifo", path))
                    mkfifo.WaitForExit();
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            default:
                File.CreateSymbolicLink(path, "/dev/null");
                break;
        }
        return Snapshot();
    }

    private Dictionary<string, string> Snapshot() =>
        Directory.GetFiles(_outside.Path).ToDictionary(f => f, File.ReadAllText);

    /// <summary>
    /// All the link cases give the same kind, because the link itself is judged and not what it
    /// points to.
    /// </summary>
    private static string Kind(string what) => what switch
    {
        "a pipe" => "a named pipe",
        "a folder" => "a folder",
        _ => "a symbolic link",
    };

    private JsonFilePreferenceStore Open() => JsonFilePreferenceStore.Open(_dir.Path, new Log(_trace) { ErrorOutput = _stderr });
}
