/*
 * Plays scripts and random monkey events through the game's command line and judges each run by
 * its exit code, its output, its error lines and the data folder it leaves. Every test follows the
 * same path: write a script if one is needed, run it with CliRun, then read the results. Script
 * errors name the line they come from, so the expected messages depend on the exact layout of the
 * script text. Frame counts and trace times follow from the script's waits, at 60 frames to the
 * second.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Desktop.Tests.Cli;

/// <summary>Scripts played headless through the real game, from the splash into the main scene.</summary>
public class HeadlessRunTests
{
    [Fact]
    public void ARunWhoseExpectsHoldPrintsItsTraceAndKeepsItsData()
    {
        using var dir = new TempFolder();
        var script = dir.Script("""
            # the splash hands over to the main scene
            wait 3.5
            expect trace "scene loaded 1"
            expect trace "analytics init"
            pref VirtualCash 250
            expect pref VirtualCash 250
            expect pref MusicValue 1
            shot menu.png
            """);

        var run = CliRun.Of("--headless", "--trace", "--data-dir", dir.Path, "--script", script);

        Assert.Equal("", run.Errors);
        Assert.Equal(0, run.ExitCode);
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("0.00 scene loaded 0", lines);
        Assert.Contains(lines, l => l.EndsWith(" scene loaded 1", StringComparison.Ordinal));
        // Commands take no game time of their own: what follows "wait 3.5" is stamped 3.50.
        Assert.Contains("3.50 pref VirtualCash=250", lines);
        Assert.Contains("3.50 shot menu.png", lines);
        Assert.All(lines, l => Assert.Matches(@"^\d+\.\d\d [a-z]+ \S", l));
        // A headless shot is only traced; neither the data folder nor the working folder gets a
        // picture.
        Assert.False(File.Exists(dir.File("menu.png")));
        Assert.False(File.Exists("menu.png"));
        Assert.Contains("\"VirtualCash\": 250", File.ReadAllText(dir.File("prefs.json")), StringComparison.Ordinal);
        Assert.Contains("\"event\":\"init\"", File.ReadAllText(dir.File("events.jsonl")), StringComparison.Ordinal);
    }

    [Fact]
    public void AFailedExpectEndsTheRunWithExitCodeOne()
    {
        using var dir = new TempFolder();
        var script = dir.Script("""
            pref Before 1
            wait 1
            expect trace "scene loaded 1"
            pref Reached 1
            """);

        var run = CliRun.Of("--headless", "--data-dir", dir.Path, "--script", script);

        Assert.Equal(1, run.ExitCode);
        Assert.Matches(@"^script:3: expected a trace line containing ""scene loaded 1"", found none among \d+ lines$", run.Errors.TrimEnd());
        Assert.Equal("", run.Output);
        // The failed expect stops the script, yet what was set before it is still saved: Before is
        // in the file, Reached was never run.
        var prefs = File.ReadAllText(dir.File("prefs.json"));
        Assert.Contains("Before", prefs, StringComparison.Ordinal);
        Assert.DoesNotContain("Reached", prefs, StringComparison.Ordinal);
    }

    [Fact]
    public void AMonkeyRunSaysItsChecksHeldAndLeavesTheDataFolderAlone()
    {
        using var dir = new TempFolder();
        var data = dir.File("data");

        var run = CliRun.Of("--headless", "--monkey", "500", "--seed", "2", "--data-dir", data);

        Assert.Equal("", run.Errors);
        Assert.Equal(0, run.ExitCode);
        Assert.Equal("monkey: seed 2, 500 events: every check held", run.Output.TrimEnd());
        // The folder was named but not made beforehand, so its absence shows that the monkey run
        // wrote no progress there.
        Assert.False(Directory.Exists(data));
    }

    // Two wins in a row: the second end shows the full-window advert over the completion panel.
    private const string TwoWins = """
        pref CurrentMission 0
        pref MissionUnlocked 0
        wait 4
        tap MM_To_GP
        wait 8
        drag Lid out
        tap OnClickHorn
        wait 4.5
        expect pref VirtualCash 100
        tap ResetMission
        wait 10
        tap BinTap
        wait 4.5
        expect trace "ad interstitial show"
        # It comes up once the panel has popped in and counted the coins.
        wait 3
        {0}
        tap ResetMission
        wait 2
        expect active Mission3
        expect pref VirtualCash 300
        """;

    [Theory]
    [InlineData("tap AdvertClose", 0, "")]
    [InlineData("# the advert stays open", 1, "script:18: tap ResetMission: the press landed on the full-window advert")]
    public void ATapOnTheAdvertsCloseButtonLetsThePlayGoOn(string close, int exitCode, string error)
    {
        using var dir = new TempFolder();

        var run = CliRun.Of("--headless", "--data-dir", dir.Path, "--script", dir.Script(TwoWins.Replace("{0}", close, StringComparison.Ordinal)));

        Assert.Equal(error, run.Errors.TrimEnd());
        Assert.Equal(exitCode, run.ExitCode);
    }

    [Fact]
    public void FrameStatsGiveEachSceneShownALineAndLeaveOutTheFirstFrame()
    {
        using var dir = new TempFolder();
        // 240 frames: the splash, its last frame building the main scene, then the menu.
        var script = dir.Script("wait 4\n");

        var run = CliRun.Of("--headless", "--frame-stats", "--data-dir", dir.Path, "--script", script);

        Assert.Equal(0, run.ExitCode);
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One line for each scene shown, in order: the splash is 0 and the main scene 1, which
        // lets the loop below use its index as the scene number.
        Assert.Equal(2, lines.Length);
        const string number = @"(\d+\.\d\d)";
        var frames = 0;
        for (var scene = 0; scene < lines.Length; scene++)
        {
            // Groups count from 1: frames, mean, p50, p99, worst. That is why the three compared
            // below are 3, 4 and 5.
            var m = Regex.Match(lines[scene], $@"^frame-stats: {scene} frames (\d+) mean {number} p50 {number} p99 {number} worst {number}$");
            Assert.True(m.Success, lines[scene]);
            frames += int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            var (p50, p99, worst) = (Ms(m, 3), Ms(m, 4), Ms(m, 5));
            // The mean is left out of the ordering, since a few slow frames can lift it above the
            // p50 or even the p99.
            Assert.True(p50 <= p99 && p99 <= worst, lines[scene]);
        }
        // Four seconds at 60 frames make 240; without the first frame the two scenes' counts add
        // up to 239.
        Assert.Equal(239, frames);
    }

    [Fact]
    public void FrameStatsFollowTheMonkeysVerdict()
    {
        var run = CliRun.Of("--headless", "--monkey", "50", "--seed", "3", "--frame-stats");

        Assert.Equal(0, run.ExitCode);
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("monkey: seed 3, 50 events: every check held", lines[0]);
        Assert.All(lines[1..], l => Assert.StartsWith("frame-stats: ", l, StringComparison.Ordinal));
        // Assert.All also passes on an empty list, so this makes sure that at least one stats line
        // followed the verdict.
        Assert.NotEmpty(lines[1..]);
    }

    /// <summary>
    /// Reads with the invariant culture because the pattern demands a decimal point, whatever the
    /// machine's own settings.
    /// </summary>
    private static double Ms(Match m, int group) => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);
}
