using System.Numerics;
using Game.Content.Kit;
using Game.Content.Sounds;
using Game.Content.Ui;
using Platform.Audio;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content;

/// <summary>
/// The hotel's basement shooting range: the paper target and its hit marks, the iron plate, the pit wall
/// the target sinks behind, the shooter's counter, the range lamp and its light, the flash and streak of
/// a shot, the spark of the ricochet, the sounds of the range and the three buttons' icons.
/// </summary>
internal static class HotelRoom4Art
{
    /// <summary>Half the paper target's height; the target stands on its post with its centre this high.</summary>
    public const float TargetCentre = 0.75f;

    private static readonly Color Paper = KitPalette.Paper;
    private static readonly Color Steel = KitPalette.Gunmetal;
    private static readonly Color SteelLight = KitPalette.SteelLight;
    private static readonly Color Concrete = KitPalette.Concrete;
    private static readonly Color ConcreteDark = KitPalette.ConcreteDark;
    private static readonly Color Night = KitPalette.Night;

    private static readonly Lazy<Sprite> PaperTargetSprite = new(() =>
    {
        // A man's outline with rings over his chest, on a post: what a range shoots at.
        var c = new Vector2(0f, TargetCentre);
        var b = Ink.Sprite("paper target")
            .Shape(KitPalette.WoodLight, Ink.FineRim, Ink.Bar(new Vector2(0f, -0.2f), new Vector2(0f, 0.2f), 0.08f))
            .Shape(Paper, Ink.Rim, Poly.RoundBox(c, new Vector2(0.9f, 1.2f), 0.04f))
            .Shape(KitPalette.Navy, 0f, Poly.Circle(c + new Vector2(0f, 0.34f), 0.14f, 12))
            .Shape(KitPalette.Navy, 0f, Poly.Trapezoid(c + new Vector2(0f, -0.18f), 0.36f, 0.62f, 0.76f, 0.08f));
        foreach (var (r, color) in new[] { (0.24f, Paper), (0.17f, KitPalette.Navy), (0.1f, KitPalette.Danger) })
            b.Shape(color, 0f, Poly.Circle(c + new Vector2(0f, -0.12f), r, 14));
        return b.Build();
    });

    private static readonly Lazy<Sprite> HitSprite = new(() =>
        Ink.Sprite("hit mark")
            .Blob(KitPalette.White, 0f, Ink.Burst(Vector2.Zero, 0.055f, 0.11f, 6))
            .Shape(KitPalette.Outline, 0f, Poly.Circle(Vector2.Zero, 0.055f, 8))
            .Build());

    private static readonly Lazy<Sprite> IronPlateSprite = new(() =>
    {
        var c = new Vector2(0f, TargetCentre);
        var b = Ink.Sprite("iron plate")
            .Shape(Steel, Ink.Rim, Poly.RoundBox(c, new Vector2(0.98f, 1.28f), 0.06f))
            .Shape(SteelLight, 0f, [c + new Vector2(-0.4f, 0.55f), c + new Vector2(-0.1f, 0.55f), c + new Vector2(-0.4f, -0.1f)]);
        foreach (var x in new[] { -0.38f, 0.38f })
        {
            foreach (var y in new[] { -0.54f, 0.54f })
                b.Shape(SteelLight, Ink.FineRim, Poly.Circle(c + new Vector2(x, y), 0.035f, 6));
        }
        return b.Build();
    });

    private static readonly Lazy<Sprite> PitWallSprite = new(() =>
    {
        // The low wall of the target pit, hazard-striped along its top.
        var b = Ink.Sprite("pit wall")
            .Shape(Concrete, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0f), new Vector2(1.5f, 1.4f), 0.04f));
        for (var x = -0.63f; x < 0.7f; x += 0.3f)
            b.Shape(KitPalette.Warning, 0f, [new(x, 0.7f), new(x + 0.15f, 0.7f), new(x + 0.05f, 0.52f), new(x - 0.1f, 0.52f)]);
        b.Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(-0.75f, 0.51f), new Vector2(0.75f, 0.51f), 0.03f));
        foreach (var y in new[] { 0.1f, -0.35f })
            b.Shape(ConcreteDark, 0f, Ink.Bar(new Vector2(-0.74f, y), new Vector2(0.74f, y), 0.025f));
        return b.Build();
    });

    private static readonly Lazy<Sprite> CounterSprite = new(() =>
        Ink.Sprite("shooting counter")
            .Shape(KitPalette.Walnut, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0.46f), new Vector2(0.7f, 0.92f), 0.03f))
            .Shape(KitPalette.Oak, 0f, Poly.RoundBox(new Vector2(0f, 0.46f), new Vector2(0.5f, 0.72f), 0.02f))
            .Shape(KitPalette.Wood, Ink.Rim, Poly.RoundBox(new Vector2(0.05f, 0.95f), new Vector2(0.95f, 0.12f), 0.03f))
            .Shape(KitPalette.Sand, Ink.FineRim, Poly.RoundBox(new Vector2(0.25f, 1.07f), new Vector2(0.24f, 0.12f), 0.02f))
            .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(0.17f, 1.07f), new Vector2(0.33f, 1.07f), 0.02f))
            .Build());

    private static readonly Lazy<Sprite> LampSprite = new(() =>
        Ink.Sprite("range lamp")
            .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(0f, 0f), new Vector2(0f, 1.2f), 0.03f))
            .Shape(Steel, Ink.Rim, Poly.Trapezoid(new Vector2(0f, -0.1f), 0.22f, 0.7f, 0.24f, 0.03f))
            .Shape(KitPalette.Grey, Ink.FineRim, Poly.Ellipse(new Vector2(0f, -0.24f), 0.14f, 0.07f, 10))
            .Build());

    private static readonly Lazy<Sprite> LightSprite = new(() =>
        Ink.Sprite("lamp light")
            .Shape(KitPalette.Coin.WithAlpha(0.16f), 0f, [new(-0.3f, -0.2f), new(0.3f, -0.2f), new(2.4f, -3.1f), new(-2.4f, -3.1f)])
            .Shape(KitPalette.Coin.WithAlpha(0.35f), 0f, Poly.Circle(new Vector2(0f, -0.26f), 0.2f, 12))
            .Shape(KitPalette.Coin, Ink.FineRim, Poly.Ellipse(new Vector2(0f, -0.24f), 0.14f, 0.07f, 10))
            .Build());

    private static readonly Lazy<Sprite> DarkSprite = new(() =>
        Ink.Sprite("lights out").Rect(Vector2.Zero, new Vector2(6f, 10.2f), Night.WithAlpha(0.62f), 0f).Build());

    private static readonly Lazy<Sprite> TracerSprite = new(() =>
        Ink.Sprite("tracer")
            .Shape(KitPalette.Coin.WithAlpha(0.85f), 0f, [new(0f, 0f), new(0.3f, 0.025f), new(2.3f, 0.012f), new(2.3f, -0.012f), new(0.3f, -0.025f)])
            .Build());

    private static readonly Lazy<Sprite> SparkSprite = new(() =>
        Ink.Sprite("ricochet spark")
            .Blob(KitPalette.Coin, Ink.FineRim, Ink.Burst(Vector2.Zero, 0.08f, 0.3f, 9))
            .Blob(KitPalette.White, 0f, Ink.Burst(Vector2.Zero, 0.04f, 0.14f, 9, 0.2f))
            .Build());

    private static readonly Lazy<Sprite> LightIconSprite = new(() =>
    {
        var b = Ink.Sprite("light icon")
            .Shape(KitPalette.White, 5f, Poly.Circle(new Vector2(0f, 10f), 26f, 16))
            .Shape(KitPalette.White, 5f, Poly.RoundBox(new Vector2(0f, -24f), new Vector2(26f, 20f), 4f))
            .Shape(KitPalette.White, 0f, Poly.RoundBox(new Vector2(0f, -13f), new Vector2(22f, 10f), 2f))
            .Shape(KitPalette.Grey, 0f, Ink.Bar(new Vector2(-13f, -27f), new Vector2(13f, -27f), 4f));
        // Crossed out: the tap puts it out.
        return b.Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(-34f, 40f), new Vector2(34f, -40f), 9f)).Build(new Vector2(100f, 100f));
    });

    private static readonly Lazy<Sprite> PlateIconSprite = new(() =>
    {
        var b = Ink.Sprite("plate icon")
            .Shape(Paper, 5f, Poly.RoundBox(new Vector2(-14f, 6f), new Vector2(40f, 56f), 3f))
            .Shape(SteelLight, 5f, Poly.RoundBox(new Vector2(12f, -4f), new Vector2(44f, 60f), 5f));
        foreach (var (x, y) in new[] { (-2f, 18f), (26f, 18f), (-2f, -26f), (26f, -26f) })
            b.Shape(KitPalette.White, 0f, Poly.Circle(new Vector2(x, y), 4f, 6));
        Icons.Group(b, [Arrow(new Vector2(-30f, -34f), new Vector2(-6f, -44f))]);
        return b.Build(new Vector2(100f, 100f));
    });

    private static readonly Lazy<Sprite> PistolIconSprite = new(() =>
    {
        var b = Ink.Sprite("pistol icon");
        Icons.Group(b,
        [
            Piece(Poly.RoundBox(new Vector2(4f, 14f), new Vector2(70f, 20f), 4f)),
            Piece([new(-26f, 6f), new(-4f, 6f), new(-10f, -34f), new(-32f, -34f)]),
        ]);
        return b.Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(-4f, 4f), new Vector2(6f, -8f), 5f)).Build(new Vector2(100f, 100f));
    });

    private static readonly Lazy<AudioClip> ClankClip = new(() => new AudioClip("clank",
        Synth.Mix(Synth.Mix(Synth.Tone(0.5f, 620, 600, 0.3f, decay: 3f, wave: Wave.Triangle), Synth.Tone(0.5f, 910, 890, 0.18f, decay: 3.5f), 0f), Synth.Noise(0.06f, 0.35f, 41, decay: 5f), 0f),
        Synth.Rate));

    private static readonly Lazy<AudioClip> PingClip = new(() => new AudioClip("ricochet",
        Synth.Mix(Synth.Tone(0.45f, 2400, 900, 0.28f, decay: 2f), Synth.Noise(0.05f, 0.3f, 42, decay: 6f), 0f),
        Synth.Rate));

    private static readonly Lazy<AudioClip> SwitchOffClip = new(() => new AudioClip("switch off",
        Synth.Mix(Synth.Mix(Synth.Noise(0.03f, 0.5f, 43, decay: 6f), Synth.Tone(0.04f, 1800, 700, 0.35f, decay: 3f), 0f), Synth.Tone(0.5f, 120, 100, 0.12f, decay: 2f, wave: Wave.Saw), 0.02f),
        Synth.Rate));

    /// <summary>The paper target on its post, standing on (0, 0), its centre <see cref="TargetCentre"/> up.</summary>
    public static Sprite PaperTarget => PaperTargetSprite.Value;

    /// <summary>A bullet hole torn in the paper, centred on (0, 0).</summary>
    public static Sprite Hit => HitSprite.Value;

    /// <summary>The iron plate that covers the paper target exactly.</summary>
    public static Sprite IronPlate => IronPlateSprite.Value;

    /// <summary>The target pit's front wall, 1.5 by 1.4, centred on (0, 0).</summary>
    public static Sprite PitWall => PitWallSprite.Value;

    /// <summary>The counter a shooter stands at, standing on (0, 0), about 1.1 high.</summary>
    public static Sprite Counter => CounterSprite.Value;

    /// <summary>The range lamp, hanging from (0, 1.2) with its shade at (0, 0).</summary>
    public static Sprite Lamp => LampSprite.Value;

    /// <summary>The lit bulb and the cone of its light down to the floor, to lie over <see cref="Lamp"/>.</summary>
    public static Sprite Light => LightSprite.Value;

    /// <summary>The dark of the range with its light out, over the whole view.</summary>
    public static Sprite Dark => DarkSprite.Value;

    /// <summary>A bullet's streak from a muzzle at (0, 0) along +x, 2.3 long.</summary>
    public static Sprite Tracer => TracerSprite.Value;

    /// <summary>The spark of a bullet bouncing off iron, centred on (0, 0).</summary>
    public static Sprite Spark => SparkSprite.Value;

    public static Sprite LightIcon => LightIconSprite.Value;
    public static Sprite PlateIcon => PlateIconSprite.Value;
    public static Sprite PistolIcon => PistolIconSprite.Value;

    /// <summary>The iron plate dropped onto its post.</summary>
    public static AudioClip Clank => ClankClip.Value;

    /// <summary>A bullet whining off iron.</summary>
    public static AudioClip Ping => PingClip.Value;

    /// <summary>The range light switched off: a click, then the lamp's hum dying away.</summary>
    public static AudioClip SwitchOff => SwitchOffClip.Value;

    private static Shape Arrow(Vector2 from, Vector2 to) => Piece(Ink.Bar(from, to, 8f));

    private static Shape Piece(Vector2[] points) => new() { Kind = ShapeKind.Polygon, Points = points, Fill = KitPalette.White };
}
