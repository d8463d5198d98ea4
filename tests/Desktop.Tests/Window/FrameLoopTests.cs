/*
 * Runs the window's frame loop in-process against the shared test window and checks what it shows,
 * logs and saves. Each test builds a GameHost over a small SceneList, hands it to a FrameLoop with
 * a ScriptedFrames driver, and lets Run return when that driver stops it. The driver asks for its
 * screenshot in the last frame it allows, so results are read only after Run, from the trace, the
 * saved image, the host's world or the driver itself.
 */
using Desktop.Drawing;
using Desktop.Window;
using Game.Hosting;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Input;

namespace Desktop.Tests.Window;

/// <summary>
/// The collection hands its tests one SharedWindow and keeps them from running in parallel with
/// each other, which matters because they resize and draw to the same window.
/// </summary>
[Collection(SharedWindowCollection.Name)]
public sealed class FrameLoopTests(SharedWindow window) : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets an empty folder of its own, and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("frame-loop-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void AFrameThatThrowsIsLoggedOnceAndTheGameGoesOn()
    {
        // The log lines are asserted on after the run, so this trace is made with Keep set.
        var trace = new Trace { Keep = true };
        var scenes = new SceneList([world => world.Create("Broken").Add<ThrowsEveryFrame>()]);
        using var host = new GameHost(new HostOptions { Trace = trace, Scenes = scenes });
        var driver = new ScriptedFrames(20, "broken.png");

        new FrameLoop(host, new RecordingSurface(window.Fonts), null, driver, new WindowOptions(0, 0, _folder), new StartupTiming()).Run();

        // The driver asks for its shot in frame 20 and then refuses another, so 20 means that no
        // exception cut the run short.
        Assert.Equal(20, driver.FramesRun);
        // The component throws whenever it is updated, yet exactly one line may match over the
        // whole run.
        Assert.Single(trace.Lines, l => l.Contains("error: InvalidOperationException: the lamp fell over", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(_folder, "broken.png")));
    }

    [WindowFact]
    public void AFreshlyLoadedSceneIsFirstShownOnceItHasStarted()
    {
        var scenes = new SceneList([
            world => world.Create("Door").Add<LoadsTheNextScene>(),
            world =>
            {
                // Red is the colour before Start and green the one after it, so a red pixel in the
                // shot would mean the scene was shown too early.
                var camera = world.Create("Main Camera").Add<Camera>(c => c.Background = Platform.Core.Color.Hex("#FF0000"));
                camera.GameObject.Add<PaintsOnStart>();
            },
        ]);
        using var host = new GameHost(new HostOptions { Trace = new Trace(), Scenes = scenes });
        // The shot is asked for in the frame that builds the second scene.
        var driver = new ScriptedFrames(1, "started.png");

        new FrameLoop(host, new RecordingSurface(window.Fonts), null, driver, new WindowOptions(0, 0, _folder), new StartupTiming()).Run();

        var image = Raylib_cs.Raylib.LoadImage(Path.Combine(_folder, "started.png"));
        var pixel = Raylib_cs.Raylib.GetImageColor(image, image.Width / 2, image.Height / 2);
        Raylib_cs.Raylib.UnloadImage(image);
        Assert.Equal((0, 255, 0), (pixel.R, pixel.G, pixel.B));
    }

    [WindowFact]
    public void ASlowBuildIsMadeOnAWorkerWhileTheLastFrameKeepsBeingShown()
    {
        var testThread = Environment.CurrentManagedThreadId;
        // Starting from the test's own thread id makes the NotEqual below fail also when the
        // builder never runs.
        var builtOn = testThread;
        var scenes = new SceneList([
            world => world.Create("Door").Add<LoadsTheNextScene>(),
            world =>
            {
                builtOn = Environment.CurrentManagedThreadId;
                // The pause stretches the build over several frames, so that there are frames to
                // count while it is going on.
                Thread.Sleep(300);
                world.Create("Room");
            },
        ]);
        using var host = new GameHost(new HostOptions { Trace = new Trace(), Scenes = scenes });
        var shown = new List<int>();

        new FrameLoop(host, new RecordingSurface(window.Fonts), null, new ScriptedFrames(3, "slow.png"), new WindowOptions(0, 0, _folder) { FrameShown = (scene, _) => shown.Add(scene) }, new StartupTiming()).Run();

        Assert.NotEqual(testThread, builtOn);
        Assert.Equal(1, host.World.Scenes.ActiveSceneIndex);
        Assert.NotNull(host.World.Roots.FirstOrDefault(o => o.Name == "Room"));
        // The frames shown while the room was built are counted against the scene being left.
        Assert.True(shown.Count(s => s == 0) > 2, $"frames shown: {string.Join(' ', shown)}");
        // The last frame shown has to belong to the new scene, so the run may not end while the
        // old one is still up.
        Assert.Equal(1, shown[^1]);
    }

    [WindowFact]
    public void AWindowMadeLargerThanTheScreenIsBroughtBackWithinIt()
    {
        using var host = new GameHost(new HostOptions { Trace = new Trace(), Scenes = new SceneList([world => world.Create("Empty")]) });
        var monitor = Raylib_cs.Raylib.GetCurrentMonitor();
        var (largestWidth, largestHeight) = WindowBound.Largest(Raylib_cs.Raylib.GetMonitorWidth(monitor), Raylib_cs.Raylib.GetMonitorHeight(monitor));
        // Far beyond the 4096 that WindowBound allows at most, so the loop has to shrink the
        // window whatever the monitor's size.
        Raylib_cs.Raylib.SetWindowSize(30000, 30000);
        try
        {
            new FrameLoop(host, new RecordingSurface(window.Fonts), null, new ScriptedFrames(10, "bound.png"), new WindowOptions(0, 0, _folder), new StartupTiming()).Run();

            Assert.InRange(host.World.Screen.Size.X, 1, largestWidth);
            Assert.InRange(host.World.Screen.Size.Y, 1, largestHeight);
            Assert.InRange(Raylib_cs.Raylib.GetScreenWidth(), 1, largestWidth);
            Assert.InRange(Raylib_cs.Raylib.GetScreenHeight(), 1, largestHeight);
        }
        finally
        {
            // The window outlives this test, and others in the collection compute positions from
            // the shared size, so it is restored even when an assertion fails.
            Raylib_cs.Raylib.SetWindowSize(SharedWindow.Width, SharedWindow.Height);
        }
    }

    private sealed class LoadsTheNextScene : Component
    {
        protected override void Update() => World.Scenes.LoadScene(1);
    }

    private sealed class PaintsOnStart : Component
    {
        protected override void Start() => GetComponent<Camera>()!.Background = Platform.Core.Color.Hex("#00FF00");
    }

    [WindowTheory]
    [InlineData("in-the-way/shot.png", "in-the-way' already exists")]
    // Neither waited on nor written through.
    [InlineData("pipe.png", "it is a named pipe, not a file")]
    [InlineData("link.png", "it is a symbolic link, not a file")]
    public void AScreenshotThatCannotBeWrittenIsReportedToTheDriver(string path, string why)
    {
        // This one file plays two parts: it blocks the folder that "in-the-way/shot.png" needs,
        // and it is the target of link.png.
        var outside = Path.Combine(_folder, "in-the-way");
        File.WriteAllText(outside, "a file where a folder or image would go");
        File.CreateSymbolicLink(Path.Combine(_folder, "link.png"), outside);
        // Opening a named pipe for writing normally blocks until a reader comes, so a loop that
        // tried it would hang here.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", Path.Combine(_folder, "pipe.png")))
            mkfifo.WaitForExit();
        using var host = new GameHost(new HostOptions { Scenes = new SceneList([_ => { }]) });
        var driver = new ScriptedFrames(2, path);

        new FrameLoop(host, new RecordingSurface(window.Fonts), null, driver, new WindowOptions(0, 0, _folder), new StartupTiming()).Run();

        Assert.Contains(why, driver.NotSaved, StringComparison.Ordinal);
        // Unchanged text shows that the image was not written through the symbolic link.
        Assert.Equal("a file where a folder or image would go", File.ReadAllText(outside));
    }

    private sealed class ThrowsEveryFrame : Component
    {
        protected override void Update() => throw new InvalidOperationException("the lamp fell over");
    }
}
