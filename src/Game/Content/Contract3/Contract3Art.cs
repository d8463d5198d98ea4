/*
 * Draws the sprites for the parking scene from layered polygons, where a shape added later lies
 * over the earlier ones. Each sprite sits in a Lazy, so it is built on the first read of its
 * property and that same instance is handed out from then on. Both plates come from Plate, and
 * LetterP puts the same P on the plates and on the parking icon, scaled by its height.
 */
using System.Numerics;
using Game.Content.Kit;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content;

/// <summary>The parking place of contract 3: the bay's sign on its post, red (wait) or green (park), and the icons of its two buttons.</summary>
internal static class Contract3Art
{
    private static readonly Color Go = KitPalette.Green;
    private const float PlateSize = 0.62f;

    private static readonly Lazy<Sprite> PostSprite = new(() =>
        Ink.Sprite("sign post")
            .Polygon(KitPalette.Shadow, 0f, Poly.Ellipse(new Vector2(0f, 0.02f), 0.22f, 0.05f, 10))
            .Polygon(KitPalette.Grey, Ink.Rim, Ink.Bar(new Vector2(0f, 0f), new Vector2(0f, 1.6f), 0.09f))
            .Build());

    private static readonly Lazy<Sprite> RedPlateSprite = new(() => Plate(KitPalette.Danger, crossed: true));

    private static readonly Lazy<Sprite> GreenPlateSprite = new(() => Plate(Go, crossed: false));

    /// <summary>
    /// Icons are laid out on a 100 by 100 field around zero, not in the scene's units. Go is passed
    /// twice so that the hole in the P matches the box.
    /// </summary>
    private static readonly Lazy<Sprite> ParkingIconSprite = new(() =>
        LetterP(Ink.Sprite("parking icon").Polygon(Go, 5f, Poly.RoundBox(Vector2.Zero, new Vector2(78f, 78f), 14f)), Vector2.Zero, 58f, Go)
            .Build(new Vector2(100f, 100f)));

    private static readonly Lazy<Sprite> BirdIconSprite = new(() =>
        Ink.Sprite("bird icon")
            .Polygon(KitPalette.White, 5f, [new(-6f, 4f), new(-40f, 30f), new(-30f, 4f)])
            .Polygon(KitPalette.White, 5f, Poly.Ellipse(new Vector2(-4f, -6f), 26f, 17f, 14))
            .Polygon(KitPalette.White, 5f, Poly.Circle(new Vector2(22f, 8f), 13f, 12))
            .Polygon(KitPalette.Warning, 4f, [new(32f, 12f), new(46f, 6f), new(32f, 2f)])
            .Polygon(KitPalette.White, 5f, [new(-8f, 0f), new(10f, 38f), new(18f, 30f), new(8f, 0f)])
            .Polygon(KitPalette.Outline, 0f, Poly.Circle(new Vector2(25f, 11f), 3f, 6))
            .Build(new Vector2(100f, 100f)));

    /// <summary>The post, 1.6 tall, standing on y = 0.</summary>
    public static Sprite Post => PostSprite.Value;

    /// <summary>The red plate, a P struck through: the bay is not to be parked in.</summary>
    public static Sprite RedPlate => RedPlateSprite.Value;

    /// <summary>The green plate: park.</summary>
    public static Sprite GreenPlate => GreenPlateSprite.Value;

    public static Sprite ParkingIcon => ParkingIconSprite.Value;

    public static Sprite BirdIcon => BirdIconSprite.Value;

    private static Sprite Plate(Color color, bool crossed)
    {
        // The coloured face is 0.08 smaller than the white plate, which leaves a white border of
        // 0.04 on each side.
        var b = Ink.Sprite(crossed ? "red parking plate" : "green parking plate")
            .Polygon(KitPalette.White, Ink.Rim, Poly.RoundBox(Vector2.Zero, new Vector2(PlateSize, PlateSize), 0.09f))
            .Polygon(color, 0f, Poly.RoundBox(Vector2.Zero, new Vector2(PlateSize - 0.08f, PlateSize - 0.08f), 0.07f));
        // LetterP adds to b itself, so its result can be dropped.
        LetterP(b, Vector2.Zero, 0.42f, color);
        // The bar comes after the letter, so it strikes through it.
        if (crossed)
            b.Polygon(KitPalette.White, Ink.FineRim, Ink.Bar(new Vector2(-0.22f, -0.22f), new Vector2(0.22f, 0.22f), 0.07f));
        return b.Build();
    }

    /// <summary>A white letter P of height <paramref name="h"/> centred on <paramref name="c"/>, its bowl open to <paramref name="ground"/>.</summary>
    private static SpriteBuilder LetterP(SpriteBuilder b, Vector2 c, float h, Color ground)
    {
        var stroke = h * 0.2f;
        var stem = c.X - (h * 0.24f);
        // The bowl's top is 0.22h + 0.28h = h/2 above the centre, level with the stem's top.
        var bowl = new Vector2(stem + (h * 0.24f), c.Y + (h * 0.22f));
        // The hole is painted, not cut, so ground must be the colour underneath. At h = 58 the
        // stroke is 11.6 and the hole's radii are 8.12 and 4.64.
        return b.Polygon(KitPalette.White, 0f, Poly.Ellipse(bowl, h * 0.34f, h * 0.28f, 14))
            .Polygon(ground, 0f, Poly.Ellipse(bowl, (h * 0.34f) - stroke, (h * 0.28f) - stroke, 12))
            .Polygon(KitPalette.White, 0f, Ink.Bar(new Vector2(stem, c.Y - (h / 2f)), new Vector2(stem, c.Y + (h / 2f)), stroke));
    }
}
