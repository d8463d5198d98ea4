namespace Platform.Storage;

/// <summary>Flags of the system's open call that the store passes itself.</summary>
internal static class OpenFlags
{
    /// <summary>
    /// Closed in any program the process starts: set at the open itself, since a program started by another
    /// thread in between would keep the descriptor, and with it a lock on the folder, after the game ends.
    /// </summary>
    public static int CloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    /// <summary>Linux: the open itself never waits (a pipe with no writer), nor makes a terminal the game's.</summary>
    public const int NoWaitNoTerminal = 0x800 | 0x100;

    /// <summary>Linux: read, write or both, as the system's open call numbers them.</summary>
    public static int Access(FileAccess access) => access switch
    {
        FileAccess.Read => 0,
        FileAccess.Write => 1,
        _ => 2,
    };
}
