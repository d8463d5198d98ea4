using System.Numerics;
using Game.Content.Kit;
using Game.Content.Sounds;
using Platform.Audio;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content;

/// <summary>
/// The living room of contract 8: the little plant and the hungry one it grows into, the sock it spits
/// out, the radio and its tune, the TV and its picture, a pouf, a side table, the watering can, the
/// icons of the radio and remote buttons, and the plant's burp.
/// </summary>
internal static class Contract8Art
{
    private static readonly Color Leaf = KitPalette.Leaf;
    private static readonly Color LeafLight = KitPalette.LeafLight;
    private static readonly Color Maw = KitPalette.Crimson;
    private static readonly Color Pot = KitPalette.Coral;
    private static readonly Color Wood = KitPalette.Oak;
    private static readonly Color Screen = KitPalette.TvScreen;

    /// <summary>Where the grown plant's head sits above its pot, before it bends to bite.</summary>
    public static readonly Vector2 PlantHead = new(-0.35f, 2.05f);

    private static readonly Lazy<Sprite> PotSprite = new(() =>
        Ink.Sprite("flower pot")
            .Polygon(KitPalette.Shadow, 0f, Poly.Ellipse(new Vector2(0f, 0.02f), 0.32f, 0.06f, 10))
            .Shape(Pot, Ink.Rim, Poly.Trapezoid(new Vector2(0f, 0.2f), 0.44f, 0.32f, 0.4f, 0.03f))
            .Shape(Pot, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0.4f), new Vector2(0.5f, 0.1f), 0.03f))
            .Build());

    private static readonly Lazy<Sprite> SproutSprite = new(() =>
        Ink.Sprite("sprout")
            .Shape(LeafLight, Ink.FineRim, Ink.Bar(new Vector2(0f, 0.42f), new Vector2(0.02f, 0.78f), 0.05f))
            .Shape(Leaf, Ink.FineRim, [new(0.01f, 0.62f), new(-0.2f, 0.72f), new(-0.26f, 0.66f), new(-0.12f, 0.6f)])
            .Build());

    private static readonly Lazy<Sprite> LeafSprite = new(() =>
        Ink.Sprite("leaf")
            .Shape(Leaf, Ink.FineRim, [new(0f, 0f), new(0.14f, 0.08f), new(0.26f, 0.05f), new(0.16f, -0.04f)])
            .Build());

    private static readonly Lazy<Sprite> StalkSprite = new(() =>
    {
        var h = PlantHead;
        var b = Ink.Sprite("hungry plant");
        // A stem of a few bends from the pot up to the head.
        Vector2[] bends = [new(0f, 0.4f), new(0.12f, 0.9f), new(0.05f, 1.4f), new(-0.2f, 1.8f), h];
        for (var i = 0; i < bends.Length - 1; i++)
            b.Shape(LeafLight, Ink.FineRim, Ink.Bar(bends[i], bends[i + 1], 0.11f));
        b.Shape(Leaf, Ink.Rim, [new(0.1f, 0.8f), new(0.55f, 1.05f), new(0.7f, 0.9f), new(0.35f, 0.75f)])
            .Shape(Leaf, Ink.Rim, [new(0.06f, 1.25f), new(-0.4f, 1.4f), new(-0.5f, 1.25f), new(-0.15f, 1.15f)]);
        // The upper jaw with its teeth, the mouth open toward -x.
        b.Shape(Leaf, Ink.Rim, Poly.Ellipse(h + new Vector2(0.05f, 0.12f), 0.36f, 0.22f, 12))
            .Shape(Maw, 0f, Poly.Ellipse(h + new Vector2(-0.05f, 0.02f), 0.26f, 0.08f, 10));
        for (var i = 0; i < 4; i++)
        {
            var x = h.X - 0.24f + (i * 0.12f);
            b.Shape(KitPalette.White, Ink.FineRim, [new(x, h.Y + 0.05f), new(x + 0.09f, h.Y + 0.05f), new(x + 0.045f, h.Y - 0.06f)]);
        }
        b.Shape(KitPalette.Coin, Ink.FineRim, Poly.Circle(h + new Vector2(0.12f, 0.2f), 0.07f, 8))
            .Shape(KitPalette.Outline, 0f, Poly.Circle(h + new Vector2(0.1f, 0.2f), 0.03f, 6));
        return b.Build();
    });

    private static readonly Lazy<Sprite> JawSprite = new(() =>
    {
        // Drawn around its hinge at the back of the head, hanging open toward -x.
        var b = Ink.Sprite("plant jaw")
            .Shape(LeafLight, Ink.Rim, [new(0.2f, 0f), new(-0.38f, -0.02f), new(-0.3f, -0.16f), new(0.1f, -0.18f)]);
        for (var i = 0; i < 3; i++)
        {
            var x = -0.3f + (i * 0.13f);
            b.Shape(KitPalette.White, Ink.FineRim, [new(x, -0.03f), new(x + 0.09f, -0.03f), new(x + 0.045f, 0.08f)]);
        }
        return b.Build();
    });

    private static readonly Lazy<Sprite> SockSprite = new(() =>
        Ink.Sprite("sock")
            .Blob(KitPalette.WallLight, Ink.Rim,
                Ink.Bar(new Vector2(0f, 0.3f), new Vector2(0f, 0.02f), 0.16f),
                Poly.Capsule(new Vector2(0f, 0.04f), new Vector2(0.2f, 0.04f), 0.08f, 4))
            .Shape(KitPalette.Danger, 0f, Ink.Bar(new Vector2(-0.08f, 0.24f), new Vector2(0.08f, 0.24f), 0.05f))
            .Shape(KitPalette.Danger, 0f, Ink.Bar(new Vector2(-0.08f, 0.15f), new Vector2(0.08f, 0.15f), 0.05f))
            .Shape(KitPalette.Grass, 0f, Poly.Ellipse(new Vector2(0.22f, 0.03f), 0.05f, 0.04f, 6))
            .Build());

    private static readonly Lazy<Sprite> RadioSprite = new(() =>
        Ink.Sprite("radio")
            .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(0.18f, 0.34f), new Vector2(0.34f, 0.62f), 0.025f))
            .Shape(KitPalette.Teal, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0.18f), new Vector2(0.62f, 0.36f), 0.06f))
            .Shape(KitPalette.WallLight, Ink.FineRim, Poly.RoundBox(new Vector2(-0.12f, 0.18f), new Vector2(0.26f, 0.24f), 0.04f))
            .Shape(KitPalette.Sand, Ink.FineRim, Poly.RoundBox(new Vector2(0.17f, 0.24f), new Vector2(0.18f, 0.07f), 0.02f))
            .Shape(KitPalette.Outline, 0f, Poly.Circle(new Vector2(0.17f, 0.1f), 0.035f, 6))
            .Build());

    private static readonly Lazy<Sprite> NotesSprite = new(() =>
    {
        var b = Ink.Sprite("music notes");
        foreach (var (at, s) in new[] { (new Vector2(-0.15f, 0f), 1f), (new Vector2(0.18f, 0.22f), 0.8f) })
        {
            b.Shape(KitPalette.Outline, 0f, Ink.Bar(at + new Vector2(0.06f, 0f) * s, at + new Vector2(0.06f, 0.26f) * s, 0.035f * s))
                .Shape(KitPalette.Outline, 0f, Ink.Bar(at + new Vector2(0.06f, 0.26f) * s, at + new Vector2(0.16f, 0.2f) * s, 0.04f * s))
                .Shape(KitPalette.Outline, 0f, Poly.Ellipse(at, 0.075f * s, 0.055f * s, 8));
        }
        return b.Build();
    });

    private static readonly Lazy<Sprite> TvSprite = new(() =>
        Ink.Sprite("tv on its stand")
            .Polygon(KitPalette.Shadow, 0f, Poly.Ellipse(new Vector2(0f, 0.02f), 0.6f, 0.08f, 12))
            .Shape(Wood, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0.2f), new Vector2(1.0f, 0.36f), 0.04f))
            .Shape(KitPalette.Walnut, 0f, Ink.Bar(new Vector2(-0.4f, 0.2f), new Vector2(0.4f, 0.2f), 0.03f))
            .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(-0.08f, 0.5f), new Vector2(-0.22f, 0.66f), 0.03f))
            .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(0.08f, 0.5f), new Vector2(0.22f, 0.66f), 0.03f))
            .Shape(KitPalette.Stone, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0.72f), new Vector2(0.92f, 0.66f), 0.08f))
            .Shape(Screen, Ink.FineRim, Poly.RoundBox(new Vector2(0f, 0.72f), new Vector2(0.74f, 0.5f), 0.05f))
            .Build());

    private static readonly Lazy<Sprite> PictureSprite = new(() =>
        Ink.Sprite("tv picture")
            .Shape(KitPalette.Sky, 0f, Poly.RoundBox(Vector2.Zero, new Vector2(0.72f, 0.48f), 0.05f))
            .Shape(KitPalette.Grass, 0f, [new(-0.36f, -0.24f), new(0.36f, -0.24f), new(0.36f, -0.08f), new(-0.36f, -0.04f)])
            .Shape(KitPalette.White, 0f, Poly.Circle(new Vector2(0.05f, -0.1f), 0.05f, 6))
            .Shape(KitPalette.Danger, 0f, Ink.Bar(new Vector2(-0.2f, -0.12f), new Vector2(-0.2f, 0.04f), 0.06f))
            .Shape(KitPalette.Navy, 0f, Ink.Bar(new Vector2(0.22f, -0.12f), new Vector2(0.22f, 0.04f), 0.06f))
            .Build());

    private static readonly Lazy<Sprite> PoufSprite = new(() =>
        Ink.Sprite("pouf")
            .Polygon(KitPalette.Shadow, 0f, Poly.Ellipse(new Vector2(0f, 0.02f), 0.45f, 0.07f, 10))
            .Shape(KitPalette.Apricot, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0.24f), new Vector2(0.78f, 0.46f), 0.16f))
            .Shape(KitPalette.Tangerine, 0f, Ink.Bar(new Vector2(-0.3f, 0.3f), new Vector2(0.3f, 0.3f), 0.04f))
            .Build());

    private static readonly Lazy<Sprite> SideTableSprite = new(() =>
        Ink.Sprite("side table")
            .Polygon(KitPalette.Shadow, 0f, Poly.Ellipse(new Vector2(0f, 0.02f), 0.36f, 0.06f, 10))
            .Shape(Wood, Ink.Rim, Ink.Bar(new Vector2(-0.2f, 0f), new Vector2(-0.16f, 0.66f), 0.06f))
            .Shape(Wood, Ink.Rim, Ink.Bar(new Vector2(0.2f, 0f), new Vector2(0.16f, 0.66f), 0.06f))
            .Shape(KitPalette.WoodLight, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0.68f), new Vector2(0.66f, 0.08f), 0.03f))
            .Build());

    private static readonly Lazy<Sprite> CanSprite = new(() =>
        Ink.Sprite("watering can")
            .Polygon(KitPalette.Shadow, 0f, Poly.Ellipse(new Vector2(0f, 0.02f), 0.3f, 0.05f, 10))
            .Shape(KitPalette.Teal, Ink.Rim, [new(-0.12f, 0.15f), new(-0.5f, 0.46f), new(-0.54f, 0.4f), new(-0.2f, 0.06f)])
            .Shape(KitPalette.Teal, Ink.Rim, Poly.RoundBox(new Vector2(-0.52f, 0.45f), new Vector2(0.12f, 0.08f), 0.02f))
            .Shape(KitPalette.Navy, Ink.Rim, Ink.Bar(new Vector2(0.16f, 0.5f), new Vector2(-0.1f, 0.5f), 0.05f))
            .Shape(KitPalette.Teal, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0.22f), new Vector2(0.4f, 0.42f), 0.06f))
            .Shape(KitPalette.Jade, 0f, Ink.Bar(new Vector2(-0.12f, 0.3f), new Vector2(0.12f, 0.3f), 0.04f))
            .Build());

    private static readonly Lazy<Sprite> RadioIconSprite = new(() =>
        Ink.Sprite("radio icon")
            .Shape(KitPalette.White, 5f, Ink.Bar(new Vector2(14, 16), new Vector2(30, 44), 5f))
            .Shape(KitPalette.White, 5f, Poly.RoundBox(new Vector2(0, -6), new Vector2(80, 46), 8))
            .Shape(KitPalette.Grey, 3f, Poly.Circle(new Vector2(-18, -6), 13, 10))
            .Shape(KitPalette.Coin, 3f, Poly.RoundBox(new Vector2(20, 0), new Vector2(22, 10), 3))
            .Shape(KitPalette.Outline, 0f, Poly.Circle(new Vector2(20, -16), 5, 6))
            .Build(new Vector2(100, 100)));

    private static readonly Lazy<Sprite> RemoteIconSprite = new(() =>
        Ink.Sprite("remote icon")
            .Shape(KitPalette.White, 5f, Poly.RoundBox(new Vector2(-6, -8), new Vector2(30, 70), 8))
            .Shape(KitPalette.Danger, 3f, Poly.Circle(new Vector2(-6, 16), 7, 8))
            .Shape(KitPalette.Grey, 3f, Poly.RoundBox(new Vector2(-6, -6), new Vector2(14, 8), 2))
            .Shape(KitPalette.Grey, 3f, Poly.RoundBox(new Vector2(-6, -22), new Vector2(14, 8), 2))
            .Shape(KitPalette.White, 4f, Ink.Bar(new Vector2(14, 30), new Vector2(30, 40), 4f))
            .Shape(KitPalette.White, 4f, Ink.Bar(new Vector2(16, 20), new Vector2(36, 22), 4f))
            .Build(new Vector2(100, 100)));

    private static readonly Lazy<AudioClip> BurpClip = new(() => new AudioClip("burp",
        Synth.Mix(Synth.Tone(0.55f, 95, 60, 0.35f, attack: 0.03f, decay: 0.9f, wave: Wave.Saw), Synth.Noise(0.4f, 0.05f, 81, attack: 0.05f), 0.05f),
        Synth.Rate));

    /// <summary>A flower pot standing on its foot at (0, 0), its rim at y = 0.45.</summary>
    public static Sprite FlowerPot => PotSprite.Value;

    /// <summary>The little plant's stem, rising out of a pot at (0, 0).</summary>
    public static Sprite Sprout => SproutSprite.Value;

    /// <summary>One leaf, growing from (0, 0) toward +x.</summary>
    public static Sprite SproutLeaf => LeafSprite.Value;

    /// <summary>The grown plant's stem with its head at <see cref="PlantHead"/>, growing out of a pot at (0, 0).</summary>
    public static Sprite Stalk => StalkSprite.Value;

    /// <summary>The plant's lower jaw, hinged at (0, 0).</summary>
    public static Sprite Jaw => JawSprite.Value;

    /// <summary>A striped sock, its foot on the ground at y = 0.</summary>
    public static Sprite Sock => SockSprite.Value;

    /// <summary>A little radio standing on its base at (0, 0).</summary>
    public static Sprite Radio => RadioSprite.Value;

    /// <summary>Two notes of a tune, around (0, 0).</summary>
    public static Sprite Notes => NotesSprite.Value;

    /// <summary>A TV on a low stand on the floor at (0, 0); its dark screen is centred at (0, 0.72).</summary>
    public static Sprite Tv => TvSprite.Value;

    /// <summary>What the TV shows, to lay over its screen.</summary>
    public static Sprite TvPicture => PictureSprite.Value;

    /// <summary>A pouf to sit on, its seat at y = 0.47.</summary>
    public static Sprite Pouf => PoufSprite.Value;

    /// <summary>A side table, its top at y = 0.72.</summary>
    public static Sprite SideTable => SideTableSprite.Value;

    /// <summary>A watering can standing at (0, 0), its spout toward -x.</summary>
    public static Sprite WateringCan => CanSprite.Value;

    public static Sprite RadioIcon => RadioIconSprite.Value;

    public static Sprite RemoteIcon => RemoteIconSprite.Value;

    /// <summary>The plant bringing up what it ate.</summary>
    public static AudioClip Burp => BurpClip.Value;
}
