using System.Numerics;
using Game.Content.Kit;
using Game.Content.Sounds;
using Game.Content.Ui;
using Platform.Audio;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content;

/// <summary>
/// Hotel room 1: the heavy curtain rail and its velvet drapes, the notice board and a note off it, the
/// door's hanger, the two buttons' icons, and the board's clatter on the floor.
/// </summary>
internal static class HotelRoom1Art
{
    /// <summary>Half the rail's length, from its middle to the tip of a finial.</summary>
    public const float RailHalf = 1.2f;

    /// <summary>How far a drape hangs below the rail.</summary>
    public const float DrapeLength = 3.8f;

    /// <summary>How high the notice board stands on its bottom edge.</summary>
    public const float BoardHeight = 0.9f;

    private static readonly Color Brass = KitPalette.Brass;
    private static readonly Color BrassDark = KitPalette.Copper;
    private static readonly Color Velvet = KitPalette.Crimson;
    private static readonly Color VelvetFold = KitPalette.VelvetFold;
    private static readonly Color VelvetLight = KitPalette.Devil;
    private static readonly Color Cork = KitPalette.Cork;
    private static readonly Color CorkDot = KitPalette.CorkDot;
    private static readonly Color Frame = KitPalette.Walnut;
    private static readonly Color Paper = KitPalette.Paper;

    private static readonly Lazy<Sprite> RailSprite = new(() =>
    {
        var b = Ink.Sprite("curtain rail");
        for (var x = -RailHalf + 0.2f; x < RailHalf - 0.15f; x += 0.22f)
            b.Shape(BrassDark, Ink.FineRim, Poly.Circle(new Vector2(x, -0.02f), 0.07f, 8));
        b.Shape(Brass, Ink.Rim, Poly.RoundBox(Vector2.Zero, new Vector2((RailHalf * 2f) - 0.2f, 0.13f), 0.05f))
            .Shape(Color.White.WithAlpha(0.35f), 0f, Ink.Bar(new Vector2(-RailHalf + 0.15f, 0.025f), new Vector2(RailHalf - 0.15f, 0.025f), 0.03f));
        foreach (var side in new[] { -1f, 1f })
        {
            b.Shape(Brass, Ink.Rim, Poly.Circle(new Vector2(side * (RailHalf - 0.1f), 0f), 0.12f, 10))
                .Shape(BrassDark, Ink.FineRim, Poly.Circle(new Vector2(side * (RailHalf - 0.1f), 0f), 0.05f, 6));
        }
        return b.Build();
    });

    private static readonly Lazy<Sprite> DrapeSprite = new(() =>
    {
        // Hung from its top middle at (0, 0): gathered under the rail, widening to a heavy hem.
        var b = Ink.Sprite("velvet drape")
            .Shape(Velvet, Ink.Rim, [new(-0.24f, 0f), new(0.24f, 0f), new(0.36f, -DrapeLength), new(-0.36f, -DrapeLength)]);
        foreach (var x in new[] { -0.17f, 0f, 0.17f })
            b.Shape(VelvetFold, 0f, [new(x - 0.02f, -0.05f), new(x + 0.02f, -0.05f), new((x * 1.45f) + 0.04f, -DrapeLength + 0.02f), new((x * 1.45f) - 0.04f, -DrapeLength + 0.02f)]);
        b.Shape(VelvetLight, 0f, [new(-0.1f, -0.05f), new(-0.07f, -0.05f), new(-0.12f, -DrapeLength + 0.1f), new(-0.16f, -DrapeLength + 0.1f)]);
        return b.Shape(Velvet, Ink.FineRim, Poly.RoundBox(new Vector2(0f, -0.06f), new Vector2(0.52f, 0.12f), 0.03f))
            .Shape(KitPalette.Coin, Ink.FineRim, Poly.RoundBox(new Vector2(0f, -DrapeLength * 0.45f), new Vector2(0.56f, 0.09f), 0.03f))
            .Build();
    });

    private static readonly Lazy<Sprite> BoardSprite = new(() =>
    {
        // Standing on its bottom edge's middle at (0, 0), so it tips over about that edge.
        const float w = 1.15f;
        const float h = BoardHeight;
        var b = Ink.Sprite("notice board")
            .Shape(Frame, Ink.Rim, Poly.RoundBox(new Vector2(0f, h / 2f), new Vector2(w, h), 0.04f))
            .Shape(Cork, 0f, Poly.RoundBox(new Vector2(0f, h / 2f), new Vector2(w - 0.14f, h - 0.14f), 0.02f));
        foreach (var (x, y) in new[] { (-0.4f, 0.2f), (0.05f, 0.72f), (0.42f, 0.35f), (-0.1f, 0.15f), (0.3f, 0.78f) })
            b.Shape(CorkDot, 0f, Poly.Circle(new Vector2(x, y), 0.025f, 5));
        Note(b, new Vector2(-0.27f, 0.55f), new Vector2(0.36f, 0.44f), Paper, KitPalette.Danger);
        Note(b, new Vector2(0.2f, 0.6f), new Vector2(0.32f, 0.3f), KitPalette.Coin, KitPalette.Teal);
        Note(b, new Vector2(0.22f, 0.26f), new Vector2(0.38f, 0.24f), KitPalette.Sky, KitPalette.Navy);
        return b.Build();
    });

    private static readonly Lazy<Sprite> NoteSprite = new(() =>
    {
        var b = Ink.Sprite("loose note");
        Note(b, Vector2.Zero, new Vector2(0.3f, 0.36f), Paper, KitPalette.Danger);
        return b.Build();
    });

    private static readonly Lazy<Sprite> HangerSprite = new(() =>
        // Hooked over the handle at (0, 0) by the ring at its top: a white card with a sleeping moon.
        Ink.Sprite("door hanger")
            .Shape(Paper, Ink.FineRim, Poly.Circle(new Vector2(0f, -0.02f), 0.08f, 10))
            .Shape(Paper, Ink.FineRim, Poly.RoundBox(new Vector2(0f, -0.3f), new Vector2(0.26f, 0.42f), 0.04f))
            .Shape(Paper, 0f, Poly.RoundBox(new Vector2(0f, -0.1f), new Vector2(0.1f, 0.06f), 0.01f))
            .Shape(KitPalette.Danger, 0f, Poly.RoundBox(new Vector2(0f, -0.46f), new Vector2(0.22f, 0.07f), 0.02f))
            .Shape(KitPalette.Navy, 0f, Poly.Circle(new Vector2(0f, -0.27f), 0.08f, 10))
            .Shape(Paper, 0f, Poly.Circle(new Vector2(0.04f, -0.25f), 0.07f, 10))
            .Shape(Brass, Ink.FineRim, Poly.Circle(Vector2.Zero, 0.045f, 8))
            .Build());

    private static readonly Lazy<Sprite> CurtainIconSprite = new(() =>
    {
        var b = Ink.Sprite("curtain icon");
        Icons.Group(b,
        [
            Piece(Poly.RoundBox(new Vector2(0f, 34f), new Vector2(84f, 10f), 4f)),
            Piece(new(-40f, 30f), new(-22f, 30f), new(-16f, -40f), new(-42f, -40f)),
            Piece(new(22f, 30f), new(40f, 30f), new(42f, -40f), new(16f, -40f)),
        ]);
        b.Shape(Velvet, 3f, [new(-36f, 26f), new(-25f, 26f), new(-21f, -35f), new(-38f, -35f)])
            .Shape(Velvet, 3f, [new(25f, 26f), new(36f, 26f), new(38f, -35f), new(21f, -35f)]);
        Icons.Group(b,
        [
            Piece(new(-5f, 14f), new(5f, 14f), new(5f, -10f), new(-5f, -10f)),
            Piece(new(-14f, -10f), new(14f, -10f), new(0f, -28f)),
        ]);
        return b.Build(new Vector2(100f, 100f));
    });

    private static readonly Lazy<Sprite> BoardIconSprite = new(() =>
    {
        var b = Ink.Sprite("board icon");
        Icons.Group(b, [Piece(Poly.RoundBox(new Vector2(-6f, 8f), new Vector2(66f, 52f), 5f))]);
        b.Shape(Cork, 0f, Poly.RoundBox(new Vector2(-6f, 8f), new Vector2(54f, 40f), 3f))
            .Shape(Paper, 3f, Poly.RoundBox(new Vector2(-18f, 10f), new Vector2(18f, 22f), 1f))
            .Shape(KitPalette.Sky, 3f, Poly.RoundBox(new Vector2(8f, 4f), new Vector2(18f, 16f), 1f))
            .Shape(KitPalette.Danger, 2f, Poly.Circle(new Vector2(-18f, 20f), 4f, 6));
        Icons.Group(b,
        [
            Piece(new(30f, -6f), new(42f, -6f), new(42f, -24f), new(30f, -24f)),
            Piece(new(22f, -24f), new(50f, -24f), new(36f, -42f)),
        ]);
        return b.Build(new Vector2(100f, 100f));
    });

    private static readonly Lazy<AudioClip> ClatterClip = new(() =>
    {
        // A wooden frame hitting the floor, bouncing twice, and its pins skittering away.
        var s = Synth.Silence(0.7f);
        Synth.Mix(s, Synth.Mix(Synth.Noise(0.12f, 0.5f, 91, decay: 5f), Synth.Tone(0.1f, 420, 180, 0.45f, decay: 3f, wave: Wave.Triangle), 0f), 0f);
        Synth.Mix(s, Synth.Mix(Synth.Noise(0.08f, 0.35f, 92, decay: 6f), Synth.Tone(0.07f, 480, 220, 0.3f, decay: 3f, wave: Wave.Triangle), 0f), 0.13f);
        Synth.Mix(s, Synth.Mix(Synth.Noise(0.06f, 0.25f, 93, decay: 6f), Synth.Tone(0.05f, 520, 260, 0.2f, decay: 3f, wave: Wave.Triangle), 0f), 0.22f);
        for (var i = 0; i < 4; i++)
            Synth.Mix(s, Synth.Tone(0.04f, 3200 + (i * 350), 2600, 0.12f, decay: 3f), 0.3f + (i * 0.07f));
        return new AudioClip("clatter", s, Synth.Rate);
    });

    /// <summary>The brass rail, centred on (0, 0), <see cref="RailHalf"/> each way.</summary>
    public static Sprite Rail => RailSprite.Value;

    /// <summary>One drape, hung from its top middle at (0, 0), <see cref="DrapeLength"/> long.</summary>
    public static Sprite Drape => DrapeSprite.Value;

    /// <summary>The cork notice board with its notes, standing on its bottom edge's middle at (0, 0).</summary>
    public static Sprite Board => BoardSprite.Value;

    /// <summary>A note pinned to nothing, centred on (0, 0).</summary>
    public static Sprite LooseNote => NoteSprite.Value;

    /// <summary>The "do not disturb" hanger, hooked at (0, 0).</summary>
    public static Sprite Hanger => HangerSprite.Value;

    public static Sprite CurtainIcon => CurtainIconSprite.Value;
    public static Sprite BoardIcon => BoardIconSprite.Value;

    public static AudioClip Clatter => ClatterClip.Value;

    private static void Note(SpriteBuilder b, Vector2 c, Vector2 size, Color paper, Color pin)
    {
        b.Shape(paper, Ink.FineRim, Poly.RoundBox(c, size, 0.01f));
        for (var y = c.Y + (size.Y * 0.15f); y > c.Y - (size.Y * 0.4f); y -= 0.07f)
            b.Shape(KitPalette.Stone.WithAlpha(0.6f), 0f, Ink.Bar(new Vector2(c.X - (size.X * 0.35f), y), new Vector2(c.X + (size.X * 0.3f), y), 0.018f));
        b.Shape(pin, Ink.FineRim, Poly.Circle(c + new Vector2(0f, (size.Y / 2f) - 0.04f), 0.035f, 6));
    }

    private static Shape Piece(params Vector2[] points) => new() { Kind = ShapeKind.Polygon, Points = points, Fill = KitPalette.White };
}
