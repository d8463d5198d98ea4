/*
 * Takes a snapshot of a collider's geometry, so that Physics2D can test it against many others in
 * a step without working it out again.
 */
using System.Numerics;

namespace Platform.Physics;

/// <summary>A collider's shape in the world as it stands now: a circle, or an upright box.</summary>
internal readonly record struct ColliderShape(Collider2D Collider, bool Circle, Vector2 Center, float Radius, Bounds2D Bounds)
{
    /// <summary>
    /// Fills just the fields its kind uses; the rest stay default, so look at Circle before reading
    /// them.
    /// </summary>
    public static ColliderShape Of(Collider2D c) => c is CircleCollider2D circle
        ? new ColliderShape(c, true, circle.WorldCenter, circle.WorldRadius, default)
        : new ColliderShape(c, false, default, 0f, c.WorldBounds);

    public bool Overlaps(ColliderShape other) => (Circle, other.Circle) switch
    {
        (true, true) => Vector2.DistanceSquared(Center, other.Center) < (Radius + other.Radius) * (Radius + other.Radius),
        (true, false) => CircleBox(this, other.Bounds),
        (false, true) => CircleBox(other, Bounds),
        _ => Bounds.Overlaps(other.Bounds),
    };

    private static bool CircleBox(ColliderShape c, Bounds2D box)
    {
        // The box's nearest point to the centre, or the centre itself when inside. From centre (5,
        // 0) to a box ending at x = 3 the squared distance is 4, so radius 2 merely touches and
        // does not count.
        var p = Vector2.Clamp(c.Center, box.Min, box.Max);
        return Vector2.DistanceSquared(p, c.Center) < c.Radius * c.Radius;
    }
}
