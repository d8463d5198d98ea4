namespace Desktop.Window;

/// <summary>The window's first size in pixels, and where relative screenshot paths are saved.</summary>
public sealed record WindowOptions(int Width, int Height, string? ScreenshotDirectory = null);
