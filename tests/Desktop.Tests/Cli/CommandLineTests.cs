/*
 * Checks what the game answers to its command line: good and bad options, scripts it must refuse,
 * and displays or data folders it cannot use. Apart from two tests that ask
 * Program.AsksForNoWindow and DisplayCheck.Problem directly, the tests hand arguments to CliRun
 * and compare the exit code, the output and the error text that come back. The wording is compared
 * closely, so a changed message needs its row changed here too. Tests that need files make them in
 * a TempFolder of their own, disposed when the test ends. Several also check that a refused run
 * has not made its data folder, which fixes the order: arguments and script first, folder after.
 */
using Desktop.Window;
using Desktop.Cli;
using Platform.Storage;

namespace Desktop.Tests.Cli;

/// <summary>
/// The exit codes tell the failures apart: 0 for a run that did what was asked, 1 for a data folder
/// that cannot be used, 2 for a bad command line or script, 3 for no display, 4 for a data folder
/// another copy holds.
/// </summary>
public class CommandLineTests
{
    /// <summary>The window library starts before the command line is read, except for the runs that never open a window.</summary>
    [Theory]
    [InlineData("--headless --script c1.txt", true)]
    [InlineData("--headless=true --monkey 100 --seed 1", true)]
    [InlineData("--version", true)]
    [InlineData("-h", true)]
    [InlineData("--write-icons out", true)]
    [InlineData("", false)]
    [InlineData("--window 540x960 --script c1.txt --frame-stats", false)]
    [InlineData("--data-dir saves --record play.txt", false)]
    [InlineData("--monkey 100 --seed 1", false)]
    public void OnlyARunWithoutAWindowSkipsTheWindowLibrarysEarlyStart(string line, bool noWindow) =>
        Assert.Equal(noWindow, Program.AsksForNoWindow(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)));

    [Fact]
    public void HelpListsEveryOptionAndTheExitCodes()
    {
        var run = CliRun.Of("--help");

        Assert.Equal(0, run.ExitCode);
        // The options are looked up together with the names of their values, so renaming a
        // placeholder such as <N> in the help fails here as well.
        foreach (var option in new[] { "--data-dir <DIR>", "--headless", "--script <FILE>", "--monkey <N>", "--seed <S>", "--trace", "--window <WxH>", "--gallery", "--record <FILE>", "--version", "--language <CODE>" })
            Assert.Contains(option, run.Output, StringComparison.Ordinal);
        Assert.Contains("4 the data folder is in use", run.Output, StringComparison.Ordinal);
        // The window opens where it was left unless told: no fixed size is its default.
        Assert.Contains("[default: the size it was left at, at first 540x960]", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("[default: 540x960]", run.Output, StringComparison.Ordinal);
        Assert.Equal("", run.Errors);
    }

    [Fact]
    public void VersionSaysTheGamesNameAndVersion()
    {
        var run = CliRun.Of("--version");

        // The line ending is evened out first, since it differs between systems. Comparing the
        // three results as one tuple shows the output and the errors in the failure message when
        // only the exit code is wrong.
        Assert.Equal((0, "Sneaky Accidents 1.0.0\n", ""), (run.ExitCode, run.Output.ReplaceLineEndings("\n"), run.Errors));
    }

    /// <summary>
    /// The first string of a row is the expected error and the rest are the arguments. Rows with
    /// more than one thing wrong fix which message wins: an empty --data-dir is reported although
    /// the script "a" is made by no one here, --record beside --headless is reported as a clash,
    /// and --help does not hide an unknown option next to it.
    /// </summary>
    [Theory]
    [InlineData("error: Unrecognized command or argument '--fullscreen'.", "--fullscreen")]
    [InlineData("error: --window needs WIDTHxHEIGHT in pixels, such as 540x960, from 90x160 to 4096x4096; got '540'", "--window", "540")]
    [InlineData("error: --window needs WIDTHxHEIGHT in pixels, such as 540x960, from 90x160 to 4096x4096; got '10x10'", "--window", "10x10")]
    [InlineData("error: --headless needs --script FILE or --monkey N: without a window nothing else can play the game", "--headless")]
    [InlineData("error: Required argument missing for option: '--data-dir'.", "--data-dir")]
    [InlineData("error: Required argument missing for option: '--script'.", "--headless", "--script")]
    [InlineData("error: Option '--script' expects a single argument but 2 were provided.", "--headless", "--script", "a", "--script", "b")]
    [InlineData("error: --data-dir needs the name of a folder, got ''", "--headless", "--data-dir", "", "--script", "a")]
    [InlineData("error: --monkey N and --seed S go together", "--headless", "--monkey", "10")]
    [InlineData("error: --monkey N and --seed S go together", "--seed", "3")]
    [InlineData("error: --monkey plays in place of --script: give one of them", "--monkey", "10", "--seed", "1", "--script", "a")]
    [InlineData("error: --monkey needs a whole number of events, 1 or more; got '0'", "--monkey", "0", "--seed", "1")]
    [InlineData("error: --record writes down a play in the window: it goes with neither --headless, --script nor --monkey", "--record", "p.txt", "--headless", "--script", "a")]
    [InlineData("error: --record writes down a play in the window: it goes with neither --headless, --script nor --monkey", "--record", "p.txt", "--monkey", "3", "--seed", "1")]
    [InlineData("error: --record needs the name of a file, got ''", "--record", "")]
    [InlineData("error: Unrecognized command or argument '--bogus'.", "--help", "--bogus")]
    public void ABadCommandLineGivesOneErrorLine(string error, params string[] args)
    {
        var run = CliRun.Of(args);

        Assert.Equal(2, run.ExitCode);
        // The whole list is compared, so a second line, such as a usage hint after the error,
        // fails the test.
        Assert.Equal([error], run.ErrorLines);
        Assert.Equal("", run.Output);
    }

    /// <summary>
    /// Builds the argument lists that must be refused, whatever the message says; the exact wording
    /// for some of them is checked in ABadValueIsNamedPlainly.
    /// </summary>
    public static TheoryData<string[]> BadValues()
    {
        var data = new TheoryData<string[]>();
        foreach (var value in new[] { "abc", "1.5", "", " 7", "+7", "0x10", "1e3", "2147483648", "-2147483649", "\u0663", "7\u001b[2J" })
        {
            data.Add(["--headless", "--monkey", value, "--seed", "1"]);
            data.Add(["--headless", "--monkey", "10", "--seed", value]);
        }
        // These are whole numbers but too small for a count of events. They are tried on --monkey
        // alone, because a seed may be zero or negative.
        foreach (var value in new[] { "-1", "0" })
            data.Add(["--headless", "--monkey", value, "--seed", "1"]);
        // Both sides must be whole numbers within 90x160 to 4096x4096. 4097x960 and 540x4097 each
        // break the upper limit by one on a single side, and 99999999999 does not even fit an int.
        foreach (var value in new[] { "", "abc", "540", "540x", "x960", "0x0", "-540x960", "540x960x2", "540.5x960", "4097x960", "540x4097", "16384x16384", "99999999999x960" })
            data.Add(["--window", value]);
        foreach (var value in new[] { "", " " })
            data.Add(["--headless", "--data-dir", value, "--script", "play.txt"]);
        // These options are switches: a word after them that is no truth value must be refused,
        // not silently dropped.
        foreach (var flag in new[] { "--headless", "--trace", "--gallery" })
            data.Add([flag, "maybe"]);
        // An argument that starts with @ must be taken as a plain word, not as the name of a file
        // to read more arguments from: reading /dev/zero would never end.
        data.Add(["@/dev/zero"]);
        data.Add(["--headless", "@/dev/null", "--script", "play.txt"]);
        data.Add(["--monkey"]);
        data.Add(["--seed"]);
        data.Add(["--window"]);
        data.Add(["--record"]);
        data.Add(["--record", ""]);
        data.Add(["--version", "extra"]);
        data.Add(["--language", "xx"]);
        data.Add(["--language"]);
        return data;
    }

    [Theory]
    [MemberData(nameof(BadValues))]
    public void EveryOptionGivenABadValueIsOneErrorLineAndExitCodeTwo(string[] args)
    {
        var run = CliRun.Of(args);

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("error: ", Assert.Single(run.ErrorLines), StringComparison.Ordinal);
        // A line of a .NET stack trace starts with "   at ", so this catches an exception that was
        // printed instead of being turned into a message.
        Assert.DoesNotContain("   at ", run.Errors, StringComparison.Ordinal);
        // A value is repeated in the message, so its escape character must be written out as text;
        // sent raw, it would let the value steer the terminal.
        Assert.DoesNotContain('\u001b', run.Errors);
        Assert.Equal("", run.Output);
    }

    [Theory]
    [InlineData("error: --monkey needs a whole number of events, 1 or more; got 'abc'", "--monkey", "abc", "--seed", "1")]
    [InlineData("error: --monkey needs a whole number of events, 1 or more; got '2147483648'", "--monkey", "2147483648", "--seed", "1")]
    [InlineData("error: --seed needs a whole number from -2147483648 to 2147483647; got '1.5'", "--monkey", "5", "--seed", "1.5")]
    [InlineData("error: --window needs WIDTHxHEIGHT in pixels, such as 540x960, from 90x160 to 4096x4096; got '16384x16384'", "--window", "16384x16384")]
    [InlineData("error: Unrecognized command or argument '@/dev/zero'.", "@/dev/zero")]
    [InlineData("error: --language needs one of en, es, pt-BR, fr, de, it, ru, tr, ja, ko, zh-Hans, ar, hi, qps; got 'pt_PT'", "--language", "pt_PT")]
    [InlineData("error: --seed needs a whole number from -2147483648 to 2147483647; got '7\\u001B[2J'", "--monkey", "5", "--seed", "7\u001b[2J")]
    [InlineData("error: cannot read the script no\\u001B[2J.txt: there is no such file", "--headless", "--script", "no\u001b[2J.txt")]
    public void ABadValueIsNamedPlainly(string error, params string[] args) => Assert.Equal(error, CliRun.Of(args).ErrorLines[0]);

    /// <summary>
    /// A repeated value is cut to its first 60 characters and "...", so 100,000 of them still give
    /// a short line. U+2028 and U+2029 break lines in some programs, so they too are written out as
    /// escapes.
    /// </summary>
    public static TheoryData<string, string[]> EndlessOrHiddenValues => new()
    {
        { $"error: --window needs WIDTHxHEIGHT in pixels, such as 540x960, from 90x160 to 4096x4096; got '{new string('x', 60)}...'", ["--window", new string('x', 100_000)] },
        { $"error: Unrecognized command or argument '{new string('y', 60)}...'.", [new string('y', 100_000)] },
        { "error: --seed needs a whole number from -2147483648 to 2147483647; got '1\\u20282\\u2029'", ["--monkey", "5", "--seed", "1\u20282\u2029"] },
    };

    [Theory]
    [MemberData(nameof(EndlessOrHiddenValues))]
    public void AnEndlessValueIsCutAndALineBreakInItShown(string error, string[] args)
    {
        var run = CliRun.Of(args);

        Assert.Equal((2, error), (run.ExitCode, Assert.Single(run.ErrorLines)));
    }

    /// <summary>
    /// A kind that starts with a slash is used as a path as it stands; the others become names in
    /// the test's folder. "missing" has no case in the switch below, so its file is never made.
    /// /dev/zero has no end, so the size limit has to stop the reading itself.
    /// </summary>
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
                // The text is 11 bytes long, and one repeat more than the whole division gives
                // always passes the limit, by 1 to 11 bytes. At 1 MiB that is 95,326 lines or
                // 1,048,586 bytes, 10 too many.
                File.WriteAllText(file, string.Concat(Enumerable.Repeat("wait 0.001\n", (ScriptFile.MaxBytes / 11) + 1)));
                break;
        }

        // A run with a window must refuse the script with the same code and words as one without,
        // and before the data folder is made.
        foreach (var headless in new[] { true, false })
        {
            var run = CliRun.Of([.. headless ? ["--headless"] : Array.Empty<string>(), "--data-dir", dir.File("data"), "--script", file]);

            Assert.Equal(2, run.ExitCode);
            Assert.Equal([$"error: cannot read the script {file}: {why}"], run.ErrorLines);
            Assert.False(Directory.Exists(dir.File("data")));
        }
    }

    [Fact]
    public async Task AScriptPipeNobodyWritesToIsGivenUpOn()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var dir = new TempFolder();
        // Opening a named pipe to read normally blocks until someone opens it to write, which
        // nobody does here.
        var pipe = dir.File("pipe");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", pipe))
            await mkfifo.WaitForExitAsync();

        // CliRun.Of blocks its caller, so it runs on another thread and the wait is bounded:
        // should the game hang instead of giving up after 5 s, the test fails after 30 s rather
        // than never ending.
        var run = await Task.Run(() => CliRun.Of("--headless", "--script", pipe)).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(2, run.ExitCode);
        Assert.Equal([$"error: cannot read the script {pipe}: nothing more came through it within 5 s"], run.ErrorLines);
    }

    /// <summary>
    /// The two rows differ only in the "seed 1" line, and that line is what lets a script pass the
    /// 1 MiB limit. It counts even though a comment stands before it.
    /// </summary>
    [Theory]
    [InlineData("seed 1\n", 0, "")]
    [InlineData("", 2, "it is larger than 1 MiB")]
    public void ARecordedPlayMayBeLongerThanAWrittenScript(string start, int exitCode, string why)
    {
        using var dir = new TempFolder();
        // 60,000 comment lines of 52 bytes make 3,120,000 bytes, nearly three times the limit for
        // a script without a seed.
        var script = dir.Script("# a long play\n" + start + string.Concat(Enumerable.Repeat("# a move of the pointer, in a play dragged for long\n", 60_000)) + "frames 1\n");

        var run = CliRun.Of("--headless", "--script", script);

        Assert.Equal(exitCode, run.ExitCode);
        Assert.Equal(exitCode == 0 ? [] : [$"error: cannot read the script {script}: {why}"], run.ErrorLines);
    }

    [Fact]
    public void AScriptAtTheSizeLimitIsPlayed()
    {
        using var dir = new TempFolder();
        // The first line is 12 bytes with its line break, so the comment of MaxBytes - 12 signs
        // brings the file to exactly MaxBytes: the limit itself is still allowed.
        var script = dir.Script("pref Done 1\n" + new string('#', ScriptFile.MaxBytes - 12));

        var run = CliRun.Of("--headless", "--data-dir", dir.Path, "--script", script);

        Assert.Equal("", run.Errors);
        Assert.Equal(0, run.ExitCode);
    }

    /// <summary>A script plays in English unless its language line or the command line says otherwise, whatever the system's language.</summary>
    [Theory]
    [InlineData("", "", "PLAY")]
    [InlineData("language fr\n", "", "JOUER")]
    [InlineData("language fr\n", "de", "SPIELEN")]
    public void AScriptPlaysInTheLanguageItOrTheCommandLineNames(string line, string language, string play)
    {
        using var dir = new TempFolder();
        // The script does the checking: it waits for the menu, then expects the button's text, so
        // a wrong language shows up as an error of the run. In the last row both name a language,
        // and the command line's wins.
        var script = dir.Script(line + $"wait 4\nexpect text PlayButton/Text \"{play}\"\n");
        var run = CliRun.Of([.. language.Length > 0 ? ["--language", language] : Array.Empty<string>(), "--headless", "--data-dir", dir.Path, "--script", script]);
        Assert.Equal("", run.Errors);
        Assert.Equal(0, run.ExitCode);
    }

    [Fact]
    public void AScriptNamingALanguageTheGameHasNotIsRefused()
    {
        using var dir = new TempFolder();
        var run = CliRun.Of("--headless", "--data-dir", dir.Path, "--script", dir.Script("# a play\nlanguage pt-PT\nwait 1\n"));
        Assert.Equal(2, run.ExitCode);
        Assert.Equal("script:2: language needs one of en, es, pt-BR, fr, de, it, ru, tr, ja, ko, zh-Hans, ar, hi, qps, got \"pt-PT\"", run.Errors.TrimEnd());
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
        // The hint has to name both ways to play without a display: the headless run and a virtual
        // X server.
        Assert.Contains("--headless", DisplayCheck.NoDisplayMessage, StringComparison.Ordinal);
        Assert.Contains("xvfb-run", DisplayCheck.NoDisplayMessage, StringComparison.Ordinal);
    }

    /// <summary>
    /// Problem returns null when nothing stands in the way, so a message is expected in just one of
    /// the four cases: a window wanted and no display.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    public void OnlyAWindowRunNeedsADisplay(bool headless, bool hasDisplay, bool stops) =>
        Assert.Equal(stops, DisplayCheck.Problem(headless, hasDisplay) is not null);

    [Theory]
    [InlineData("a file", "it is a file, not a folder")]
    [InlineData("a pipe", "it is a named pipe, not a folder")]
    [InlineData("a link to nothing", "it is a symbolic link to nothing, not a folder")]
    public void ADataFolderThatIsNoFolderIsSaidForWhatItIs(string what, string said)
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var dir = new TempFolder();
        var script = dir.Script("wait 1\n");
        var data = dir.File("data");
        // Something that is not a folder is put where the data folder should be. The link points
        // to a path that does not exist, which a plain check for existence could mistake for a
        // free name.
        switch (what)
        {
            case "a file":
                File.WriteAllText(data, "kept");
                break;
            case "a pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", data))
                    mkfifo.WaitForExit();
                break;
            default:
                File.CreateSymbolicLink(data, dir.File("nothing"));
                break;
        }

        var run = CliRun.Of("--headless", "--data-dir", data, "--script", script);

        Assert.Equal(1, run.ExitCode);
        Assert.Equal([$"error: the data folder {data} cannot be used: {said}"], run.ErrorLines);
        // Matters for the link: making a file through it would create its target.
        Assert.False(File.Exists(dir.File("nothing")));
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeIsOneErrorLine()
    {
        using var dir = new TempFolder();
        // The folder is asked for beneath the script, which is a file and can hold no folder. The
        // reason after the colon may differ between systems, so only the start of the message is
        // compared.
        var data = Path.Combine(dir.Script("wait 1\n"), "data");

        var run = CliRun.Of("--headless", "--data-dir", data, "--script", dir.File("play.script"));

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith($"error: the data folder {data} cannot be used: ", Assert.Single(run.ErrorLines), StringComparison.Ordinal);
    }

    [Fact]
    public void ASecondGameOnTheSameDataFolderIsTurnedAway()
    {
        using var dir = new TempFolder();
        // The lock is held until the test ends, so the run finds the folder taken throughout.
        using var first = DataFolderLock.Acquire(dir.Path);

        var run = CliRun.Of("--headless", "--data-dir", dir.Path, "--script", dir.Script("wait 1\n"));

        Assert.Equal(4, run.ExitCode);
        Assert.StartsWith("error: another copy of the game is running on " + dir.Path, run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", run.Errors, StringComparison.Ordinal);
    }
}
