using System.Numerics;
using Platform.Core;

namespace Platform.Physics;

/// <summary>
/// A 2D shape on an object. A trigger area (IsTrigger) reports, to the colliders it overlapped, when it
/// no longer does; a plain collider takes presses.
/// </summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset { get; set; }
    public bool IsTrigger { get; set; }

    /// <summary>World-space bounds (rotation ignored; the game's colliders are upright).</summary>
    public abstract Bounds2D WorldBounds { get; }

    public abstract bool Contains(Vector2 worldPoint);

    internal bool Overlaps(Collider2D other) => ColliderShape.Of(this).Overlaps(ColliderShape.Of(other));

    protected Vector2 ScaleOf()
    {
        var m = Transform.WorldMatrix;
        return new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
    }
}

public readonly record struct Bounds2D(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2f;
    public Vector2 Size => Max - Min;

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    public bool Overlaps(Bounds2D o) => Min.X < o.Max.X && o.Min.X < Max.X && Min.Y < o.Max.Y && o.Min.Y < Max.Y;
}
