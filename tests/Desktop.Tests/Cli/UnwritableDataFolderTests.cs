namespace Desktop.Tests.Cli;

/// <summary>A data folder the game cannot write: said once on the console, shown quietly in the game, and the game goes on.</summary>
public sealed class UnwritableDataFolderTests
{
    [Theory]
    // Every save fails, as on a full disk: a folder of someone's stands where the new file goes.
    [InlineData("prefs.json.tmp")]
    // Nothing at all can be made in the folder, as in a read-only one.
    [InlineData("write-check")]
    public void TheGameSaysItOnceAndPlaysOn(string inTheWay)
    {
        using var dir = new TempFolder();
        var blocker = dir.File(inTheWay == "write-check" ? ".write-check-" + Environment.ProcessId : inTheWay);
        // Not empty, so that it cannot be cleared away as a leftover.
        Directory.CreateDirectory(Path.Combine(blocker, "kept"));
        var script = dir.Script("""
            wait 3.5
            expect trace "scene loaded 1"
            pref VirtualCash 10
            pref VirtualCash 20
            tap MM_To_lvlSelection(true)
            pref VirtualCash 30
            expect active SaveNotice
            expect text SaveNoticeText "progress is not being saved"
            """);

        var run = CliRun.Of("--headless", "--data-dir", dir.Path, "--script", script);

        Assert.True(run.ExitCode == 0, run.Errors);
        var warning = Assert.Single(run.ErrorLines);
        Assert.StartsWith("warning: ", warning, StringComparison.Ordinal);
        Assert.Contains("progress is not being saved", warning, StringComparison.Ordinal);
    }
}
