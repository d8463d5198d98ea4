/*
 * Calls the native fontconfig library inside this process to turn a pattern into a font path.
 * Match rules out other platforms and a missing library, MatchWithLibrary loads a configuration
 * and parses the pattern, and BestFile runs the match and reads the path from it. Native objects
 * are released in a finally block by the method that obtained them, so no handle outlives a call.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Desktop.Text;

/// <summary>Asks the system's fontconfig library which file serves a pattern such as "sans:bold".</summary>
internal static unsafe partial class Fontconfig
{
    private const string Library = "libfontconfig.so.1";
    private const int MatchPattern = 0;
    /// <summary>
    /// Zero is success for result codes, while the int returned by FcConfigSubstitute is a boolean
    /// where zero is failure; the two checks must not be mixed up.
    /// </summary>
    private const int ResultMatch = 0;

    /// <summary>The matching font's file, or null when fontconfig is absent or finds nothing.</summary>
    public static string? Match(string pattern)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        try
        {
            // The library is bound at the first native call, so its absence shows up as an
            // exception from here.
            return MatchWithLibrary(pattern);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static string? MatchWithLibrary(string pattern)
    {
        var config = FcInitLoadConfigAndFonts();
        if (config == 0)
            return null;
        try
        {
            nint query;
            // Native code reads up to the zero byte, so "sans:bold" is passed as 10 bytes. The
            // array needs pinning only during the parse, as the parsed pattern keeps its own copy.
            fixed (byte* name = Encoding.UTF8.GetBytes(pattern + "\0"))
                query = FcNameParse(name);
            if (query == 0)
                return null;
            try
            {
                return BestFile(config, query);
            }
            finally
            {
                FcPatternDestroy(query);
            }
        }
        finally
        {
            FcConfigDestroy(config);
        }
    }

    private static string? BestFile(nint config, nint query)
    {
        // False only when fontconfig ran out of memory; a match without the user's rules would be a guess.
        if (FcConfigSubstitute(config, query, MatchPattern) == 0)
            return null;
        // Defaults fill in what the pattern and the user's rules left unset, so this runs after
        // the rules and before the match.
        FcDefaultSubstitute(query);
        int result;
        var match = FcFontMatch(config, query, &result);
        if (match == 0)
            return null;
        try
        {
            byte* file;
            fixed (byte* key = "file\0"u8)
            {
                if (result != ResultMatch || FcPatternGetString(match, key, 0, &file) != ResultMatch || file == null)
                    return null;
            }
            // The path's bytes belong to the match, so they are copied into a managed string
            // before the finally block destroys it.
            return Marshal.PtrToStringUTF8((nint)file);
        }
        finally
        {
            FcPatternDestroy(match);
        }
    }

    [LibraryImport(Library)]
    private static partial nint FcInitLoadConfigAndFonts();

    [LibraryImport(Library)]
    private static partial nint FcNameParse(byte* name);

    [LibraryImport(Library)]
    private static partial int FcConfigSubstitute(nint config, nint pattern, int kind);

    [LibraryImport(Library)]
    private static partial void FcDefaultSubstitute(nint pattern);

    [LibraryImport(Library)]
    private static partial nint FcFontMatch(nint config, nint pattern, int* result);

    [LibraryImport(Library)]
    private static partial int FcPatternGetString(nint pattern, byte* key, int n, byte** value);

    [LibraryImport(Library)]
    private static partial void FcPatternDestroy(nint pattern);

    [LibraryImport(Library)]
    private static partial void FcConfigDestroy(nint config);
}
