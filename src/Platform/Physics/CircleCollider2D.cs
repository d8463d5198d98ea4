/*
 * Gives a collider a circular shape that stays round under uneven scaling.
 */
using System.Numerics;

namespace Platform.Physics;

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public Vector2 WorldCenter => Transform.TransformPoint(Offset);

    public float WorldRadius
    {
        get
        {
            var s = ScaleOf();
            // The larger axis scale wins: radius 0.5 scaled by (2, 3) gives 1.5.
            return Radius * Math.Max(s.X, s.Y);
        }
    }

    public override Bounds2D WorldBounds
    {
        get
        {
            var r = new Vector2(WorldRadius);
            return new Bounds2D(WorldCenter - r, WorldCenter + r);
        }
    }

    /// <summary>
    /// Squared distances avoid a square root; a point exactly on the edge is inside.
    /// </summary>
    public override bool Contains(Vector2 worldPoint) => Vector2.DistanceSquared(worldPoint, WorldCenter) <= WorldRadius * WorldRadius;
}
