using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Desktop.Window;

/// <summary>
/// Whether a run can go ahead where there may be no screen to open the window on. The window library
/// speaks X11 only, and asked to open a window it cannot, it brings the whole process down; so the display
/// is tried here first, and a problem is one line and exit code 3.
/// </summary>
public static unsafe class DisplayCheck
{
    public const string X11Library = "libX11.so.6";

    // Fields in this order: each is made from the ones above it.
    private static readonly string Remedy = "Play a script without a window with --headless --script FILE, "
        + "or run under a virtual display: xvfb-run -a " + ThisGame();

    public static readonly string NoDisplayMessage =
        "error: there is no display to open the game's window on (DISPLAY and WAYLAND_DISPLAY are not set). " + Remedy;

    public static readonly string WaylandOnlyMessage =
        "error: the game's window needs an X11 display, and only WAYLAND_DISPLAY is set: "
        + "start the desktop's X11 support (XWayland) and set DISPLAY, such as DISPLAY=:0. " + Remedy;

    /// <summary>How this game is started again: the shipped game by its own path, a build through dotnet run.</summary>
    private static string ThisGame() =>
        RuntimeFeature.IsDynamicCodeSupported ? "dotnet run --project src/Desktop" : Environment.ProcessPath ?? "SneakyAccidents";

    /// <summary>The message to stop with, or null when the run can go ahead.</summary>
    public static string? Problem(bool headless, bool hasDisplay) => headless || hasDisplay ? null : NoDisplayMessage;

    /// <summary>On Linux, whether the X11 display that the environment names answers; null when it does.</summary>
    public static string? Probe() =>
        OperatingSystem.IsLinux()
            ? Probe(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"), X11Library)
            : null;

    internal static string? Probe(string? display, string? wayland, string x11Library)
    {
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(wayland) ? NoDisplayMessage : WaylandOnlyMessage;
        if (!NativeLibrary.TryLoad(x11Library, out var library))
            return $"error: the X11 library ({x11Library}) is not installed, so the game's window cannot open: install it (on Debian: apt-get install libx11-6 libgl1). " + Remedy;
        // Left loaded: the window library loads it next.
        var open = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(library, "XOpenDisplay");
        var close = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
        var connection = open(IntPtr.Zero);
        if (connection == IntPtr.Zero)
            return $"error: DISPLAY={display} names no X11 display that answers, so the game's window cannot open. " + Remedy;
        close(connection);
        return null;
    }
}
