using Desktop.Audio;
using Desktop.Drawing;
using Game.Hosting;
using Platform.Core;
using Platform.Input;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// One frame: take the input, step the host, present. Input is the keys, the pad and the pointer: the
/// player's, given straight to the world's input (a recorder, if any, hears it there and is told each
/// frame's step), or the driver's. The host steps by whole screen refreshes (or the driver's step).
/// Presenting records the frame's drawing, then shows the frame painted behind the last one and paints this
/// one behind it; a frame in which the player pressed, released or keyed is painted and shown at once, so
/// what it did shows in that very refresh, and so is one that saves a screenshot. A frame that ends on a
/// freshly built scene is not shown. A scene is replaced on a worker while the last frame is shown again at
/// the window's rate, so a long build never stalls the window.
/// </summary>
internal sealed class FrameLoop(
    GameHost host, RecordingSurface surface, RaylibAudioOutput? device, IFrameDriver? driver, WindowOptions options, StartupTiming timing,
    PlayRecorder? recorder = null)
{
    // A longer frame (a stall, a dragged window) is taken as this much, so timed steps don't leap ahead.
    private const float MaxFrameTime = 0.1f;

    // A replacing that is done within this is not worth showing the last frame again for. Any longer, and
    // the wait comes out of the next frame, which at a large window needs nearly all of its time.
    private const int QuickReplaceMs = 1;

    /// <summary>How long a minimised window rests between its frames.</summary>
    private const int MinimisedRestMs = 50;

    private static readonly Raylib_cs.Color Letterbox = new(14, 14, 20, 255);

    private readonly FrameErrors _errors = new();
    private readonly ShownLanguage _language = new(surface);
    private readonly GamepadKeys _pad = new();
    private readonly FrameStep _step = new(Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()), MaxFrameTime);
    private bool _paused;
    private bool _hadFocus;
    // The player pressed, released or keyed since the last frame.
    private bool _pressed;

    public void Run()
    {
        host.World.Scenes.ReplaceRunner = ReplaceOffFrame;
        try
        {
            while (!Raylib.WindowShouldClose() && CloseSignals.Received is null && Frame())
            {
            }
        }
        finally
        {
            host.World.Scenes.ReplaceRunner = null;
        }
    }

    internal bool Frame()
    {
        var view = FitView();
        if (!TakeInput(view))
            return false;
        // Minimised, nothing is shown: a hidden window's buffer swap may wait until it is shown again.
        var minimised = _paused && Raylib.IsWindowMinimized();
        if (Step() && !minimised)
            Present(view);
        else
            Raylib.PollInputEvents();
        device?.Update();
        // Minimised, the window keeps its loop running to see itself brought back, at a rest's pace.
        if (minimised)
            Thread.Sleep(MinimisedRestMs);
        return true;
    }

    /// <summary>The view in the window as it is now; the game's screen takes its size.</summary>
    private ViewLayout FitView()
    {
        var (width, height) = WindowBound.Keep();
        var view = ViewLayout.Fit(width, height);
        if (host.World.Screen.Size != view.Size)
            host.World.Screen.Size = view.Size;
        return view;
    }

    /// <summary>The keys, then the player's pointer or the driver's; false once the driver's run is over.</summary>
    private bool TakeInput(ViewLayout view)
    {
        _pressed = false;
        FeedKeys();
        if (driver is not null)
            return driver.BeforeFrame(host);
        FeedPad();
        FollowPause();
        FeedMouse(view);
        return true;
    }

    /// <summary>
    /// Steps the host by this frame's time. False when the frame ended on a freshly built scene: it has not
    /// started yet (its panels are still closed), so the last frame stays on screen until the new scene's
    /// first frame is drawn.
    /// </summary>
    private bool Step()
    {
        var scenes = host.World.Scenes;
        var loads = scenes.LoadsCompleted;
        try
        {
            var step = driver is null ? _step.Next(Raylib.GetFrameTime()) : driver.Step ?? Math.Min(Raylib.GetFrameTime(), MaxFrameTime);
            if (driver is null)
                recorder?.Stepping(step);
            host.Step(step);
        }
        catch (Exception e)
        {
            _errors.Report(host.World.Log, e);
        }
        _language.Follow(host.World);
        return scenes.LoadsCompleted == loads;
    }

    /// <summary>Records the frame's drawing and shows it: painted ahead, or at once when the player pressed or a screenshot is asked for.</summary>
    private void Present(ViewLayout view)
    {
        Record(view);
        var shot = driver?.TakeScreenshotRequest();
        Raylib.BeginDrawing();
        ClearBars(view);
        if (shot is not null || _pressed)
            surface.End();
        else
            surface.EndAhead();
        if (shot is not null)
            Save(driver!, shot, view);
        Raylib.EndDrawing();
        timing.FrameShown();
        options.FrameShown?.Invoke(host.World.Scenes.ActiveSceneIndex, _paused);
    }

    private void Record(ViewLayout view)
    {
        surface.Begin(view);
        try
        {
            host.Render(surface);
        }
        catch (Exception e)
        {
            _errors.Report(host.World.Log, e);
        }
        if (driver?.Cursor is { } cursor)
            surface.Cursor(cursor);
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
                options.FrameShown?.Invoke(leaving, _paused);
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

    /// <summary>The keys pressed since the last frame: the window's own, and the game's while nothing else plays.</summary>
    private void FeedKeys()
    {
        while (NextKey() is { } press)
        {
            if (press.Repeat && !WindowKeys.Repeats(press.Key))
                continue;
            if (press.Key == KeyboardKey.F11 || (press.Alt && press.Key is KeyboardKey.Enter or KeyboardKey.KpEnter))
                FullScreen.Toggle();
            else if (driver is null && WindowKeys.GameKeyOf(press) is { } gameKey)
            {
                host.World.Keys.Press(gameKey);
                _pressed = true;
            }
        }
    }

    /// <summary>The keys the pad pressed since the last frame, while nothing else plays.</summary>
    private void FeedPad()
    {
        foreach (var key in _pad.Read(GamepadReader.Read(), Raylib.GetFrameTime()))
        {
            host.World.Keys.Press(key);
            _pressed = true;
        }
    }

    private static KeyPress? NextKey()
    {
        if (KeyHook.Installed)
            return KeyHook.TryTake(out var press) ? press : null;
        var key = (KeyboardKey)Raylib.GetKeyPressed();
        return key == KeyboardKey.Null
            ? null
            : new KeyPress(key, Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt),
                Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift), Repeat: false);
    }

    /// <summary>
    /// The mouse's presses and releases since the last frame, in order: one press and the release after it
    /// make a tap on this frame; a further quick click waits for the next frame, so no two merge.
    /// </summary>
    private void FeedMouse(ViewLayout view)
    {
        var at = view.ToView(Raylib.GetMousePosition());
        if (!MouseButtonHook.Installed)
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                host.World.Pointer.Press(at);
                _pressed = true;
            }
            else if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            {
                host.World.Pointer.Release(at);
                _pressed = true;
            }
            else
            {
                host.World.Pointer.MoveTo(at);
            }
            return;
        }
        var pressed = false;
        var tapped = false;
        var lastReleased = false;
        while (!tapped && MouseButtonHook.TryPeek(out var next) && !(next.Down && pressed))
        {
            MouseButtonHook.TryTake(out _);
            lastReleased = !next.Down;
            _pressed = true;
            if (next.Down)
            {
                host.World.Pointer.Press(view.ToView(next.At));
                pressed = true;
            }
            else
            {
                host.World.Pointer.Release(view.ToView(next.At));
                tapped = pressed;
            }
        }
        // A release is where it happened, not where the pointer went on to.
        if (!lastReleased)
            host.World.Pointer.MoveTo(at);
    }

    /// <summary>
    /// A minimised window, or one that lost the focus it had, is the desktop's paused application: the
    /// clock, step sequences, walkers and sound stop until it comes back. A window that never had the focus
    /// (a display without a window manager) plays on, and a script or the monkey plays regardless.
    /// </summary>
    private void FollowPause()
    {
        var focused = Raylib.IsWindowFocused();
        _hadFocus |= focused;
        var paused = Raylib.IsWindowMinimized() || (_hadFocus && !focused);
        if (paused == _paused)
            return;
        _paused = paused;
        host.World.SetApplicationPaused(paused);
        device?.SetPaused(paused);
    }

    private void Save(IFrameDriver requester, string path, ViewLayout view)
    {
        var full = options.ScreenshotDirectory is null ? path : Path.Combine(options.ScreenshotDirectory, path);
        try
        {
            if (!DesktopWindow.SaveScreenshot(full, view))
                requester.ScreenshotNotSaved("the image could not be written to " + full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            requester.ScreenshotNotSaved(e.Message);
        }
    }
}
