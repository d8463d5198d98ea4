/*
 * Runs the window loop through DesktopWindow.Run with a ScriptedFrames driver, which asks for a
 * screenshot once its frames have run and then ends the run. The tests judge the run by what it
 * leaves behind: the exit code, the saved PNG read back through ReadPng, the driver's frame count
 * and the kept trace lines.
 */
using Desktop.Window;
using Game.Hosting;
using Platform.Core;
using Platform.Diagnostics;
using Raylib_cs;

namespace Desktop.Tests.Window;

public sealed class WindowRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder and cannot pick up
    /// another's screenshot.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("window-tests-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowTheory]
    [InlineData(540, 960, 540, 960)]
    [InlineData(800, 600, 338, 600)]
    public void DrawsTheSplashAndSavesJustTheView(int width, int height, int viewWidth, int viewHeight)
    {
        var driver = new ScriptedFrames(30, "splash.png", exitCode: 3);

        var code = DesktopWindow.Run(audio => new GameHost(new HostOptions { AudioOutput = audio }), new WindowOptions(width, height, _folder), driver);

        // The 3 comes from the driver, which shows that Run hands back the driver's exit code.
        Assert.Equal(3, code);
        var (w, h, colours) = ReadPng(Path.Combine(_folder, "splash.png"));
        // In the 800 by 600 window the picture is 338 wide, so the bars beside the view are not in
        // it.
        Assert.Equal((viewWidth, viewHeight), (w, h));
        Assert.True(colours >= 8, $"only {colours} colours: the frame is blank");
    }

    [WindowFact]
    public void AFrameThatThrowsIsLoggedOnceAndTheGameGoesOn()
    {
        var trace = new Trace { Keep = true };
        var scenes = new SceneList([world => world.Create("Broken").Add<ThrowsEveryFrame>()]);
        var driver = new ScriptedFrames(20, "broken.png");

        var code = DesktopWindow.Run(audio => new GameHost(new HostOptions { AudioOutput = audio, Trace = trace, Scenes = scenes }), new WindowOptions(180, 320, _folder), driver);

        Assert.Equal(0, code);
        // The component throws in each update, yet all 20 frames run and a single trace line holds
        // the error.
        Assert.Equal(20, driver.FramesRun);
        Assert.Single(trace.Lines, l => l.Contains("error: InvalidOperationException: the lamp fell over", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(_folder, "broken.png")));
    }

    private static (int Width, int Height, int Colours) ReadPng(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{path} is not a readable image");
            var seen = new HashSet<(byte, byte, byte)>();
            // Reads every second pixel each way, so the count is a lower bound on the colours in
            // the picture.
            for (var y = 0; y < image.Height; y += 2)
            {
                for (var x = 0; x < image.Width; x += 2)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    seen.Add((c.R, c.G, c.B));
                }
            }
            return (image.Width, image.Height, seen.Count);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private sealed class ThrowsEveryFrame : Component
    {
        protected override void Update() => throw new InvalidOperationException("the lamp fell over");
    }
}
