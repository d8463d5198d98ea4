using System.Numerics;

namespace Game.Content.Kit;

/// <summary>
/// Outlines of the kit's round shapes as convex polygons: a polygon costs a handful of triangles to draw,
/// a filled circle many times more, and a polygon stays round when its part turns.
/// </summary>
internal static class Poly
{
    public static Vector2[] Ellipse(Vector2 center, float rx, float ry, int points = 16)
    {
        var p = new Vector2[points];
        for (var i = 0; i < points; i++)
        {
            var t = i * MathF.Tau / points;
            p[i] = center + new Vector2(MathF.Cos(t) * rx, MathF.Sin(t) * ry);
        }
        return p;
    }

    public static Vector2[] Circle(Vector2 center, float r, int points = 16) => Ellipse(center, r, r, points);

    /// <summary>A stadium from <paramref name="a"/> to <paramref name="b"/>, <paramref name="r"/> wide on each side.</summary>
    public static Vector2[] Capsule(Vector2 a, Vector2 b, float r, int perEnd = 5)
    {
        var along = Vector2.Normalize(b - a);
        var baseAngle = MathF.Atan2(along.Y, along.X);
        var p = new Vector2[perEnd * 2];
        for (var i = 0; i < perEnd; i++)
        {
            var t = baseAngle - (MathF.PI / 2) + (i * MathF.PI / (perEnd - 1));
            p[i] = b + (new Vector2(MathF.Cos(t), MathF.Sin(t)) * r);
            p[perEnd + i] = a + (new Vector2(MathF.Cos(t + MathF.PI), MathF.Sin(t + MathF.PI)) * r);
        }
        return p;
    }

    /// <summary>A box with cut, rounded corners.</summary>
    public static Vector2[] RoundBox(Vector2 center, Vector2 size, float corner, int perCorner = 3)
    {
        var half = (size / 2f) - new Vector2(corner);
        var p = new Vector2[perCorner * 4];
        Vector2[] centres = [new(half.X, half.Y), new(-half.X, half.Y), new(-half.X, -half.Y), new(half.X, -half.Y)];
        for (var c = 0; c < 4; c++)
        {
            for (var i = 0; i < perCorner; i++)
            {
                var t = (c * MathF.PI / 2) + (i * (MathF.PI / 2) / (perCorner - 1));
                p[(c * perCorner) + i] = center + centres[c] + (new Vector2(MathF.Cos(t), MathF.Sin(t)) * corner);
            }
        }
        return p;
    }

    /// <summary>A box narrower at the top than at the bottom (or the other way round), with rounded corners.</summary>
    public static Vector2[] Trapezoid(Vector2 center, float topWidth, float bottomWidth, float height, float corner)
    {
        var top = center.Y + (height / 2f);
        var bottom = center.Y - (height / 2f);
        var tw = (topWidth / 2f) - corner;
        var bw = (bottomWidth / 2f) - corner;
        var p = new List<Vector2>();
        void Arc(Vector2 c, float from)
        {
            for (var i = 0; i < 3; i++)
            {
                var t = from + (i * MathF.PI / 4);
                p.Add(c + (new Vector2(MathF.Cos(t), MathF.Sin(t)) * corner));
            }
        }
        Arc(new Vector2(center.X + tw, top - corner), 0f);
        Arc(new Vector2(center.X - tw, top - corner), MathF.PI / 2);
        Arc(new Vector2(center.X - bw, bottom + corner), MathF.PI);
        Arc(new Vector2(center.X + bw, bottom + corner), MathF.PI * 1.5f);
        return Hull(p);
    }

    /// <summary>The convex hull, counter-clockwise: slanted sides leave the corner arcs a little concave.</summary>
    public static Vector2[] Hull(List<Vector2> points)
    {
        points.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new List<Vector2>();
        static float Cross(Vector2 o, Vector2 a, Vector2 b) => ((a.X - o.X) * (b.Y - o.Y)) - ((a.Y - o.Y) * (b.X - o.X));
        foreach (var pass in new[] { 0, 1 })
        {
            var start = hull.Count;
            for (var k = 0; k < points.Count; k++)
            {
                var q = points[pass == 0 ? k : points.Count - 1 - k];
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], q) <= 0)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(q);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return [.. hull];
    }

    public static Vector2[] Offset(Vector2[] points, Vector2 by)
    {
        var p = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
            p[i] = points[i] + by;
        return p;
    }
}
