using Game.Hosting;
using Platform.Core;
using Platform.Input;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// One frame: lay out the view, take the pointer (mouse or driver), step the host by the real frame time,
/// draw, save a screenshot if one is asked for, show the frame, then feed the sound device. A frame that
/// ends on a freshly built scene is not shown.
/// </summary>
internal sealed class FrameLoop(
    GameHost host, RaylibSurface surface, RaylibAudioOutput? device, IFrameDriver? driver, string? screenshotDirectory, StartupTiming timing)
{
    // A longer frame (a stall, a dragged window) is taken as this much, so timed steps don't leap ahead.
    private const float MaxFrameTime = 0.1f;

    private static readonly Raylib_cs.Color Letterbox = new(14, 14, 20, 255);

    private readonly FrameErrors _errors = new();
    private bool _paused;

    public void Run()
    {
        while (!Raylib.WindowShouldClose() && Frame())
        {
        }
    }

    private bool Frame()
    {
        var world = host.World;
        var (width, height) = WindowBound.Keep();
        var view = ViewLayout.Fit(width, height);
        if (world.Screen.Size != view.Size)
            world.Screen.Size = view.Size;
        FollowMinimized(world);
        if (driver is null)
            FeedMouse(world.Pointer, view);
        else if (!driver.BeforeFrame(host))
            return false;

        var loads = world.Scenes.LoadsCompleted;
        try
        {
            host.Step(Math.Min(Raylib.GetFrameTime(), MaxFrameTime));
        }
        catch (Exception e)
        {
            _errors.Report(world.Log, e);
        }
        if (world.Scenes.LoadsCompleted != loads)
        {
            // A scene built at the end of this frame has not started yet: its panels are still closed. The
            // last frame stays on screen until the new scene's first frame is drawn.
            Raylib.PollInputEvents();
            device?.Update();
            return true;
        }

        DesktopWindow.DrawingView(view);
        surface.Begin(view);
        try
        {
            host.Render(surface);
        }
        catch (Exception e)
        {
            _errors.Report(world.Log, e);
        }
        if (driver?.Cursor is { } cursor)
            surface.Cursor(cursor);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Letterbox);
        surface.End();
        if (driver?.TakeScreenshotRequest() is { } shot)
            Save(driver, shot);
        Raylib.EndDrawing();
        timing.FrameShown();
        device?.Update();
        return true;
    }

    private static void FeedMouse(PointerInput pointer, ViewLayout view)
    {
        var at = view.ToView(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            pointer.Press(at);
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            pointer.Release(at);
        else
            pointer.MoveTo(at);
    }

    /// <summary>A minimised window is the desktop's paused application.</summary>
    private void FollowMinimized(World world)
    {
        var minimized = Raylib.IsWindowMinimized();
        if (minimized == _paused)
            return;
        _paused = minimized;
        world.SetApplicationPaused(minimized);
    }

    private void Save(IFrameDriver requester, string path)
    {
        var full = screenshotDirectory is null ? path : Path.Combine(screenshotDirectory, path);
        try
        {
            if (!DesktopWindow.SaveScreenshot(full))
                requester.ScreenshotNotSaved("the image could not be written to " + full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            requester.ScreenshotNotSaved(e.Message);
        }
    }
}
