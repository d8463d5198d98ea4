using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// The window library's own start, made on workers while the game reads its command line, script and data
/// folder, which opening the window would otherwise do on the main thread: the display is probed, and where it
/// answers, the library connects to it (keyboard map, input method, with an empty compose table: see
/// <see cref="ComposeTable"/>) and sets up its GL, in the calls and the order
/// that opening a window makes them, its error hook first. Meanwhile the GL driver is loaded over a display
/// connection of its own, closed again at once: the driver stays loaded for the window. Where the library's
/// functions are not found, nothing is started ahead and the window opens as it would without.
/// </summary>
internal static unsafe class WindowLibraryStart
{
    private const string GlLibrary = "libGL.so.1";

    private static Task<string?>? _probe;
    private static Task? _library;
    private static Task? _driver;

    /// <summary>Starts on workers, once; from here on only <see cref="Finish"/> may let another thread use the library.</summary>
    public static void Begin()
    {
        if (_probe is not null)
            return;
        ComposeTable.LeaveEmpty();
        // The workers talk to the display at once: Xlib is told so before any of them calls it.
        if (NativeLibrary.TryLoad(DisplayCheck.X11Library, out var x11) && NativeLibrary.TryGetExport(x11, "XInitThreads", out var initThreads))
            ((delegate* unmanaged<int>)initThreads)();
        // The driver's load is the longest of the start: it gets a thread of its own at once, before the
        // thread pool has any to give.
        _driver = Task.Factory.StartNew(LoadGlDriver, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        _probe = Task.Run(DisplayCheck.Probe);
        _library = _probe.ContinueWith(probe =>
        {
            if (probe.Result is null)
                StartLibrary();
        }, TaskScheduler.Default);
    }

    /// <summary>What is wrong with the display, null when it answers: as the probe begun on a worker found it, else probed now.</summary>
    public static string? DisplayProblem() => _probe is { } probe ? probe.GetAwaiter().GetResult() : DisplayCheck.Probe();

    /// <summary>Waits for what was begun, if anything; then the window is opened on this thread.</summary>
    public static void Finish()
    {
        try
        {
            _library?.Wait();
            _driver?.Wait();
        }
        catch (AggregateException)
        {
            // Whatever failed here fails again as the window opens, and is told there.
        }
    }

    private static void StartLibrary()
    {
        Raylib.SetTraceLogLevel(WindowLibraryLog.Level);
        if (!LibrarySymbols.TryFind("glfwSetErrorCallback", out var setErrorHook)
            || !LibrarySymbols.TryFind("ErrorCallback", out var errorHook)
            || !LibrarySymbols.TryFind("glfwInit", out var init)
            || !LibrarySymbols.TryFind("_glfwInitGLX", out var initGl))
            return;
        ((delegate* unmanaged<IntPtr, IntPtr>)setErrorHook)(errorHook);
        // Opening the window finds the library started and its GL set up, and goes on from there.
        if (((delegate* unmanaged<int>)init)() != 0)
            ((delegate* unmanaged<int>)initGl)();
    }

    /// <summary>Asks the GL for the display's frame buffer configurations, which loads and sets up its driver.</summary>
    private static void LoadGlDriver()
    {
        if (!NativeLibrary.TryLoad(DisplayCheck.X11Library, out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)
            || !NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var defaultScreen)
            || !NativeLibrary.TryGetExport(x11, "XFree", out var free)
            || !NativeLibrary.TryLoad(GlLibrary, out var gl)
            || !NativeLibrary.TryGetExport(gl, "glXGetFBConfigs", out var getConfigs))
            return;
        var display = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
        if (display == IntPtr.Zero)
            return;
        int count;
        var configs = ((delegate* unmanaged<IntPtr, int, int*, IntPtr>)getConfigs)(display, ((delegate* unmanaged<IntPtr, int>)defaultScreen)(display), &count);
        if (configs != IntPtr.Zero)
            ((delegate* unmanaged<IntPtr, int>)free)(configs);
        ((delegate* unmanaged<IntPtr, int>)close)(display);
    }
}
