using System.Numerics;
using Game.Content.Kit;
using Game.Content.Sounds;
using Game.Content.Ui;
using Platform.Audio;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content;

/// <summary>
/// The hotel café of room 2: the bistro tables, her tea and its poisoned twin (on the table and in her
/// hand), the phone on her table and her call, the pendant lamp over the man, the buttons' icons and the
/// phone's ring.
/// </summary>
public static class HotelRoom2Art
{
    /// <summary>How high a bistro table's top stands above its foot.</summary>
    public const float TableTop = 0.85f;

    /// <summary>Where a teacup's rim is above the saucer it stands on.</summary>
    public const float CupRim = 0.2f;

    private static readonly Color Marble = KitPalette.Marble;
    private static readonly Color Iron = KitPalette.Iron;
    private static readonly Color Tea = KitPalette.Oak;
    private static readonly Color Venom = KitPalette.Venom;
    private static readonly Color VenomGreen = KitPalette.Green;
    private static readonly Color Shade = KitPalette.Coral;
    private static readonly Color White = KitPalette.White;

    private static readonly Lazy<Sprite> HerTableSprite = new(() => Table(Ink.Sprite("her table")).Build());

    private static readonly Lazy<Sprite> HisTableSprite = new(() =>
        // His espresso and his paper, folded.
        Table(Ink.Sprite("his table"))
            .Shape(White, Ink.FineRim, Poly.Trapezoid(new Vector2(0.2f, TableTop + 0.07f), 0.13f, 0.1f, 0.12f, 0.02f))
            .Shape(White, Ink.FineRim, Poly.Ellipse(new Vector2(0.2f, TableTop + 0.015f), 0.12f, 0.02f, 8))
            .Shape(KitPalette.Mist, Ink.FineRim, [new(-0.4f, TableTop), new(-0.05f, TableTop), new(-0.1f, TableTop + 0.06f), new(-0.38f, TableTop + 0.06f)])
            .Build());

    private static readonly Lazy<Sprite> TeaCupSprite = new(() => DrawTeaCup(Ink.Sprite("teacup"), Tea, bubbles: false).Build());

    private static readonly Lazy<Sprite> PoisonedTeaCupSprite = new(() => DrawTeaCup(Ink.Sprite("poisoned teacup"), Venom, bubbles: true).Build());

    private static readonly Lazy<Sprite> PoisonedCupInHandSprite = new(() =>
        // The hand-held cup of the puppets, drawn around the grip, with green tea frothing over its rim.
        Ink.Sprite("poisoned cup in hand")
            .Shape(White, Ink.FineRim, Poly.Capsule(new Vector2(0.1f, 0.06f), new Vector2(0.1f, -0.02f), 0.05f, 4))
            .Shape(White, Ink.FineRim, Poly.Trapezoid(new Vector2(0f, 0.03f), 0.2f, 0.15f, 0.18f, 0.03f))
            .Shape(Venom, 0f, Poly.Ellipse(new Vector2(0f, 0.11f), 0.085f, 0.02f, 8))
            .Shape(VenomGreen, Ink.FineRim, Poly.Circle(new Vector2(0.03f, 0.16f), 0.03f, 6))
            .Shape(VenomGreen, Ink.FineRim, Poly.Circle(new Vector2(-0.03f, 0.21f), 0.022f, 6))
            .Build());

    private static readonly Lazy<Sprite> TablePhoneSprite = new(() =>
        // Propped up against the sugar bowl, its screen lit.
        Ink.Sprite("phone on the table")
            .Shape(White, Ink.FineRim, Poly.Ellipse(new Vector2(0.12f, 0.06f), 0.08f, 0.06f, 8))
            .Shape(KitPalette.Outline, Ink.FineRim, [new(-0.08f, 0f), new(0.05f, 0f), new(0.11f, 0.3f), new(-0.02f, 0.3f)])
            .Shape(KitPalette.Sky, 0f, [new(-0.05f, 0.04f), new(0.03f, 0.04f), new(0.08f, 0.26f), new(0f, 0.26f)])
            .Build());

    private static readonly Lazy<Sprite> CallSprite = new(() =>
    {
        // A speech bubble of chatter, its tail down to the phone at her ear.
        var b = Ink.Sprite("call bubble")
            .Shape(White, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0.22f), new Vector2(0.62f, 0.36f), 0.14f))
            .Shape(White, 0f, [new(-0.18f, 0.06f), new(-0.04f, 0.06f), new(-0.24f, -0.08f)])
            .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(-0.18f, 0.04f), new Vector2(-0.24f, -0.08f), 0.03f))
            .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(-0.24f, -0.08f), new Vector2(-0.04f, 0.04f), 0.03f));
        foreach (var x in new[] { -0.15f, 0f, 0.15f })
            b.Shape(KitPalette.Outline, 0f, Poly.Circle(new Vector2(x, 0.22f), 0.04f, 6));
        return b.Build();
    });

    private static readonly Lazy<Sprite> LampSprite = new(() =>
        Ink.Sprite("pendant lamp")
            .Shape(KitPalette.Coin, Ink.FineRim, Poly.Ellipse(new Vector2(0f, 0.02f), 0.12f, 0.07f, 10))
            .Shape(Shade, Ink.Rim, [new(-0.34f, 0f), new(0.34f, 0f), new(0.14f, 0.32f), new(-0.14f, 0.32f)])
            .Shape(Iron, Ink.FineRim, Poly.RoundBox(new Vector2(0f, 0.36f), new Vector2(0.1f, 0.08f), 0.02f))
            .Build());

    private static readonly Lazy<Sprite> LampShardsSprite = new(() =>
    {
        var b = Ink.Sprite("broken bulb");
        (Vector2 At, float Turn)[] shards = [(new(-0.25f, 0.03f), 0.4f), (new(-0.1f, 0.05f), 1.9f), (new(0.18f, 0.03f), 2.6f), (new(0.3f, 0.06f), 1.1f)];
        foreach (var (at, turn) in shards)
            b.Shape(KitPalette.Coin, Ink.FineRim, [at + (Ink.Dir(turn) * 0.06f), at + (Ink.Dir(turn + 2.2f) * 0.05f), at + (Ink.Dir(turn + 4f) * 0.05f)]);
        return b.Build();
    });

    private static readonly Lazy<Sprite> PhoneIconSprite = new(() =>
    {
        var b = Ink.Sprite("phone icon");
        Icons.Group(b, [Piece(Poly.RoundBox(new Vector2(-8f, -4f), new Vector2(36f, 64f), 7f))]);
        b.Shape(KitPalette.Sky, 3f, Poly.RoundBox(new Vector2(-8f, -1f), new Vector2(24f, 42f), 3f));
        // Rings coming off it.
        foreach (var (r, w) in new[] { (24f, 5f), (36f, 5f) })
        {
            for (var i = 0; i < 3; i++)
            {
                var a0 = -0.5f + (i * 0.34f);
                b.Shape(White, 2f, Ink.Bar(new Vector2(-8f, -4f) + (Ink.Dir(a0) * r) + new Vector2(18f, 0f), new Vector2(-8f, -4f) + (Ink.Dir(a0 + 0.28f) * r) + new Vector2(18f, 0f), w));
            }
        }
        return b.Build(new Vector2(100f, 100f));
    });

    private static readonly Lazy<Sprite> LampIconSprite = new(() =>
    {
        var b = Ink.Sprite("lamp drop icon");
        b.Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(-10f, 46f), new Vector2(-10f, 30f), 4f));
        Icons.Group(b, [Piece(new(-36f, -6f), new(16f, -6f), new(2f, 26f), new(-22f, 26f))]);
        b.Shape(KitPalette.Coin, 3f, Poly.Circle(new Vector2(-10f, -10f), 8f, 8));
        // The way it goes: straight down.
        Icons.Group(b,
        [
            Piece(new(28f, 20f), new(40f, 20f), new(40f, -14f), new(28f, -14f)),
            Piece(new(20f, -14f), new(48f, -14f), new(34f, -34f)),
        ]);
        return b.Build(new Vector2(100f, 100f));
    });

    private static readonly Lazy<AudioClip> RingClip = new(() => new AudioClip("phone ring", MakeRing(), Synth.Rate));

    /// <summary>Her bistro table on (0, 0), its marble top at <see cref="TableTop"/>, 1.2 wide.</summary>
    public static Sprite HerTable => HerTableSprite.Value;

    /// <summary>His table, as hers, with his espresso and a folded paper.</summary>
    public static Sprite HisTable => HisTableSprite.Value;

    /// <summary>A teacup of tea on its saucer, standing on (0, 0), its rim at <see cref="CupRim"/>.</summary>
    public static Sprite TeaCup => TeaCupSprite.Value;

    /// <summary>The same teacup, its tea gone green and bubbling.</summary>
    public static Sprite PoisonedTeaCup => PoisonedTeaCupSprite.Value;

    /// <summary>The poisoned tea in a cup held by its grip at (0, 0), as a puppet's hand holds one.</summary>
    public static Sprite PoisonedCupInHand => PoisonedCupInHandSprite.Value;

    /// <summary>A phone propped up on a table top at y = 0, 0.3 high.</summary>
    public static Sprite TablePhone => TablePhoneSprite.Value;

    /// <summary>A speech bubble of chatter whose tail points down-left to (−0.24, −0.08).</summary>
    public static Sprite Call => CallSprite.Value;

    /// <summary>A pendant lamp whose shade's rim is at y = 0, 0.68 wide; its cord meets it at (0, 0.4).</summary>
    public static Sprite Lamp => LampSprite.Value;

    /// <summary>Bits of a broken bulb strewn along y = 0.</summary>
    public static Sprite LampShards => LampShardsSprite.Value;

    public static Sprite PhoneIcon => PhoneIconSprite.Value;

    /// <summary>The lamp button's icon: a lamp shade with an arrow down.</summary>
    public static Sprite LampIcon => LampIconSprite.Value;

    /// <summary>Two bursts of a phone's trill, about 1.2 s.</summary>
    public static AudioClip Ring => RingClip.Value;

    private static SpriteBuilder Table(SpriteBuilder b) => b
        .Shape(KitPalette.Shadow, 0f, Poly.Ellipse(new Vector2(0f, 0.02f), 0.55f, 0.07f, 12))
        .Shape(Iron, Ink.Rim, Poly.Trapezoid(new Vector2(0f, 0.04f), 0.16f, 0.55f, 0.08f, 0.02f))
        .Shape(Iron, Ink.Rim, Ink.Bar(new Vector2(0f, 0.06f), new Vector2(0f, TableTop - 0.05f), 0.08f))
        .Shape(Iron, Ink.FineRim, Poly.Trapezoid(new Vector2(0f, TableTop - 0.1f), 0.35f, 0.12f, 0.1f, 0.02f))
        .Shape(Marble, Ink.Rim, Poly.RoundBox(new Vector2(0f, TableTop - 0.04f), new Vector2(1.2f, 0.09f), 0.03f));

    private static SpriteBuilder DrawTeaCup(SpriteBuilder b, Color tea, bool bubbles)
    {
        b.Shape(White, Ink.FineRim, Poly.Ellipse(new Vector2(0f, 0.02f), 0.2f, 0.03f, 10))
            .Shape(White, Ink.FineRim, Poly.Capsule(new Vector2(0.15f, 0.15f), new Vector2(0.15f, 0.08f), 0.055f, 4))
            .Shape(White, Ink.Rim, Poly.Trapezoid(new Vector2(0f, 0.12f), 0.28f, 0.17f, 0.17f, 0.04f))
            .Shape(KitPalette.Coral, 0f, Ink.Bar(new Vector2(-0.12f, 0.15f), new Vector2(0.12f, 0.15f), 0.025f))
            .Shape(tea, Ink.FineRim, Poly.Ellipse(new Vector2(0f, CupRim), 0.12f, 0.025f, 10));
        if (bubbles)
        {
            b.Shape(VenomGreen, Ink.FineRim, Poly.Circle(new Vector2(0.04f, 0.27f), 0.04f, 6))
                .Shape(VenomGreen, Ink.FineRim, Poly.Circle(new Vector2(-0.04f, 0.36f), 0.03f, 6))
                .Shape(VenomGreen, Ink.FineRim, Poly.Circle(new Vector2(0.05f, 0.44f), 0.025f, 6));
        }
        return b;
    }

    private static Shape Piece(params Vector2[] points) => new() { Kind = ShapeKind.Polygon, Points = points, Fill = White };

    private static float[] MakeRing()
    {
        // Two bursts of a quick two-tone trill, as an old-fashioned ringtone.
        var s = Synth.Silence(1.2f);
        for (var burst = 0; burst < 2; burst++)
        {
            for (var i = 0; i < 8; i++)
                Synth.Mix(s, Synth.Tone(0.045f, i % 2 == 0 ? 1320 : 1560, i % 2 == 0 ? 1320 : 1560, 0.22f, decay: 0.3f, wave: Wave.Triangle), (burst * 0.6f) + (i * 0.05f));
        }
        return s;
    }
}
