using System.Drawing;
using System.Numerics;
using Platform.Rendering;
using Raylib_cs;
using Color = Platform.Core.Color;

namespace Desktop.Window;

/// <summary>
/// Draws the game's view into the window. Under a software GL a triangle is cheap and raylib's own circles
/// are not, so every round or many-sided shape is a fan of quads (two triangles each) with as few segments
/// as its size allows. Nothing here allocates once the texts of a frame have been seen.
/// </summary>
internal sealed class RaylibSurface(FontSet fonts) : IDrawSurface
{
    private const int MaxRing = 64;

    private readonly Vector2[] _ring = new Vector2[MaxRing];
    private readonly Utf8Texts _texts = new();
    private ViewLayout _view;

    public Vector2 Size => _view.Size;

    /// <summary>Starts drawing the view: coordinates become view pixels and nothing spills into the bars.</summary>
    public void Begin(ViewLayout view)
    {
        _view = view;
        Rlgl.PushMatrix();
        Rlgl.Translatef(view.X, view.Y, 0f);
        Raylib.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
    }

    public void End()
    {
        Raylib.EndScissorMode();
        Rlgl.PopMatrix();
    }

    public void Clear(Color color) => FillRect(new RectangleF(0, 0, _view.Width, _view.Height), color);

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (radius <= 0f)
            return;
        var n = CircleSegments(radius);
        for (var i = 0; i < n; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / n);
            _ring[i] = center + new Vector2(cos * radius, sin * radius);
        }
        Fan(center, _ring.AsSpan(0, n), closed: true, color);
    }

    public void FillRect(RectangleF rect, Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        BeginQuads(color);
        Rlgl.Vertex2f(rect.Left, rect.Top);
        Rlgl.Vertex2f(rect.Left, rect.Bottom);
        Rlgl.Vertex2f(rect.Right, rect.Bottom);
        Rlgl.Vertex2f(rect.Right, rect.Top);
        Rlgl.End();
    }

    public void FillRoundRect(RectangleF rect, float radius, Color color)
    {
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2f);
        if (radius < 0.5f)
        {
            FillRect(rect, color);
            return;
        }
        // The outline runs through four quarter circles; the shape is convex, so one fan from its centre fills it.
        var k = CornerSegments(radius);
        var n = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            var c = corner switch
            {
                0 => new Vector2(rect.Right - radius, rect.Bottom - radius),
                1 => new Vector2(rect.Left + radius, rect.Bottom - radius),
                2 => new Vector2(rect.Left + radius, rect.Top + radius),
                _ => new Vector2(rect.Right - radius, rect.Top + radius),
            };
            for (var i = 0; i <= k; i++)
            {
                var (sin, cos) = MathF.SinCos((corner + (i / (float)k)) * (MathF.PI / 2f));
                _ring[n++] = c + new Vector2(cos * radius, sin * radius);
            }
        }
        var middle = new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
        Fan(middle, _ring.AsSpan(0, n), closed: true, color);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3)
            return;
        Fan(points[0], points[1..], closed: false, color);
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var d = to - from;
        var length = d.Length();
        if (length < 1e-4f)
            return;
        var side = new Vector2(-d.Y, d.X) * (Math.Max(thickness, 1f) / 2f / length);
        BeginQuads(color);
        Vertex(from + side);
        Vertex(from - side);
        Vertex(to - side);
        Vertex(to + side);
        Rlgl.End();
    }

    public unsafe void Text(string text, Vector2 position, float size, Color color)
    {
        if (text.Length == 0)
            return;
        var font = fonts.Pick(size, out var spacing);
        // Whole pixels keep the glyphs' edges where the atlas put them.
        var at = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        fixed (byte* utf8 = _texts.Get(text))
            Raylib.DrawTextEx(font, (sbyte*)utf8, at, size, spacing, ToRaylib(color));
    }

    public unsafe Vector2 MeasureText(string text, float size)
    {
        if (text.Length == 0)
            return new Vector2(0f, size);
        var font = fonts.Pick(size, out var spacing);
        fixed (byte* utf8 = _texts.Get(text))
            return Raylib.MeasureTextEx(font, (sbyte*)utf8, size, spacing);
    }

    public void BeginClip(RectangleF rect)
    {
        var left = Math.Clamp((int)MathF.Floor(rect.Left), 0, _view.Width);
        var top = Math.Clamp((int)MathF.Floor(rect.Top), 0, _view.Height);
        var right = Math.Clamp((int)MathF.Ceiling(rect.Right), left, _view.Width);
        var bottom = Math.Clamp((int)MathF.Ceiling(rect.Bottom), top, _view.Height);
        Raylib.BeginScissorMode(_view.X + left, _view.Y + top, right - left, bottom - top);
    }

    public void EndClip() => Raylib.BeginScissorMode(_view.X, _view.Y, _view.Width, _view.Height);

    /// <summary>The driven pointer: a dark ring with a light centre, seen on any background.</summary>
    public void Cursor(Vector2 at)
    {
        var r = Math.Max(_view.Height / 60f, 8f);
        FillCircle(at, r * 1.25f, new Color(30, 30, 40, 200));
        FillCircle(at, r, new Color(255, 255, 255, 230));
        FillCircle(at, r * 0.35f, new Color(230, 57, 70));
    }

    internal static int CircleSegments(float radius) => Math.Clamp(2 * (int)MathF.Ceiling(MathF.Sqrt(radius) * 2f), 8, 40);

    internal static int CornerSegments(float radius) => Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(radius) * 1.5f), 2, 8);

    /// <summary>
    /// Triangles (hub, ring[i], ring[i + 1]), two to a quad; a closed ring also joins its last point to the first.
    /// </summary>
    private static void Fan(Vector2 hub, ReadOnlySpan<Vector2> ring, bool closed, Color color)
    {
        var n = ring.Length;
        var triangles = closed ? n : n - 1;
        if (triangles <= 0)
            return;
        BeginQuads(color);
        for (var i = 0; i < triangles; i += 2)
        {
            var a = ring[i];
            var b = ring[(i + 1) % n];
            var c = i + 1 < triangles ? ring[(i + 2) % n] : b;
            Vertex(hub);
            Vertex(a);
            Vertex(b);
            Vertex(c);
        }
        Rlgl.End();
    }

    private static void BeginQuads(Color color)
    {
        // Text leaves the font atlas bound; shapes take the plain white texture.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    private static void Vertex(Vector2 p) => Rlgl.Vertex2f(p.X, p.Y);

    private static Raylib_cs.Color ToRaylib(Color c) => new(c.R, c.G, c.B, c.A);
}
