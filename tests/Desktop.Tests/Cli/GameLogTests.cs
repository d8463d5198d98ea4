/*
 * Runs the program headless over a temporary data folder and reads back the game.log it leaves, to
 * check that runs add to the log and that an oversized one loses its older part.
 */
using Desktop.Cli;

namespace Desktop.Tests.Cli;

/// <summary>The data folder's game.log: the warnings and errors of the last few runs, kept small.</summary>
public sealed class GameLogTests
{
    [Fact]
    public void EachRunAddsItsWarningsUnderItsHeading()
    {
        using var dir = new TempFolder();
        // A folder with something in it takes the temporary name of the preferences file, so
        // saving the changed pref fails and each run has one warning to log.
        Directory.CreateDirectory(Path.Combine(dir.File("prefs.json.tmp"), "kept"));
        var script = dir.Script("pref VirtualCash 10\n");

        var first = CliRun.Of("--headless", "--data-dir", dir.Path, "--script", script);
        CliRun.Of("--headless", "--data-dir", dir.Path, "--script", script);

        var warning = Assert.Single(first.ErrorLines);
        var log = File.ReadAllLines(dir.File(GameLogFile.FileName));
        Assert.Equal(2, log.Count(l => l.StartsWith("--- ", StringComparison.Ordinal) && l.EndsWith(VersionAction.Text, StringComparison.Ordinal)));
        Assert.Equal(2, log.Count(l => l == warning));
    }

    [Fact]
    public void ALogGrownTooLargeKeepsItsNewerHalfFromAWholeLine()
    {
        using var dir = new TempFolder();
        // The lines take 23 to 27 bytes each, about 529,000 in all, which has to stay above
        // MaxBytes for the cut to happen.
        var old = string.Concat(Enumerable.Range(0, 20_000).Select(i => $"warning: an old line {i}\n"));
        File.WriteAllText(dir.File(GameLogFile.FileName), old);

        CliRun.Of("--headless", "--data-dir", dir.Path, "--script", dir.Script("frames 1\n"));

        var log = File.ReadAllText(dir.File(GameLogFile.FileName));
        Assert.InRange(log.Length, GameLogFile.MaxBytes / 4, GameLogFile.MaxBytes);
        Assert.StartsWith("warning: an old line ", log, StringComparison.Ordinal);
        // The last old line sits right before the new heading, so only the front was cut and the
        // run was added after it.
        Assert.Contains("warning: an old line 19999\n--- ", log, StringComparison.Ordinal);
    }
}
