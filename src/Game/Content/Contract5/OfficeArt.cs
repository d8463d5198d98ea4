using Game.Content.Kit;
using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Kit;

/// <summary>
/// The pieces of the office: the security camera on its wall mount with the cone of what it sees, the
/// coat stand and the coat that can cover the lens, the desk with its screen, and stars for a knocked head.
/// </summary>
internal static class OfficeArt
{
    private static readonly Color CamBody = KitPalette.Mist;
    private static readonly Color Wool = KitPalette.Plum;
    private static readonly Color WoolDark = KitPalette.WoolDark;

    private static readonly Lazy<Sprite> CameraSprite = new(() =>
        Ink.Sprite("security camera")
            .Shape(KitPalette.Stone, Ink.Rim, Poly.RoundBox(new Vector2(0.42f, 0.2f), new Vector2(0.16f, 0.5f), 0.04f))
            .Shape(KitPalette.Stone, Ink.Rim, Ink.Bar(new Vector2(0.4f, 0.2f), new Vector2(0.12f, 0.05f), 0.1f))
            .Shape(CamBody, Ink.Rim, Turned(Poly.RoundBox(Vector2.Zero, new Vector2(0.7f, 0.32f), 0.08f), 28f))
            .Shape(KitPalette.Outline, Ink.FineRim, Turned(Poly.RoundBox(new Vector2(-0.38f, 0f), new Vector2(0.14f, 0.26f), 0.04f), 28f))
            .Shape(KitPalette.Cerulean, 0f, Turned(Poly.Circle(new Vector2(-0.4f, 0f), 0.07f, 8), 28f))
            .Shape(CamBody, Ink.FineRim, Turned(Poly.RoundBox(new Vector2(0.02f, 0.2f), new Vector2(0.8f, 0.08f), 0.03f), 28f))
            .Build());

    private static readonly Lazy<Sprite> RecSprite = new(() =>
        Ink.Sprite("rec light")
            .Shape(KitPalette.Danger.WithAlpha(0.35f), 0f, Poly.Circle(Vector2.Zero, 0.09f, 8))
            .Shape(KitPalette.Danger, Ink.FineRim, Poly.Circle(Vector2.Zero, 0.045f, 8))
            .Build());

    private static readonly Lazy<Sprite> CoatSprite = new(() =>
        Ink.Sprite("coat")
            .Shape(Wool, Ink.Rim, [new(-0.2f, 0f), new(0.2f, 0f), new(0.26f, -0.9f), new(-0.26f, -0.9f)])
            .Shape(Wool, Ink.Rim, [new(-0.2f, 0f), new(-0.34f, -0.62f), new(-0.24f, -0.66f), new(-0.14f, -0.2f)])
            .Shape(Wool, Ink.Rim, [new(0.2f, 0f), new(0.34f, -0.62f), new(0.24f, -0.66f), new(0.14f, -0.2f)])
            .Shape(WoolDark, 0f, [new(-0.08f, 0f), new(0.08f, 0f), new(0f, -0.3f)])
            .Shape(WoolDark, 0f, Ink.Bar(new Vector2(0f, -0.3f), new Vector2(0f, -0.88f), 0.025f))
            .Shape(KitPalette.Coin, Ink.FineRim, Poly.Circle(new Vector2(0.06f, -0.45f), 0.025f, 6))
            .Shape(KitPalette.Coin, Ink.FineRim, Poly.Circle(new Vector2(0.06f, -0.62f), 0.025f, 6))
            .Build());

    private static readonly Lazy<Sprite> CoatStandSprite = new(() =>
        Ink.Sprite("coat stand")
            .Shape(KitPalette.Walnut, Ink.Rim, Ink.Bar(new Vector2(0f, 0.02f), new Vector2(0f, 1.9f), 0.08f))
            .Shape(KitPalette.Walnut, Ink.Rim, Ink.Bar(new Vector2(0f, 1.8f), new Vector2(0.22f, 1.98f), 0.05f))
            .Shape(KitPalette.Walnut, Ink.Rim, Ink.Bar(new Vector2(0f, 1.8f), new Vector2(-0.22f, 1.98f), 0.05f))
            .Shape(KitPalette.Walnut, Ink.Rim, Poly.Trapezoid(new Vector2(0f, 0.05f), 0.2f, 0.6f, 0.1f, 0.03f))
            .Build());

    private static readonly Lazy<Sprite> DeskSprite = new(() =>
        Ink.Sprite("desk")
            .Shape(KitPalette.Oak, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0.72f), new Vector2(1.3f, 0.1f), 0.03f))
            .Shape(KitPalette.Walnut, Ink.Rim, Poly.RoundBox(new Vector2(0.32f, 0.35f), new Vector2(0.5f, 0.64f), 0.03f))
            .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(0.2f, 0.5f), new Vector2(0.44f, 0.5f), 0.04f))
            .Shape(KitPalette.Walnut, Ink.Rim, Poly.RoundBox(new Vector2(-0.56f, 0.35f), new Vector2(0.08f, 0.66f), 0.02f))
            .Shape(KitPalette.Outline, Ink.FineRim, Poly.RoundBox(new Vector2(0.15f, 0.8f), new Vector2(0.3f, 0.05f), 0.02f))
            .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(0.15f, 0.8f), new Vector2(0.15f, 0.95f), 0.05f))
            .Shape(KitPalette.Navy, Ink.Rim, Poly.RoundBox(new Vector2(0.1f, 1.2f), new Vector2(0.12f, 0.62f), 0.03f))
            .Shape(KitPalette.Cerulean, 0f, Poly.RoundBox(new Vector2(0.06f, 1.2f), new Vector2(0.04f, 0.52f), 0.01f))
            .Shape(KitPalette.White, Ink.FineRim, Poly.RoundBox(new Vector2(-0.32f, 0.8f), new Vector2(0.32f, 0.06f), 0.02f))
            .Build());

    private static readonly Lazy<Sprite> StarsSprite = new(() =>
    {
        var b = Ink.Sprite("dizzy stars");
        for (var i = 0; i < 3; i++)
            b.Blob(KitPalette.Coin, Ink.FineRim, Ink.Burst(Ink.Dir(i * MathF.Tau / 3f) * 0.32f, 0.05f, 0.12f, 5, i));
        return b.Build();
    });

    /// <summary>A camera on a wall mount at its right, the lens to the lower left at about (-0.35, -0.19).</summary>
    public static Sprite Camera => CameraSprite.Value;

    /// <summary>The camera's recording light.</summary>
    public static Sprite Rec => RecSprite.Value;

    /// <summary>A coat hanging from its collar at (0, 0), about 0.9 long.</summary>
    public static Sprite Coat => CoatSprite.Value;

    /// <summary>A coat stand on the floor at (0, 0), its hooks about 1.9 up.</summary>
    public static Sprite CoatStand => CoatStandSprite.Value;

    /// <summary>A desk on the floor at (0, 0), its top at 0.72, a screen standing on it facing -x.</summary>
    public static Sprite Desk => DeskSprite.Value;

    /// <summary>Three stars around (0, 0), to circle a knocked head.</summary>
    public static Sprite Stars => StarsSprite.Value;

    /// <summary>
    /// What the camera sees: a pale cone from <paramref name="lens"/> spreading to the floor between
    /// <paramref name="left"/> and <paramref name="right"/>.
    /// </summary>
    public static Sprite ViewCone(Vector2 lens, Vector2 left, Vector2 right) =>
        Ink.Sprite("camera view")
            .Polygon(KitPalette.Coin.WithAlpha(0.22f), 0f, lens, left, right)
            .Build();

    private static Vector2[] Turned(Vector2[] points, float degrees)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        var moved = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
            moved[i] = Vector2.Transform(points[i], turn);
        return moved;
    }
}
