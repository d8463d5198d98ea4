using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// F11 and Alt+Enter: the window covers its whole screen, the picture letterboxed, and back. The window library
/// makes it a borderless window the size of the screen; the window manager is told it is full screen as well,
/// so that the desktop knows it as such. The place the window had as a plain window is kept first, for a close
/// in full screen to save.
/// </summary>
internal static class FullScreen
{
    private const string State = "_NET_WM_STATE_FULLSCREEN";

    public static bool IsOn => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public static void Toggle()
    {
        var on = !IsOn;
        WindowBound.RememberPlace();
        if (on)
            Raylib.SetWindowMaxSize(Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()), Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()));
        if (!on)
            X11Window.SetState(State, on: false);
        Raylib.ToggleBorderlessWindowed();
        if (on)
            X11Window.SetState(State, on: true);
        WindowBound.LookAgain();
    }
}
