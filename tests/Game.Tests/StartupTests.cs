/*
 * The game's default scenes are run for 3.5 seconds, and the trace must show that the main scene
 * loaded, analytics started and music track 0 was requested.
 */
using Game.Hosting;
using Platform.Diagnostics;

namespace Game.Tests;

public class StartupTests
{
    [Fact]
    public void SplashHandsOverToTheMainScene()
    {
        var trace = new Trace { Keep = true };
        using var host = new GameHost(new HostOptions { Trace = trace });
        host.Run(3.5f);
        Assert.Contains(trace.Lines, l => l.EndsWith("scene loaded 1", StringComparison.Ordinal));
        Assert.Contains(trace.Lines, l => l.Contains("analytics init", StringComparison.Ordinal));
        Assert.Contains(trace.Lines, l => l.Contains("sound music 0", StringComparison.Ordinal));
    }
}
