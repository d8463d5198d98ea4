/*
 * Checks the seeded random generators and the log. The random tests use fixed seeds, so every run
 * draws the same numbers and a failure can be repeated. Some of them check ranges over many draws,
 * one pins exact values. The log test compares the lines kept by a trace with the text sent to a
 * separate error writer.
 */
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
        var random = new SeededRandomSource(7);
        // The bounds may come in either order, as in the case 5 and 1, so they are sorted before
        // the results are checked.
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
    public void TheSeededGeneratorsFirstValuesNeverChange()
    {
        // SplitMix64's published first outputs from the seed 0: a changed generator changes every monkey run
        // and every sound made in code.
        var zero = new SeededRandom(0);
        Assert.Equal([0xE220A8397B1DCDAFUL, 0x6E789E6AA1B965F4UL, 0x06C45D188009454FUL], [zero.NextUInt64(), zero.NextUInt64(), zero.NextUInt64()]);

        var one = new SeededRandom(1);
        Assert.Equal([56, 74, 97, 44, 44, 76], Enumerable.Range(0, 6).Select(_ => one.Next(100)));
        // A new generator is needed because the first has moved on. Both lists agree: 0.5665615 *
        // 100 gives 56 and 0.7457817 * 100 gives 74.
        var again = new SeededRandom(1);
        Assert.Equal([0.5665615f, 0.7457817f, 0.9710027f], Enumerable.Range(0, 3).Select(_ => again.NextSingle()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(100)]
    [InlineData(int.MaxValue)]
    public void WholeNumbersStayBelowTheirBoundAndReachBothEnds(int bound)
    {
        var random = new SeededRandom(42);
        var seen = Enumerable.Range(0, 5000).Select(_ => random.Next(bound)).ToList();
        Assert.All(seen, v => Assert.InRange(v, 0, bound - 1));
        // 5000 draws are enough to meet each of up to 100 values, but cannot cover the range up to
        // int.MaxValue.
        if (bound <= 100)
            Assert.Equal(bound, seen.Distinct().Count());
        // The upper bound is exclusive here too: 240 must not come up, so 239 is the highest value
        // allowed.
        Assert.All(Enumerable.Range(0, 1000).Select(_ => random.Next(30, 240)), v => Assert.InRange(v, 30, 239));
        Assert.All(Enumerable.Range(0, 1000).Select(_ => random.NextDouble()), v => Assert.InRange(v, 0.0, 0.9999999999));
    }

    [Fact]
    public void EqualBoundsGiveTheBound() => Assert.Equal(2.5f, new SeededRandomSource(1).Range(2.5f, 2.5f));

    [Fact]
    public void TheLogWritesToTheTraceAndWarningsAlsoToTheErrorStream()
    {
        var trace = new Trace { Keep = true };
        var errors = new StringWriter();
        var log = new Log(trace) { ErrorOutput = errors };
        log.Info("Inter not ready");
        log.Warn("say \"hi\"");
        log.Error("broken");
        // The trace puts the message in quotes and escapes quotes inside it, which keeps an entry
        // readable as one quoted text. The error stream gets the plain text, and Info does not
        // reach it.
        Assert.Equal(
            ["0.00 log \"Inter not ready\"", "0.00 log \"warning: say \\\"hi\\\"\"", "0.00 log \"error: broken\""],
            trace.Lines);
        Assert.Equal($"warning: say \"hi\"{Environment.NewLine}error: broken{Environment.NewLine}", errors.ToString());
    }
}
