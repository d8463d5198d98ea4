/*
 * Pins down how the clock's times relate: real time runs on regardless, game time follows the time
 * scale, and the screen's time ignores the scale but stops under a pause. Worlds step in frames of
 * a sixtieth of a second, and waits are tested by starting a short sequence on a Holder and
 * checking on which frame its callback runs.
 */
using Platform.Core;
using Platform.Sequences;

namespace Platform.Tests.Core;

public sealed class ClockTests
{
    [Fact]
    public void TheTimeScaleScalesFrameTimeAndGameTimeButNotRealTime()
    {
        var world = Worlds.Make(_ => { });
        world.Clock.TimeScale = 0.5f;
        world.Frames(60);
        Assert.Equal(Worlds.Frame / 2, world.Clock.DeltaTime, 6);
        Assert.Equal(Worlds.Frame, world.Clock.UnscaledDeltaTime, 6);
        Assert.Equal(0.5, world.Clock.Time, 4);
        Assert.Equal(1.0, world.Clock.RealTime, 4);
        Assert.Equal(60, world.Clock.FrameCount);
    }

    [Fact]
    public void ANegativeTimeScaleStopsTheClock()
    {
        var world = Worlds.Make(_ => { });
        // The scale is raised to zero rather than kept, so ten frames add no game time and never
        // run it backwards.
        world.Clock.TimeScale = -2f;
        world.Frames(10);
        Assert.Equal(0f, world.Clock.TimeScale);
        Assert.Equal(0.0, world.Clock.Time);
    }

    /// <summary>
    /// One scaled second takes 60 divided by the scale in frames: 120 at half speed, 30 at double.
    /// The test looks one frame before and on the frame itself, so a wait that is off by one fails.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 120)]
    [InlineData(2f, 30)]
    public void WaitsRunOnScaledTime(float scale, int frames)
    {
        GameObject a = null!;
        var world = Worlds.Make(w => a = w.Create("A"));
        world.Clock.TimeScale = scale;
        var done = false;
        a.Add<Holder>().StartSequence(OneSecond(() => done = true));
        world.Frames(frames - 1);
        Assert.False(done);
        world.Frames(1);
        Assert.True(done);
    }

    [Fact]
    public void TheScreensWaitsKeepTheirPaceAtAnyTimeScaleAndStopUnderAPause()
    {
        GameObject a = null!;
        var world = Worlds.Make(w => a = w.Create("A"));
        world.Clock.TimeScale = 0.5f;
        var done = false;
        a.Add<Holder>().StartSequence(OneUiSecond(() => done = true));
        world.Clock.Pause("advert");
        // These thirty frames add nothing to the wait, which still needs its full 60 afterwards.
        // Resume has to name the same reason as Pause.
        world.Frames(30);
        world.Clock.Resume("advert");
        world.Frames(59);
        Assert.False(done);
        world.Frames(1);
        Assert.True(done);
        Assert.Equal(1.0, world.Clock.UiTime, 4);
        Assert.Equal(0.5, world.Clock.Time, 4);
    }

    [Fact]
    public void TheSleepSettingIsOnlyRecorded()
    {
        var world = Worlds.Make(_ => { });
        world.Screen.SleepTimeout = SleepTimeout.NeverSleep;
        Assert.Equal(SleepTimeout.NeverSleep, world.Screen.SleepTimeout);
        // No frame has run, hence the stamp 0.00. Assert.Single also demands that no other line
        // mentions the screen.
        Assert.Equal("0.00 screen sleep never", Assert.Single(world.Trace.Lines, l => l.Contains("screen", StringComparison.Ordinal)));
    }

    private static IEnumerator<Wait> OneSecond(Action done)
    {
        yield return Wait.Seconds(1f);
        done();
    }

    private static IEnumerator<Wait> OneUiSecond(Action done)
    {
        yield return Wait.UiSeconds(1f);
        done();
    }

    /// <summary>
    /// Adds nothing of its own; the tests need some component to start a sequence on.
    /// </summary>
    private sealed class Holder : Component;
}
