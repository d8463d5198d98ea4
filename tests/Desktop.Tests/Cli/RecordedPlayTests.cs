/*
 * Plays the game in process with made-up mouse input, records it as a script, then replays that
 * script through the command line and expects the same trace line for line. RecordAPlay supplies
 * both the trace and the script; one test replays the script as it is, the other first wraps it in
 * the report written when a play stops on an exception. Equal traces depend on the script carrying
 * the seed, the starting preferences, the input and the frame steps.
 */
using System.Numerics;
using Desktop.Cli;
using Game.Hosting;
using Platform.Diagnostics;
using Platform.Services;
using Platform.Storage;

namespace Desktop.Tests.Cli;

/// <summary>A play recorded as the window records the mouse, replayed headless from its script.</summary>
public sealed class RecordedPlayTests
{
    [Fact]
    public void ARecordedPlayReplaysHeadlessToTheSameTrace()
    {
        using var dir = new TempFolder();
        var (trace, script) = RecordAPlay(seed: 77);
        // These two checks guard the recording itself: without a started level and a pause in it,
        // matching traces would prove much less.
        Assert.Contains(trace, l => l.Contains("analytics start", StringComparison.Ordinal));
        Assert.Contains(trace, l => l.EndsWith("ad pause true", StringComparison.Ordinal));

        var run = CliRun.Of("--headless", "--trace", "--data-dir", dir.Path, "--script", dir.Script(script));

        Assert.Equal("", run.Errors);
        Assert.Equal(0, run.ExitCode);
        Assert.Equal(trace, run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // It started from the progress it recorded, and left the data folder alone.
        Assert.Equal([dir.File("play.script")], Directory.EnumerateFileSystemEntries(dir.Path));
    }

    [Fact]
    public void AStoppedPlaysReportReplaysAndSaysWhatStoppedIt()
    {
        using var dir = new TempFolder();
        var (trace, script) = RecordAPlay(seed: 3);
        var tail = new TraceTail();
        foreach (var line in trace)
            tail.Add(line);

        var path = PlayReport.Write(dir.Path, script, new InvalidOperationException("the lamp fell over"), tail, out var problem);

        Assert.Null(problem);
        Assert.Equal(dir.Path, Path.GetDirectoryName(path));
        var report = File.ReadAllLines(path!);
        Assert.Contains("# the game stopped: InvalidOperationException: the lamp fell over", report);
        // A trace shorter than the tail's length is compared whole, a longer one by its last lines
        // only. They must be the end of the report, each behind a "# ".
        var kept = Math.Min(trace.Length, TraceTail.Length);
        Assert.Equal(trace.TakeLast(kept).Select(l => "# " + l), report.TakeLast(kept));
        // The report is itself a script: the cause and the trace lines are comments to the replay,
        // so the file runs without editing.
        var run = CliRun.Of("--headless", "--trace", "--script", path!);
        Assert.Equal((0, ""), (run.ExitCode, run.Errors));
        Assert.Equal(trace, run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// A player who taps, holds and drags about the screen at uneven frame steps, as a window runs them,
    /// starting from some progress of their own, and leaves the window now and then.
    /// </summary>
    private static (string[] Trace, string Script) RecordAPlay(int seed)
    {
        var trace = new Trace { Keep = true };
        var store = new MemoryPreferenceStore();
        store.SetInt("MissionUnlocked", 9);
        store.SetInt("VirtualCash", 300);
        store.SetInt("MusicValue", 0);
        using var host = new GameHost(new HostOptions { Trace = trace, Prefs = store, Random = new SeededRandomSource(seed) });
        var player = new PlayRecorder(host.World);
        // Comes after the preferences are set and before the first step, so that the script starts
        // from the same progress as the play.
        player.Begin("a test play\nreplay: --headless --script FILE", seed, host.World.Prefs);
        // A fixed seed apart from the game's own, so the player's choices do not draw from the
        // game's random numbers.
        var random = new Random(6);
        // A sixtieth fills three of the six places, so about half the frames use it; the rest are
        // slower or faster.
        float[] steps = [1f / 60, 1f / 60, 1f / 60, 1f / 30, 1f / 144, 0.1f];
        var at = Vector2.Zero;
        for (var frame = 0; frame < 6000; frame++)
        {
            if (!host.World.Pointer.IsDown && random.Next(15) == 0)
            {
                at = new Vector2(random.Next(540), random.Next(960));
                host.World.Pointer.Press(at);
                // Two presses in three are released at once, as taps. The others stay down and
                // become drags in the branch below on later frames.
                if (random.Next(3) > 0)
                    host.World.Pointer.Release(at);
            }
            else if (host.World.Pointer.IsDown)
            {
                // The drag moves up to 20 units each way per frame and is not clamped, so it can
                // leave the 540 by 960 area the presses start in.
                at += new Vector2(random.Next(-20, 21), random.Next(-20, 21));
                if (random.Next(5) == 0)
                    host.World.Pointer.Release(at);
                else
                    host.World.Pointer.MoveTo(at);
            }
            // Now and then the window is put aside a while.
            if (random.Next(400) == 0)
                host.World.SetApplicationPaused(!host.World.Clock.Paused);
            var step = steps[random.Next(steps.Length)];
            // The recorder hears of the step before the host takes it, and gets the same length,
            // so the script keeps input and time in the order the game met them.
            player.Stepping(step);
            host.Step(step);
        }
        return (trace.Lines.ToArray(), player.Script);
    }
}
