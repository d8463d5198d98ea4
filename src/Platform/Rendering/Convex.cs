using System.Numerics;

namespace Platform.Rendering;

/// <summary>Edges of convex polygons in either winding.</summary>
public static class Convex
{
    /// <summary>Twice the signed area: its sign tells the winding.</summary>
    public static float Area(ReadOnlySpan<Vector2> poly)
    {
        var area = 0f;
        for (var i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var b = poly[i == poly.Length - 1 ? 0 : i + 1];
            area += (a.X * b.Y) - (b.X * a.Y);
        }
        return area;
    }

    /// <summary>The unit normal of edge a-b pointing out of a polygon whose area has sign <paramref name="sign"/>.</summary>
    public static Vector2 Outward(Vector2 a, Vector2 b, float sign)
    {
        var d = b - a;
        var length = d.Length();
        if (length < 1e-5f)
            return Vector2.Zero;
        // For a positive area the outward normal is (dy, -dx).
        return new Vector2(d.Y, -d.X) * (sign / length);
    }
}
