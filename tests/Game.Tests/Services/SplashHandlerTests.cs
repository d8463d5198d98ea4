/*
 * The splash handler's timeline is followed frame by frame: start-up settings, the delay, the
 * asynchronous load of scene 1, and the handler's own end when that scene takes over. Its asyncOp
 * is null until the load begins, which lets the tests pin down the exact frame. Delay changes the
 * waiting time after the splash scene is built and before the first step.
 */
using Game.Services;
using Platform.Core;
using Platform.Diagnostics;

namespace Game.Tests.Services;

public class SplashHandlerTests
{
    [Fact]
    public void StartUpKeepsTheScreenAwakeStartsAnalyticsThenLoadsTheMainScene()
    {
        var trace = new Trace { Keep = true };
        // The slowed clock stands for one left over from before. Start-up must set it back to 1,
        // or the 2 second delay would take 8.
        using var host = SplashRun.Start(trace, afterSplash: w => w.Clock.TimeScale = 0.25f);
        var splash = SplashRun.Find<SplashHandler>(host.World, "Splash");
        Assert.Equal(1f, host.World.Clock.TimeScale);
        Assert.Equal(SleepTimeout.NeverSleep, host.World.Screen.SleepTimeout);

        host.Run(2f);
        // After exactly the delay the load has not begun; the following frame starts it.
        Assert.Null(splash.asyncOp);
        host.Step(SplashRun.Frame);
        var load = Assert.IsType<AsyncSceneLoad>(splash.asyncOp);
        Assert.Equal(1, load.Index);

        while (!load.IsDone)
            host.Step(SplashRun.Frame);

        Assert.Equal(["screen sleep never", "scene loaded 0", "analytics init", "scene load 1", "scene loaded 1"],
            SplashRun.Events(trace).Where(e => e.StartsWith("screen", StringComparison.Ordinal) || e.StartsWith("analytics", StringComparison.Ordinal) || e.StartsWith("scene", StringComparison.Ordinal)));
        // The trace's own time stamp is compared, with two frames of leeway after the 2 second
        // delay.
        Assert.InRange(SplashRun.TimeOf(trace, "scene load 1"), 2.0, 2.0 + (2 * SplashRun.Frame));
        Assert.True(splash.IsDestroyed);
        Assert.Equal(1, host.World.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void WithNoDelayTheLoadStartsJustAfterTheFirstFrame()
    {
        var trace = new Trace { Keep = true };
        using var host = SplashRun.Start(trace, afterSplash: Delay(0));
        var splash = SplashRun.Find<SplashHandler>(host.World, "Splash");

        host.Step(SplashRun.Frame);
        // Even a zero delay lets one frame pass before the load starts.
        Assert.Null(splash.asyncOp);
        host.Step(SplashRun.Frame);
        Assert.NotNull(splash.asyncOp);
    }

    /// <summary>
    /// The bar runs over the delay and the load as one wait: it moves from the first frame, a frame's share
    /// at a time, and the last splash frame shows it full.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void TheBarFillsSteadilyToTheEnd(int delay)
    {
        using var host = SplashRun.Start(new Trace(), afterSplash: Delay(delay));
        var splash = SplashRun.Find<SplashHandler>(host.World, "Splash");
        // One frame's part of the whole wait, delay and load together. With no delay the load
        // alone fills the bar, so each step is larger.
        var share = SplashRun.Frame / (delay + SceneManager.AsyncLoadSeconds);

        var shown = new List<float>();
        // The limit of 600 frames ends the loop should the splash never go away, and the check
        // after it then fails.
        for (var frame = 0; frame < 10 * 60; frame++)
        {
            host.Step(SplashRun.Frame);
            // The bar is read only while the splash lives, so the last value kept is from its last
            // frame.
            if (splash.IsDestroyed)
                break;
            shown.Add(splash.Fill.FillAmount);
        }

        Assert.True(splash.IsDestroyed);
        Assert.Equal(share, shown[0], 3);
        // Every step must be within one per cent of the share, so a jump or a stall where the
        // delay gives way to the load fails.
        for (var i = 1; i < shown.Count; i++)
            Assert.InRange(shown[i] - shown[i - 1], 0.99f * share, 1.01f * share);
        Assert.True(shown[^1] > 0.98f, $"the last splash frame shows {shown[^1]}");
    }

    private static Action<World> Delay(int seconds) =>
        w => w.Roots.First(o => o.Name == "Splash").GetComponent<SplashHandler>()!.DelayTime = seconds;
}
