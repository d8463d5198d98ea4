namespace Desktop.Window;

/// <summary>
/// The window's first size in pixels, and where relative screenshot paths are saved. A place, when given,
/// is where the window was last: it opens there at that size, if that is on a screen still. Closing, when
/// given, is told where the window was as it closes. FrameShown, when given, is told of each frame shown,
/// with the scene it shows and whether the game is put aside.
/// </summary>
public sealed record WindowOptions(int Width, int Height, string? ScreenshotDirectory = null)
{
    public WindowPlace? Place { get; init; }

    public Action<WindowPlace>? Closing { get; init; }

    public Action<int, bool>? FrameShown { get; init; }
}
