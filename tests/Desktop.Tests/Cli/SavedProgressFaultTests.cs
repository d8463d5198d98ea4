/*
 * Puts something that is not a plain file where a saved file belongs, starts the game headless on
 * that data folder, and checks that it refuses. The table pairs each saved file's name with each
 * kind of obstacle and the exact message expected. The test builds the folder, lists it, runs the
 * game, then compares exit code, error text and listing. It does its work on Linux alone.
 */
using System.Diagnostics;

namespace Desktop.Tests.Cli;

/// <summary>Saved progress the disk will not give back is a fault to tell, not damage to clear away.</summary>
public class SavedProgressFaultTests
{
    public static TheoryData<string, string, string> NotPlainFiles => new()
    {
        { "prefs.json", "a folder", "the saved progress in {0} cannot be read (it is a folder, not a file); nothing was changed" },
        { "prefs.json", "a link", "the saved progress in {0} cannot be read (it is a symbolic link, not a file); nothing was changed" },
        { "prefs.json", "a pipe", "the saved progress in {0} cannot be read (it is a named pipe, not a file); nothing was changed" },
        { "events.jsonl", "a folder", "the analytics events in {0} cannot be used (it is a folder, not a file); nothing was changed" },
        { "events.jsonl", "a link", "the analytics events in {0} cannot be used (it is a symbolic link, not a file); nothing was changed" },
        { "events.jsonl", "a pipe", "the analytics events in {0} cannot be used (it is a named pipe, not a file); nothing was changed" },
    };

    [Theory]
    [MemberData(nameof(NotPlainFiles))]
    public void ASavedFileThatIsNoPlainFileStopsTheGameInOneLineAndIsLeftAlone(string name, string what, string message)
    {
        // Elsewhere the test returns at once and counts as passed, since it relies on the mkfifo
        // command.
        if (!OperatingSystem.IsLinux())
            return;
        using var dir = new TempFolder();
        var script = dir.Script("pref VirtualCash 5\nwait 1\n");
        // A folder below the temp one, so that the script and outside.txt stay out of the listing
        // compared at the end.
        var data = dir.File("data");
        Directory.CreateDirectory(data);
        // A damaged store beside it would be mended at once: the refusal comes first.
        File.WriteAllText(Path.Combine(data, name == "prefs.json" ? "events.jsonl" : "prefs.json"), name == "prefs.json" ? "" : "{\"TM1\": \"x\"}");
        var path = Path.Combine(data, name);
        var outside = dir.File("outside.txt");
        // The link's target holds an unfinished last line, so a repair or a write that followed
        // the link would show in its text.
        File.WriteAllText(outside, "{}\npartial");
        switch (what)
        {
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a link":
                File.CreateSymbolicLink(path, outside);
                break;
            default:
                // Waiting for mkfifo to end makes sure the pipe exists before the folder is listed
                // and the game starts.
                using (var mkfifo = Process.Start("mkfifo", path))
                    mkfifo.WaitForExit();
                break;
        }
        var before = Entries(data);

        var run = CliRun.Of("--headless", "--data-dir", data, "--script", script);

        Assert.Equal(1, run.ExitCode);
        Assert.Equal("error: " + string.Format(System.Globalization.CultureInfo.InvariantCulture, message, path), Assert.Single(run.ErrorLines));
        Assert.Equal(before, Entries(data));
        Assert.Equal("{}\npartial", File.ReadAllText(outside));
    }

    /// <summary>The folder's entries: a refused start writes none, not even its log.</summary>
    private static string[] Entries(string data) => [.. Directory.GetFileSystemEntries(data).Order(StringComparer.Ordinal)];
}
