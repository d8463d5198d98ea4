using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Platform.Services;
using Platform.Storage;

namespace Platform.Tests.Storage;

/// <summary>
/// Kills a writer of saved progress (tests/StoreCrashChild) at random moments and checks what the next start
/// finds: nothing torn, nothing lost beyond the save in flight, no lock left behind.
/// </summary>
public sealed class CrashTests
{
    private const int Kills = 200;
    private const int Lanes = 4;
    private const int Seed = 20261223;

    [Fact]
    public void AKilledGameLeavesTheLastSaveOrTheOneInFlightAndNoLock()
    {
        var survived = new int[Lanes];
        Parallel.For(0, Lanes, lane =>
        {
            using var dir = new TempDir();
            var random = new Random(Seed + lane);
            var reported = 0;
            for (var kill = 0; kill < Kills / Lanes; kill++)
            {
                reported = KillOnce(dir.Path, reported, random.Next(0, 20));
                CheckAfterKill(dir.Path, reported);
                survived[lane]++;
            }
            CheckEventsAfterNextStart(dir.Path);
        });
        Assert.Equal(Kills, survived.Sum());
    }

    /// <summary>Starts the writer, kills it <paramref name="delayMs"/> after its first report; returns its last report.</summary>
    private static int KillOnce(string dataDir, int reportedBefore, int delayMs)
    {
        var child = Process.Start(new ProcessStartInfo(ChildPath(), [dataDir])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var last = reportedBefore;
        using var firstReport = new ManualResetEventSlim();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
            {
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
        if (started)
            Thread.Sleep(delayMs);
        child.Kill();
        child.WaitForExit();
        child.Dispose();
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

    private static void CheckAfterKill(string dataDir, int reported)
    {
        var keys = StrictRead(Path.Combine(dataDir, JsonFilePreferenceStore.FileName));
        var round = keys["Round"];
        Assert.True(round == reported || round == reported + 1, $"round {round} after the report of {reported}");
        Assert.Equal(round % 10, keys["CurrentMission"]);
        Assert.Equal(round * 100, keys["VirtualCash"]);
        Assert.True(keys["timess"] == round || keys["timess"] == round - 1, $"timess {keys["timess"]} in round {round}");
        Assert.True(keys["timess"] >= reported);
        DataFolderLock.Acquire(dataDir).Dispose();
    }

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
        foreach (var line in File.ReadAllLines(file))
            JsonDocument.Parse(line).Dispose();
    }

    private static string ChildPath() =>
        Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "StoreCrashChild.exe" : "StoreCrashChild");
}
