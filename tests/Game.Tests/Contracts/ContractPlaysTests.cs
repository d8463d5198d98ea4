/*
 * Plays each text script in the Plays folder headlessly, one test case per file name, on its own
 * host with empty in-memory preferences.
 */
using System.Runtime.CompilerServices;
using Game.Hosting;
using Platform.Diagnostics;
using Platform.Scripting;
using Platform.Storage;

namespace Game.Tests.Contracts;

public class ContractPlaysTests
{
    // The scripts that show how to win each contract, played from the splash as the window plays them.
    public static TheoryData<string> Plays => new(Directory.GetFiles(PlaysFolder(), "*.txt").Select(Path.GetFileName).Order()!);

    [Theory]
    [MemberData(nameof(Plays))]
    public void EachWinningScriptPlaysThroughToTheCompletionPanel(string file)
    {
        var script = Script.Parse(File.ReadAllText(Path.Combine(PlaysFolder(), file)));
        using var host = new GameHost(new HostOptions { Trace = new Trace { Keep = true }, Prefs = new MemoryPreferenceStore() });
        var errors = new StringWriter();

        var code = new ScriptDriver(new ScriptRunner(script, errors, savesScreenshots: false)).RunHeadless(host);

        // Checked before the exit code, so that a failing script shows its own messages.
        Assert.Equal("", errors.ToString());
        Assert.Equal(0, code);
    }

    /// <summary>
    /// The compiler fills in this file's path at the call, so scripts come from the source tree.
    /// </summary>
    private static string PlaysFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Plays");
}
