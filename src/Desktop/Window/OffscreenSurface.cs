/*
 * Discards all drawing calls and answers size and text measurements from constants and arguments
 * alone, so a scene can lay itself out with no window or font loaded.
 */
using System.Drawing;
using System.Numerics;
using Platform.Rendering;
using Color = Platform.Core.Color;

namespace Desktop.Window;

/// <summary>A surface that draws nothing: rendering a scene onto it readies the drawing code off the window's thread.</summary>
internal sealed class OffscreenSurface : IDrawSurface
{
    /// <summary>
    /// Same 9:16 shape that ViewLayout.Fit gives the window's view.
    /// </summary>
    public Vector2 Size { get; } = new(540, 960);

    public void Clear(Color color) { }

    public void FillCircle(Vector2 center, float radius, Color color) { }

    public void FillRect(RectangleF rect, Color color) { }

    public void FillRoundRect(RectangleF rect, float radius, Color color) { }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }

    public void Line(Vector2 from, Vector2 to, float thickness, Color color) { }

    public void Text(string text, Vector2 position, float size, Color color) { }

    /// <summary>
    /// Estimates the width per UTF-16 unit: 10 at size 20 give 110 by 20; empty text is 0 wide but
    /// keeps its height, as in RaylibSurface.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.55f, size);

    public void BeginClip(RectangleF rect) { }

    public void EndClip() { }
}
