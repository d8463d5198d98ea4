namespace Desktop.Tests.Cli;

/// <summary>Saved progress the disk will not give back is a fault to tell, not damage to clear away.</summary>
public class SavedProgressFaultTests
{
    [Fact]
    public void AStoreThatCannotBeReadStopsTheGameInOneLineAndIsLeftAlone()
    {
        using var dir = new TempFolder();
        var script = dir.Script("wait 1\n");
        var prefs = dir.File("prefs.json");
        Directory.CreateDirectory(prefs);

        var run = CliRun.Of("--headless", "--data-dir", dir.Path, "--script", script);

        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith($"error: the saved progress in {prefs} cannot be read (", line, StringComparison.Ordinal);
        Assert.EndsWith("); nothing was changed", line, StringComparison.Ordinal);
        Assert.True(Directory.Exists(prefs));
        Assert.Empty(Directory.GetFiles(dir.Path, "prefs.json*"));
    }
}
