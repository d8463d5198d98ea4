using System.Numerics;
using Game.Content.Kit;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content;

/// <summary>
/// The shopping corridor of contract 2: the bin with a peel in it, the peel itself, the security camera
/// and what it sees, the patch it does not see, a wet-floor sign, and the bin button's icon.
/// </summary>
internal static class Contract2Art
{
    private static readonly Color BinBody = KitPalette.BinBody;
    private static readonly Color BinDark = KitPalette.Spruce;
    private static readonly Color Peel = KitPalette.Banana;
    private static readonly Color PeelDark = KitPalette.BananaDark;
    private static readonly Color Safe = KitPalette.Safe;

    private static readonly Lazy<Sprite> BinSprite = new(() =>
        Ink.Sprite("bin")
            .Polygon(KitPalette.Shadow, 0f, Poly.Ellipse(new Vector2(0f, 0.02f), 0.42f, 0.08f, 12))
            .Polygon(Peel, Ink.FineRim, [new(-0.1f, 0.8f), new(0.02f, 1.02f), new(0.1f, 0.98f), new(0.04f, 0.8f)])
            .Polygon(PeelDark, Ink.FineRim, [new(0.04f, 0.84f), new(0.2f, 0.98f), new(0.22f, 0.92f), new(0.1f, 0.8f)])
            .Polygon(BinBody, Ink.Rim, Poly.Trapezoid(new Vector2(0f, 0.4f), 0.62f, 0.52f, 0.8f, 0.06f))
            .Polygon(BinDark, 0f, Ink.Bar(new Vector2(-0.14f, 0.15f), new Vector2(-0.16f, 0.62f), 0.05f))
            .Polygon(BinDark, 0f, Ink.Bar(new Vector2(0.14f, 0.15f), new Vector2(0.16f, 0.62f), 0.05f))
            .Polygon(BinDark, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0.82f), new Vector2(0.7f, 0.1f), 0.04f))
            .Build());

    private static readonly Lazy<Sprite> PeelSprite = new(() =>
        Ink.Sprite("peel")
            .Polygon(PeelDark, Ink.FineRim, [new(-0.04f, 0.02f), new(-0.3f, 0.02f), new(-0.26f, 0.08f), new(-0.02f, 0.08f)])
            .Polygon(PeelDark, Ink.FineRim, [new(0.04f, 0.02f), new(0.3f, 0.0f), new(0.27f, 0.07f), new(0.02f, 0.08f)])
            .Polygon(Peel, Ink.FineRim, [new(-0.07f, 0.02f), new(0.07f, 0.02f), new(0.05f, 0.12f), new(0f, 0.2f), new(-0.05f, 0.12f)])
            .Polygon(KitPalette.Dark, 0f, Poly.RoundBox(new Vector2(0f, 0.2f), new Vector2(0.05f, 0.05f), 0.015f))
            .Build());

    private static readonly Lazy<Sprite> CameraSprite = new(() =>
        Ink.Sprite("security camera")
            .Polygon(KitPalette.Stone, Ink.Rim, Poly.RoundBox(new Vector2(0.3f, 0.22f), new Vector2(0.16f, 0.3f), 0.03f))
            .Polygon(KitPalette.Stone, Ink.Rim, Ink.Bar(new Vector2(0.3f, 0.12f), new Vector2(0.12f, -0.02f), 0.08f))
            .Polygon(KitPalette.WallLight, Ink.Rim, [new(0.24f, 0.02f), new(-0.3f, -0.22f), new(-0.36f, -0.08f), new(0.18f, 0.16f)])
            .Polygon(KitPalette.Outline, 0f, [new(-0.3f, -0.22f), new(-0.42f, -0.26f), new(-0.46f, -0.1f), new(-0.36f, -0.08f)])
            .Polygon(KitPalette.Indigo, 0f, Poly.Ellipse(new Vector2(-0.43f, -0.18f), 0.025f, 0.06f, 8))
            .Build());

    private static readonly Lazy<Sprite> LedSprite = new(() =>
        Ink.Sprite("camera led").Polygon(KitPalette.Danger, 0f, Poly.Circle(Vector2.Zero, 0.045f, 8)).Build());

    private static readonly Lazy<Sprite> SignSprite = new(() =>
        Ink.Sprite("wet floor sign")
            .Polygon(KitPalette.Shadow, 0f, Poly.Ellipse(new Vector2(0f, 0.02f), 0.38f, 0.07f, 10))
            .Polygon(KitPalette.Sand, Ink.Rim, [new(-0.3f, 0f), new(-0.12f, 0.95f), new(0.12f, 0.95f), new(0.3f, 0f)])
            .Polygon(KitPalette.Warning, Ink.FineRim, [new(0f, 0.75f), new(-0.15f, 0.42f), new(0.15f, 0.42f)])
            .Polygon(KitPalette.Outline, 0f, Ink.Bar(new Vector2(0f, 0.66f), new Vector2(0f, 0.54f), 0.035f))
            .Polygon(KitPalette.Outline, 0f, Poly.Circle(new Vector2(0f, 0.48f), 0.02f, 6))
            .Polygon(KitPalette.Outline, 0f, Ink.Bar(new Vector2(-0.16f, 0.25f), new Vector2(0.16f, 0.25f), 0.05f))
            .Build());

    private static readonly Lazy<Sprite> BinIconSprite = new(() =>
        // The peel the tap throws, big, flying up out of the bin's rim.
        Ink.Sprite("bin icon")
            .Polygon(KitPalette.White, 5f, Poly.RoundBox(new Vector2(0f, -38f), new Vector2(70f, 12f), 5f))
            .Polygon(PeelDark, 5f, [new(-6f, -8f), new(-40f, 4f), new(-38f, 16f), new(-4f, 6f)])
            .Polygon(PeelDark, 5f, [new(6f, -8f), new(40f, 4f), new(38f, 16f), new(4f, 6f)])
            .Polygon(PeelDark, 5f, [new(-6f, -10f), new(6f, -10f), new(4f, -26f), new(-4f, -26f)])
            .Polygon(Peel, 5f, [new(-12f, -6f), new(12f, -6f), new(10f, 24f), new(2f, 40f), new(-8f, 24f)])
            .Polygon(KitPalette.Dark, 0f, Poly.RoundBox(new Vector2(2f, 40f), new Vector2(9f, 9f), 2f))
            .Build(new Vector2(100f, 100f)));

    private static readonly Lazy<Sprite> UnseenBadgeSprite = new(() =>
        Ink.Sprite("unseen badge")
            .Polygon(KitPalette.Green, Ink.Rim, Poly.Circle(Vector2.Zero, 0.3f, 14))
            .Polygon(KitPalette.White, Ink.FineRim, Poly.Ellipse(Vector2.Zero, 0.2f, 0.11f, 12))
            .Polygon(KitPalette.Outline, 0f, Poly.Circle(Vector2.Zero, 0.055f, 8))
            .Polygon(KitPalette.Danger, Ink.FineRim, Ink.Bar(new Vector2(-0.17f, -0.17f), new Vector2(0.17f, 0.17f), 0.06f))
            .Build());

    /// <summary>A corridor bin, 0.85 tall, standing on y = 0, a peel hanging over its rim.</summary>
    public static Sprite Bin => BinSprite.Value;

    /// <summary>A banana peel lying open, on y = 0.</summary>
    public static Sprite PeelArt => PeelSprite.Value;

    /// <summary>A wall camera looking down to -x, its lens at about (-0.44, -0.18), its mount at the wall to +x.</summary>
    public static Sprite Camera => CameraSprite.Value;

    /// <summary>The camera's recording light.</summary>
    public static Sprite Led => LedSprite.Value;

    /// <summary>A yellow wet-floor stand, 0.95 tall.</summary>
    public static Sprite WetFloorSign => SignSprite.Value;

    /// <summary>The bin button's icon, 100 by 100.</summary>
    public static Sprite BinIcon => BinIconSprite.Value;

    /// <summary>The floor the camera does not see: a green patch between four corners, its top and right edges marked.</summary>
    public static Sprite BlindSpot(Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft) =>
        Ink.Sprite("blind spot")
            .Polygon(KitPalette.Green.WithAlpha(0.3f), 0f, [topLeft, topRight, bottomRight, bottomLeft])
            .Polygon(Safe, 0f, Ink.Bar(topLeft, topRight, 0.08f))
            .Polygon(Safe, 0f, Ink.Bar(topRight, bottomRight, 0.08f))
            .Build();

    /// <summary>An eye struck through: not seen.</summary>
    public static Sprite UnseenBadge => UnseenBadgeSprite.Value;

    /// <summary>What the camera sees: a red-tinted cone from <paramref name="lens"/> down to the floor's front edge.</summary>
    public static Sprite Sight(Vector2 lens, float leftAtFloor, float floorY, float right) =>
        Ink.Sprite("camera sight")
            .Polygon(KitPalette.Danger.WithAlpha(0.18f), 0f, [lens, new(leftAtFloor, floorY), new(right, floorY), new(right, lens.Y - 0.4f)])
            .Polygon(KitPalette.Danger.WithAlpha(0.5f), 0f, Ink.Bar(lens, new Vector2(leftAtFloor, floorY), 0.035f))
            .Build();
}
