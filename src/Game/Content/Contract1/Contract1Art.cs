using System.Numerics;
using Game.Content.Kit;
using Game.Content.Sounds;
using Platform.Audio;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content;

/// <summary>The manhole of contract 1: the hole in two halves (so a figure can drop between them), its lid, the horn's icon and the lid's scrape.</summary>
public static class Contract1Art
{
    public const float HoleRadiusX = 0.52f;
    public const float HoleRadiusY = 0.17f;

    private static readonly Color Asphalt = KitPalette.Asphalt;
    private static readonly Color IronLight = KitPalette.IronLight;
    private static readonly Color Pit = KitPalette.Pit;

    private static readonly Lazy<Sprite> HoleBackSprite = new(() =>
        Ink.Sprite("manhole back")
            .Polygon(IronLight, Ink.Rim, Poly.Ellipse(Vector2.Zero, HoleRadiusX + 0.07f, HoleRadiusY + 0.05f, 18))
            .Polygon(Pit, 0f, Poly.Ellipse(Vector2.Zero, HoleRadiusX, HoleRadiusY, 18))
            .Build());

    private static readonly Lazy<Sprite> LidSprite = new(() =>
    {
        var b = Ink.Sprite("manhole lid")
            .Polygon(KitPalette.Shadow, 0f, Poly.Ellipse(new Vector2(0.03f, -0.05f), HoleRadiusX + 0.06f, HoleRadiusY + 0.05f, 16))
            .Polygon(Asphalt, Ink.Rim, Poly.Ellipse(Vector2.Zero, HoleRadiusX + 0.05f, HoleRadiusY + 0.04f, 18))
            .Polygon(IronLight, 0f, Poly.Ellipse(new Vector2(0f, 0.01f), HoleRadiusX - 0.06f, HoleRadiusY - 0.03f, 16));
        // The grip pattern of a cast lid.
        for (var i = -2; i <= 2; i++)
            b.Polygon(Asphalt, 0f, Ink.Bar(new Vector2(i * 0.16f, -0.09f), new Vector2(i * 0.16f + 0.05f, 0.11f), 0.035f));
        return b.Build();
    });

    private static readonly Lazy<Sprite> HornIconSprite = new(() =>
    {
        var b = Ink.Sprite("horn icon");
        // A bugle horn: the bulb, the tube and the bell, with the honk coming out.
        b.Polygon(KitPalette.Danger, 5f, Poly.Circle(new Vector2(-30f, 8f), 16f, 12))
            .Polygon(KitPalette.White, 5f, Ink.Bar(new Vector2(-16f, 2f), new Vector2(10f, 2f), 12f))
            .Polygon(KitPalette.Coin, 5f, [new(6f, -4f), new(30f, -26f), new(30f, 30f), new(6f, 8f)]);
        for (var i = 0; i < 2; i++)
        {
            var x = 40f + (i * 10f);
            b.Polygon(KitPalette.White, 4f, Ink.Bar(new Vector2(x, 20f + (i * 6f)), new Vector2(x + 6f, 28f + (i * 8f)), 6f))
                .Polygon(KitPalette.White, 4f, Ink.Bar(new Vector2(x + 2f, 2f), new Vector2(x + 10f, 2f), 6f))
                .Polygon(KitPalette.White, 4f, Ink.Bar(new Vector2(x, -16f - (i * 6f)), new Vector2(x + 6f, -24f - (i * 8f)), 6f));
        }
        return b.Build(new Vector2(100f, 100f));
    });

    private static readonly Lazy<AudioClip> ScrapeClip = new(() =>
        new AudioClip("scrape", Synth.Mix(Synth.Noise(0.6f, 0.22f, 31, attack: 0.05f, decay: 0.2f), Synth.Tone(0.6f, 180f, 150f, 0.12f, attack: 0.05f, decay: 0.3f, wave: Wave.Saw), 0f), Synth.Rate));

    /// <summary>The rim and the far half of the pit, drawn behind whoever stands at it.</summary>
    public static Sprite HoleBack => HoleBackSprite.Value;

    /// <summary>The near half of the pit, for the ground drawn in front of the figure.</summary>
    public static Shape HoleFront(Vector2 center) => new()
    {
        Kind = ShapeKind.Polygon,
        Points = EffectArt.HalfEllipse(center, HoleRadiusX, HoleRadiusY, down: true, points: 10),
        Fill = Pit,
    };

    /// <summary>The cast-iron lid, a little larger than the hole it covers.</summary>
    public static Sprite Lid => LidSprite.Value;

    /// <summary>The horn button's icon, 100 by 100.</summary>
    public static Sprite HornIcon => HornIconSprite.Value;

    /// <summary>Iron dragged over stone; loop it while the lid is held.</summary>
    public static AudioClip Scrape => ScrapeClip.Value;
}
