using System.Runtime.InteropServices;

namespace Desktop.Window;

/// <summary>
/// The open window as the X server knows it, for what the window library does not say itself: the state the
/// window manager keeps (full screen) and the loss of the server. Only on Linux, where the library's own X11
/// names are found; elsewhere nothing is done.
/// </summary>
internal static unsafe partial class X11Window
{
    private const int ClientMessage = 33;
    private const nint SubstructureMasks = (1 << 19) | (1 << 20);

    /// <summary>Asks the window manager to add or remove one of the window's states, such as "_NET_WM_STATE_FULLSCREEN".</summary>
    public static void SetState(string state, bool on)
    {
        if (!TryOpen(out var display, out var window))
            return;
        // A client message of _NET_WM_STATE to the root window, laid out as the 192-byte XEvent.
        var message = stackalloc byte[192];
        new Span<byte>(message, 192).Clear();
        *(int*)message = ClientMessage;
        *(int*)(message + 16) = 1;
        *(IntPtr*)(message + 24) = display;
        *(nuint*)(message + 32) = window;
        *(nuint*)(message + 40) = XInternAtom(display, "_NET_WM_STATE", 0);
        *(int*)(message + 48) = 32;
        *(nint*)(message + 56) = on ? 1 : 0;
        *(nuint*)(message + 64) = XInternAtom(display, state, 0);
        *(nint*)(message + 80) = 1;
        _ = XSendEvent(display, XDefaultRootWindow(display), 0, SubstructureMasks, message);
        XFlush(display);
    }

    /// <summary>
    /// Tells <paramref name="lost"/> once the connection to the X server is gone; the process then ends, as the
    /// X library ends every program that loses its server, but with the game's one line in place of the library's.
    /// </summary>
    public static void OnServerLost(Action lost)
    {
        if (!OperatingSystem.IsLinux() || !TryOpen(out _, out _))
            return;
        _lost = lost;
        XSetIOErrorHandler(&ServerLost);
    }

    private static Action? _lost;

    [UnmanagedCallersOnly]
    private static int ServerLost(IntPtr display)
    {
        _lost?.Invoke();
        return 0;
    }

    private static bool TryOpen(out IntPtr display, out nuint window)
    {
        display = IntPtr.Zero;
        window = 0;
        if (!LibrarySymbols.TryFind("glfwGetX11Display", out var getDisplay)
            || !LibrarySymbols.TryFind("glfwGetX11Window", out var getWindow)
            || !LibrarySymbols.TryFind("glfwGetCurrentContext", out var current))
            return false;
        var handle = ((delegate* unmanaged<IntPtr>)current)();
        display = ((delegate* unmanaged<IntPtr>)getDisplay)();
        window = handle == IntPtr.Zero ? 0 : ((delegate* unmanaged<IntPtr, nuint>)getWindow)(handle);
        return display != IntPtr.Zero && window != 0;
    }

    [LibraryImport(DisplayCheck.X11Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(DisplayCheck.X11Library)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(DisplayCheck.X11Library)]
    private static partial int XSendEvent(IntPtr display, nuint window, int propagate, nint mask, byte* message);

    // Returns the same number whatever happens: declared without a result.
    [LibraryImport(DisplayCheck.X11Library)]
    private static partial void XFlush(IntPtr display);

    [LibraryImport(DisplayCheck.X11Library)]
    private static partial IntPtr XSetIOErrorHandler(delegate* unmanaged<IntPtr, int> handler);
}
