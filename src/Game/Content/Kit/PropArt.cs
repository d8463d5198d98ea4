using Game.Content.Kit;
using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Kit;

/// <summary>
/// Drawings of props, for a <see cref="SpriteRenderer"/> in the world or an image on a canvas. The
/// hand-held ones are drawn around the grip at (0, 0), so they sit in <see cref="Puppets.Hand"/>.
/// </summary>
internal static class PropArt
{
    private static readonly Lazy<Sprite> PhoneSprite = new(() =>
        Ink.Sprite("phone")
            .Shape(KitPalette.Outline, Ink.FineRim, Poly.RoundBox(new Vector2(0f, 0.05f), new Vector2(0.13f, 0.24f), 0.03f))
            .Shape(KitPalette.Sky, 0f, Poly.RoundBox(new Vector2(0f, 0.06f), new Vector2(0.09f, 0.17f), 0.015f))
            .Build());

    private static readonly Lazy<Sprite> CupSprite = new(() =>
        Ink.Sprite("cup")
            .Shape(KitPalette.White, Ink.FineRim, Poly.Capsule(new Vector2(0.1f, 0.06f), new Vector2(0.1f, -0.02f), 0.05f, 4))
            .Shape(KitPalette.White, Ink.FineRim, Poly.Trapezoid(new Vector2(0f, 0.03f), 0.2f, 0.15f, 0.18f, 0.03f))
            .Shape(KitPalette.Walnut, 0f, Poly.Ellipse(new Vector2(0f, 0.11f), 0.085f, 0.02f, 8))
            .Build());

    private static readonly Lazy<Sprite> PistolSprite = new(() =>
        Ink.Sprite("pistol")
            .Shape(KitPalette.Outline, Ink.FineRim, Poly.RoundBox(new Vector2(0.1f, 0.05f), new Vector2(0.3f, 0.09f), 0.02f))
            .Shape(KitPalette.Stone, Ink.FineRim, [new(-0.04f, 0.03f), new(0.05f, 0.03f), new(0.03f, -0.1f), new(-0.06f, -0.1f)])
            .Build());

    private static readonly Lazy<Sprite> MopSprite = new(() =>
        Ink.Sprite("mop")
            .Shape(KitPalette.WoodLight, Ink.FineRim, Ink.Bar(new Vector2(0f, 0.5f), new Vector2(0.05f, -0.95f), 0.06f))
            .Blob(KitPalette.Grey, Ink.FineRim,
                Poly.Ellipse(new Vector2(0.05f, -0.98f), 0.2f, 0.07f, 10),
                Poly.RoundBox(new Vector2(0.05f, -1.08f), new Vector2(0.4f, 0.14f), 0.04f))
            .Build());

    private static readonly Lazy<Sprite> BatSprite = new(() =>
        Ink.Sprite("bat")
            .Shape(KitPalette.WoodLight, Ink.Rim, Poly.Trapezoid(new Vector2(0f, 0.42f), 0.15f, 0.06f, 0.9f, 0.03f))
            .Shape(KitPalette.Outline, 0f, Poly.RoundBox(new Vector2(0f, -0.02f), new Vector2(0.08f, 0.12f), 0.02f))
            .Build());

    private static readonly Lazy<Sprite> CheeseSprite = new(() =>
        Ink.Sprite("cheese")
            .Shape(KitPalette.Coin, Ink.FineRim, [new(-0.13f, -0.06f), new(0.13f, -0.06f), new(0.13f, 0.05f), new(-0.13f, 0.01f)])
            .Shape(KitPalette.Sand, 0f, Poly.Circle(new Vector2(0.03f, -0.01f), 0.025f, 6))
            .Build());

    private static readonly Lazy<Sprite> ChairSprite = new(() =>
        Ink.Sprite("chair")
            .Shape(KitPalette.Oak, Ink.Rim, Poly.RoundBox(new Vector2(-0.3f, 0.55f), new Vector2(0.12f, 1.1f), 0.04f))
            .Shape(KitPalette.Oak, Ink.Rim, Poly.RoundBox(new Vector2(-0.26f, 0.24f), new Vector2(0.08f, 0.48f), 0.03f))
            .Shape(KitPalette.Oak, Ink.Rim, Poly.RoundBox(new Vector2(0.3f, 0.24f), new Vector2(0.08f, 0.48f), 0.03f))
            .Shape(KitPalette.WoodLight, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0.5f), new Vector2(0.75f, 0.1f), 0.04f))
            .Build());

    private static readonly Lazy<Sprite> ArmchairSprite = new(() =>
        Ink.Sprite("armchair")
            .Shape(KitPalette.Dusk, Ink.Rim, Poly.RoundBox(new Vector2(-0.42f, 0.75f), new Vector2(0.3f, 1.2f), 0.14f))
            .Shape(KitPalette.Dusk, Ink.Rim, Poly.RoundBox(new Vector2(0.05f, 0.3f), new Vector2(1.15f, 0.5f), 0.14f))
            .Shape(KitPalette.Lavender, Ink.Rim, Poly.RoundBox(new Vector2(0.1f, 0.5f), new Vector2(0.9f, 0.14f), 0.06f))
            .Shape(KitPalette.Dusk, Ink.Rim, Poly.RoundBox(new Vector2(0.55f, 0.5f), new Vector2(0.22f, 0.45f), 0.1f))
            .Build());

    /// <summary>A wooden chair whose seat is at y = 0.5, its back to -x: a seated puppet at (0.05, 0) sits on it.</summary>
    public static Sprite Chair => ChairSprite.Value;

    /// <summary>An armchair, seat at y = 0.55, back to -x; draw it behind the puppet and its arm over him if wanted.</summary>
    public static Sprite Armchair => ArmchairSprite.Value;

    /// <summary>A phone, screen lit.</summary>
    public static Sprite Phone => PhoneSprite.Value;

    /// <summary>A cup of tea with a handle.</summary>
    public static Sprite Cup => CupSprite.Value;

    /// <summary>A pistol, the muzzle at (0.25, 0.05).</summary>
    public static Sprite Pistol => PistolSprite.Value;

    /// <summary>A mop, the head about 1.1 below the grip.</summary>
    public static Sprite Mop => MopSprite.Value;

    /// <summary>A baseball bat held at the handle, pointing up.</summary>
    public static Sprite Bat => BatSprite.Value;

    public static Sprite Cheese => CheeseSprite.Value;
}
