namespace Desktop.Window;

/// <summary>
/// The window's first size in pixels, where relative screenshot paths are saved, and whom to tell of
/// each frame shown, with the scene it shows.
/// </summary>
public sealed record WindowOptions(int Width, int Height, string? ScreenshotDirectory = null, Action<int>? FrameShown = null);
