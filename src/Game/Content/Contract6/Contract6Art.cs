using System.Numerics;
using Game.Content.Kit;
using Game.Content.Sounds;
using Platform.Audio;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content;

/// <summary>
/// The hotel lobby of contract 6: the reception desk, the desk fan and its gust, the picture on the wall,
/// the side table with the reader's glass, the poison, the receptionist's line of sight, the button icons
/// and the sounds of the fan and the frame.
/// </summary>
public static class Contract6Art
{
    private static readonly Color DeskWood = KitPalette.DeskWood;
    private static readonly Color DeskTop = KitPalette.DeskTop;
    private static readonly Color Brass = KitPalette.BrightBrass;
    private static readonly Color FanBody = KitPalette.Cerulean;
    private static readonly Color Gilt = KitPalette.Gilt;
    private static readonly Color Water = KitPalette.Water;
    private static readonly Color Venom = KitPalette.Venom;
    private static readonly Color VenomGreen = KitPalette.Green;
    private static readonly Color White = KitPalette.White;

    /// <summary>How big the picture is: it hangs below its left nail at (0, 0).</summary>
    public static readonly Vector2 FrameSize = new(1.25f, 0.9f);

    private static readonly Lazy<Sprite> DeskSprite = new(() =>
        Ink.Sprite("reception desk")
            .Shape(KitPalette.Shadow, 0f, Poly.Ellipse(new Vector2(0f, 0.02f), 0.9f, 0.1f, 12))
            .Shape(DeskWood, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0.55f), new Vector2(1.6f, 1.1f), 0.04f))
            .Shape(KitPalette.Copper, Ink.FineRim, Poly.RoundBox(new Vector2(-0.4f, 0.55f), new Vector2(0.6f, 0.75f), 0.04f))
            .Shape(KitPalette.Copper, Ink.FineRim, Poly.RoundBox(new Vector2(0.4f, 0.55f), new Vector2(0.6f, 0.75f), 0.04f))
            .Shape(DeskTop, Ink.Rim, Poly.RoundBox(new Vector2(0f, 1.13f), new Vector2(1.75f, 0.12f), 0.04f))
            // The bell on the counter.
            .Shape(Brass, Ink.FineRim, EffectArt.HalfEllipse(new Vector2(-0.55f, 1.2f), 0.12f, 0.11f, down: false, points: 9))
            .Shape(Brass, Ink.FineRim, Poly.RoundBox(new Vector2(-0.55f, 1.2f), new Vector2(0.3f, 0.04f), 0.01f))
            .Shape(KitPalette.Outline, 0f, Poly.RoundBox(new Vector2(-0.55f, 1.33f), new Vector2(0.04f, 0.05f), 0.01f))
            .Build());

    private static readonly Lazy<Sprite> FanStandSprite = new(() =>
        Ink.Sprite("desk fan")
            .Shape(FanBody, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0.05f), new Vector2(0.5f, 0.1f), 0.04f))
            .Shape(FanBody, Ink.Rim, Ink.Bar(new Vector2(0f, 0.08f), new Vector2(0f, 0.5f), 0.09f))
            .Shape(FanBody, Ink.Rim, Poly.RoundBox(new Vector2(0.08f, 0.55f), new Vector2(0.2f, 0.16f), 0.06f))
            .Build());

    private static readonly Lazy<Sprite> FanBladesSprite = new(() =>
    {
        var b = Ink.Sprite("fan blades");
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.Tau / 3f;
            var tip = Ink.Dir(a) * 0.32f;
            var side = Ink.Dir(a + 0.5f) * 0.28f;
            b.Shape(White, Ink.FineRim, [Vector2.Zero, side, tip]);
        }
        return b.Shape(FanBody, Ink.FineRim, Poly.Circle(Vector2.Zero, 0.07f, 8)).Build();
    });

    private static readonly Lazy<Sprite> FanCageSprite = new(() =>
    {
        // Wire only: the blades show through it.
        var b = Ink.Sprite("fan cage");
        const int spokes = 6;
        for (var i = 0; i < spokes; i++)
            b.Shape(KitPalette.Outline, 0f, Ink.Bar(Vector2.Zero, Ink.Dir(i * MathF.Tau / spokes) * 0.38f, 0.015f));
        const int rim = 14;
        for (var i = 0; i < rim; i++)
            b.Shape(KitPalette.Outline, 0f, Ink.Bar(Ink.Dir(i * MathF.Tau / rim) * 0.38f, Ink.Dir((i + 1) * MathF.Tau / rim) * 0.38f, 0.05f));
        return b.Build();
    });

    private static readonly Lazy<Sprite> GustSprite = new(() =>
    {
        var b = Ink.Sprite("gust");
        foreach (var (y, length) in new[] { (0.22f, 0.9f), (0f, 1.2f), (-0.22f, 0.8f) })
        {
            b.Shape(White.WithAlpha(0.85f), Ink.FineRim, Ink.Bar(new Vector2(0f, y), new Vector2(-length, y), 0.06f));
            b.Shape(White.WithAlpha(0.85f), Ink.FineRim, Poly.Capsule(new Vector2(-length, y), new Vector2(-length - 0.08f, y + 0.12f), 0.03f, 3));
        }
        return b.Build();
    });

    private static readonly Lazy<Sprite> FrameSprite = new(() =>
    {
        var w = FrameSize.X;
        var h = FrameSize.Y;
        var c = new Vector2(w / 2f, -h / 2f);
        return Ink.Sprite("picture frame")
            .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(0.1f, -0.05f), new Vector2(w / 2f, 0.2f), 0.02f))
            .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(w / 2f, 0.2f), new Vector2(w - 0.1f, -0.05f), 0.02f))
            .Shape(Gilt, Ink.Rim, Poly.RoundBox(c, FrameSize, 0.03f))
            .Shape(KitPalette.Sky, Ink.FineRim, Poly.RoundBox(c, FrameSize - new Vector2(0.2f, 0.2f), 0.01f))
            // A little seascape: hills, a sail and a sun.
            .Shape(KitPalette.Teal, 0f, Poly.RoundBox(c + new Vector2(0f, -0.25f), new Vector2(1.05f, 0.2f), 0f))
            .Shape(KitPalette.Grass, 0f, Ink.Triangle(c + new Vector2(-0.52f, -0.15f), c + new Vector2(-0.22f, 0.1f), c + new Vector2(0.05f, -0.15f)))
            .Shape(KitPalette.Grass, 0f, Ink.Triangle(c + new Vector2(0.1f, -0.15f), c + new Vector2(0.52f, 0.02f), c + new Vector2(0.52f, -0.15f)))
            .Shape(KitPalette.Coin, 0f, Poly.Circle(c + new Vector2(0.3f, 0.18f), 0.08f, 8))
            .Shape(White, 0f, Ink.Triangle(c + new Vector2(-0.05f, -0.15f), c + new Vector2(-0.05f, 0.15f), c + new Vector2(0.12f, -0.15f)))
            .Build();
    });

    private static readonly Lazy<Sprite> NailSprite = new(() =>
        Ink.Sprite("nail").Shape(KitPalette.Outline, 0f, Poly.Circle(Vector2.Zero, 0.04f, 6)).Build());

    private static readonly Lazy<Sprite> SideTableSprite = new(() =>
        Ink.Sprite("side table")
            .Shape(KitPalette.Shadow, 0f, Poly.Ellipse(new Vector2(0f, 0.02f), 0.45f, 0.08f, 10))
            .Shape(DeskWood, Ink.Rim, Ink.Bar(new Vector2(0f, 0.05f), new Vector2(0f, 0.9f), 0.1f))
            .Shape(DeskWood, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0.05f), new Vector2(0.55f, 0.08f), 0.03f))
            .Shape(DeskTop, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0.93f), new Vector2(1.0f, 0.1f), 0.04f))
            .Build());

    private static readonly Lazy<Sprite> GlassSprite = new(() => Tumbler("glass of water", Water, bubbles: false));

    private static readonly Lazy<Sprite> PoisonedGlassSprite = new(() => Tumbler("poisoned glass", Venom, bubbles: true));

    private static readonly Lazy<Sprite> BottleSprite = new(() => Bottle(Ink.Sprite("poison bottle")).Build());

    private static readonly Lazy<Sprite> PouringSprite = new(() =>
    {
        // The bottle tipped up and to the left of the glass, its stream falling in.
        var b = Ink.Sprite("poison pouring")
            .Shape(Venom, Ink.FineRim, Poly.Trapezoid(new Vector2(0f, 0.12f), 0.05f, 0.08f, 0.3f, 0.02f));
        var tipped = Bottle(Ink.Sprite("tipped")).Build();
        foreach (var shape in tipped.Shapes)
            b.Add(Tilted(shape, -110f, new Vector2(-0.47f, 0.47f)));
        return b.Build();
    });

    private static readonly Lazy<Sprite> FrameIconSprite = new(() =>
    {
        var b = Ink.Sprite("tilt frame icon")
            .Polygon(KitPalette.Outline, 0f, Poly.Circle(new Vector2(-24, 30), 6, 6));
        var frame = Tilted(new Shape { Kind = ShapeKind.Polygon, Points = Poly.RoundBox(new Vector2(30, -24), new Vector2(62, 46), 4), Fill = White, Outline = 5f, OutlineColor = KitPalette.Outline }, -40f, new Vector2(-24, 30));
        var inner = Tilted(new Shape { Kind = ShapeKind.Polygon, Points = Poly.RoundBox(new Vector2(30, -24), new Vector2(38, 24), 2), Fill = KitPalette.Sky, Outline = 3f, OutlineColor = KitPalette.Outline }, -40f, new Vector2(-24, 30));
        b.Add(frame).Add(inner);
        // The swing it takes.
        return b.Polygon(White, 3f, Ink.Bar(new Vector2(30, 28), new Vector2(40, 6), 6))
            .Polygon(White, 3f, Ink.Triangle(new Vector2(32, 4), new Vector2(48, 10), new Vector2(40, -8)))
            .Build(new Vector2(100, 100));
    });

    private static readonly Lazy<Sprite> FanIconSprite = new(() =>
    {
        var b = Ink.Sprite("fan icon");
        for (var i = 0; i < 3; i++)
        {
            var a = (i * MathF.Tau / 3f) + 0.3f;
            b.Polygon(White, 4f, Vector2.Zero, Ink.Dir(a + 0.55f) * 34f + new Vector2(14, 4), Ink.Dir(a) * 38f + new Vector2(14, 4));
        }
        b.Polygon(KitPalette.Button, 4f, Poly.Circle(new Vector2(14, 4), 8, 8));
        foreach (var y in new[] { 20f, 4f, -12f })
            b.Polygon(White, 3f, Ink.Bar(new Vector2(-46, y), new Vector2(-30, y), 6));
        return b.Build(new Vector2(100, 100));
    });

    private static readonly Lazy<AudioClip> WhirrClip = new(() => new AudioClip("fan whirr", MakeWhirr(), Synth.Rate));
    private static readonly Lazy<AudioClip> CreakClip = new(() => new AudioClip("frame creak", MakeCreak(), Synth.Rate));

    /// <summary>The reception desk standing on (0, 0), its counter at y = 1.19, 1.75 wide.</summary>
    public static Sprite Desk => DeskSprite.Value;

    /// <summary>The fan's foot and neck on (0, 0); its head turns about (0.1, 0.55).</summary>
    public static Sprite FanStand => FanStandSprite.Value;

    /// <summary>Three blades about (0, 0), 0.32 long.</summary>
    public static Sprite FanBlades => FanBladesSprite.Value;

    /// <summary>The guard over the blades about (0, 0).</summary>
    public static Sprite FanCage => FanCageSprite.Value;

    /// <summary>Three wind streaks blowing from (0, 0) toward -x, about 1.2 long.</summary>
    public static Sprite Gust => GustSprite.Value;

    /// <summary>A gilt picture hanging below its left nail at (0, 0), <see cref="FrameSize"/> large.</summary>
    public static Sprite Frame => FrameSprite.Value;

    public static Sprite Nail => NailSprite.Value;

    /// <summary>A round side table on (0, 0), its top at y = 0.98.</summary>
    public static Sprite SideTable => SideTableSprite.Value;

    /// <summary>A tumbler of water standing on (0, 0), 0.36 high.</summary>
    public static Sprite Glass => GlassSprite.Value;

    /// <summary>The same tumbler full of bubbling green poison.</summary>
    public static Sprite PoisonedGlass => PoisonedGlassSprite.Value;

    /// <summary>A small green bottle with a skull on its label, standing on (0, 0), 0.5 high.</summary>
    public static Sprite PoisonBottle => BottleSprite.Value;

    /// <summary>The bottle tipped over a glass whose rim is at (0, 0), its neck at (0, 0.3), pouring into it.</summary>
    public static Sprite Pouring => PouringSprite.Value;

    /// <summary>
    /// What the receptionist sees: a pale wedge from her eyes at <paramref name="eyes"/> widening to
    /// <paramref name="width"/> around <paramref name="target"/>.
    /// </summary>
    public static Sprite SightLine(Vector2 eyes, Vector2 target, float width)
    {
        var across = Vector2.Normalize(new Vector2(eyes.Y - target.Y, target.X - eyes.X)) * (width / 2f);
        var b = Ink.Sprite("line of sight")
            .Shape(KitPalette.Coin.WithAlpha(0.28f), 0f, [eyes, target + across, target - across]);
        // Dashes down the middle, so it reads as a look and not a beam of light.
        for (var t = 0.08f; t < 0.95f; t += 0.12f)
            b.Shape(KitPalette.Warning.WithAlpha(0.8f), 0f, Ink.Bar(Vector2.Lerp(eyes, target, t), Vector2.Lerp(eyes, target, t + 0.06f), 0.04f));
        return b.Build();
    }

    /// <summary>The frame button's icon: a picture swinging down off one nail.</summary>
    public static Sprite FrameIcon => FrameIconSprite.Value;

    /// <summary>The fan button's icon: blades with wind lines.</summary>
    public static Sprite FanIcon => FanIconSprite.Value;

    /// <summary>The fan at full blast, about 1.4 s.</summary>
    public static AudioClip Whirr => WhirrClip.Value;

    /// <summary>The picture slipping off its nail and knocking the wall.</summary>
    public static AudioClip Creak => CreakClip.Value;

    private static Sprite Tumbler(string name, Color liquid, bool bubbles)
    {
        var b = Ink.Sprite(name)
            .Shape(KitPalette.GlassPale, Ink.Rim, Poly.Trapezoid(new Vector2(0f, 0.18f), 0.26f, 0.18f, 0.36f, 0.02f))
            .Shape(liquid, 0f, Poly.Trapezoid(new Vector2(0f, 0.13f), 0.22f, 0.16f, 0.22f, 0.02f))
            .Shape(White.WithAlpha(0.8f), 0f, Ink.Bar(new Vector2(-0.07f, 0.07f), new Vector2(-0.09f, 0.3f), 0.03f));
        if (bubbles)
        {
            b.Shape(VenomGreen, Ink.FineRim, Poly.Circle(new Vector2(0.04f, 0.3f), 0.045f, 6))
                .Shape(VenomGreen, Ink.FineRim, Poly.Circle(new Vector2(-0.03f, 0.4f), 0.035f, 6))
                .Shape(VenomGreen, Ink.FineRim, Poly.Circle(new Vector2(0.06f, 0.48f), 0.03f, 6));
        }
        return b.Build();
    }

    private static SpriteBuilder Bottle(SpriteBuilder b) => b
        .Shape(VenomGreen, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0.17f), new Vector2(0.28f, 0.34f), 0.06f))
        .Shape(VenomGreen, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0.38f), new Vector2(0.1f, 0.12f), 0.02f))
        .Shape(KitPalette.Dark, Ink.FineRim, Poly.RoundBox(new Vector2(0f, 0.47f), new Vector2(0.13f, 0.07f), 0.02f))
        .Shape(White, Ink.FineRim, Poly.RoundBox(new Vector2(0f, 0.16f), new Vector2(0.2f, 0.18f), 0.03f))
        // The skull on the label.
        .Shape(KitPalette.Outline, 0f, Poly.Circle(new Vector2(0f, 0.18f), 0.05f, 6))
        .Shape(White, 0f, Poly.Circle(new Vector2(-0.02f, 0.185f), 0.013f, 4))
        .Shape(White, 0f, Poly.Circle(new Vector2(0.02f, 0.185f), 0.013f, 4))
        .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(-0.06f, 0.1f), new Vector2(0.06f, 0.12f), 0.018f))
        .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(-0.06f, 0.12f), new Vector2(0.06f, 0.1f), 0.018f));

    private static Shape Tilted(Shape shape, float degrees, Vector2 at)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(at);
        var points = new Vector2[shape.Points.Length];
        for (var i = 0; i < points.Length; i++)
            points[i] = Vector2.Transform(shape.Points[i], turn);
        return shape with { Points = points };
    }

    private static float[] MakeWhirr()
    {
        // A rising hum over rushing air, the motor's pitch wobbling with the blades.
        var s = Synth.Noise(1.4f, 0.3f, 61, attack: 0.15f, decay: 0.7f);
        Synth.Mix(s, Synth.Tone(1.4f, 90, 180, 0.18f, attack: 0.2f, decay: 0.6f, wave: Wave.Saw), 0f);
        for (var i = 0; i < 6; i++)
            Synth.Mix(s, Synth.Tone(0.12f, 160 + (i * 12), 140 + (i * 12), 0.08f, decay: 1.5f, wave: Wave.Triangle), i * 0.2f);
        return s;
    }

    private static float[] MakeCreak()
    {
        var s = Synth.Tone(0.35f, 260, 140, 0.22f, attack: 0.02f, decay: 1.2f, wave: Wave.Saw);
        return Synth.Mix(s, Synth.Mix(Synth.Noise(0.08f, 0.35f, 62, decay: 4f), Synth.Tone(0.1f, 150, 70, 0.4f, decay: 3f), 0f), 0.3f);
    }
}
