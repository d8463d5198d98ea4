using System.Numerics;
using Platform.Rendering;
using Raylib_cs;
using Color = Platform.Core.Color;

namespace Desktop.Window;

/// <summary>
/// Fills a convex outline with a soft one-pixel edge: the inside, half a pixel in, is a fan of solid
/// quads; around it runs a strip whose outer side, half a pixel out, fades to nothing. Multisampling is
/// not there under a software GL, and this costs a thin strip of pixels per shape.
/// </summary>
internal sealed class SoftEdges
{
    private const float Half = 0.5f;

    private Vector2[] _inner = new Vector2[256];
    private Vector2[] _outer = new Vector2[256];

    public void Fill(ReadOnlySpan<Vector2> ring, Color color)
    {
        var n = ring.Length;
        if (n < 3)
            return;
        if (n > _inner.Length)
        {
            _inner = new Vector2[n];
            _outer = new Vector2[n];
        }
        var sign = Convex.Area(ring) >= 0 ? 1f : -1f;
        for (var i = 0; i < n; i++)
        {
            var prev = ring[i == 0 ? n - 1 : i - 1];
            var cur = ring[i];
            var next = ring[i == n - 1 ? 0 : i + 1];
            var n1 = Convex.Outward(prev, cur, sign);
            var n2 = Convex.Outward(cur, next, sign);
            var bisector = n1 + n2;
            var length = bisector.Length();
            // A corner's offset grows as it sharpens; capped, so a needle does not throw out a spike.
            var offset = length < 1e-4f ? n1 * Half : bisector / length * (Half / Math.Max(0.3f, Vector2.Dot(bisector / length, n1)));
            _inner[i] = cur - offset;
            _outer[i] = cur + offset;
        }

        Begin();
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var hub = _inner[0];
        for (var i = 1; i < n - 1; i += 2)
        {
            var c = i + 2 < n ? _inner[i + 2] : _inner[i + 1];
            Vertex(hub);
            Vertex(_inner[i]);
            Vertex(_inner[i + 1]);
            Vertex(c);
        }
        for (var i = 0; i < n; i++)
        {
            var j = i == n - 1 ? 0 : i + 1;
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Vertex(_inner[i]);
            Rlgl.Color4ub(color.R, color.G, color.B, 0);
            Vertex(_outer[i]);
            Vertex(_outer[j]);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Vertex(_inner[j]);
        }
        Rlgl.End();
    }

    private static void Begin()
    {
        // Text leaves the font atlas bound; shapes take the plain white texture.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
    }

    private static void Vertex(Vector2 p) => Rlgl.Vertex2f(p.X, p.Y);
}
