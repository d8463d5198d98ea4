using System.Runtime.InteropServices;

namespace Desktop.Audio;

/// <summary>
/// Hushes the ALSA library's own error lines. Opening the sound device on a machine without a sound card
/// makes it print dozens of them, all saying what the game says in one warning. Where the library is
/// absent, nothing changes.
/// </summary>
internal static unsafe partial class AlsaErrors
{
    private const string Library = "libasound.so.2";

    /// <summary>True when the library took the handler; only then is there anything to restore.</summary>
    public static bool Hush() => Set(&Ignore);

    /// <summary>Gives the library back its own printing.</summary>
    public static void Restore() => Set(null);

    private static bool Set(delegate* unmanaged<byte*, int, byte*, int, byte*, void> handler)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            return snd_lib_error_set_handler(handler) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // The library passes further arguments for the format; a handler that prints nothing needs none of them.
    [UnmanagedCallersOnly]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }

    [LibraryImport(Library)]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged<byte*, int, byte*, int, byte*, void> handler);
}
