using Game.Hosting;
using Platform.Core;
using Platform.Input;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// One frame: lay out the view, take the pointer (mouse or driver), step the host by the real frame time,
/// draw, save a screenshot if one is asked for, show the frame, then feed the sound device. A frame that
/// ends on a freshly built scene is not shown. A scene is replaced on a worker while the last frame is
/// shown again at the window's rate, so a long build never stalls the window.
/// </summary>
internal sealed class FrameLoop(
    GameHost host, RaylibSurface surface, RaylibAudioOutput? device, IFrameDriver? driver, WindowOptions options, StartupTiming timing)
{
    // A longer frame (a stall, a dragged window) is taken as this much, so timed steps don't leap ahead.
    private const float MaxFrameTime = 0.1f;

    // A replacing that is done within this is not worth showing the last frame again for.
    private const int QuickReplaceMs = 6;

    private static readonly Raylib_cs.Color Letterbox = new(14, 14, 20, 255);

    private readonly FrameErrors _errors = new();
    private bool _paused;

    public void Run()
    {
        host.World.Scenes.ReplaceRunner = ReplaceOffFrame;
        try
        {
            while (!Raylib.WindowShouldClose() && Frame())
            {
            }
        }
        finally
        {
            host.World.Scenes.ReplaceRunner = null;
        }
    }

    private bool Frame()
    {
        var world = host.World;
        var view = ViewLayout.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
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
        ClearBars(view);
        surface.End();
        if (driver?.TakeScreenshotRequest() is { } shot)
            Save(driver, shot);
        Raylib.EndDrawing();
        timing.FrameShown();
        options.FrameShown?.Invoke(world.Scenes.ActiveSceneIndex);
        device?.Update();
        return true;
    }

    /// <summary>
    /// Replaces the scene on a worker. Nothing else touches the world meanwhile: this thread only shows
    /// the last frame again, paced by the window, counted against the scene being left.
    /// </summary>
    private void ReplaceOffFrame(Action replace)
    {
        var leaving = host.World.Scenes.ActiveSceneIndex;
        var work = Task.Factory.StartNew(replace, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        var done = ((IAsyncResult)work).AsyncWaitHandle;
        if (!done.WaitOne(QuickReplaceMs))
        {
            while (!work.IsCompleted)
            {
                Raylib.BeginDrawing();
                ClearBars(surface.View);
                surface.ShowAgain();
                Raylib.EndDrawing();
                options.FrameShown?.Invoke(leaving);
            }
        }
        work.GetAwaiter().GetResult();
    }

    /// <summary>The bars beside the view, if the window has any: the view itself is covered by its picture.</summary>
    private static void ClearBars(ViewLayout view)
    {
        if (view.Width != Raylib.GetScreenWidth() || view.Height != Raylib.GetScreenHeight())
            Raylib.ClearBackground(Letterbox);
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
        var full = options.ScreenshotDirectory is null ? path : Path.Combine(options.ScreenshotDirectory, path);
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
