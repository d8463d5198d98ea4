/*
 * Measures the world-space box around what an object and its descendants draw. Of walks the active
 * hierarchy through Renderers, takes each sprite shape's points from Corners, moves them into the
 * world and grows one box around them. It returns null when nothing visible was found.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Tests.SceneContent;

/// <summary>What an object and everything shown below it cover on screen, in world units, from their shapes.</summary>
internal static class DrawnBounds
{
    public static Bounds2D? Of(GameObject obj)
    {
        Bounds2D? all = null;
        foreach (var r in Renderers(obj))
        {
            var m = r.Transform.WorldMatrix;
            foreach (var shape in r.Sprite!.Shapes)
            {
                foreach (var p in Corners(shape))
                {
                    var w = Vector2.Transform(p, m);
                    // The first point seeds a box of zero size, so the origin is not drawn into
                    // the result.
                    all = all is { } b ? new Bounds2D(Vector2.Min(b.Min, w), Vector2.Max(b.Max, w)) : new Bounds2D(w, w);
                }
            }
        }
        return all;
    }

    private static IEnumerable<SpriteRenderer> Renderers(GameObject obj)
    {
        if (!obj.ActiveInHierarchy)
            yield break;
        // A hidden, fully transparent or spriteless renderer is skipped, but its children are
        // still visited.
        if (obj.GetComponent<SpriteRenderer>() is { Visible: true, Sprite: not null } r && r.Color.A > 0)
            yield return r;
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            foreach (var c in Renderers(obj.Child(i)))
                yield return c;
        }
    }

    private static IEnumerable<Vector2> Corners(Shape s)
    {
        if (s.Kind is ShapeKind.Polygon or ShapeKind.Line)
            return s.Points;
        var half = s.Size / 2f;
        // Rotation is in degrees: size (2, 1) turned by 90 moves the corner (-1, -0.5) to (0.5,
        // -1) before the centre is added.
        var turn = Matrix3x2.CreateRotation(s.Rotation * MathF.PI / 180f);
        return new[] { new Vector2(-half.X, -half.Y), new Vector2(half.X, -half.Y), half, new Vector2(-half.X, half.Y) }
            .Select(c => s.Center + Vector2.Transform(c, turn));
    }
}
