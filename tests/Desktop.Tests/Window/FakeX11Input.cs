using System.Runtime.InteropServices;

namespace Desktop.Tests.Window;

/// <summary>
/// Real pointer and key events through the X server's test extension, as a tool such as xdotool sends
/// them: they reach the window the way a player's mouse does.
/// </summary>
internal sealed partial class FakeX11Input : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";

    private readonly IntPtr _display;

    public FakeX11Input()
    {
        _display = XOpenDisplay(IntPtr.Zero);
        if (_display == IntPtr.Zero)
            throw new InvalidOperationException("the display named by DISPLAY cannot be opened");
    }

    public void MoveTo(int screenX, int screenY) => Sent(XTestFakeMotionEvent(_display, -1, screenX, screenY, 0));

    /// <summary>Left button down and up, both sent before the window's next frame can look.</summary>
    public void QuickClick()
    {
        Button(down: true);
        Button(down: false);
    }

    /// <summary>The left button down or up.</summary>
    public void Button(bool down) => Sent(XTestFakeButtonEvent(_display, 1, down ? 1 : 0, 0));

    /// <summary>A key pressed and let go, with the modifiers held around it, all before the window looks.</summary>
    public void Key(string name, params string[] held)
    {
        var code = Code(name);
        foreach (var modifier in held)
            Sent(XTestFakeKeyEvent(_display, Code(modifier), 1, 0));
        Sent(XTestFakeKeyEvent(_display, code, 1, 0));
        Sent(XTestFakeKeyEvent(_display, code, 0, 0));
        foreach (var modifier in held.Reverse())
            Sent(XTestFakeKeyEvent(_display, Code(modifier), 0, 0));
    }

    /// <summary>A test that sends nothing would wait for a window that never answers; it fails here instead.</summary>
    private static void Sent(int status)
    {
        if (status == 0)
            throw new InvalidOperationException("the X server did not take the event");
    }

    private uint Code(string name) => XKeysymToKeycode(_display, XStringToKeysym(name));

    /// <summary>Asks the top-level window of this title to close, as its close button does; false when there is none.</summary>
    public unsafe bool CloseWindow(string title)
    {
        if (Find(title) is not { } window)
            return false;
        // A client message of WM_PROTOCOLS carrying WM_DELETE_WINDOW, laid out as the 192-byte XEvent.
        var message = stackalloc byte[192];
        new Span<byte>(message, 192).Clear();
        *(int*)message = ClientMessage;
        *(int*)(message + 16) = 1;
        *(IntPtr*)(message + 24) = _display;
        *(nuint*)(message + 32) = window;
        *(nuint*)(message + 40) = XInternAtom(_display, "WM_PROTOCOLS", 0);
        *(int*)(message + 48) = 32;
        *(nuint*)(message + 56) = XInternAtom(_display, "WM_DELETE_WINDOW", 0);
        Sent(XSendEvent(_display, window, 0, 0, message));
        XSync(_display, 0);
        return true;
    }

    /// <summary>The WM_CLASS of the top-level window of this title: its instance and class names.</summary>
    public unsafe (string? Instance, string? Class) ClassOf(string title)
    {
        var window = Find(title) ?? throw new InvalidOperationException($"no window \"{title}\"");
        var hint = stackalloc IntPtr[2];
        if (XGetClassHint(_display, window, hint) == 0)
            return (null, null);
        var names = (Marshal.PtrToStringUTF8(hint[0]), Marshal.PtrToStringUTF8(hint[1]));
        XFree(hint[0]);
        XFree(hint[1]);
        return names;
    }

    /// <summary>Marks the window of this title minimised, as a window manager does: its WM_STATE says iconic.</summary>
    public unsafe void Minimise(string title)
    {
        var window = Find(title) ?? throw new InvalidOperationException($"no window \"{title}\"");
        var state = XInternAtom(_display, "WM_STATE", 0);
        var iconic = stackalloc nint[] { 3, 0 };
        XChangeProperty(_display, window, state, state, 32, 0, (byte*)iconic, 2);
        XSync(_display, 0);
    }

    /// <summary>Gives the keyboard focus to the top-level window of this title, or to no window at all.</summary>
    public void Focus(string? title)
    {
        XSetInputFocus(_display, title is null ? 0 : Find(title) ?? throw new InvalidOperationException($"no window \"{title}\""), RevertToParent, 0);
        XSync(_display, 0);
    }

    private unsafe nuint? Find(string title)
    {
        XQueryTree(_display, XDefaultRootWindow(_display), out _, out _, out var children, out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var window = ((nuint*)children)[i];
                if (XFetchName(_display, window, out var name) == 0 || name == IntPtr.Zero)
                    continue;
                var found = Marshal.PtrToStringUTF8(name) == title;
                XFree(name);
                if (found)
                    return window;
            }
            return null;
        }
        finally
        {
            if (children != IntPtr.Zero)
                XFree(children);
        }
    }

    /// <summary>The colour the screen shows at this point now, as 0xRRGGBB.</summary>
    public uint ScreenPixel(int screenX, int screenY) => ScreenRow(screenX, screenY, 1)[0];

    /// <summary>The colours the screen shows now along a row of pixels, as 0xRRGGBB.</summary>
    public uint[] ScreenRow(int screenX, int screenY, int width)
    {
        var image = XGetImage(_display, XDefaultRootWindow(_display), screenX, screenY, (uint)width, 1, nuint.MaxValue, ZPixmap);
        if (image == IntPtr.Zero)
            throw new InvalidOperationException("the screen's pixels cannot be read");
        var row = new uint[width];
        for (var i = 0; i < width; i++)
            row[i] = (uint)XGetPixel(image, i, 0) & 0xFFFFFF;
        XDestroyImage(image);
        return row;
    }

    /// <summary>Where the top-level window of this title is on the screen, and its size; null while there is none.</summary>
    public (int X, int Y, int Width, int Height)? Place(string title)
    {
        if (Find(title) is not { } window)
            return null;
        var root = XDefaultRootWindow(_display);
        XGetGeometry(_display, window, out _, out _, out _, out var width, out var height, out _, out _);
        XTranslateCoordinates(_display, window, root, 0, 0, out var x, out var y, out _);
        return (x, y, (int)width, (int)height);
    }

    /// <summary>Waits until the server has handled every event sent.</summary>
    public void Sync() => XSync(_display, 0);

    public void Dispose() => XCloseDisplay(_display);

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    // XCloseDisplay, XSync, XSetInputFocus, XFree and the calls below that read a window's place and pixels
    // return nothing a caller acts on (errors reach the error handler), so they are declared without a result.
    [LibraryImport(X11)]
    private static partial void XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial void XSync(IntPtr display, int discard);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XStringToKeysym(string name);

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(IntPtr display, nuint keysym);

    private const int ClientMessage = 33;
    private const int ZPixmap = 2;

    [LibraryImport(X11)]
    private static partial IntPtr XGetImage(IntPtr display, nuint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [LibraryImport(X11)]
    private static partial nuint XGetPixel(IntPtr image, int x, int y);

    [LibraryImport(X11)]
    private static partial void XDestroyImage(IntPtr image);

    [LibraryImport(X11)]
    private static partial void XGetGeometry(IntPtr display, nuint drawable, out nuint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [LibraryImport(X11)]
    private static partial void XTranslateCoordinates(IntPtr display, nuint from, nuint to, int x, int y, out int toX, out int toY, out nuint child);
    private const int RevertToParent = 2;

    [LibraryImport(X11)]
    private static partial void XSetInputFocus(IntPtr display, nuint window, int revertTo, nuint time);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [LibraryImport(X11)]
    private static partial int XFetchName(IntPtr display, nuint window, out IntPtr name);

    [LibraryImport(X11)]
    private static partial void XFree(IntPtr data);

    [LibraryImport(X11)]
    private static unsafe partial int XGetClassHint(IntPtr display, nuint window, IntPtr* hint);

    [LibraryImport(X11)]
    private static unsafe partial void XChangeProperty(IntPtr display, nuint window, nuint property, nuint type, int format, int mode, byte* data, int count);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static unsafe partial int XSendEvent(IntPtr display, nuint window, int propagate, nint mask, byte* message);

    [LibraryImport(XTest)]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, nuint delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, nuint delay);
}
