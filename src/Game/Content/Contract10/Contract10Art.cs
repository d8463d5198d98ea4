using System.Numerics;
using Game.Content.Kit;
using Game.Content.Sounds;
using Platform.Audio;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content;

/// <summary>
/// The apartment hall of contract 10: the elevator's doors, a side table with a covered dish, the rat
/// under the cover, a mouse trap open and snapped, the rat's squeak and the icons of the three buttons.
/// </summary>
public static class Contract10Art
{
    private static readonly Color Steel = KitPalette.Silver;
    private static readonly Color SteelLight = KitPalette.SteelLight;
    private static readonly Color Fur = KitPalette.Fur;
    private static readonly Color FurDark = KitPalette.FurDark;
    private static readonly Color Pink = KitPalette.Pink;
    private static readonly Color TrapBrass = KitPalette.Brass;
    private static readonly Color Wire = KitPalette.Graphite;

    /// <summary>Half the width of the doorway, and its height.</summary>
    public const float DoorHalf = 0.65f;

    public const float DoorHeight = 2.55f;

    /// <summary>The height of the side table's top above the floor.</summary>
    public const float TableTop = 0.8f;

    private static readonly Lazy<Sprite> DoorLeftSprite = new(() => Door(+1f));
    private static readonly Lazy<Sprite> DoorRightSprite = new(() => Door(-1f));

    private static readonly Lazy<Sprite> TableSprite = new(() =>
        Ink.Sprite("side table")
            .Shape(KitPalette.Shadow, 0f, Poly.Ellipse(new Vector2(0f, 0.02f), 0.42f, 0.06f, 10))
            .Shape(KitPalette.Oak, Ink.Rim, Ink.Bar(new Vector2(-0.24f, 0f), new Vector2(-0.2f, TableTop), 0.07f))
            .Shape(KitPalette.Oak, Ink.Rim, Ink.Bar(new Vector2(0.24f, 0f), new Vector2(0.2f, TableTop), 0.07f))
            .Shape(KitPalette.WoodLight, Ink.Rim, Poly.RoundBox(new Vector2(0f, TableTop - 0.04f), new Vector2(0.72f, 0.09f), 0.03f))
            .Build());

    private static readonly Lazy<Sprite> PlateSprite = new(() =>
        Ink.Sprite("plate")
            .Shape(KitPalette.White, Ink.FineRim, Poly.Ellipse(new Vector2(0f, 0.03f), 0.3f, 0.04f, 12))
            .Build());

    private static readonly Lazy<Sprite> ClocheSprite = new(() =>
        Ink.Sprite("cloche")
            .Shape(Steel, Ink.Rim, Poly.Ellipse(new Vector2(0f, 0.04f), 0.26f, 0.24f, 14)[..8])
            .Shape(Steel, Ink.FineRim, Poly.RoundBox(new Vector2(0f, 0.3f), new Vector2(0.08f, 0.05f), 0.02f))
            .Shape(Color.White.WithAlpha(0.6f), 0f, Poly.Ellipse(new Vector2(-0.1f, 0.15f), 0.04f, 0.07f, 6))
            .Build());

    private static readonly Lazy<Sprite> RatSprite = new(() =>
        // Facing -x, its tail curling up behind.
        Ink.Sprite("rat")
            .Shape(FurDark, 0f, Ink.Bar(new Vector2(0.18f, 0.06f), new Vector2(0.36f, 0.14f), 0.03f))
            .Shape(FurDark, 0f, Ink.Bar(new Vector2(0.36f, 0.14f), new Vector2(0.42f, 0.24f), 0.025f))
            .Shape(Fur, Ink.FineRim, Poly.Ellipse(new Vector2(0.04f, 0.1f), 0.17f, 0.1f, 12))
            .Shape(Fur, Ink.FineRim, [new(-0.1f, 0.16f), new(-0.26f, 0.07f), new(-0.1f, 0.03f)])
            .Shape(Pink, Ink.FineRim, Poly.Circle(new Vector2(-0.07f, 0.2f), 0.05f, 6))
            .Shape(Pink, 0f, Poly.Circle(new Vector2(-0.26f, 0.07f), 0.02f, 5))
            .Shape(KitPalette.Outline, 0f, Poly.Circle(new Vector2(-0.15f, 0.11f), 0.018f, 5))
            .Shape(FurDark, 0f, Ink.Bar(new Vector2(-0.05f, 0.02f), new Vector2(-0.08f, -0.01f), 0.03f))
            .Shape(FurDark, 0f, Ink.Bar(new Vector2(0.12f, 0.02f), new Vector2(0.15f, -0.01f), 0.03f))
            .Build());

    private static readonly Lazy<Sprite> TrapOpenSprite = new(() => Trap(open: true));
    private static readonly Lazy<Sprite> TrapShutSprite = new(() => Trap(open: false));

    private static readonly Lazy<Sprite> SplatSprite = new(() =>
        Ink.Sprite("blood splat")
            .Blob(KitPalette.Danger, Ink.FineRim,
                Poly.Circle(Vector2.Zero, 0.1f, 10),
                Poly.Circle(new Vector2(0.1f, 0.05f), 0.06f, 8),
                Poly.Circle(new Vector2(-0.08f, 0.07f), 0.05f, 8),
                Ink.Bar(new Vector2(0.02f, 0f), new Vector2(0.04f, -0.2f), 0.05f))
            .Shape(KitPalette.Danger, Ink.FineRim, Poly.Circle(new Vector2(0.04f, -0.25f), 0.035f, 6))
            .Build());

    private static readonly Lazy<Sprite> DishIconSprite = new(() =>
        Ink.Sprite("dish icon")
            .Polygon(KitPalette.White, 5f, Poly.RoundBox(new Vector2(0f, -30f), new Vector2(76f, 10f), 4f))
            .Polygon(KitPalette.White, 5f, Poly.Ellipse(new Vector2(8f, -6f), 30f, 28f, 14)[..8])
            .Polygon(KitPalette.White, 5f, Poly.RoundBox(new Vector2(8f, 26f), new Vector2(12f, 8f), 3f))
            .Polygon(Fur, 4f, Poly.Ellipse(new Vector2(-22f, -18f), 14f, 9f, 10))
            .Polygon(KitPalette.Outline, 0f, Poly.Circle(new Vector2(-30f, -15f), 3f, 5))
            .Build(new Vector2(100f, 100f)));

    private static readonly Lazy<Sprite> ElevatorIconSprite = new(() =>
        // The frame, the two doors meeting, and arrows pushing them together.
        Ink.Sprite("elevator icon")
            .Polygon(KitPalette.White, 5f, Poly.RoundBox(new Vector2(0f, -2f), new Vector2(50f, 70f), 4f))
            .Polygon(KitPalette.Button, 0f, Poly.RoundBox(new Vector2(0f, -6f), new Vector2(38f, 56f), 2f))
            .Polygon(KitPalette.White, 4f, Poly.RoundBox(new Vector2(-9.5f, -6f), new Vector2(17f, 54f), 2f))
            .Polygon(KitPalette.White, 4f, Poly.RoundBox(new Vector2(9.5f, -6f), new Vector2(17f, 54f), 2f))
            .Polygon(KitPalette.White, 4f, [new(-30f, -6f), new(-44f, 6f), new(-44f, -18f)])
            .Polygon(KitPalette.White, 4f, [new(30f, -6f), new(44f, 6f), new(44f, -18f)])
            .Build(new Vector2(100f, 100f)));

    private static readonly Lazy<Sprite> TrapIconSprite = new(() =>
        // The board, its bar held up over the bait, and a wedge of cheese.
        Ink.Sprite("trap icon")
            .Polygon(KitPalette.White, 5f, Poly.RoundBox(new Vector2(0f, -24f), new Vector2(80f, 18f), 4f))
            .Polygon(KitPalette.White, 5f, Ink.Bar(new Vector2(-22f, -14f), new Vector2(-22f, 30f), 7f))
            .Polygon(KitPalette.White, 5f, Ink.Bar(new Vector2(-22f, 30f), new Vector2(8f, 30f), 7f))
            .Polygon(KitPalette.White, 5f, Ink.Bar(new Vector2(8f, 30f), new Vector2(8f, -14f), 7f))
            .Polygon(KitPalette.Coin, 4f, [new(14f, -15f), new(38f, -15f), new(38f, 4f)])
            .Build(new Vector2(100f, 100f)));

    private static readonly Lazy<AudioClip> SqueakClip = new(() => new AudioClip("squeak", MakeSqueak(), Synth.Rate));

    /// <summary>The left door panel, its outer edge at x = 0 and its inner edge at <see cref="DoorHalf"/>; scale x to slide it.</summary>
    public static Sprite DoorLeft => DoorLeftSprite.Value;

    /// <summary>The right door panel, mirrored: its outer edge at x = 0, its inner edge at -<see cref="DoorHalf"/>.</summary>
    public static Sprite DoorRight => DoorRightSprite.Value;

    /// <summary>A small side table standing on y = 0, its top at <see cref="TableTop"/>.</summary>
    public static Sprite Table => TableSprite.Value;

    /// <summary>A white plate resting on y = 0.</summary>
    public static Sprite Plate => PlateSprite.Value;

    /// <summary>A dome cover resting on y = 0.</summary>
    public static Sprite Cloche => ClocheSprite.Value;

    /// <summary>A rat on y = 0, facing -x.</summary>
    public static Sprite Rat => RatSprite.Value;

    /// <summary>A mouse trap set on y = 0, its bar held back.</summary>
    public static Sprite TrapOpen => TrapOpenSprite.Value;

    /// <summary>The trap snapped shut, on y = 0.</summary>
    public static Sprite TrapShut => TrapShutSprite.Value;

    /// <summary>A splash of blood with a drip.</summary>
    public static Sprite Splat => SplatSprite.Value;

    /// <summary>The dish button's icon: the cover, and a rat peeping from under it.</summary>
    public static Sprite DishIcon => DishIconSprite.Value;

    /// <summary>The elevator button's icon: doors shutting.</summary>
    public static Sprite ElevatorIcon => ElevatorIconSprite.Value;

    /// <summary>The trap button's icon: a trap with its bar up, and the cheese.</summary>
    public static Sprite TrapIcon => TrapIconSprite.Value;

    /// <summary>A rat's squeak, two short chirps.</summary>
    public static AudioClip Squeak => SqueakClip.Value;

    /// <summary>A brushed steel panel; <paramref name="side"/> +1 reaches from 0 to the right, -1 to the left.</summary>
    private static Sprite Door(float side)
    {
        var inner = side * DoorHalf;
        return Ink.Sprite(side > 0 ? "left door" : "right door")
            .Shape(Steel, Ink.Rim, [new(0f, 0f), new(inner, 0f), new(inner, DoorHeight), new(0f, DoorHeight)])
            .Shape(Color.White.WithAlpha(0.35f), 0f, Ink.Bar(new Vector2(inner * 0.3f, 0.3f), new Vector2(inner * 0.55f, DoorHeight - 0.3f), 0.08f))
            .Shape(SteelLight, 0f, Ink.Bar(new Vector2(inner * 0.97f, 0.05f), new Vector2(inner * 0.97f, DoorHeight - 0.05f), 0.03f))
            .Build();
    }

    private static Sprite Trap(bool open)
    {
        var b = Ink.Sprite(open ? "trap set" : "trap shut")
            .Shape(KitPalette.Shadow, 0f, Poly.Ellipse(new Vector2(0f, 0.01f), 0.3f, 0.04f, 10))
            .Shape(TrapBrass, Ink.FineRim, Poly.RoundBox(new Vector2(0f, 0.04f), new Vector2(0.52f, 0.08f), 0.02f))
            .Shape(Wire, 0f, Poly.Circle(new Vector2(0f, 0.09f), 0.03f, 6));
        return (open
                ? b.Shape(Wire, 0f, Ink.Bar(new Vector2(0f, 0.09f), new Vector2(-0.2f, 0.3f), 0.03f))
                    .Shape(Wire, 0f, Ink.Bar(new Vector2(-0.2f, 0.3f), new Vector2(-0.24f, 0.1f), 0.03f))
                    .Shape(KitPalette.Coin, Ink.FineRim, Poly.RoundBox(new Vector2(0.14f, 0.1f), new Vector2(0.08f, 0.04f), 0.01f))
                : b.Shape(Wire, 0f, Ink.Bar(new Vector2(-0.24f, 0.1f), new Vector2(0.24f, 0.1f), 0.035f)))
            .Build();
    }

    private static float[] MakeSqueak()
    {
        var s = Synth.Silence(0.35f);
        Synth.Mix(s, Synth.Tone(0.09f, 2600, 3400, 0.22f, attack: 0.01f, decay: 2f, wave: Wave.Triangle), 0f);
        Synth.Mix(s, Synth.Tone(0.12f, 2900, 3800, 0.22f, attack: 0.01f, decay: 2f, wave: Wave.Triangle), 0.15f);
        return s;
    }
}
