using Desktop.Cli;

namespace Desktop.Tests.Cli;

public class FrameStatsTests
{
    [Fact]
    public void TheTimeTheGameIsPutAsideIsLeftOut()
    {
        var stats = new FrameStats();
        // Start-up, then two frames; put aside for three; the frame it comes back on holds the pause; one more.
        foreach (var paused in new[] { false, false, false, true, true, true, false, false })
            stats.Frame(1, paused);
        var output = new StringWriter();

        stats.Print(output);

        Assert.StartsWith("frame-stats: 1 frames 3 ", output.ToString(), StringComparison.Ordinal);
    }
}
