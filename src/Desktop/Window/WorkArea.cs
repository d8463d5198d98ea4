using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// The part of a screen the window manager leaves to windows (less its panels and docks), and the frame it
/// puts around the game's window (title bar and borders). Where the window library's functions for them are
/// not found, the whole screen and no frame.
/// </summary>
internal static unsafe class WorkArea
{
    /// <summary>A rectangle of the desktop, in screen points.</summary>
    public readonly record struct Area(int X, int Y, int Width, int Height);

    /// <summary>The sizes of the frame on each side of the window.</summary>
    public readonly record struct Frame(int Left, int Top, int Right, int Bottom);

    /// <summary>The whole screen, panels and all.</summary>
    public static Area Screen(int monitor)
    {
        var at = Raylib.GetMonitorPosition(monitor);
        return new Area((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }

    public static Area Of(int monitor)
    {
        var screen = Screen(monitor);
        if (!LibrarySymbols.TryFind("glfwGetMonitors", out var getMonitors) || !LibrarySymbols.TryFind("glfwGetMonitorWorkarea", out var getArea))
            return screen;
        int count;
        var monitors = ((delegate* unmanaged<int*, IntPtr*>)getMonitors)(&count);
        if (monitors == null || monitor < 0 || monitor >= count)
            return screen;
        int x, y, w, h;
        ((delegate* unmanaged<IntPtr, int*, int*, int*, int*, void>)getArea)(monitors[monitor], &x, &y, &w, &h);
        return w > 0 && h > 0 ? new Area(x, y, w, h) : screen;
    }

    public static Frame OfWindow()
    {
        if (!LibrarySymbols.TryWindowHook("glfwGetWindowFrameSize", out var window, out var getFrame))
            return default;
        int left, top, right, bottom;
        ((delegate* unmanaged<IntPtr, int*, int*, int*, int*, void>)getFrame)(window, &left, &top, &right, &bottom);
        return new Frame(left, top, right, bottom);
    }

    /// <summary>
    /// The place, moved and cut down as little as needed for the window and its frame to lie within the
    /// area, the title bar first: a window larger than the area keeps its top left corner in it.
    /// </summary>
    public static WindowPlace Within(WindowPlace place, Area area, Frame frame)
    {
        var width = Math.Clamp(place.Width, 1, Math.Max(area.Width - frame.Left - frame.Right, 1));
        var height = Math.Clamp(place.Height, 1, Math.Max(area.Height - frame.Top - frame.Bottom, 1));
        var x = Math.Max(Math.Min(place.X, area.X + area.Width - frame.Right - width), area.X + frame.Left);
        var y = Math.Max(Math.Min(place.Y, area.Y + area.Height - frame.Bottom - height), area.Y + frame.Top);
        return new WindowPlace(x, y, width, height);
    }
}
