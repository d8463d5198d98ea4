using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

public enum ShapeKind
{
    Circle,
    Rect,
    RoundRect,
    Polygon,
    Line,
}

/// <summary>
/// One flat piece of a drawing, in the sprite's local units. A circle with unequal Size is an ellipse;
/// a polygon must be convex; a line runs from Points[0] to Points[1].
/// </summary>
public sealed record Shape
{
    public ShapeKind Kind { get; init; }
    public Vector2 Center { get; init; }

    /// <summary>Width and height (a circle's diameters).</summary>
    public Vector2 Size { get; init; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; init; }

    public Color Fill { get; init; } = Color.White;

    /// <summary>Width of the dark rim around the shape, in local units; 0 for none.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;
    public float CornerRadius { get; init; }
    public Vector2[] Points { get; init; } = [];

    /// <summary>A line's thickness, in local units.</summary>
    public float Thickness { get; init; } = 0.05f;
}
