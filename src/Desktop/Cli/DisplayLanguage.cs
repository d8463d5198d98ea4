using System.Runtime.InteropServices;
using Game.Languages;

namespace Desktop.Cli;

/// <summary>
/// The language the player's system is set to: on Windows the user's display language, elsewhere the
/// locale variables in gettext's order. The game runs with invariant culture data, so it asks the system.
/// </summary>
internal static partial class DisplayLanguage
{
    public static Language? OfSystem() =>
        OperatingSystem.IsWindows() ? WindowsDisplayLanguage() : SystemLanguage.FromEnvironment(Environment.GetEnvironmentVariable);

    private static unsafe Language? WindowsDisplayLanguage()
    {
        const int MaxName = 85;
        var name = stackalloc char[MaxName];
        var length = LCIDToLocaleName(GetUserDefaultUILanguage(), name, MaxName, 0);
        return length > 1 ? SystemLanguage.FromName(new string(name, 0, length - 1)) : null;
    }

    [LibraryImport("kernel32.dll")]
    private static partial ushort GetUserDefaultUILanguage();

    [LibraryImport("kernel32.dll")]
    private static unsafe partial int LCIDToLocaleName(uint locale, char* name, int size, uint flags);
}
