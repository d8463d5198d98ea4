/*
 * Draws one shape by composing its own rotation and centre with the caller's matrix, then
 * branching on its kind. A rim is painted first as a larger filled figure, and the fill goes over
 * it, so that order must stay. The simple cases go to the surface as circles, rectangles or lines;
 * stretched ellipses, slanted boxes and polygons become point lists. Those lists live in two
 * reused arrays, one for the fill and one for the rim, and each draw overwrites them, so an
 * instance cannot serve two draws at once.
 */
using System.Drawing;
using System.Numerics;
using Color = Platform.Core.Color;

namespace Platform.Rendering;

/// <summary>Turns shapes under a local-to-screen matrix into surface primitives, using the cheap ones where it can.</summary>
internal sealed class ShapePainter
{
    private const float AxisTolerance = 1e-3f;
    private readonly Vector2[] _points = new Vector2[Curves.MaxSegments];
    private readonly Vector2[] _outline = new Vector2[Curves.MaxSegments];

    public void Draw(IDrawSurface surface, Shape shape, Matrix3x2 toScreen, Color tint)
    {
        // Row vectors apply the left matrix first: the shape turns about its own centre and is
        // then moved there. Polygon and line points are therefore relative to Center too.
        var local = Matrix3x2.CreateRotation(shape.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(shape.Center);
        var m = local * toScreen;
        var fill = shape.Fill.Multiply(tint);
        var rim = shape.OutlineColor.Multiply(tint);
        // The square root of the area scale gives one factor for widths and radii: stretching by 2
        // and 8 gives 4. Abs keeps a mirroring matrix, whose determinant is negative, from
        // yielding NaN.
        var pxPerUnit = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        var rimPx = shape.Outline * pxPerUnit;
        switch (shape.Kind)
        {
            case ShapeKind.Circle:
                Ellipse(surface, m, shape.Size / 2f, fill, rim, rimPx);
                break;
            case ShapeKind.Rect:
            case ShapeKind.RoundRect:
                Box(surface, m, shape, fill, rim, rimPx, pxPerUnit);
                break;
            case ShapeKind.Polygon:
                Polygon(surface, shape.Points, m, fill, rim, rimPx);
                break;
            // A line with fewer than two points matches no case and draws nothing.
            case ShapeKind.Line when shape.Points.Length >= 2:
                var a = Vector2.Transform(shape.Points[0], m);
                var b = Vector2.Transform(shape.Points[1], m);
                var t = shape.Thickness * pxPerUnit;
                if (rimPx > 0)
                {
                    surface.Line(a, b, t + 2 * rimPx, rim);
                    Cap(surface, a, b, (t / 2) + rimPx, rim);
                }
                surface.Line(a, b, t, fill);
                Cap(surface, a, b, t / 2, fill);
                break;
        }
    }

    /// <summary>
    /// Rounds both ends of a line; below a radius of 2 pixels the circles are left out.
    /// </summary>
    private static void Cap(IDrawSurface surface, Vector2 a, Vector2 b, float r, Color color)
    {
        if (r < 2f)
            return;
        surface.FillCircle(a, r, color);
        surface.FillCircle(b, r, color);
    }

    private void Ellipse(IDrawSurface surface, Matrix3x2 m, Vector2 radii, Color fill, Color rim, float rimPx)
    {
        var c = new Vector2(m.M31, m.M32);
        var ax = Vector2.TransformNormal(new Vector2(radii.X, 0), m);
        var ay = Vector2.TransformNormal(new Vector2(0, radii.Y), m);
        // The transformed half axes must agree within half a pixel and be nearly perpendicular; a
        // rotated circle still passes, a stretched or skewed one becomes a polygon.
        var round = MathF.Abs(ax.Length() - ay.Length()) < 0.5f && MathF.Abs(Vector2.Dot(ax, ay)) < 0.5f;
        if (round)
        {
            if (rimPx > 0)
                surface.FillCircle(c, ax.Length() + rimPx, rim);
            surface.FillCircle(c, ax.Length(), fill);
            return;
        }
        var segments = Curves.Segments(Math.Max(ax.Length(), ay.Length()) + rimPx);
        if (rimPx > 0)
        {
            // Each half axis grows along its own direction, so 30 and 10 with a rim of 2 become 32
            // and 12.
            var ex = ax + Vector2.Normalize(ax) * rimPx;
            var ey = ay + Vector2.Normalize(ay) * rimPx;
            surface.FillPolygon(EllipsePoints(_outline, c, ex, ey, segments), rim);
        }
        surface.FillPolygon(EllipsePoints(_points, c, ax, ay, segments), fill);
    }

    /// <summary>
    /// Fills the first n entries of the given array, which must hold at least n, and returns a view
    /// of them, not a copy.
    /// </summary>
    private static ReadOnlySpan<Vector2> EllipsePoints(Vector2[] into, Vector2 c, Vector2 ax, Vector2 ay, int n)
    {
        for (var i = 0; i < n; i++)
        {
            var t = i * MathF.Tau / n;
            into[i] = c + ax * MathF.Cos(t) + ay * MathF.Sin(t);
        }
        return into.AsSpan(0, n);
    }

    private void Box(IDrawSurface surface, Matrix3x2 m, Shape shape, Color fill, Color rim, float rimPx, float pxPerUnit)
    {
        var half = shape.Size / 2f;
        var p0 = Vector2.Transform(new Vector2(-half.X, -half.Y), m);
        var p1 = Vector2.Transform(new Vector2(half.X, -half.Y), m);
        var p2 = Vector2.Transform(new Vector2(half.X, half.Y), m);
        var p3 = Vector2.Transform(new Vector2(-half.X, half.Y), m);
        // True also after a half turn or a mirroring, where p0 is no longer the smallest corner;
        // hence the Min and Max below.
        var upright = MathF.Abs(p0.Y - p1.Y) < AxisTolerance && MathF.Abs(p1.X - p2.X) < AxisTolerance;
        if (upright)
        {
            var min = Vector2.Min(p0, p2);
            var max = Vector2.Max(p0, p2);
            var rect = new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
            var radius = shape.Kind == ShapeKind.RoundRect ? shape.CornerRadius * pxPerUnit : 0f;
            if (rimPx > 0)
                Rect(surface, Inflate(rect, rimPx), radius > 0 ? radius + rimPx : 0f, rim);
            Rect(surface, rect, radius, fill);
            return;
        }
        _points[0] = p0;
        _points[1] = p1;
        _points[2] = p2;
        _points[3] = p3;
        var quad = _points.AsSpan(0, 4);
        if (rimPx > 0)
            surface.FillPolygon(Offset(quad, rimPx, _outline), rim);
        surface.FillPolygon(quad, fill);
    }

    private static void Rect(IDrawSurface surface, RectangleF rect, float radius, Color color)
    {
        // The radius is capped at half the shorter side, so a 40 by 10 box gets at most 5.
        if (radius > 0.5f)
            surface.FillRoundRect(rect, Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2f), color);
        else
            surface.FillRect(rect, color);
    }

    private void Polygon(IDrawSurface surface, Vector2[] points, Matrix3x2 m, Color fill, Color rim, float rimPx)
    {
        // Points beyond the array's length are dropped, and fewer than three draw nothing.
        var n = Math.Min(points.Length, _points.Length);
        if (n < 3)
            return;
        for (var i = 0; i < n; i++)
            _points[i] = Vector2.Transform(points[i], m);
        var poly = _points.AsSpan(0, n);
        if (rimPx > 0)
            surface.FillPolygon(Offset(poly, rimPx, _outline), rim);
        surface.FillPolygon(poly, fill);
    }

    /// <summary>Grows a convex polygon outward by <paramref name="by"/> pixels, edge by edge.</summary>
    private static ReadOnlySpan<Vector2> Offset(ReadOnlySpan<Vector2> poly, float by, Vector2[] into)
    {
        var n = poly.Length;
        // The area's sign tells which way the points run, so either winding grows outward.
        var sign = Convex.Area(poly) >= 0 ? 1f : -1f;
        for (var i = 0; i < n; i++)
        {
            var prev = poly[(i + n - 1) % n];
            var cur = poly[i];
            var next = poly[(i + 1) % n];
            var n1 = Convex.Outward(prev, cur, sign);
            var n2 = Convex.Outward(cur, next, sign);
            var bis = n1 + n2;
            var len = bis.Length();
            if (len < 1e-4f)
            {
                // The two normals cancel where the outline doubles back; there is no bisector to
                // normalize, so the first edge's normal serves.
                into[i] = cur + (n1 * by);
                continue;
            }
            bis /= len;
            // Moving the corner by / cos along the bisector shifts both edges by exactly that
            // distance: at a right angle cos is 0.707, so 2 pixels become 2.83. The floor of 0.35
            // stops sharp corners from shooting out further than about 2.86 times the distance.
            var cos = Math.Max(0.35f, Vector2.Dot(bis, n1));
            into[i] = cur + (bis * (by / cos));
        }
        return into.AsSpan(0, n);
    }

    private static RectangleF Inflate(RectangleF r, float by) => new(r.X - by, r.Y - by, r.Width + (2 * by), r.Height + (2 * by));
}
