using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>Copies pixels between framebuffers through raylib's blit, which the binding declares without its arguments.</summary>
internal static partial class NativeBlit
{
    public const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    /// <summary>
    /// Copies a rectangle of <paramref name="from"/> into <paramref name="to"/> (0: the window), rectangles
    /// given by their corners, rows counted from the bottom. The caller binds the framebuffer it draws into next.
    /// </summary>
    public static void Copy(uint from, uint to, int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        Blit(srcX0, srcY0, srcX1, srcY1, dstX0, dstY0, dstX1, dstY1, ColorBufferBit);
    }

    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}
