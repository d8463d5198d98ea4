using System.Numerics;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// Every press and release of the left mouse button, in order, with where the pointer was. The window
/// library keeps only the button's state from frame to frame, so a quick click whose press and release
/// both come between two frames would leave no trace there; its own button hook is chained here instead.
/// Where that hook cannot be found, <see cref="Installed"/> stays false and the state has to serve.
/// </summary>
internal static unsafe class MouseButtonHook
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static readonly Queue<(bool Down, Vector2 At)> Events = new();
    private static delegate* unmanaged<IntPtr, int, int, int, void> _next;
    private static IntPtr _window;

    public static bool Installed => _window != IntPtr.Zero;

    /// <summary>Chains the hook into the window that is open now; a second call for the same window does nothing.</summary>
    public static void Install()
    {
        if (!LibrarySymbols.TryWindowHook("glfwSetMouseButtonCallback", out var window, out var set) || window == _window)
            return;
        var setHook = (delegate* unmanaged<IntPtr, delegate* unmanaged<IntPtr, int, int, int, void>, delegate* unmanaged<IntPtr, int, int, int, void>>)set;
        _next = setHook(window, &OnButton);
        _window = window;
        Events.Clear();
    }

    public static bool TryTake(out (bool Down, Vector2 At) next) => Events.TryDequeue(out next);

    public static bool TryPeek(out (bool Down, Vector2 At) next) => Events.TryPeek(out next);

    // Runs inside the library's event polling, on the main thread.
    [System.Runtime.InteropServices.UnmanagedCallersOnly]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (window == _window && button == LeftButton && action is Press or Release)
            Events.Enqueue((action == Press, Raylib.GetMousePosition()));
        if (_next != null)
            _next(window, button, action, mods);
    }
}
