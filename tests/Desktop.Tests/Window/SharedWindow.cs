using Desktop.Text;
using Desktop.Window;
using Raylib_cs;

namespace Desktop.Tests.Window;

/// <summary>
/// The one window of the test process. A process that opens a second window after closing one can crash
/// inside the GL driver, so the in-process window tests share this one, and the tests that start the whole
/// game start it as a process of its own. It opens as the game's own does, on a window library started
/// ahead on workers.
/// </summary>
public sealed class SharedWindow : IDisposable
{
    public const int Width = 270;
    public const int Height = 480;
    public const string Title = "window tests";

    private readonly FontSet? _fonts;

    public SharedWindow()
    {
        if (!TestDisplay.Usable)
            return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        WindowLibraryStart.Begin();
        WindowLibraryStart.Finish();
        Raylib.InitWindow(Width, Height, Title);
        _fonts = new FontSet();
    }

    internal FontSet Fonts => _fonts ?? throw new InvalidOperationException("no display: the window test should have been skipped");

    public void Dispose()
    {
        if (_fonts is null)
            return;
        _fonts.Dispose();
        Raylib.CloseWindow();
    }
}

[CollectionDefinition(Name)]
public sealed class SharedWindowCollection : ICollectionFixture<SharedWindow>
{
    public const string Name = "shared window";
}
