/*
 * Runs the program against temporary folders and compares file listings and contents before and
 * after, to show what a play leaves untouched. The first test starts the real executable with its
 * home directory moved, since it is about the folder used when none is named; the others pass an
 * explicit data folder through CliRun. The last fills the preference store almost to its limit, so
 * that a reward cannot be saved.
 */
using System.Diagnostics;
using System.Text.Json;
using Desktop.Tests.Window;
using Game.Flow;

namespace Desktop.Tests.Cli;

/// <summary>
/// Only the player's own play touches the player's data folder, and only through its own files: a test run
/// plays in memory, and --record makes a new file of its own elsewhere, before any play.
/// </summary>
public sealed class PlayerDataTests : IDisposable
{
    /// <summary>
    /// The script sets other values, such as 5100 for the 5000 here, so a run that saved to this
    /// file would change its text.
    /// </summary>
    private const string Progress = "{\"CurrentMission\": 6, \"MissionUnlocked\": 9, \"VirtualCash\": 5000}";

    private readonly TempFolder _dir = new();

    public PlayerDataTests() => Directory.CreateDirectory(Data);

    private string Data => _dir.File("data");

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("--script")]
    [InlineData("--script", "--frame-stats")]
    [InlineData("--monkey", "300", "--seed", "4")]
    public async Task ARunWithoutDataDirNeverTouchesThePlayersFolder(params string[] args)
    {
        var home = _dir.File("home");
        var players = Path.Combine(home, ".local", "share", "SneakyAccidents");
        Directory.CreateDirectory(players);
        File.WriteAllText(Path.Combine(players, "prefs.json"), Progress);
        var script = _dir.Script("pref CurrentMission 1\npref VirtualCash 5100\nwait 1\nexpect pref VirtualCash 5100\n");
        // A separate process is needed because the test changes environment variables, which must
        // not leak into the other tests.
        var start = new ProcessStartInfo(GameExecutable.Path) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("--headless");
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        // The list now begins --headless, --script, so index 2 puts the path right after its
        // option, ahead of --frame-stats when that is given.
        if (args[0] == "--script")
            start.ArgumentList.Insert(2, script);
        start.Environment["HOME"] = home;
        // When set, this variable takes the place of .local/share under HOME, and the run would
        // then look outside the folder prepared above.
        start.Environment.Remove("XDG_DATA_HOME");

        using var game = Process.Start(start)!;
        // Errors are read in the background while standard output is drained; reading one stream
        // to its end first could hang both processes once the other pipe filled up.
        var errors = game.StandardError.ReadToEndAsync();
        await game.StandardOutput.ReadToEndAsync();
        await game.WaitForExitAsync();

        Assert.True(game.ExitCode == 0, await errors);
        // The whole listing is compared, so a log or any other new file beside the preferences
        // fails the test too.
        Assert.Equal([Path.Combine(players, "prefs.json")], Directory.GetFileSystemEntries(players));
        Assert.Equal(Progress, File.ReadAllText(Path.Combine(players, "prefs.json")));
    }

    [WindowTheory]
    [InlineData("a file there", "there is something by that name already; name a new file")]
    [InlineData("a link to a file outside", "there is something by that name already; name a new file")]
    [InlineData("a pipe", "there is something by that name already; name a new file")]
    [InlineData("a folder", "there is something by that name already; name a new file")]
    [InlineData("a missing folder", "Could not find a part of the path")]
    [InlineData("the saved progress", "it would be in the game's data folder")]
    [InlineData("a link to the data folder", "it would be in the game's data folder")]
    public void ARecordFileThatCannotBeMadeNewIsRefusedBeforeAnyPlay(string what, string why)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var outside = _dir.File("outside.txt");
        File.WriteAllText(outside, "kept");
        var file = _dir.File("play.txt");
        switch (what)
        {
            case "a file there":
                File.WriteAllText(file, "kept");
                break;
            case "a link to a file outside":
                File.CreateSymbolicLink(file, outside);
                break;
            case "a pipe":
                using (var mkfifo = Process.Start("mkfifo", file))
                    mkfifo.WaitForExit();
                break;
            case "a folder":
                Directory.CreateDirectory(file);
                break;
            case "a missing folder":
                file = _dir.File(Path.Combine("missing", "play.txt"));
                break;
            case "the saved progress":
                // No prefs.json exists yet, so the refusal has to come from where the file would
                // be and not from the name being taken.
                file = Path.Combine(Data, "prefs.json");
                break;
            default:
                // The same place reached through a linked folder: the path's text does not mention
                // the data folder, and only following the link shows where it leads.
                Directory.CreateSymbolicLink(_dir.File("elsewhere"), Data);
                file = _dir.File(Path.Combine("elsewhere", "prefs.json"));
                break;
        }
        // Taken after the setup and sorted, since the file system promises no order. It covers the
        // data folder as well, so a refused run may not leave even a log there.
        var before = Directory.GetFileSystemEntries(_dir.Path, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();

        var run = CliRun.Of("--data-dir", Data, "--record", file);

        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith($"error: cannot record the play to {file}: ", line, StringComparison.Ordinal);
        Assert.Contains(why, line, StringComparison.Ordinal);
        Assert.Equal(before, Directory.GetFileSystemEntries(_dir.Path, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal));
        Assert.Equal("kept", File.ReadAllText(outside));
    }

    [Fact]
    public void AnOutcomeTheStoreCannotHoldIsNotToldAndTheGameSaysItIsNotSaving()
    {
        // A store a few bytes short of its limit, every key the play writes in it already: the reward's
        // two more digits pass it.
        const int limit = 1 << 20;
        var keys = new SortedDictionary<string, int>(PrefKeys.Defaults.ToDictionary(), StringComparer.Ordinal);
        // Each "padNNNNN":0, takes 13 bytes; the last key takes up what is left, to one byte below the limit.
        var size = JsonSerializer.Serialize(keys).Length + 1;
        // The size counts one character beyond the text, for the comma the next entry needs. About
        // 80,000 entries fit, so five digits are enough and each entry stays at 13 characters. The
        // loop ends with 101 to 113 characters left.
        for (var i = 0; size + 13 + 100 < limit; i++, size += 13)
            keys[$"pad{i:D5}"] = 0;
        // Besides the repeated letters this entry takes 6 characters, so the text comes to size +
        // (limit - 8 - size) + 6 = limit - 2, and the newline written after it makes limit - 1.
        keys["zz" + new string('z', limit - 1 - size - 7)] = 0;
        var compact = JsonSerializer.Serialize(keys);
        Assert.Equal(limit - 2, compact.Length);
        File.WriteAllText(Path.Combine(Data, "prefs.json"), compact + "\n");
        var script = _dir.Script("""
            wait 4
            tap MM_To_GP
            wait 8
            drag Lid out
            frames 1
            tap OnClickHorn
            wait 4.5
            expect active Mc_Panel
            expect active SaveNotice
            """);

        var run = CliRun.Of("--headless", "--data-dir", Data, "--script", script);

        // A save that fails is reported as an error line but does not fail the run.
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("larger than 1048576 bytes", Assert.Single(run.ErrorLines), StringComparison.Ordinal);
        var events = File.ReadAllText(Path.Combine(Data, "events.jsonl"));
        Assert.Contains("\"start\"", events, StringComparison.Ordinal);
        // The start event above proves that events were being written, so a missing completion
        // means it was held back.
        Assert.DoesNotContain("\"complete\"", events, StringComparison.Ordinal);
        // The old amount is still on disk: the refused save left the earlier contents in place.
        Assert.Contains("\"VirtualCash\":0", File.ReadAllText(Path.Combine(Data, "prefs.json")), StringComparison.Ordinal);
    }
}
