using System.Runtime.InteropServices;

namespace Desktop.Window;

/// <summary>
/// The window library opens an input method for typed text, and X11's own method first reads the locale's
/// whole compose table (thousands of lines, twice) to join dead keys and compose sequences into letters: the
/// window's opening waits on that read more than on anything else the game does before it. The game reads
/// keys, never typed text, so its input method is given an empty table, unless the player names one.
/// </summary>
internal static partial class ComposeTable
{
    private const string Variable = "XCOMPOSEFILE";
    private const string Empty = "/dev/null";

    /// <summary>Before anything talks to the display, while no other thread reads the environment.</summary>
    public static void LeaveEmpty()
    {
        if (OperatingSystem.IsLinux())
            _ = SetEnvironment(Variable, Empty, overwrite: 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
