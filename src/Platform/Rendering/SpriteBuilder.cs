/*
 * Collects shapes in call order, which is also their drawing order, and hands them to a sprite.
 * The shape methods fill in a Shape and pass it to Add, which returns the builder so that calls
 * chain. The default outline is read at each call, so changing it affects only shapes added later.
 * Build copies the list, so adding more shapes afterwards leaves a finished sprite as it was.
 */
using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>Builds a sprite shape by shape: <c>new SpriteBuilder("lid").Circle(...).Build()</c>.</summary>
public sealed class SpriteBuilder(string name)
{
    private readonly List<Shape> _shapes = [];

    /// <summary>The outline width given to shapes that do not name their own.</summary>
    public float DefaultOutline { get; set; }

    /// <summary>The rim colour of the shapes this builder makes.</summary>
    public Color DefaultOutlineColor { get; init; } = Color.Black;

    /// <summary>
    /// Takes a radius but stores the diameter on both axes. A null outline means the default, while
    /// an explicit 0 means no rim.
    /// </summary>
    public SpriteBuilder Circle(Vector2 center, float radius, Color fill, float? outline = null) =>
        Add(new Shape { Kind = ShapeKind.Circle, Center = center, Size = new Vector2(radius * 2), Fill = fill, Outline = outline ?? DefaultOutline, OutlineColor = DefaultOutlineColor });

    public SpriteBuilder Ellipse(Vector2 center, Vector2 size, Color fill, float? outline = null, float rotation = 0) =>
        Add(new Shape { Kind = ShapeKind.Circle, Center = center, Size = size, Fill = fill, Outline = outline ?? DefaultOutline, OutlineColor = DefaultOutlineColor, Rotation = rotation });

    public SpriteBuilder Rect(Vector2 center, Vector2 size, Color fill, float? outline = null, float rotation = 0) =>
        Add(new Shape { Kind = ShapeKind.Rect, Center = center, Size = size, Fill = fill, Outline = outline ?? DefaultOutline, OutlineColor = DefaultOutlineColor, Rotation = rotation });

    public SpriteBuilder RoundRect(Vector2 center, Vector2 size, float corner, Color fill, float? outline = null, float rotation = 0) =>
        Add(new Shape { Kind = ShapeKind.RoundRect, Center = center, Size = size, CornerRadius = corner, Fill = fill, Outline = outline ?? DefaultOutline, OutlineColor = DefaultOutlineColor, Rotation = rotation });

    /// <summary>A convex polygon.</summary>
    public SpriteBuilder Polygon(Color fill, float? outline, params Vector2[] points) =>
        Add(new Shape { Kind = ShapeKind.Polygon, Points = points, Fill = fill, Outline = outline ?? DefaultOutline, OutlineColor = DefaultOutlineColor });

    public SpriteBuilder Line(Vector2 from, Vector2 to, float thickness, Color color, float? outline = null) =>
        Add(new Shape { Kind = ShapeKind.Line, Points = [from, to], Thickness = thickness, Fill = color, Outline = outline ?? DefaultOutline, OutlineColor = DefaultOutlineColor });

    /// <summary>
    /// Keeps a ready-made shape as it is; the builder's default outline and colour are not applied
    /// to it.
    /// </summary>
    public SpriteBuilder Add(Shape shape)
    {
        _shapes.Add(shape);
        return this;
    }

    /// <summary>The sprite; <paramref name="size"/> is the box an image fits it into (default: the shapes' extent).</summary>
    public Sprite Build(Vector2? size = null) => new(name, _shapes.ToArray(), size ?? Extent());

    /// <summary>
    /// Measures the farthest reach from the origin on each axis and doubles it, since the box is
    /// centred on the origin. A circle of radius 1 at (2, 0) with an outline of 0.1 reaches (3.1,
    /// 1.1), giving a size of (6.2, 2.2). Without shapes the size is zero.
    /// </summary>
    private Vector2 Extent()
    {
        var max = Vector2.Zero;
        foreach (var s in _shapes)
        {
            var reach = s.Kind is ShapeKind.Polygon or ShapeKind.Line
                ? s.Points.Aggregate(Vector2.Zero, (m, p) => Vector2.Max(m, Vector2.Abs(p)))
                : Vector2.Abs(s.Center) + (s.Size / 2f);
            max = Vector2.Max(max, reach + new Vector2(s.Outline));
        }
        return max * 2f;
    }
}
