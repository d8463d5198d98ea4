namespace Desktop.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchSettings(
    string? DataDir,
    bool Headless,
    string? ScriptFile,
    bool PrintTrace,
    WindowSize Window,
    bool Gallery,
    int? MonkeyEvents = null,
    int Seed = 0,
    string? RecordFile = null,
    bool WindowGiven = false,
    bool FrameStats = false,
    string? Language = null);
