using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// The largest the window may be: the work area of the screen it is on less the window manager's frame, so
/// that the title bar and the banner stay on screen (the whole screen in full screen), and never more than
/// <see cref="MaxSide"/> a side, since the game paints every pixel of it. A window manager may
/// ignore the limit, and without one nothing enforces it, so the window is brought back whenever it has grown
/// past it, and moved back within the work area after a resize. Which screen the window is on, its size and
/// place take the display server about a millisecond to tell: they are asked on the first frame, on a frame
/// after the window was resized, and once a second. The place seen last as a plain window (neither minimised
/// nor full screen) is the one a close saves.
/// </summary>
internal static class WindowBound
{
    /// <summary>The longest side the window may have, whatever the screen.</summary>
    public const int MaxSide = 4096;

    private const int FramesBetweenLooks = 60;

    private static (int Width, int Height) _limit;
    private static int _framesToLook;
    private static WindowPlace? _plain;

    // The frame as last seen on the plain window: asked of a hidden window, the window manager may take half a second.
    private static WorkArea.Frame _frame;

    /// <summary>The bound on a screen of the given size; a screen of unknown size (0) bounds nothing.</summary>
    public static (int Width, int Height) Largest(int screenWidth, int screenHeight) =>
        (Bound(screenWidth), Bound(screenHeight));

    /// <summary>Keeps the window within the bound; returns the size to lay the frame out in.</summary>
    public static (int Width, int Height) Keep()
    {
        var resized = Raylib.IsWindowResized();
        if (--_framesToLook < 0 || resized)
            LookAtTheScreen(resized);
        var (maxWidth, maxHeight) = _limit;
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (width <= maxWidth && height <= maxHeight)
            return (width, height);
        // The new size comes with a later frame; this one is laid out within the bound already.
        var kept = (Math.Min(width, maxWidth), Math.Min(height, maxHeight));
        Raylib.SetWindowSize(kept.Item1, kept.Item2);
        return kept;
    }

    /// <summary>Keeps where the window is now, if it is a plain window: before it goes full screen.</summary>
    public static void RememberPlace()
    {
        if (IsPlain())
            _plain = PlaceNow();
    }

    /// <summary>Where a close leaves the window: its last place as a plain window, within the work area of its screen.</summary>
    public static WindowPlace? PlaceToSave()
    {
        if (IsPlain())
        {
            _plain = PlaceNow();
            _frame = WorkArea.OfWindow();
        }
        return _plain is { } place ? WorkArea.Within(place, WorkArea.Of(Raylib.GetCurrentMonitor()), _frame) : null;
    }

    /// <summary>A bound to look at again at once: the window goes full screen or back.</summary>
    public static void LookAgain() => _framesToLook = 0;

    private static void LookAtTheScreen(bool resized)
    {
        _framesToLook = FramesBetweenLooks;
        var monitor = Raylib.GetCurrentMonitor();
        var plain = IsPlain();
        var area = plain ? WorkArea.Of(monitor) : WorkArea.Screen(monitor);
        var frame = plain ? WorkArea.OfWindow() : default;
        var limit = Largest(area.Width - frame.Left - frame.Right, area.Height - frame.Top - frame.Bottom);
        if (_limit != limit)
        {
            // For the window manager, which then stops a resize at the bound itself.
            _limit = limit;
            Raylib.SetWindowMaxSize(limit.Width, limit.Height);
        }
        if (!plain)
            return;
        _frame = frame;
        var place = PlaceNow();
        var within = WorkArea.Within(place, area, frame);
        if (resized && (within.X, within.Y) != (place.X, place.Y))
            Raylib.SetWindowPosition(within.X, within.Y);
        _plain = resized ? within : place;
    }

    private static bool IsPlain() => !FullScreen.IsOn && !Raylib.IsWindowMinimized();

    private static WindowPlace PlaceNow()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlace((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static int Bound(int screenSide) => screenSide > 0 ? Math.Min(screenSide, MaxSide) : MaxSide;
}
