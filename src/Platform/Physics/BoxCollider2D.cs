/*
 * Gives a collider an upright box shape, centred on Offset, whose world bounds answer both point
 * and overlap tests.
 */
using System.Numerics;

namespace Platform.Physics;

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override Bounds2D WorldBounds
    {
        get
        {
            var center = Transform.TransformPoint(Offset);
            // Size (2, 1) at scale 3 gives half extents (3, 1.5).
            var half = Size * ScaleOf() / 2f;
            return new Bounds2D(center - half, center + half);
        }
    }

    public override bool Contains(Vector2 worldPoint) => WorldBounds.Contains(worldPoint);
}
