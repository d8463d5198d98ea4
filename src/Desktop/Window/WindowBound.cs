using Desktop.Cli;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// The largest the window may be: the screen it is on, and never more than <see cref="WindowSize.MaxSide"/>
/// a side, since the game paints every pixel of it. A window manager may ignore the limit, and without one
/// nothing enforces it, so the window is brought back whenever it has grown past it. Which screen the window
/// is on, and its size, take the display server about a millisecond to tell: they are asked on the first
/// frame, on a frame after the window was resized, and once a second for a window moved to another screen.
/// </summary>
internal static class WindowBound
{
    private const int FramesBetweenLooks = 60;

    private static (int Width, int Height) _limit;
    private static int _framesToLook;

    /// <summary>The bound on a screen of the given size; a screen of unknown size (0) bounds nothing.</summary>
    public static (int Width, int Height) Largest(int screenWidth, int screenHeight) =>
        (Bound(screenWidth), Bound(screenHeight));

    /// <summary>Keeps the window within the bound; returns the size to lay the frame out in.</summary>
    public static (int Width, int Height) Keep()
    {
        if (--_framesToLook < 0 || Raylib.IsWindowResized())
            LookAtTheScreen();
        var (maxWidth, maxHeight) = _limit;
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (width <= maxWidth && height <= maxHeight)
            return (width, height);
        // The new size comes with a later frame; this one is laid out within the bound already.
        var kept = (Math.Min(width, maxWidth), Math.Min(height, maxHeight));
        Raylib.SetWindowSize(kept.Item1, kept.Item2);
        return kept;
    }

    private static void LookAtTheScreen()
    {
        _framesToLook = FramesBetweenLooks;
        var monitor = Raylib.GetCurrentMonitor();
        var limit = Largest(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (_limit == limit)
            return;
        // For the window manager, which then stops a resize at the bound itself.
        _limit = limit;
        Raylib.SetWindowMaxSize(limit.Width, limit.Height);
    }

    private static int Bound(int screenSide) => screenSide > 0 ? Math.Min(screenSide, WindowSize.MaxSide) : WindowSize.MaxSide;
}
