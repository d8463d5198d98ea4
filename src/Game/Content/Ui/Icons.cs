/*
 * Draws the menu icons in code and hands them out as finished sprites. An accessor such as Coin
 * reads the Value of its Lazy field; the first read runs the matching Make method and later reads
 * return the same sprite. A Make method opens a builder with Ink.Sprite, adds shapes from back to
 * front and ends with Build(Box). Parts that must look like one body go through Group, and Stroke
 * cuts a polyline into lines for Group. Star takes a colour and is not kept, while RingPieces
 * returns bare shapes for the caller to add.
 */
using System.Numerics;
using Game.Content.Kit;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Ui;

/// <summary>
/// The icons of the menus, each drawn in a 100 x 100 box: white shapes with a dark rim, so they read on
/// the orange buttons and on white cards alike.
/// </summary>
internal static class Icons
{
    /// <summary>
    /// Also the default rim of Group. Stroke passes its own 4 instead, so a change here leaves the
    /// polylines as they are.
    /// </summary>
    private const float Rim = 5f;
    /// <summary>
    /// Shapes are placed around the origin, so the box runs from -50 to 50 both ways, with y
    /// upward.
    /// </summary>
    private static readonly Vector2 Box = new(100, 100);
    private static readonly Color White = Color.White;

    // Drawn once and shared: a sprite never changes, and the menus are built anew on every return to them.
    private static readonly Lazy<Sprite> CoinSprite = new(MakeCoin);
    /// <summary>
    /// The constructor gets the method itself, so nothing is drawn when the class is initialised.
    /// Lazy in this form lets one thread draw while others wait; if drawing throws, it keeps the
    /// exception and throws it again on later reads.
    /// </summary>
    private static readonly Lazy<Sprite> PadlockSprite = new(MakePadlock);
    private static readonly Lazy<Sprite> CheckSprite = new(MakeCheck);
    private static readonly Lazy<Sprite> GearSprite = new(MakeGear);
    private static readonly Lazy<Sprite> LevelsSprite = new(MakeLevels);
    private static readonly Lazy<Sprite> DossierSprite = new(MakeDossier);
    private static readonly Lazy<Sprite> HotelSprite = new(MakeHotel);
    private static readonly Lazy<Sprite> HomeSprite = new(MakeHome);
    private static readonly Lazy<Sprite> PlaySprite = new(MakePlay);
    private static readonly Lazy<Sprite> ReplaySprite = new(MakeReplay);
    private static readonly Lazy<Sprite> NextSprite = new(MakeNext);
    private static readonly Lazy<Sprite> BackSprite = new(MakeBack);
    private static readonly Lazy<Sprite> MusicSprite = new(MakeMusic);
    private static readonly Lazy<Sprite> SpeakerSprite = new(MakeSpeaker);
    private static readonly Lazy<Sprite> VibrateSprite = new(MakeVibrate);
    private static readonly Lazy<Sprite> WarningSprite = new(MakeWarning);
    private static readonly Lazy<Sprite> GlobeSprite = new(MakeGlobe);

    public static Sprite Coin() => CoinSprite.Value;

    public static Sprite Padlock() => PadlockSprite.Value;

    public static Sprite Check() => CheckSprite.Value;

    public static Sprite Gear() => GearSprite.Value;

    public static Sprite Levels() => LevelsSprite.Value;

    public static Sprite Dossier() => DossierSprite.Value;

    public static Sprite Hotel() => HotelSprite.Value;

    public static Sprite Home() => HomeSprite.Value;

    public static Sprite Play() => PlaySprite.Value;

    public static Sprite Replay() => ReplaySprite.Value;

    public static Sprite Next() => NextSprite.Value;

    public static Sprite Back() => BackSprite.Value;

    public static Sprite Music() => MusicSprite.Value;

    public static Sprite Speaker() => SpeakerSprite.Value;

    public static Sprite Vibrate() => VibrateSprite.Value;

    public static Sprite Warning() => WarningSprite.Value;

    /// <summary>A globe with its meridian and two parallels: the language choice.</summary>
    public static Sprite Globe() => GlobeSprite.Value;

    /// <summary>
    /// The inner disc sits 3 units high, which leaves 13 units of the darker colour below it and 7
    /// above, so the coin seems to have a thick lower edge.
    /// </summary>
    private static Sprite MakeCoin() => Ink.Sprite("coin")
        .Circle(Vector2.Zero, 44, UiColors.CoinRim, Rim)
        .Circle(new Vector2(0, 3), 34, UiColors.Coin, 0)
        .RoundRect(new Vector2(0, 3), new Vector2(12, 38), 6, UiColors.CoinRim, 0)
        .Build(Box);

    private static Sprite MakePadlock()
    {
        var b = Ink.Sprite("padlock");
        // The shackle goes first because its ends, at y -6, must vanish behind the body, whose top
        // edge is at y 12.
        Stroke(b, 11, UiColors.MutedLight, new(-20, -6), new(-20, 18), new(-14, 32), new(0, 38), new(14, 32), new(20, 18), new(20, -6));
        return b.RoundRect(new Vector2(0, -16), new Vector2(70, 56), 12, UiColors.Warning, Rim)
            .Circle(new Vector2(0, -10), 8, UiColors.Outline, 0)
            .Rect(new Vector2(0, -22), new Vector2(7, 16), UiColors.Outline, 0)
            .Build(Box);
    }

    private static Sprite MakeCheck()
    {
        var b = Ink.Sprite("check").Circle(Vector2.Zero, 44, UiColors.Good, Rim);
        Stroke(b, 13, White, new(-22, 0), new(-6, -16), new(22, 16));
        return b.Build(Box);
    }

    private static Sprite MakeGear()
    {
        var b = Ink.Sprite("gear");
        var teeth = new Shape[8];
        for (var i = 0; i < teeth.Length; i++)
        {
            // Degrees, as Rotation takes them; only the sine and cosine need radians. The tooth
            // turns with its angle, so its 20 unit side points outward and spans radius 24 to 44,
            // its root buried in the disc of radius 34.
            var a = i * 45f;
            var at = new Vector2(MathF.Cos(a * MathF.PI / 180f), MathF.Sin(a * MathF.PI / 180f)) * 34f;
            teeth[i] = new Shape { Kind = ShapeKind.Rect, Center = at, Size = new Vector2(20, 22), Rotation = a, Fill = White };
        }
        Group(b, [.. teeth, new Shape { Kind = ShapeKind.Circle, Size = new Vector2(68), Fill = White }]);
        // Added after the group so that it covers the white disc; in the button colour it looks
        // like a hole.
        return b.Circle(Vector2.Zero, 13, UiColors.Button, Rim).Build(Box);
    }

    private static Sprite MakeLevels()
    {
        var b = Ink.Sprite("levels");
        foreach (var (x, y) in new[] { (-21f, 21f), (21f, 21f), (-21f, -21f), (21f, -21f) })
            b.RoundRect(new Vector2(x, y), new Vector2(34, 34), 8, White, Rim);
        return b.Build(Box);
    }

    /// <summary>
    /// Back to front: tab, white sheet, front cover. The tops are at y 37, 29 and 19, so each layer
    /// shows a strip above the next; another order would hide them.
    /// </summary>
    private static Sprite MakeDossier() => Ink.Sprite("dossier")
        .RoundRect(new Vector2(-18, 28), new Vector2(38, 18), 6, UiColors.Paper, Rim)
        .RoundRect(new Vector2(0, 2), new Vector2(74, 54), 4, White, Rim)
        .RoundRect(new Vector2(0, -10), new Vector2(88, 58), 8, UiColors.Paper, Rim)
        .Rect(new Vector2(0, -10), new Vector2(52, 10), UiColors.Danger, 0)
        .Build(Box);

    private static Sprite MakeHotel()
    {
        var b = Ink.Sprite("hotel")
            .Rect(new Vector2(0, -6), new Vector2(64, 80), KitPalette.WallDark, Rim)
            .Rect(new Vector2(0, 38), new Vector2(76, 10), UiColors.Danger, Rim);
        foreach (var (x, y) in new[] { (-16f, 18f), (16f, 18f), (-16f, 0f), (16f, 0f) })
            b.Rect(new Vector2(x, y), new Vector2(14, 12), UiColors.Coin, 0);
        return b.Rect(new Vector2(0, -32), new Vector2(18, 28), UiColors.Outline, 0).Build(Box);
    }

    /// <summary>
    /// The roof comes after the walls and its base at y 2 overlaps their top at y 5, so it covers
    /// the rim there.
    /// </summary>
    private static Sprite MakeHome() => Ink.Sprite("home")
        .Rect(new Vector2(0, -18), new Vector2(58, 46), White, Rim)
        .Polygon(White, Rim, new(-42, 2), new(42, 2), new(0, 40))
        .Rect(new Vector2(0, -28), new Vector2(16, 26), UiColors.Outline, 0)
        .Build(Box);

    private static Sprite MakePlay() => Ink.Sprite("play")
        .Polygon(White, Rim, new(-20, -30), new(32, 0), new(-20, 30))
        .Build(Box);

    private static Sprite MakeReplay()
    {
        var b = Ink.Sprite("replay");
        var arc = new Vector2[9];
        for (var i = 0; i < arc.Length; i++)
        {
            // Nine points 33 degrees apart run from 70 to 334 degrees, which leaves a gap of 96
            // degrees in the circle.
            var a = (70f + (i * 33f)) * MathF.PI / 180f;
            arc[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 28f;
        }
        Stroke(b, 12, White, arc);
        // The head lies over the arc's first point, about (10, 26), with its tip at (24, 22), so
        // the arrow turns clockwise.
        return b.Polygon(White, Rim, new(4, 40), new(24, 22), new(0, 14)).Build(Box);
    }

    private static Sprite MakeNext()
    {
        var b = Ink.Sprite("next");
        // The shaft ends at x 12 and the head begins at x 6. Group hides that overlap; with
        // separate rims a dark line would cross the arrow. MakeBack is the same with x negated.
        Group(b,
        [
            new Shape { Kind = ShapeKind.Rect, Center = new Vector2(-10, 0), Size = new Vector2(44, 20), Fill = White },
            new Shape { Kind = ShapeKind.Polygon, Points = [new(6, -28), new(38, 0), new(6, 28)], Fill = White },
        ]);
        return b.Build(Box);
    }

    private static Sprite MakeBack()
    {
        var b = Ink.Sprite("back");
        Group(b,
        [
            new Shape { Kind = ShapeKind.Rect, Center = new Vector2(10, 0), Size = new Vector2(44, 20), Fill = White },
            new Shape { Kind = ShapeKind.Polygon, Points = [new(-6, -28), new(-38, 0), new(-6, 28)], Fill = White },
        ]);
        return b.Build(Box);
    }

    private static Sprite MakeMusic()
    {
        var b = Ink.Sprite("music");
        // Each note head's right edge meets that of its stem, at x -8 and x 28, and the beam runs
        // from the first stem's left edge to the second's right.
        Group(b,
        [
            new Shape { Kind = ShapeKind.Rect, Center = new Vector2(-12, 4), Size = new Vector2(8, 52), Fill = White },
            new Shape { Kind = ShapeKind.Rect, Center = new Vector2(24, 10), Size = new Vector2(8, 52), Fill = White },
            new Shape { Kind = ShapeKind.Polygon, Points = [new(-16, 24), new(28, 34), new(28, 46), new(-16, 36)], Fill = White },
            new Shape { Kind = ShapeKind.Circle, Center = new Vector2(-22, -24), Size = new Vector2(28, 22), Fill = White },
            new Shape { Kind = ShapeKind.Circle, Center = new Vector2(14, -18), Size = new Vector2(28, 22), Fill = White },
        ]);
        return b.Build(Box);
    }

    private static Sprite MakeSpeaker()
    {
        var b = Ink.Sprite("speaker");
        Group(b,
        [
            new Shape { Kind = ShapeKind.Rect, Center = new Vector2(-26, 0), Size = new Vector2(20, 30), Fill = White },
            new Shape { Kind = ShapeKind.Polygon, Points = [new(-20, -15), new(6, -34), new(6, 34), new(-20, 15)], Fill = White },
        ]);
        Stroke(b, 7, White, new(18, -14), new(24, 0), new(18, 14));
        Stroke(b, 7, White, new(28, -26), new(38, 0), new(28, 26));
        return b.Build(Box);
    }

    private static Sprite MakeVibrate()
    {
        var b = Ink.Sprite("vibrate")
            .RoundRect(Vector2.Zero, new Vector2(40, 70), 8, White, Rim)
            .Rect(new Vector2(0, 2), new Vector2(28, 46), UiColors.Sky, 0);
        Stroke(b, 6, White, new(-32, -16), new(-40, -6), new(-32, 6), new(-40, 16));
        Stroke(b, 6, White, new(32, -16), new(40, -6), new(32, 6), new(40, 16));
        return b.Build(Box);
    }

    private static Sprite MakeGlobe()
    {
        var b = Ink.Sprite("globe").Circle(Vector2.Zero, 40, White, Rim);
        // Both meridian arcs start and end at the poles, (0, 40) and (0, -40), on the edge of the
        // disc.
        Stroke(b, 5, UiColors.Outline, new(0, 40), new(-16, 22), new(-20, 0), new(-16, -22), new(0, -40));
        Stroke(b, 5, UiColors.Outline, new(0, 40), new(16, 22), new(20, 0), new(16, -22), new(0, -40));
        // At y 12 a circle of radius 40 is about 38 wide on either side, so the parallels stop at
        // its edge.
        Stroke(b, 5, UiColors.Outline, new(-38, 12), new(38, 12));
        Stroke(b, 5, UiColors.Outline, new(-38, -12), new(38, -12));
        return b.Build(Box);
    }

    private static Sprite MakeWarning() => Ink.Sprite("warning")
        .Polygon(UiColors.Warning, Rim, new(0, 44), new(46, -38), new(-46, -38))
        .RoundRect(new Vector2(0, 4), new Vector2(12, 40), 6, UiColors.Outline, 0)
        .Circle(new Vector2(0, -24), 7, UiColors.Outline, 0)
        .Build(Box);

    /// <summary>
    /// A five-pointed star in the given colour. Every call draws it again, so a caller that needs
    /// it often should keep the result.
    /// </summary>
    public static Sprite Star(Color fill)
    {
        var b = Ink.Sprite("star");
        var outer = new Vector2[5];
        var inner = new Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            var a = (90f + (i * 72f)) * MathF.PI / 180f;
            // Inner corners lie half a step, 36 degrees, past the outer tip of the same index: tip
            // 0 is at 90 degrees and inner corner 0 at 126.
            var c = (90f + 36f + (i * 72f)) * MathF.PI / 180f;
            outer[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 46f;
            inner[i] = new Vector2(MathF.Cos(c), MathF.Sin(c)) * 19f;
        }
        var shapes = new Shape[6];
        shapes[0] = new Shape { Kind = ShapeKind.Polygon, Points = inner, Fill = fill };
        // A star is concave, so it is built from the inner pentagon and five triangles. Tip i
        // stands between inner corners i - 1 and i; adding 4 modulo 5 wraps tip 0 round to corner
        // 4.
        for (var i = 0; i < 5; i++)
            shapes[i + 1] = new Shape { Kind = ShapeKind.Polygon, Points = [inner[(i + 4) % 5], outer[i], inner[i]], Fill = fill };
        Group(b, shapes);
        return b.Build(Box);
    }

    /// <summary>A ring as convex quads, cheaper to draw than round caps.</summary>
    public static Shape[] RingPieces(Vector2 center, float radius, float thickness, Color color, int segments)
    {
        var pieces = new Shape[segments];
        var inner = radius - (thickness / 2f);
        var outer = radius + (thickness / 2f);
        for (var i = 0; i < segments; i++)
        {
            // The end angle of one piece is computed just as the start of the next, so neighbours
            // share an edge. Radius 20 with thickness 6 gives corners at 17 and 23; the sides are
            // straight, so few segments look angular.
            var a0 = i * MathF.Tau / segments;
            var a1 = (i + 1) * MathF.Tau / segments;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            pieces[i] = new Shape
            {
                Kind = ShapeKind.Polygon,
                Points = [center + (d0 * inner), center + (d0 * outer), center + (d1 * outer), center + (d1 * inner)],
                Fill = color,
            };
        }
        return pieces;
    }

    /// <summary>Shapes drawn as one piece: every rim first, then every fill, so no seams show inside.</summary>
    public static void Group(SpriteBuilder builder, Shape[] shapes, float rim = Rim)
    {
        // All rims must be added before the first fill: in a single loop, the rim of a later shape
        // would cover the fill of an earlier one. The copies replace any outline the shapes came
        // with and leave the caller's array unchanged.
        foreach (var s in shapes)
            builder.Add(s with { Fill = UiColors.Outline, Outline = rim, OutlineColor = UiColors.Outline });
        foreach (var s in shapes)
            builder.Add(s with { Outline = 0 });
    }

    /// <summary>A rounded polyline with a dark rim.</summary>
    private static void Stroke(SpriteBuilder builder, float thickness, Color color, params Vector2[] points)
    {
        // One line per pair of neighbouring points: three points give two lines, a single point
        // draws nothing, and an empty list throws on the negative array length.
        var lines = new Shape[points.Length - 1];
        for (var i = 0; i < lines.Length; i++)
            lines[i] = new Shape { Kind = ShapeKind.Line, Points = [points[i], points[i + 1]], Thickness = thickness, Fill = color };
        Group(builder, lines, 4f);
    }
}
