using Raylib_cs;

namespace Desktop;

/// <summary>What the window library prints, for the window and the sound device alike.</summary>
internal static class WindowLibraryLog
{
    /// <summary>Its warnings and errors, not its progress.</summary>
    public const TraceLogLevel Level = TraceLogLevel.Warning;
}
