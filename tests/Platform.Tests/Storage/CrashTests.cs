/*
 * Runs the StoreCrashChild program as a separate process on a temporary folder and then inspects
 * the files it left. KillOnce ends the child from outside after a random delay, while RunChild
 * passes a call number at which the child itself dies or starts to fail. The numbered tests first
 * ask CallsOf how many calls an undisturbed run makes, then run one child per call number in
 * parallel, count bad outcomes and assert zero at the end. The random test keeps one folder per
 * lane, so what one kill leaves is what the next child starts from. StrictRead is the common check
 * that saved progress is whole.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Platform.Services;
using Platform.Storage;
using Xunit.Abstractions;

namespace Platform.Tests.Storage;

/// <summary>
/// Kills a writer of saved progress (tests/StoreCrashChild) at random moments, and at every file system call
/// of an outcome's save and of a salvage, and checks what the next start finds: nothing torn or mixed,
/// nothing lost beyond the save in flight, no event ahead of the save, no lock left behind.
/// </summary>
public sealed class CrashTests(ITestOutputHelper output)
{
    /// <summary>
    /// The total over the lanes, so it must divide evenly by Lanes: 200 / 4 gives 50 kills a lane,
    /// whereas 201 would still give 50 and the final sum would miss it by one.
    /// </summary>
    private const int Kills = 200;
    private const int Lanes = 4;
    /// <summary>
    /// Fixed, with the lane number added, so each lane draws the same delays on a rerun; where in
    /// the child's work a kill lands still varies.
    /// </summary>
    private const int Seed = 20261223;

    [Fact]
    public void AKilledGameLeavesTheLastSaveOrTheOneInFlightAndNoLock()
    {
        // One slot per lane, so no two threads write the same element and a plain increment is
        // enough.
        var survived = new int[Lanes];
        Parallel.For(0, Lanes, lane =>
        {
            using var dir = new TempDir();
            var random = new Random(Seed + lane);
            // Carried from kill to kill because the folder is kept: the child goes on from the
            // round it finds saved, and the next check is against the last round reported.
            var reported = 0;
            for (var kill = 0; kill < Kills / Lanes; kill++)
            {
                // The upper bound is exclusive, so the delay is 0 to 19 ms.
                reported = KillOnce(dir.Path, reported, random.Next(0, 20));
                CheckAfterKill(dir.Path, reported);
                survived[lane]++;
            }
            CheckEventsAfterNextStart(dir.Path);
        });
        Assert.Equal(Kills, survived.Sum());
    }

    [Fact]
    public void AKillAtAnyCallOfAnOutcomesSaveLeavesTheOutcomeWholeOrNotAtAllAndNoEventAhead()
    {
        var calls = CallsOf("outcome", _ => { });
        // Guards against an empty pass: with no calls counted, the loop below would run no child
        // and find nothing wrong.
        Assert.True(calls >= 6, $"an outcome made only {calls} calls");
        var (mixed, ahead) = (0, 0);
        // The end of Parallel.For is exclusive, so calls + 1 is needed to reach the last call.
        Parallel.For(1, calls + 1, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, killAt =>
        {
            using var dir = new TempDir();
            RunChild(dir.Path, "outcome", killAt, expectKilled: true);
            var keys = StrictRead(dir.File(JsonFilePreferenceStore.FileName));
            // A missing key reads as 0, so a save that never landed gives won = false. The three
            // keys must then agree: mission 1, cash 100, unlocked 1 is whole, while mission 1 with
            // cash 0 is mixed. StrictRead throws if there is no file, so the child must have saved
            // once before its first numbered call.
            var won = keys.GetValueOrDefault("CurrentMission") == 1;
            if (won != (keys.GetValueOrDefault("VirtualCash") == 100) || won != (keys.GetValueOrDefault("MissionUnlocked") == 1))
                Interlocked.Increment(ref mixed);
            var events = File.Exists(dir.File("events.jsonl")) ? File.ReadAllText(dir.File("events.jsonl")) : "";
            // Only an event without its save counts. A saved outcome whose event is missing is
            // accepted, since the kill may fall between the two.
            if (!won && events.Contains("\"event\":\"complete\"", StringComparison.Ordinal))
                Interlocked.Increment(ref ahead);
            // Throws if the dead child's lock still held the folder.
            DataFolderLock.Acquire(dir.Path).Dispose();
        });
        output.WriteLine($"outcome: {calls} kills, one at each call: {mixed} mixed, {ahead} events ahead of the save");
        Assert.Equal((0, 0), (mixed, ahead));
    }

    [Fact]
    public void ASaveThatFailsAtAnyCallOfAnOutcomeTellsNoEventAndShowsTheNotice()
    {
        var calls = CallsOf("outcome", _ => { });
        var (mixed, told, unsaid) = (0, 0, 0);
        Parallel.For(1, calls + 1, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, failAt =>
        {
            using var dir = new TempDir();
            // Failing saves must not end the child: expectKilled is false, so an exit code other
            // than 0 fails the test here.
            var said = RunChild(dir.Path, "fail", failAt, expectKilled: false);
            var keys = StrictRead(dir.File(JsonFilePreferenceStore.FileName));
            var won = keys.GetValueOrDefault("CurrentMission") == 1;
            if (won != (keys.GetValueOrDefault("VirtualCash") == 100))
                Interlocked.Increment(ref mixed);
            // Counted whether or not the outcome reached the file: a run in which a call failed
            // may not tell of completion even if won is true.
            if (File.ReadAllText(dir.File("events.jsonl")).Contains("\"event\":\"complete\"", StringComparison.Ordinal))
                Interlocked.Increment(ref told);
            if (!said.EndsWith(" notice shown", StringComparison.Ordinal))
                Interlocked.Increment(ref unsaid);
        });
        output.WriteLine($"outcome: {calls} failing saves, one from each call on: {mixed} mixed, {told} told, {unsaid} without the notice");
        Assert.Equal((0, 0, 0), (mixed, told, unsaid));
    }

    [Fact]
    public void AKillAtAnyCallOfASalvageKeepsTheDamagedFileOrTheMendedOneAndEveryGoodKey()
    {
        // Only MusicValue is bad. The other three keys are the good ones that must come through
        // with 900, 3 and 1.
        const string damaged = "{\"VirtualCash\": 900, \"CurrentMission\": 3, \"MusicValue\": \"off\", \"TM1\": 1}";
        var calls = CallsOf("open", dir => File.WriteAllText(Path.Combine(dir, JsonFilePreferenceStore.FileName), damaged));
        Assert.True(calls >= 8, $"a salvage made only {calls} calls");
        var (mixed, lost) = (0, 0);
        Parallel.For(1, calls + 1, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, killAt =>
        {
            using var dir = new TempDir();
            var prefs = dir.File(JsonFilePreferenceStore.FileName);
            File.WriteAllText(prefs, damaged);
            RunChild(dir.Path, "open", killAt, expectKilled: true);
            var now = File.Exists(prefs) ? File.ReadAllText(prefs) : "";
            // Two texts are accepted: the damaged one to the letter, or one that has the cash and
            // no longer has MusicValue. A missing file was read as an empty text, so it counts as
            // mixed too.
            if (now != damaged && !(now.Contains("\"VirtualCash\": 900", StringComparison.Ordinal) && !now.Contains("MusicValue", StringComparison.Ordinal)))
                Interlocked.Increment(ref mixed);
            // Call number 0 means no kill. This second start finishes whatever the killed one left
            // undone, and only after it are the good keys and the copy required.
            RunChild(dir.Path, "open", 0, expectKilled: false);
            var kept = StrictRead(prefs);
            if (kept.GetValueOrDefault("VirtualCash") != 900 || kept.GetValueOrDefault("CurrentMission") != 3 || kept.GetValueOrDefault("TM1") != 1)
                Interlocked.Increment(ref lost);
            // The copy must equal the damaged text exactly. Either start may have made it, and
            // more than one is allowed.
            if (!Directory.GetFiles(dir.Path, "prefs.json.corrupt-*").Any(f => File.ReadAllText(f) == damaged))
                Interlocked.Increment(ref lost);
        });
        output.WriteLine($"salvage: {calls} kills, one at each call: {mixed} mixed, {lost} lost good keys or copies");
        Assert.Equal((0, 0), (mixed, lost));
    }

    /// <summary>How many store calls the child's <paramref name="mode"/> makes, left to run.</summary>
    private static int CallsOf(string mode, Action<string> prepare)
    {
        using var dir = new TempDir();
        prepare(dir.Path);
        var said = RunChild(dir.Path, mode, 0, expectKilled: false);
        // The count is the second word of what the child prints.
        return int.Parse(said.Split(' ')[1], CultureInfo.InvariantCulture);
    }

    /// <summary>Runs the child to its end or its kill; returns its last line of output.</summary>
    private static string RunChild(string dataDir, string mode, int killAt, bool expectKilled)
    {
        using var child = Process.Start(new ProcessStartInfo(ChildPath(), [dataDir, mode, killAt.ToString(CultureInfo.InvariantCulture)])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Standard error is drained in the background while standard output is read to its end.
        // Reading them one after the other could hang both processes once the child filled the
        // pipe nobody was reading.
        var errors = child.StandardError.ReadToEndAsync();
        var said = child.StandardOutput.ReadToEnd().Trim();
        Assert.True(child.WaitForExit(TimeSpan.FromSeconds(60)), "the child never ended");
        // Checks both ways: a child that should have died but ended normally, say because the
        // number lay past its last call, fails just as an unexpected crash does.
        Assert.True(expectKilled == (child.ExitCode != 0), $"{mode} {killAt}: exit {child.ExitCode}, {said} {errors.Result}");
        return said;
    }

    /// <summary>Starts the writer, kills it <paramref name="delayMs"/> after its first report; returns its last report.</summary>
    private static int KillOnce(string dataDir, int reportedBefore, int delayMs)
    {
        var child = Process.Start(new ProcessStartInfo(ChildPath(), [dataDir, "rounds"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var last = reportedBefore;
        using var firstReport = new ManualResetEventSlim();
        child.OutputDataReceived += (_, e) =>
        {
            // A null line marks the end of the stream and is no report.
            if (e.Data is { } line)
            {
                // Written before the event is set, so the waiting thread wakes to a round already
                // stored.
                Volatile.Write(ref last, int.Parse(line, CultureInfo.InvariantCulture));
                firstReport.Set();
            }
        };
        var errors = new StringWriter();
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
                lock (errors)
                    errors.WriteLine(line);
        };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        var started = firstReport.Wait(TimeSpan.FromSeconds(20));
        // The delay counts from the first report, so the kill falls among the saves and not in the
        // start of the process.
        if (started)
            Thread.Sleep(delayMs);
        child.Kill();
        // Without a timeout this also waits for the redirected output to be read to its end, so
        // reports sent before the kill are in last when it is returned.
        child.WaitForExit();
        child.Dispose();
        // The writer is filled from the error reader's thread, so reading it takes the same lock.
        lock (errors)
        {
            Assert.True(started, "the writer never saved a round: " + errors);
            // A kill must never leave saved progress the next start takes for damage; an event line cut short
            // is mended and said.
            Assert.All(
                errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries),
                l => Assert.Contains("events.jsonl was cut short by an earlier run", l, StringComparison.Ordinal));
        }
        return last;
    }

    /// <summary>
    /// Compares the files with the last reported round. After a report of 12 the file may hold
    /// round 12, or 13 if the kill fell between the save and its report; round 13 must come with
    /// mission 3 and cash 1300.
    /// </summary>
    private static void CheckAfterKill(string dataDir, int reported)
    {
        var keys = StrictRead(Path.Combine(dataDir, JsonFilePreferenceStore.FileName));
        var round = keys["Round"];
        Assert.True(round == reported || round == reported + 1, $"round {round} after the report of {reported}");
        Assert.Equal(round % 10, keys["CurrentMission"]);
        Assert.Equal(round * 100, keys["VirtualCash"]);
        // timess may lag the round by one but never fall behind a report: with 12 reported and
        // round 13 saved, 12 and 13 both pass.
        Assert.True(keys["timess"] == round || keys["timess"] == round - 1, $"timess {keys["timess"]} in round {round}");
        Assert.True(keys["timess"] >= reported);
        // A round's event follows its saves: the events never tell of a round the progress does not hold.
        var told = LastRoundTold(Path.Combine(dataDir, "events.jsonl"));
        Assert.True(told <= round, $"the events tell of round {told}, the progress holds round {round}");
        DataFolderLock.Acquire(dataDir).Dispose();
    }

    /// <summary>The highest round a whole line of the events tells of; 0 when none.</summary>
    private static int LastRoundTold(string events)
    {
        if (!File.Exists(events))
            return 0;
        // A line without a closing brace is taken as cut short and skipped before parsing. Of the
        // rest, only texts such as "Round 12" count, giving 12.
        var rounds = File.ReadAllLines(events)
            .Where(l => l.EndsWith('}'))
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.TryGetProperty("text", out var t) && t.GetString()!.StartsWith("Round ", StringComparison.Ordinal))
            .Select(e => int.Parse(e.GetProperty("text").GetString()!["Round ".Length..], CultureInfo.InvariantCulture));
        // Max throws on an empty sequence of numbers, hence the 0 put in first.
        return rounds.DefaultIfEmpty(0).Max();
    }

    /// <summary>
    /// Throws, and so fails the test, on torn JSON, a key given twice, a value that is no 32-bit
    /// integer or a missing file.
    /// </summary>
    private static Dictionary<string, int> StrictRead(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { AllowDuplicateProperties = false });
        return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
    }

    /// <summary>After the next start's first event, the events file is whole JSON lines.</summary>
    private static void CheckEventsAfterNextStart(string dataDir)
    {
        var file = Path.Combine(dataDir, "events.jsonl");
        var analytics = new TraceAnalyticsService(new Platform.Diagnostics.Trace(), file) { ErrorOutput = TextWriter.Null };
        analytics.Initialize();
        analytics.Flush();
        // Parsing is the check itself: a broken line throws.
        foreach (var line in File.ReadAllLines(file))
            JsonDocument.Parse(line).Dispose();
    }

    private static string ChildPath() =>
        Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "StoreCrashChild.exe" : "StoreCrashChild");
}
