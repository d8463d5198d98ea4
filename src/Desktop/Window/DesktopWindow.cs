using Game.Hosting;
using Platform.Audio;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>The game in a native, resizable portrait window: mouse as finger, sound device, TrueType text.</summary>
public static class DesktopWindow
{
    public const string Title = "Sneaky Accidents";

    /// <summary>The window library prints its warnings and errors, not its progress.</summary>
    internal const TraceLogLevel LogLevel = TraceLogLevel.Warning;

    private const int FallbackRefreshRate = 60;

    // The view of the frame being drawn, so a screenshot leaves out the bars.
    private static ViewLayout _view;

    /// <summary>
    /// Opens the window, runs the host until the window closes or the driver's run is over.
    /// Returns the exit code: 0, or driver.ExitCode when a driver (script) ran.
    /// </summary>
    public static int Run(Func<IAudioOutput, GameHost> makeHost, WindowOptions options, IFrameDriver? driver)
    {
        var timing = new StartupTiming();
        Raylib.SetTraceLogLevel(LogLevel);
        // Nothing below needs the window, and opening it keeps this thread waiting a good while: the sound
        // device opens, the font is rasterised, the painters warm up and the first scene is built
        // meanwhile, on workers.
        var opening = Task.Run(RaylibAudioOutput.Open);
        var building = opening.ContinueWith(device => MakeHost(makeHost, device.Result), TaskScheduler.Default);
        var fonts = new FontSet();
        var surface = new RaylibSurface(fonts);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            building.ContinueWith(b =>
            {
                if (b.IsCompletedSuccessfully)
                    b.Result.Dispose();
            }, TaskScheduler.Default).Wait();
            opening.Result?.Dispose();
            surface.Dispose();
            fonts.Dispose();
            Console.Error.WriteLine("error: no window could be opened");
            return 1;
        }
        try
        {
            Raylib.SetWindowMinSize(90, 160);
            var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            Raylib.SetTargetFPS(refresh > 0 ? refresh : FallbackRefreshRate);
            using var device = opening.Result;
            using var host = building.GetAwaiter().GetResult();
            var loop = new FrameLoop(host, surface, device, driver, options, timing);
            loop.Run();
            return driver?.ExitCode ?? 0;
        }
        finally
        {
            // The surface draws with the font, and its pictures are GL textures.
            surface.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static GameHost MakeHost(Func<IAudioOutput, GameHost> makeHost, RaylibAudioOutput? device)
    {
        var host = makeHost(device is null ? new SilentAudioOutput() : device);
        if (device is null)
            host.World.Log.Warn("no sound device: the game runs silent");
        return host;
    }

    /// <summary>True when a display can be opened (DISPLAY or WAYLAND_DISPLAY set on Linux; always on Windows/macOS).</summary>
    public static bool HasDisplay()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    /// <summary>
    /// Saves the current frame's pixels as PNG: the game's view only, without the bars. Call it once the
    /// frame is drawn and before it is shown. False when the file could not be written.
    /// </summary>
    public static bool SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // The back buffer may have more pixels than the window has points (high-DPI screens).
            var k = image.Width / (float)Math.Max(Raylib.GetScreenWidth(), 1);
            Raylib.ImageCrop(ref image, new Rectangle(_view.X * k, _view.Y * k, _view.Width * k, _view.Height * k));
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    internal static void DrawingView(ViewLayout view) => _view = view;
}
