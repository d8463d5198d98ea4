using System.Runtime.InteropServices;
using SkiaSharp;

namespace Desktop.Drawing;

/// <summary>
/// Fills a built outline through the rasteriser's C interface. The binding's path object for a built
/// outline is a new managed object every time; the native path, made, drawn and freed here, is not.
/// </summary>
internal static partial class NativePath
{
    private const string Library = "libSkiaSharp";

    /// <summary>Fills the builder's outline on the canvas and empties the builder.</summary>
    public static void Fill(SKCanvas canvas, SKPathBuilder builder, SKPaint paint)
    {
        var path = DetachPath(builder.Handle);
        if (path == IntPtr.Zero)
            return;
        DrawPath(canvas.Handle, path, paint.Handle);
        DeletePath(path);
        GC.KeepAlive(canvas);
        GC.KeepAlive(builder);
        GC.KeepAlive(paint);
    }

    [LibraryImport(Library, EntryPoint = "sk_pathbuilder_detach_path")]
    private static partial IntPtr DetachPath(IntPtr builder);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_path")]
    private static partial void DrawPath(IntPtr canvas, IntPtr path, IntPtr paint);

    [LibraryImport(Library, EntryPoint = "sk_path_delete")]
    private static partial void DeletePath(IntPtr path);
}
