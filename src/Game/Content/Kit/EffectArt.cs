/*
 * Draws the effect sprites out of simple polygons, in units around each sprite's own origin. Each
 * drawing waits in a private Lazy: the first read of its public property builds it, and later
 * reads return the same instance, so a change to one sprite would reach all its users. Shapes are
 * painted in the order written, later ones on top. Blob joins overlapping pieces under one
 * outline, while Polygon gives a single shape its own; a rim of 0 means no outline.
 */
using Game.Content.Kit;
using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Kit;

/// <summary>The drawings of the shared effects, made once and shared by every object that shows them.</summary>
public static class EffectArt
{
    /// <summary>
    /// The rim of 0.07 is wider than Ink.Rim, 0.045. The stroke and dot of the mark already have
    /// the outline colour and need no rim.
    /// </summary>
    private static readonly Lazy<Sprite> WarningSprite = new(() =>
        Ink.Sprite("warning")
            .Polygon(KitPalette.Warning, 0.07f, new Vector2(0f, 0.5f), new Vector2(-0.5f, -0.38f), new Vector2(0.5f, -0.38f))
            .Polygon(KitPalette.Outline, 0f, Poly.Trapezoid(new Vector2(0f, 0.05f), 0.13f, 0.08f, 0.4f, 0.03f))
            .Polygon(KitPalette.Outline, 0f, Poly.Circle(new Vector2(0f, -0.23f), 0.06f, 8))
            .Build());

    /// <summary>
    /// The three pool ellipses overlap and go into one Blob, so no outline crosses the pool. The
    /// droplet stands apart, from x = 0.71 where the pool ends at 0.6, and therefore gets its own
    /// rimmed polygon.
    /// </summary>
    private static readonly Lazy<Sprite> BloodSprite = new(() =>
        Ink.Sprite("blood")
            .Blob(KitPalette.Danger, Ink.FineRim,
                Poly.Ellipse(Vector2.Zero, 0.55f, 0.16f, 18),
                Poly.Ellipse(new Vector2(0.35f, 0.05f), 0.25f, 0.1f, 12),
                Poly.Ellipse(new Vector2(-0.3f, -0.04f), 0.28f, 0.11f, 12))
            .Polygon(KitPalette.Salmon, 0f, Poly.Ellipse(new Vector2(-0.15f, 0.05f), 0.14f, 0.04f, 10))
            .Polygon(KitPalette.Danger, Ink.FineRim, Poly.Ellipse(new Vector2(0.78f, 0.02f), 0.07f, 0.035f, 8))
            .Build());

    /// <summary>
    /// All five circles must stay in one Blob call: split over several, the rim of a later circle
    /// would be painted across the fill of an earlier one.
    /// </summary>
    private static readonly Lazy<Sprite> PuffSprite = new(() =>
        Ink.Sprite("puff")
            .Blob(KitPalette.Smoke, Ink.Rim,
                Poly.Circle(new Vector2(0f, 0.1f), 0.32f),
                Poly.Circle(new Vector2(-0.32f, -0.05f), 0.24f, 12),
                Poly.Circle(new Vector2(0.32f, -0.05f), 0.24f, 12),
                Poly.Circle(new Vector2(-0.15f, -0.2f), 0.22f, 12),
                Poly.Circle(new Vector2(0.18f, -0.2f), 0.22f, 12))
            .Polygon(KitPalette.White, 0f, Poly.Circle(new Vector2(-0.08f, 0.2f), 0.14f, 10))
            .Build());

    /// <summary>
    /// One Blob for each heart, so each keeps its own outline, while the two circles and the
    /// triangle that make up a heart still merge.
    /// </summary>
    private static readonly Lazy<Sprite> HeartsSprite = new(() =>
        Ink.Sprite("hearts")
            .Blob(KitPalette.Love, Ink.FineRim, Ink.Heart(new Vector2(0f, 0.05f), 0.2f))
            .Blob(KitPalette.Love, Ink.FineRim, Ink.Heart(new Vector2(-0.3f, -0.18f), 0.12f))
            .Blob(KitPalette.Love, Ink.FineRim, Ink.Heart(new Vector2(0.3f, -0.12f), 0.13f))
            .Polygon(KitPalette.White, 0f, Poly.Circle(new Vector2(-0.08f, 0.12f), 0.04f, 6))
            .Build());

    /// <summary>
    /// With r = 0.4 the heart spans x = -0.42 to 0.42 and y = -0.4 to 0.32, because the side
    /// circles reach 1.05 r outwards and 0.8 r upwards.
    /// </summary>
    private static readonly Lazy<Sprite> HeartSprite = new(() =>
        Ink.Sprite("heart")
            .Blob(KitPalette.Love, Ink.Rim, Ink.Heart(Vector2.Zero, 0.4f))
            .Polygon(KitPalette.White, 0f, Poly.Circle(new Vector2(-0.18f, 0.16f), 0.07f, 8))
            .Build());

    /// <summary>
    /// Each strand is a Blob of four bars that meet end to end, which hides the rims at the bends.
    /// The middle strand climbs from y = -0.25 to 0.45, the outer two from -0.3 to 0.3.
    /// </summary>
    private static readonly Lazy<Sprite> SmellSprite = new(() =>
    {
        var green = KitPalette.LeafLight;
        return Ink.Sprite("smell")
            .Blob(green, Ink.FineRim, Ink.Wave(new Vector2(-0.22f, -0.3f), 0.6f, 0.06f, 4, 0.06f))
            .Blob(green, Ink.FineRim, Ink.Wave(new Vector2(0f, -0.25f), 0.7f, 0.07f, 4, 0.06f))
            .Blob(green, Ink.FineRim, Ink.Wave(new Vector2(0.22f, -0.3f), 0.6f, 0.06f, 4, 0.06f))
            .Build();
    });

    private static readonly Lazy<Sprite> TearsSprite = new(() =>
    {
        var tear = KitPalette.Cerulean;
        return Ink.Sprite("tears")
            .Blob(tear, Ink.FineRim, Ink.Drop(new Vector2(-0.1f, 0f), 0.05f))
            .Blob(tear, Ink.FineRim, Ink.Drop(new Vector2(0.12f, -0.08f), 0.045f))
            .Build();
    });

    private static readonly Lazy<Sprite> ShockSprite = new(() =>
    {
        var b = Ink.Sprite("shock");
        for (var i = 0; i < 5; i++)
        {
            // The angles are 27, 58.5, 90, 121.5 and 153 degrees, a fan even on both sides of
            // straight up. The strokes run from radius 0.42 to 0.62, which leaves the middle free
            // for the head.
            var a = MathF.PI * (0.15f + (i * 0.175f));
            b.Polygon(KitPalette.Outline, 0f, Ink.Bar(Ink.Dir(a) * 0.42f, Ink.Dir(a) * 0.62f, 0.05f));
        }
        return b.Build();
    });

    /// <summary>
    /// The letters grow from 0.14 to 0.22 in height as they climb to the upper right, so the
    /// smallest lies nearest the sleeper.
    /// </summary>
    private static readonly Lazy<Sprite> ZzzSprite = new(() =>
        Ink.Sprite("zzz")
            .Blob(KitPalette.White, Ink.FineRim, Ink.LetterZ(new Vector2(-0.12f, -0.1f), 0.14f, 0.04f))
            .Blob(KitPalette.White, Ink.FineRim, Ink.LetterZ(new Vector2(0.05f, 0.06f), 0.18f, 0.045f))
            .Blob(KitPalette.White, Ink.FineRim, Ink.LetterZ(new Vector2(0.25f, 0.26f), 0.22f, 0.05f))
            .Build());

    private static readonly Lazy<Sprite> AngerSprite = new(() =>
    {
        var b = Ink.Sprite("anger");
        for (var i = 0; i < 4; i++)
        {
            // Four strokes at 45, 135, 225 and 315 degrees, each lying across its own direction.
            // For i = 0 the centre is about (0.049, 0.049) and the stroke runs from (0.092, 0.007)
            // to (0.007, 0.092), so together they nearly close a diamond.
            var a = (i * MathF.PI / 2) + (MathF.PI / 4);
            var c = Ink.Dir(a) * 0.07f;
            var along = Ink.Dir(a + (MathF.PI / 2)) * 0.06f;
            b.Polygon(KitPalette.Danger, Ink.FineRim, Ink.Bar(c - along, c + along, 0.045f));
        }
        return b.Build();
    });

    private static readonly Lazy<Sprite> ScreamSprite = new(() =>
    {
        var b = Ink.Sprite("scream");
        for (var i = -1; i <= 1; i++)
        {
            // The angles are -0.45, 0 and 0.45 radians, about 26 degrees to either side of +x. The
            // strokes start 0.15 out, so the origin belongs at the mouth.
            var a = i * 0.45f;
            b.Polygon(KitPalette.White, Ink.FineRim, Ink.Bar(Ink.Dir(a) * 0.15f, Ink.Dir(a) * 0.5f, 0.07f));
        }
        return b.Build();
    });

    /// <summary>
    /// The inner burst is turned by 0.3 radians, about 17 degrees, so that its seven spikes do not
    /// line up with the seven outer ones.
    /// </summary>
    private static readonly Lazy<Sprite> MuzzleSprite = new(() =>
        Ink.Sprite("muzzle")
            .Blob(KitPalette.Button, Ink.FineRim, Ink.Burst(Vector2.Zero, 0.12f, 0.32f, 7))
            .Blob(KitPalette.Coin, 0f, Ink.Burst(Vector2.Zero, 0.07f, 0.18f, 7, 0.3f))
            .Build());

    /// <summary>
    /// Three nested drops, largest first. Their lowest points are at y = -0.32, -0.29 and -0.25, so
    /// each smaller flame stays inside the one behind it.
    /// </summary>
    private static readonly Lazy<Sprite> FireSprite = new(() =>
        Ink.Sprite("fire")
            .Blob(KitPalette.Button, Ink.Rim, Ink.Drop(new Vector2(0f, -0.1f), 0.22f))
            .Blob(KitPalette.Warning, 0f, Ink.Drop(new Vector2(0f, -0.16f), 0.13f))
            .Blob(KitPalette.White, 0f, Ink.Drop(new Vector2(0f, -0.2f), 0.05f))
            .Build());

    /// <summary>
    /// Painted from the largest burst to the smallest, with only the outermost outlined. The spike
    /// counts 11, 9 and 7 and the different turns keep the layers from lining up.
    /// </summary>
    private static readonly Lazy<Sprite> ExplosionSprite = new(() =>
        Ink.Sprite("explosion")
            .Blob(KitPalette.Danger, Ink.Rim, Ink.Burst(Vector2.Zero, 0.45f, 0.85f, 11))
            .Blob(KitPalette.Button, 0f, Ink.Burst(Vector2.Zero, 0.32f, 0.6f, 9, 0.2f))
            .Blob(KitPalette.Coin, 0f, Ink.Burst(Vector2.Zero, 0.2f, 0.36f, 7, 0.5f))
            .Build());

    /// <summary>
    /// The heap's base is at y = -0.06, so the origin sits about on the ground. The wisp of smoke
    /// goes from y = 0.3 to 0.65 and has no rim.
    /// </summary>
    private static readonly Lazy<Sprite> AshesSprite = new(() =>
        Ink.Sprite("ashes")
            .Blob(KitPalette.Graphite, Ink.FineRim,
                Poly.Ellipse(new Vector2(0f, 0.06f), 0.4f, 0.12f, 14),
                Poly.Ellipse(new Vector2(-0.15f, 0.14f), 0.18f, 0.1f, 10),
                Poly.Ellipse(new Vector2(0.14f, 0.16f), 0.16f, 0.1f, 10))
            .Polygon(KitPalette.Stone, 0f, Poly.Ellipse(new Vector2(0.05f, 0.2f), 0.1f, 0.05f, 8))
            .Blob(KitPalette.Grey, 0f, Ink.Wave(new Vector2(-0.05f, 0.3f), 0.35f, 0.04f, 3, 0.04f))
            .Build());

    /// <summary>
    /// The tongue reaches down to y = -0.16 and the mouth to -0.17, so the tongue stays inside. A
    /// deeper tongue needs a deeper mouth.
    /// </summary>
    private static readonly Lazy<Sprite> SmileySprite = new(() =>
        Ink.Sprite("smiley")
            .Polygon(KitPalette.Coin, Ink.Rim, Poly.Circle(Vector2.Zero, 0.3f, 18))
            .Polygon(KitPalette.Outline, 0f, Poly.Ellipse(new Vector2(-0.1f, 0.08f), 0.04f, 0.06f, 8))
            .Polygon(KitPalette.Outline, 0f, Poly.Ellipse(new Vector2(0.1f, 0.08f), 0.04f, 0.06f, 8))
            .Polygon(KitPalette.Outline, 0f, HalfEllipse(new Vector2(0f, -0.04f), 0.17f, 0.13f, down: true))
            .Polygon(KitPalette.Danger, 0f, HalfEllipse(new Vector2(0f, -0.12f), 0.08f, 0.04f, down: true))
            .Build());

    /// <summary>
    /// Two ellipses and a small triangle, each higher and narrower than the last, merge into one
    /// pointed heap.
    /// </summary>
    private static readonly Lazy<Sprite> DroppingSprite = new(() =>
        Ink.Sprite("dropping")
            .Blob(KitPalette.White, Ink.FineRim,
                Poly.Ellipse(new Vector2(0f, -0.03f), 0.1f, 0.07f, 10),
                Poly.Ellipse(new Vector2(0f, 0.04f), 0.07f, 0.06f, 8),
                Ink.Triangle(new Vector2(-0.03f, 0.07f), new Vector2(0.03f, 0.07f), new Vector2(0.01f, 0.14f)))
            .Polygon(KitPalette.Grey, 0f, Poly.Ellipse(new Vector2(0.03f, -0.05f), 0.04f, 0.02f, 6))
            .Build());

    private static readonly Lazy<Sprite> PouringSprite = new(() =>
        Ink.Sprite("pouring")
            .Polygon(KitPalette.Teal, Ink.FineRim, Poly.Trapezoid(new Vector2(0f, 0f), 0.09f, 0.05f, 0.6f, 0.02f))
            .Blob(KitPalette.Teal, Ink.FineRim, Ink.Drop(new Vector2(-0.07f, -0.38f), 0.03f))
            .Blob(KitPalette.Teal, Ink.FineRim, Ink.Drop(new Vector2(0.07f, -0.34f), 0.025f))
            .Build());

    /// <summary>
    /// No rim, since an outline would make the shadow look like a solid disc. At 1 unit wide, an
    /// object's x scale is also the shadow's width: a scale of 1.4 gives 1.4 units.
    /// </summary>
    private static readonly Lazy<Sprite> ShadowSprite = new(() =>
        Ink.Sprite("shadow").Polygon(KitPalette.Shadow, 0f, Poly.Ellipse(Vector2.Zero, 0.5f, 0.1f, 14)).Build());

    /// <summary>The yellow triangle with "!" that a witness raises.</summary>
    public static Sprite Warning => WarningSprite.Value;

    /// <summary>A pool of blood on the ground, about 1.6 units across.</summary>
    public static Sprite Blood => BloodSprite.Value;

    /// <summary>
    /// A cloud centred near the origin; without its rim it spans x = -0.56 to 0.56.
    /// </summary>
    public static Sprite Puff => PuffSprite.Value;

    /// <summary>Three hearts, to float between or above lovers.</summary>
    public static Sprite Hearts => HeartsSprite.Value;

    /// <summary>One big heart.</summary>
    public static Sprite Heart => HeartSprite.Value;

    public static Sprite Smell => SmellSprite.Value;

    /// <summary>Two tears, to sit under the eyes of a puppet.</summary>
    public static Sprite Tears => TearsSprite.Value;

    /// <summary>Strokes around a head, above it: a start of surprise.</summary>
    public static Sprite Shock => ShockSprite.Value;

    public static Sprite Zzz => ZzzSprite.Value;

    /// <summary>The red cross-vein of anger.</summary>
    public static Sprite Anger => AngerSprite.Value;

    /// <summary>Strokes out of a screaming mouth, pointing to +x.</summary>
    public static Sprite Scream => ScreamSprite.Value;

    /// <summary>
    /// The spikes point all round the origin, up to 0.32 away, so the flash has no front and
    /// belongs right at the barrel's end.
    /// </summary>
    public static Sprite Muzzle => MuzzleSprite.Value;

    /// <summary>A flame, its base at about y = -0.3.</summary>
    public static Sprite Fire => FireSprite.Value;

    /// <summary>
    /// Centred on the origin with spikes up to 0.85 away, so about 1.7 units across before scaling.
    /// </summary>
    public static Sprite Explosion => ExplosionSprite.Value;

    public static Sprite Ashes => AshesSprite.Value;

    public static Sprite Smiley => SmileySprite.Value;

    /// <summary>A bird's dropping.</summary>
    public static Sprite Dropping => DroppingSprite.Value;

    /// <summary>A stream of liquid falling from y = 0.3 to a splash at y = -0.4.</summary>
    public static Sprite Pouring => PouringSprite.Value;

    /// <summary>A soft shadow for the ground under a figure, 1 unit wide.</summary>
    public static Sprite Shadow => ShadowSprite.Value;

    /// <summary>
    /// Returns the arc from the right end to the left end; the polygon closes along the flat edge
    /// at the height of c. Setting down mirrors the arc below that edge and also reverses the order
    /// in which the points turn. At least 3 points are needed to enclose an area, and 1 would
    /// divide zero by zero.
    /// </summary>
    internal static Vector2[] HalfEllipse(Vector2 c, float rx, float ry, bool down, int points = 9)
    {
        var p = new Vector2[points];
        for (var i = 0; i < points; i++)
        {
            // Dividing by points - 1 puts both ends of the arc in the array. With 9 points the
            // step is 22.5 degrees, and i = 4 gives the deepest point, c + (0, -ry) when down is
            // set.
            var t = MathF.PI * i / (points - 1);
            p[i] = c + new Vector2(MathF.Cos(t) * rx, MathF.Sin(t) * ry * (down ? -1f : 1f));
        }
        return p;
    }
}
