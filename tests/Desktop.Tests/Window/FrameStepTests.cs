using Desktop.Window;

namespace Desktop.Tests.Window;

public sealed class FrameStepTests
{
    [Theory]
    // A steady window takes one refresh a frame, exactly the step a headless run takes.
    [InlineData(60, new[] { 0.0166f, 0.0168f, 0.0165f, 0.0169f }, new[] { 1, 1, 1, 1 })]
    // A late frame takes two; the time it ran over is made up by the next one.
    [InlineData(60, new[] { 0.030f, 0.010f, 0.0167f }, new[] { 2, 1, 1 })]
    // A stall is taken as the longest frame and not made up for after.
    [InlineData(60, new[] { 2f, 0.0167f }, new[] { 5, 1 })]
    [InlineData(144, new[] { 0.0069f, 0.0070f, 0.5f }, new[] { 1, 1, 14 })]
    public void AFrameTakesWholeRefreshesAndNeverMoreThanTheLongest(int rate, float[] frames, int[] refreshes)
    {
        var step = new FrameStep(rate, 0.1f);

        var steps = frames.Select(step.Next).ToArray();

        Assert.Equal(refreshes.Select(n => n * (1f / rate)), steps);
        Assert.All(steps, s => Assert.InRange(s, 0f, 0.1f));
    }
}
