using System.Drawing;
using System.Numerics;
using Platform.Text;
using Color = Platform.Core.Color;

namespace Platform.Rendering;

/// <summary>Where a frame is drawn: screen pixels of the game's view, y down.</summary>
public interface IDrawSurface : ITextMeasure
{
    Vector2 Size { get; }

    void Clear(Color color);

    void FillCircle(Vector2 center, float radius, Color color);

    void FillRect(RectangleF rect, Color color);

    void FillRoundRect(RectangleF rect, float radius, Color color);

    /// <summary>A convex polygon, its points in order (either winding).</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    void Line(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>Draws text with its top-left corner at <paramref name="position"/>.</summary>
    void Text(string text, Vector2 position, float size, Color color);

    /// <summary>Draws only inside the rectangle until EndClip.</summary>
    void BeginClip(RectangleF rect);

    void EndClip();
}
