using Desktop.Cli;
using Platform.Storage;

namespace Desktop.Tests.Cli;

public class CommandLineTests
{
    [Fact]
    public void HelpListsEveryOptionAndTheExitCodes()
    {
        var run = CliRun.Of("--help");

        Assert.Equal(0, run.ExitCode);
        foreach (var option in new[] { "--data-dir <DIR>", "--headless", "--script <FILE>", "--monkey <N>", "--seed <S>", "--trace", "--window <WxH>", "--gallery", "--record <FILE>", "--version" })
            Assert.Contains(option, run.Output, StringComparison.Ordinal);
        Assert.Contains("4 the data folder is in use", run.Output, StringComparison.Ordinal);
        Assert.Equal("", run.Errors);
    }

    [Fact]
    public void VersionSaysTheGamesNameAndVersion()
    {
        var run = CliRun.Of("--version");

        Assert.Equal((0, "Sneaky Accidents 1.0.0\n", ""), (run.ExitCode, run.Output.ReplaceLineEndings("\n"), run.Errors));
    }

    [Theory]
    [InlineData("error: Unrecognized command or argument '--fullscreen'.", "--fullscreen")]
    [InlineData("error: --window needs WIDTHxHEIGHT in pixels, such as 540x960, at least 90x160; got '540'", "--window", "540")]
    [InlineData("error: --window needs WIDTHxHEIGHT in pixels, such as 540x960, at least 90x160; got '10x10'", "--window", "10x10")]
    [InlineData("error: --headless needs --script FILE: without a window nothing else can play the game", "--headless")]
    [InlineData("error: Required argument missing for option: '--data-dir'.", "--data-dir")]
    [InlineData("error: Required argument missing for option: '--script'.", "--headless", "--script")]
    [InlineData("error: Option '--script' expects a single argument but 2 were provided.", "--headless", "--script", "a", "--script", "b")]
    [InlineData("error: --data-dir needs the name of a folder, got ''", "--headless", "--data-dir", "", "--script", "a")]
    [InlineData("error: --monkey N and --seed S go together", "--headless", "--monkey", "10")]
    [InlineData("error: --monkey N and --seed S go together", "--seed", "3")]
    [InlineData("error: --monkey plays in place of --script: give one of them", "--monkey", "10", "--seed", "1", "--script", "a")]
    [InlineData("error: --monkey needs a number of events, 1 or more", "--monkey", "0", "--seed", "1")]
    [InlineData("error: --record writes down a play in the window: it goes with neither --headless, --script nor --monkey", "--record", "p.txt", "--headless", "--script", "a")]
    [InlineData("error: --record writes down a play in the window: it goes with neither --headless, --script nor --monkey", "--record", "p.txt", "--monkey", "3", "--seed", "1")]
    [InlineData("error: --record needs the name of a file, got ''", "--record", "")]
    public void ABadCommandLineGivesOneErrorLineAndTheUsage(string error, params string[] args)
    {
        var run = CliRun.Of(args);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal(error, run.ErrorLines[0]);
        Assert.DoesNotContain(run.ErrorLines.Skip(1), l => l.StartsWith("error", StringComparison.Ordinal));
        Assert.Contains("Usage:", run.Errors, StringComparison.Ordinal);
        Assert.Contains("--headless", run.Errors, StringComparison.Ordinal);
        Assert.Equal("", run.Output);
    }

    public static TheoryData<string, string> UnreadableScripts => new()
    {
        { "missing", "there is no such file" },
        { "folder", "it is a folder" },
        { "binary", "it is not a text file" },
        { "latin1", "it is not a text file" },
        { "large", "it is larger than 1 MiB" },
        { "/dev/zero", "it is larger than 1 MiB" },
    };

    [Theory]
    [MemberData(nameof(UnreadableScripts))]
    public void AScriptFileThatIsNoScriptIsOneErrorLine(string kind, string why)
    {
        using var dir = new TempFolder();
        var file = kind.StartsWith('/') ? kind : dir.File(kind);
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(file);
                break;
            case "binary":
                File.WriteAllBytes(file, [0x77, 0x61, 0x69, 0x74, 0x20, 0x31, 0x0A, 0x00, 0x01]);
                break;
            case "latin1":
                File.WriteAllBytes(file, [0x74, 0x61, 0x70, 0x20, 0xE9, 0x0A]);
                break;
            case "large":
                File.WriteAllText(file, string.Concat(Enumerable.Repeat("wait 0.001\n", (ScriptFile.MaxBytes / 11) + 1)));
                break;
        }

        foreach (var headless in new[] { true, false })
        {
            var run = CliRun.Of([.. headless ? ["--headless"] : Array.Empty<string>(), "--data-dir", dir.File("data"), "--script", file]);

            Assert.Equal(2, run.ExitCode);
            Assert.Equal([$"error: cannot read the script {file}: {why}"], run.ErrorLines);
            Assert.False(Directory.Exists(dir.File("data")));
        }
    }

    [Fact]
    public void AScriptAtTheSizeLimitIsPlayed()
    {
        using var dir = new TempFolder();
        var script = dir.Script("pref Done 1\n" + new string('#', ScriptFile.MaxBytes - 12));

        var run = CliRun.Of("--headless", "--data-dir", dir.Path, "--script", script);

        Assert.Equal("", run.Errors);
        Assert.Equal(0, run.ExitCode);
    }

    [Fact]
    public void AMalformedScriptStopsTheRunBeforeItStarts()
    {
        using var dir = new TempFolder();
        var data = dir.File("data");

        var run = CliRun.Of("--headless", "--trace", "--data-dir", data, "--script", dir.Script("wait 1\n\njump 2\n"));

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("script:3: unknown command \"jump\"", run.Errors.TrimEnd());
        Assert.Equal("", run.Output);
        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public void WithoutADisplayTheWindowRunStopsWithAHint()
    {
        using var dir = new TempFolder();

        var run = CliRun.WithDisplay(false, "--data-dir", dir.Path);

        Assert.Equal(3, run.ExitCode);
        Assert.Equal(DisplayCheck.NoDisplayMessage, run.Errors.TrimEnd());
        Assert.Contains("--headless", DisplayCheck.NoDisplayMessage, StringComparison.Ordinal);
        Assert.Contains("xvfb-run", DisplayCheck.NoDisplayMessage, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    public void OnlyAWindowRunNeedsADisplay(bool headless, bool hasDisplay, bool stops) =>
        Assert.Equal(stops, DisplayCheck.Problem(headless, hasDisplay) is not null);

    [Fact]
    public void ASecondGameOnTheSameDataFolderIsTurnedAway()
    {
        using var dir = new TempFolder();
        using var first = DataFolderLock.Acquire(dir.Path);

        var run = CliRun.Of("--headless", "--data-dir", dir.Path, "--script", dir.Script("wait 1\n"));

        Assert.Equal(4, run.ExitCode);
        Assert.StartsWith("error: another copy of the game is running on " + dir.Path, run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", run.Errors, StringComparison.Ordinal);
    }
}
