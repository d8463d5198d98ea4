using Game.Services;
using Platform.Core;
using Platform.Diagnostics;

namespace Game.Tests.Services;

public class SplashHandlerTests
{
    [Fact]
    public void StartUpKeepsTheScreenAwakeStartsAnalyticsThenLoadsTheMainSceneBehindTheBar()
    {
        var trace = new Trace { Keep = true };
        using var host = SplashRun.Start(trace, afterSplash: w => w.Clock.TimeScale = 0.25f);
        var splash = SplashRun.Find<SplashHandler>(host.World, "Splash");
        var fill = splash.Fill;
        Assert.Equal(1f, host.World.Clock.TimeScale);
        Assert.Equal(SleepTimeout.NeverSleep, host.World.Screen.SleepTimeout);

        host.Run(2f);
        Assert.Null(splash.asyncOp);
        Assert.Equal(0f, fill.FillAmount);
        host.Step(SplashRun.Frame);
        var load = Assert.IsType<AsyncSceneLoad>(splash.asyncOp);
        Assert.Equal(1, load.Index);

        var shown = new List<float>();
        while (!load.IsDone)
        {
            host.Step(SplashRun.Frame);
            shown.Add(fill.FillAmount);
        }

        // Each frame shows the progress reached by the end of the frame before.
        var step = SplashRun.Frame / SceneManager.AsyncLoadSeconds;
        Assert.Equal((int)MathF.Round(1f / step) - 1, shown.Count);
        for (var i = 0; i < shown.Count; i++)
            Assert.Equal((i + 1) * step, shown[i], 3);
        Assert.Equal(["screen sleep never", "scene loaded 0", "analytics init", "scene load 1", "scene loaded 1"],
            SplashRun.Events(trace).Where(e => e.StartsWith("screen", StringComparison.Ordinal) || e.StartsWith("analytics", StringComparison.Ordinal) || e.StartsWith("scene", StringComparison.Ordinal)));
        Assert.InRange(SplashRun.TimeOf(trace, "scene load 1"), 2.0, 2.0 + (2 * SplashRun.Frame));
        Assert.True(splash.IsDestroyed);
        Assert.Equal(1, host.World.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void WithNoDelayTheLoadStartsJustAfterTheFirstFrame()
    {
        var trace = new Trace { Keep = true };
        using var host = SplashRun.Start(trace, afterSplash: w => w.Roots.First(o => o.Name == "Splash").GetComponent<SplashHandler>()!.DelayTime = 0);
        var splash = SplashRun.Find<SplashHandler>(host.World, "Splash");

        host.Step(SplashRun.Frame);
        Assert.Null(splash.asyncOp);
        host.Step(SplashRun.Frame);
        Assert.NotNull(splash.asyncOp);
        Assert.Equal(0f, splash.Fill.FillAmount);
        host.Step(SplashRun.Frame);
        Assert.True(splash.Fill.FillAmount > 0f);
    }
}
