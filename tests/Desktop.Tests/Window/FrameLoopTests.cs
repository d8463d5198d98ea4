using Desktop.Window;
using Game.Hosting;
using Platform.Core;
using Platform.Diagnostics;

namespace Desktop.Tests.Window;

[Collection(SharedWindowCollection.Name)]
public sealed class FrameLoopTests(SharedWindow window) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("frame-loop-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void AFrameThatThrowsIsLoggedOnceAndTheGameGoesOn()
    {
        var trace = new Trace { Keep = true };
        var scenes = new SceneList([world => world.Create("Broken").Add<ThrowsEveryFrame>()]);
        using var host = new GameHost(new HostOptions { Trace = trace, Scenes = scenes });
        var driver = new ScriptedFrames(20, "broken.png");

        new FrameLoop(host, new RaylibSurface(window.Fonts), null, driver, _folder, new StartupTiming()).Run();

        Assert.Equal(20, driver.FramesRun);
        Assert.Single(trace.Lines, l => l.Contains("error: InvalidOperationException: the lamp fell over", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(_folder, "broken.png")));
    }

    [WindowTheory]
    [InlineData("in-the-way/shot.png")]
    [InlineData("in-the-way")]
    public void AScreenshotThatCannotBeWrittenIsReportedToTheDriver(string path)
    {
        File.WriteAllText(Path.Combine(_folder, "in-the-way"), "a file where a folder or image would go");
        using var host = new GameHost(new HostOptions { Scenes = new SceneList([_ => { }]) });
        var driver = new ScriptedFrames(2, path);

        new FrameLoop(host, new RaylibSurface(window.Fonts), null, driver, _folder, new StartupTiming()).Run();

        Assert.NotNull(driver.NotSaved);
    }

    private sealed class ThrowsEveryFrame : Component
    {
        protected override void Update() => throw new InvalidOperationException("the lamp fell over");
    }
}
