using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// Every key pressed, in order, with whether Alt and Shift were held for it, and whether it is a held key repeating. The window library's own queue keeps the
/// key but not the modifier, and by the frame that reads it a quick Alt+Enter has let go of Alt; so its key
/// hook is chained here. Where that hook cannot be found, <see cref="Installed"/> stays false.
/// </summary>
internal static unsafe class KeyHook
{
    private const int Press = 1;
    private const int Repeat = 2;
    private const int ShiftHeld = 0x0001;
    private const int AltHeld = 0x0004;

    private static readonly Queue<KeyPress> Presses = new();
    private static delegate* unmanaged<IntPtr, int, int, int, int, void> _next;
    private static IntPtr _window;

    public static bool Installed => _window != IntPtr.Zero;

    /// <summary>Chains the hook into the window that is open now; a second call for the same window does nothing.</summary>
    public static void Install()
    {
        if (!LibrarySymbols.TryWindowHook("glfwSetKeyCallback", out var window, out var set) || window == _window)
            return;
        var setHook = (delegate* unmanaged<IntPtr, delegate* unmanaged<IntPtr, int, int, int, int, void>, delegate* unmanaged<IntPtr, int, int, int, int, void>>)set;
        _next = setHook(window, &OnKey);
        _window = window;
        Presses.Clear();
    }

    public static bool TryTake(out KeyPress next) => Presses.TryDequeue(out next);

    // Runs inside the library's event polling, on the main thread.
    [System.Runtime.InteropServices.UnmanagedCallersOnly]
    private static void OnKey(IntPtr window, int key, int scancode, int action, int mods)
    {
        if (window == _window && action is Press or Repeat)
            Presses.Enqueue(new KeyPress((KeyboardKey)key, (mods & AltHeld) != 0, (mods & ShiftHeld) != 0, action == Repeat));
        if (_next != null)
            _next(window, key, scancode, action, mods);
    }
}
