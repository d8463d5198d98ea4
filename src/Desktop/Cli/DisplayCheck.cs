namespace Desktop.Cli;

/// <summary>Whether a run can go ahead where there is no screen to open the window on.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "error: there is no display to open the game's window on (DISPLAY and WAYLAND_DISPLAY are not set). "
        + "Play a script without a window with --headless --script FILE, "
        + "or run under a virtual display: xvfb-run -a dotnet run --project src/Desktop";

    /// <summary>The message to stop with, or null when the run can go ahead.</summary>
    public static string? Problem(bool headless, bool hasDisplay) => headless || hasDisplay ? null : NoDisplayMessage;
}
