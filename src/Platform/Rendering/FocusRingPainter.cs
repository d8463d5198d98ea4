using System.Drawing;
using System.Numerics;
using Platform.Focus;
using Color = Platform.Core.Color;

namespace Platform.Rendering;

/// <summary>
/// The keys' focus ring: a bright band inside a dark one, so it reads on light and dark alike, a little
/// outside the control. A carried prop has a second ring inside the first. While motion is on it breathes
/// gently outward and back.
/// </summary>
internal static class FocusRingPainter
{
    private static readonly Color Dark = new(16, 16, 24);
    private static readonly Color Bright = new(255, 214, 0);

    public static void Draw(IDrawSurface surface, FocusControl control, bool carried, bool motion, double seconds)
    {
        // Thickness follows the screen, so the ring looks alike at every window size.
        var unit = MathF.Max(1.5f, surface.Size.Y / 320f);
        var breath = motion ? unit * (1f + MathF.Sin((float)(seconds * 4.0))) : 0f;
        var rect = control.Rect;
        rect.Inflate((unit * 3f) + breath, (unit * 3f) + breath);
        // A control at the screen's edge keeps its ring whole, just inside the edge.
        var screen = new RectangleF(0f, 0f, surface.Size.X, surface.Size.Y);
        screen.Inflate(-unit * 2f, -unit * 2f);
        rect.Intersect(screen);
        Ring(surface, rect, unit * 4f, Dark);
        Ring(surface, rect, unit * 2f, Bright);
        if (!carried)
            return;
        rect.Inflate(-unit * 4f, -unit * 4f);
        Ring(surface, rect, unit * 3f, Dark);
        Ring(surface, rect, unit * 1.5f, Bright);
    }

    private static void Ring(IDrawSurface surface, RectangleF r, float thickness, Color color)
    {
        var half = thickness / 2f;
        Vector2 a = new(r.Left, r.Top), b = new(r.Right, r.Top), c = new(r.Right, r.Bottom), d = new(r.Left, r.Bottom);
        // Each side runs on past the corners by half its width, so the corners close square.
        surface.Line(a - new Vector2(half, 0), b + new Vector2(half, 0), thickness, color);
        surface.Line(b - new Vector2(0, half), c + new Vector2(0, half), thickness, color);
        surface.Line(c + new Vector2(half, 0), d - new Vector2(half, 0), thickness, color);
        surface.Line(d + new Vector2(0, half), a - new Vector2(0, half), thickness, color);
    }
}
