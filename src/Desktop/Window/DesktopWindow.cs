using Desktop.Audio;
using Desktop.Drawing;
using Desktop.Text;
using Game.Hosting;
using Platform.Audio;
using Platform.Storage;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>The game in a native, resizable portrait window: mouse as finger, sound device, TrueType text.</summary>
public static class DesktopWindow
{
    public const string Title = "Sneaky Accidents";

    /// <summary>The window's class, as a desktop entry names it to match the window: the executable's name.</summary>
    public const string ClassName = "SneakyAccidents";

    private const int FallbackRefreshRate = 60;

    /// <summary>
    /// Opens the window, runs the host until the window closes or the driver's run is over.
    /// Returns the exit code: 0, or driver.ExitCode when a driver (script) ran. Without a driver the mouse
    /// plays, and the recorder that <paramref name="record"/> makes for the host, if given, writes it down.
    /// </summary>
    public static int Run(Func<IAudioOutput, GameHost> makeHost, WindowOptions options, IFrameDriver? driver, Func<GameHost, PlayRecorder>? record = null)
    {
        var timing = new StartupTiming();
        Raylib.SetTraceLogLevel(WindowLibraryLog.Level);
        // Nothing below needs the window, and opening it keeps this thread waiting a good while: the sound
        // device opens, the icon is drawn, the font is rasterised, the painters warm up and the first scene
        // is built meanwhile, on workers.
        var opening = Task.Run(RaylibAudioOutput.Open);
        var icon = WindowIcon.DrawForWindow();
        var building = opening.ContinueWith(device => MakeHost(makeHost, device.Result), TaskScheduler.Default);
        var fonts = new FontSet();
        var surface = new RecordingSurface(fonts);
        LibrarySymbols.StartFinding();
        WindowLibraryStart.Finish();
        // Always running, a minimised window's loop goes on (at rest) and sees the minimise, so the game pauses,
        // and a close, which it honours at once.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        // The library names the window's class after its first title, and its title may change later: the
        // window is made hidden under its class name, titled, then shown.
        Raylib.InitWindow(options.Place?.Width ?? options.Width, options.Place?.Height ?? options.Height, ClassName);
        if (!Raylib.IsWindowReady())
        {
            building.ContinueWith(b =>
            {
                if (b.IsCompletedSuccessfully)
                    b.Result.Dispose();
            }, TaskScheduler.Default).Wait();
            opening.Result?.Dispose();
            WindowIcon.Forget(icon);
            surface.Dispose();
            fonts.Dispose();
            Console.Error.WriteLine("error: no window could be opened");
            return 1;
        }
        try
        {
            Raylib.SetWindowTitle(Title);
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            Prepare(icon);
            if (options.Place is { } place && IsOnAScreen(place))
                Raylib.SetWindowPosition(place.X, place.Y);
            var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            Raylib.SetTargetFPS(refresh > 0 ? refresh : FallbackRefreshRate);
            using var device = opening.Result;
            using var host = building.GetAwaiter().GetResult();
            if (!fonts.FoundTrueType)
                host.World.Log.Warn("no font was found, neither the game's own (its fonts folder) nor a TrueType font of the system: the text is drawn in a plain bitmap font; reinstall the game for its own look");
            var loop = new FrameLoop(host, surface, device, driver, options, timing, driver is null ? record?.Invoke(host) : null);
            var errors = host.World.Log.ErrorOutput;
            X11Window.OnServerLost(() => errors.WriteLine("error: the connection to the display was lost; the game ends here, its progress saved as it went"));
            using (CloseSignals.Watch())
                loop.Run();
            if (CloseSignals.Received is { } signal)
                errors.WriteLine($"the game was asked to end ({signal}) and closed as its window's close button closes it");
            // Minimised or in full screen, the place saved is the one it had last as a plain window.
            if (options.Closing is { } closing && WindowBound.PlaceToSave() is { } left)
                closing(left);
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

    /// <summary>What the open window needs before its first frame: its icon, Esc going back in the game instead of closing it, every click, the pad mappings.</summary>
    internal static void Prepare(Task<Image> icon)
    {
        Raylib.SetWindowMinSize(90, 160);
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Set(icon);
        MouseButtonHook.Install();
        KeyHook.Install();
        GamepadReader.UseMappings(Environment.GetEnvironmentVariable(GamepadReader.MappingsVariable));
    }

    /// <summary>Whether the window's top edge, where it is grabbed, would be on one of the screens there are now.</summary>
    private static bool IsOnAScreen(WindowPlace place)
    {
        const int grip = 40;
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            var (x, y, w, h) = ((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
            if (place.X < x + w - grip && place.X + place.Width > x + grip && place.Y >= y && place.Y < y + h - grip)
                return true;
        }
        return false;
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
    /// Saves the current frame's pixels inside <paramref name="view"/> as PNG, so the bars are left out.
    /// Call it once the frame is drawn and before it is shown. False when the file could not be written.
    /// </summary>
    internal static unsafe bool SaveScreenshot(string path, ViewLayout view)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // The back buffer may have more pixels than the window has points (high-DPI screens).
            var k = image.Width / (float)Math.Max(Raylib.GetScreenWidth(), 1);
            Raylib.ImageCrop(ref image, new Rectangle(view.X * k, view.Y * k, view.Width * k, view.Height * k));
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            int size;
            byte* png;
            fixed (byte* type = ".png"u8)
                png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png == null)
                return false;
            try
            {
                // Never through a link, nor into a pipe that would hold the window.
                DataFile.ReplacePlain(path, new ReadOnlySpan<byte>(png, size).ToArray());
                return true;
            }
            finally
            {
                Raylib.MemFree(png);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
