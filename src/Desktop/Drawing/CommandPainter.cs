using System.Drawing;
using System.Numerics;
using System.Runtime.InteropServices;
using Desktop.Text;
using SkiaSharp;
using Color = Platform.Core.Color;

namespace Desktop.Drawing;

/// <summary>
/// Paints recorded commands onto a canvas with the CPU rasteriser: outlines filled with anti-aliased edges,
/// texts, clips. Under a software GL this is far cheaper than many small triangles, and it allocates nothing.
/// </summary>
internal sealed class CommandPainter(FontSet fonts) : IDisposable
{
    private readonly SKPathBuilder _outline = new();
    private readonly SKPaint _paint = new() { IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>Paints commands <paramref name="from"/> up to <paramref name="to"/> that touch the region, inside it, cleared first if asked.</summary>
    public void Paint(SKCanvas canvas, DrawList frame, int from, int to, RectangleF region, bool clear = false)
    {
        var outside = canvas.Save();
        canvas.ClipRect(Rect(region));
        if (clear)
            canvas.Clear(SKColors.Transparent);
        var clips = 0;
        for (var i = from; i < to; i++)
        {
            ref readonly var command = ref frame[i];
            switch (command.Kind)
            {
                case DrawKind.Shape when command.Bounds.IntersectsWith(region):
                    Fill(canvas, frame.Points(command), command.Color);
                    break;
                case DrawKind.Text when command.Bounds.IntersectsWith(region):
                    _paint.Color = Skia(command.Color);
                    fonts.Draw(canvas, command.Text!, command.At, command.Size, _paint);
                    break;
                case DrawKind.Clip:
                    canvas.Save();
                    canvas.ClipRect(Rect(command.Bounds));
                    clips++;
                    break;
                case DrawKind.EndClip when clips > 0:
                    canvas.Restore();
                    clips--;
                    break;
            }
        }
        canvas.RestoreToCount(outside);
    }

    public void Dispose()
    {
        _outline.Dispose();
        _paint.Dispose();
    }

    private void Fill(SKCanvas canvas, ReadOnlySpan<Vector2> points, Color color)
    {
        _outline.AddPoly(MemoryMarshal.Cast<Vector2, SKPoint>(points), close: true);
        _paint.Color = Skia(color);
        NativePath.Fill(canvas, _outline, _paint);
    }

    private static SKRect Rect(RectangleF r) => new(r.Left, r.Top, r.Right, r.Bottom);

    private static SKColor Skia(Color c) => new(c.R, c.G, c.B, c.A);
}
