using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Kit;

/// <summary>Drawing helpers over <see cref="SpriteBuilder"/> in the kit's style: dark rims, flat fills.</summary>
internal static class Ink
{
    /// <summary>The rim of the main parts of a figure.</summary>
    public const float Rim = 0.045f;

    /// <summary>The rim of small parts, thin so that they do not turn into blots.</summary>
    public const float FineRim = 0.028f;

    /// <summary>A builder whose rims take the game's outline colour.</summary>
    public static SpriteBuilder Sprite(string name, float outline = 0f) =>
        new(name) { DefaultOutline = outline, DefaultOutlineColor = KitPalette.Outline };

    public static SpriteBuilder Shape(this SpriteBuilder b, Color fill, float rim, Vector2[] points) => b.Polygon(fill, rim, points);

    /// <summary>
    /// Several overlapping pieces read as one blob: all rims first, then all fills, so no rim shows inside.
    /// </summary>
    public static SpriteBuilder Blob(this SpriteBuilder b, Color fill, float rim, params Vector2[][] pieces)
    {
        if (rim > 0f)
        {
            foreach (var p in pieces)
                b.Polygon(KitPalette.Outline, rim, p);
        }
        foreach (var p in pieces)
            b.Polygon(fill, 0f, p);
        return b;
    }

    /// <summary>A bar from a to b, <paramref name="width"/> across, drawn as a quad (no round caps to pay for).</summary>
    public static Vector2[] Bar(Vector2 a, Vector2 b, float width)
    {
        var d = Vector2.Normalize(b - a);
        var n = new Vector2(-d.Y, d.X) * (width / 2f);
        return [a + n, b + n, b - n, a - n];
    }

    public static Vector2[] Triangle(Vector2 a, Vector2 b, Vector2 c) => [a, b, c];

    /// <summary>A heart of the given half-width, its point at the bottom.</summary>
    public static Vector2[][] Heart(Vector2 c, float r) =>
    [
        Poly.Circle(c + new Vector2(-0.5f * r, 0.25f * r), 0.55f * r, 10),
        Poly.Circle(c + new Vector2(0.5f * r, 0.25f * r), 0.55f * r, 10),
        [c + new Vector2(-1.02f * r, 0.12f * r), c + new Vector2(1.02f * r, 0.12f * r), c + new Vector2(0f, -1f * r)],
    ];

    /// <summary>A drop, round at the bottom, pointed at the top.</summary>
    public static Vector2[][] Drop(Vector2 c, float r) =>
    [
        Poly.Circle(c, r, 10),
        [c + new Vector2(-0.85f * r, 0.45f * r), c + new Vector2(0.85f * r, 0.45f * r), c + new Vector2(0f, 2.1f * r)],
    ];

    /// <summary>A star-burst: a ring of spikes around a disc.</summary>
    public static Vector2[][] Burst(Vector2 c, float inner, float outer, int spikes, float turn = 0f)
    {
        var pieces = new Vector2[spikes + 1][];
        pieces[0] = Poly.Circle(c, inner, 14);
        for (var i = 0; i < spikes; i++)
        {
            var a = turn + (i * MathF.Tau / spikes);
            var half = MathF.PI / spikes;
            pieces[i + 1] =
            [
                c + (Dir(a - half) * inner * 0.95f),
                c + (Dir(a) * outer),
                c + (Dir(a + half) * inner * 0.95f),
            ];
        }
        return pieces;
    }

    /// <summary>A letter Z of the given height, made of three bars.</summary>
    public static Vector2[][] LetterZ(Vector2 c, float h, float stroke)
    {
        var w = h * 0.8f;
        var tl = c + new Vector2(-w / 2, h / 2);
        var tr = c + new Vector2(w / 2, h / 2);
        var bl = c + new Vector2(-w / 2, -h / 2);
        var br = c + new Vector2(w / 2, -h / 2);
        return [Bar(tl, tr, stroke), Bar(tr, bl, stroke), Bar(bl, br, stroke)];
    }

    public static Vector2 Dir(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    /// <summary>A wavy stroke from a upward, as bars.</summary>
    public static Vector2[][] Wave(Vector2 from, float height, float sway, int bends, float stroke)
    {
        var pieces = new Vector2[bends][];
        var step = height / bends;
        for (var i = 0; i < bends; i++)
        {
            var a = from + new Vector2(i % 2 == 0 ? -sway : sway, i * step);
            var b = from + new Vector2(i % 2 == 0 ? sway : -sway, (i + 1) * step);
            pieces[i] = Bar(a, b, stroke);
        }
        return pieces;
    }
}
