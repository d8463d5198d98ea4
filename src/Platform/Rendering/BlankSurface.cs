/*
 * Lets drawing code run without output: drawing and clipping calls do nothing, while the size and
 * text measure come from the constructor's arguments, so layout such as line wrapping still gets
 * steady figures.
 */
using System.Drawing;
using System.Numerics;
using Color = Platform.Core.Color;

namespace Platform.Rendering;

/// <summary>A surface that draws nothing and measures every letter as <paramref name="letterWidth"/> times the text size.</summary>
public sealed class BlankSurface(Vector2 size, float letterWidth) : IDrawSurface
{
    public Vector2 Size => size;

    /// <summary>
    /// At size 20 with letterWidth 0.5, "Play" measures 40 by 20; an empty text is 0 wide.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * letterWidth, size);

    public void Clear(Color color) { }

    public void FillCircle(Vector2 center, float radius, Color color) { }

    public void FillRect(RectangleF rect, Color color) { }

    public void FillRoundRect(RectangleF rect, float radius, Color color) { }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }

    public void Line(Vector2 from, Vector2 to, float thickness, Color color) { }

    public void Text(string text, Vector2 position, float size, Color color) { }

    public void BeginClip(RectangleF rect) { }

    public void EndClip() { }
}
