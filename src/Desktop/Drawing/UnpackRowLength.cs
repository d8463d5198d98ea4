using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Drawing;

/// <summary>
/// GL's row length for uploads, so a rectangle of the picture goes up straight from its rows without
/// being packed first. The window library keeps its GL functions in exported pointers; without one,
/// uploads take whole rows.
/// </summary>
internal static unsafe class UnpackRowLength
{
    private const int GlUnpackRowLength = 0x0CF2;

    private static readonly delegate* unmanaged<int, int, void> PixelStore = Find();

    public static bool Available => PixelStore != null;

    /// <summary>Rows of <paramref name="pixels"/> pixels; 0 for rows as wide as the upload.</summary>
    public static void Set(int pixels) => PixelStore(GlUnpackRowLength, pixels);

    private static delegate* unmanaged<int, int, void> Find()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "glad_glPixelStorei", out var pointer))
            return null;
        return *(delegate* unmanaged<int, int, void>*)pointer;
    }
}
