using Platform.Diagnostics;
using Platform.Services;

namespace Platform.Tests.Core;

public sealed class RandomAndLogTests
{
    [Theory]
    [InlineData(0.9f, 1.1f)]
    [InlineData(-3f, 3f)]
    [InlineData(5f, 1f)]
    public void RandomFloatsStayWithinTheirBounds(float min, float max)
    {
        var random = new SystemRandomSource(7);
        var lo = Math.Min(min, max);
        var hi = Math.Max(min, max);
        var seen = new List<float>();
        for (var i = 0; i < 2000; i++)
            seen.Add(random.Range(min, max));
        Assert.All(seen, v => Assert.InRange(v, lo, hi));
        // Spread over the whole range, not stuck at one end.
        Assert.True(seen.Min() < lo + ((hi - lo) * 0.05f));
        Assert.True(seen.Max() > hi - ((hi - lo) * 0.05f));
    }

    [Fact]
    public void EqualBoundsGiveTheBound() => Assert.Equal(2.5f, new SystemRandomSource(1).Range(2.5f, 2.5f));

    [Fact]
    public void TheLogWritesToTheTraceAndWarningsAlsoToTheErrorStream()
    {
        var trace = new Trace { Keep = true };
        var errors = new StringWriter();
        var log = new Log(trace) { ErrorOutput = errors };
        log.Info("Inter not ready");
        log.Warn("say \"hi\"");
        log.Error("broken");
        Assert.Equal(
            ["0.00 log \"Inter not ready\"", "0.00 log \"warning: say \\\"hi\\\"\"", "0.00 log \"error: broken\""],
            trace.Lines);
        Assert.Equal($"warning: say \"hi\"{Environment.NewLine}error: broken{Environment.NewLine}", errors.ToString());
    }
}
