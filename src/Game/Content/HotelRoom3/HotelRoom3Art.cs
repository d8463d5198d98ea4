using System.Numerics;
using Game.Content.Kit;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content;

/// <summary>
/// The hotel corridor of room 3: the sweeping camera with what it sees while it records and while it
/// looks away, the silenced pistol in the doorway and the revolver over the gallery rail, the man the
/// briefcase flattens, and the icons of the two gun buttons.
/// </summary>
internal static class HotelRoom3Art
{
    private static readonly Color CamBody = KitPalette.Mist;
    private static readonly Color Steel = KitPalette.Graphite;
    private static readonly Color Glove = KitPalette.Glove;

    /// <summary>Where the lens is on <see cref="CameraHead"/>, which looks along +x.</summary>
    public static readonly Vector2 Lens = new(0.66f, 0f);

    /// <summary>Where the silencer ends on <see cref="SilencedPistol"/>.</summary>
    public static readonly Vector2 SilencerTip = new(-0.72f, 0.05f);

    /// <summary>Where the barrel ends on <see cref="Revolver"/>.</summary>
    public static readonly Vector2 RevolverMuzzle = new(-0.5f, 0.07f);

    private static readonly Lazy<Sprite> HeadSprite = new(() =>
        Ink.Sprite("camera head")
            .Shape(Steel, Ink.Rim, Poly.Circle(Vector2.Zero, 0.08f, 8))
            .Shape(CamBody, Ink.Rim, Poly.RoundBox(new Vector2(0.32f, 0f), new Vector2(0.5f, 0.26f), 0.06f))
            .Shape(KitPalette.Outline, Ink.FineRim, Poly.RoundBox(new Vector2(0.6f, 0f), new Vector2(0.12f, 0.22f), 0.03f))
            .Shape(KitPalette.Cerulean, 0f, Poly.Ellipse(new Vector2(0.64f, 0f), 0.03f, 0.07f, 8))
            .Shape(CamBody, Ink.FineRim, Poly.RoundBox(new Vector2(0.36f, 0f), new Vector2(0.58f, 0.06f), 0.02f))
            .Shape(Steel, 0f, Poly.Circle(new Vector2(0.2f, 0f), 0.04f, 8))
            .Build());

    private static readonly Lazy<Sprite> MountSprite = new(() =>
        Ink.Sprite("camera mount")
            .Shape(KitPalette.Stone, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0.3f), new Vector2(0.36f, 0.08f), 0.02f))
            .Shape(KitPalette.Stone, Ink.Rim, Ink.Bar(new Vector2(0f, 0.28f), new Vector2(0f, 0.02f), 0.07f))
            .Build());

    private static readonly Lazy<Sprite> LedSprite = new(() =>
        Ink.Sprite("recording light")
            .Shape(KitPalette.Danger.WithAlpha(0.35f), 0f, Poly.Circle(Vector2.Zero, 0.14f, 10))
            .Shape(KitPalette.Danger, Ink.FineRim, Poly.Circle(Vector2.Zero, 0.06f, 8))
            .Build());

    private static readonly Lazy<Sprite> SilencedPistolSprite = new(() =>
        Ink.Sprite("silenced pistol")
            .Shape(Glove, Ink.Rim, Poly.RoundBox(new Vector2(0.34f, -0.02f), new Vector2(0.36f, 0.2f), 0.06f))
            .Shape(KitPalette.Outline, Ink.FineRim, [new(0.06f, 0.02f), new(0.18f, 0.02f), new(0.22f, -0.2f), new(0.1f, -0.2f)])
            .Shape(Steel, Ink.FineRim, Poly.RoundBox(new Vector2(-0.02f, 0.06f), new Vector2(0.34f, 0.11f), 0.02f))
            .Shape(KitPalette.Outline, Ink.FineRim, Poly.RoundBox(new Vector2(-0.48f, 0.05f), new Vector2(0.5f, 0.09f), 0.03f))
            .Build());

    private static readonly Lazy<Sprite> RevolverSprite = new(() =>
        Ink.Sprite("revolver")
            .Shape(Glove, Ink.Rim, Poly.RoundBox(new Vector2(0.3f, -0.04f), new Vector2(0.3f, 0.22f), 0.07f))
            .Shape(KitPalette.Leather, Ink.FineRim, [new(0.08f, 0.02f), new(0.22f, 0.02f), new(0.26f, -0.24f), new(0.1f, -0.24f)])
            .Shape(KitPalette.Grey, Ink.FineRim, Poly.RoundBox(new Vector2(-0.04f, 0.05f), new Vector2(0.18f, 0.16f), 0.04f))
            .Shape(KitPalette.Grey, Ink.FineRim, Poly.RoundBox(new Vector2(-0.3f, 0.07f), new Vector2(0.42f, 0.08f), 0.02f))
            .Shape(Steel, 0f, Poly.RoundBox(new Vector2(-0.04f, 0.05f), new Vector2(0.1f, 0.04f), 0.01f))
            .Build());

    private static readonly Lazy<Sprite> SilencerIconSprite = new(() =>
        Ink.Sprite("silenced pistol icon")
            .Polygon(KitPalette.White, 5f, Poly.RoundBox(new Vector2(-16f, 8f), new Vector2(52f, 14f), 4f))
            .Polygon(KitPalette.White, 5f, Poly.RoundBox(new Vector2(22f, 10f), new Vector2(34f, 20f), 4f))
            .Polygon(KitPalette.White, 5f, [new(20f, 2f), new(36f, 2f), new(40f, -30f), new(24f, -30f)])
            .Polygon(KitPalette.Grey, 0f, Ink.Bar(new Vector2(-38f, 8f), new Vector2(-2f, 8f), 3f))
            .Polygon(KitPalette.White, 4f, Ink.Bar(new Vector2(-46f, 26f), new Vector2(-36f, 26f), 5f))
            .Polygon(KitPalette.White, 4f, Ink.Bar(new Vector2(-46f, -10f), new Vector2(-36f, -10f), 5f))
            .Build(new Vector2(100f, 100f)));

    private static readonly Lazy<Sprite> RevolverIconSprite = new(() =>
    {
        var b = Ink.Sprite("revolver icon")
            .Polygon(KitPalette.White, 5f, Poly.RoundBox(new Vector2(-14f, 14f), new Vector2(44f, 12f), 3f))
            .Polygon(KitPalette.White, 5f, Poly.RoundBox(new Vector2(14f, 10f), new Vector2(22f, 22f), 5f))
            .Polygon(KitPalette.White, 5f, [new(18f, 2f), new(34f, 6f), new(40f, -26f), new(24f, -30f)]);
        // A loud bang at the muzzle, unlike the silenced one.
        b.Blob(KitPalette.Warning, 4f, Ink.Burst(new Vector2(-38f, 14f), 6f, 16f, 7));
        return b.Build(new Vector2(100f, 100f));
    });

    /// <summary>The camera's head on its pivot at (0, 0), looking along +x, the lens at <see cref="Lens"/>; the same upside down.</summary>
    public static Sprite CameraHead => HeadSprite.Value;

    /// <summary>The bracket from a ceiling about 0.3 above down to the head's pivot at (0, 0).</summary>
    public static Sprite CameraMount => MountSprite.Value;

    /// <summary>The red light that glows while the camera records.</summary>
    public static Sprite Led => LedSprite.Value;

    /// <summary>A gloved hand with a silenced pistol pointing to -x, the silencer ending at <see cref="SilencerTip"/>.</summary>
    public static Sprite SilencedPistol => SilencedPistolSprite.Value;

    /// <summary>A gloved hand with a revolver pointing to -x, the barrel ending at <see cref="RevolverMuzzle"/>.</summary>
    public static Sprite Revolver => RevolverSprite.Value;

    /// <summary>Gun 1's button icon, 100 by 100: a pistol with a long silencer, pointing left.</summary>
    public static Sprite SilencerIcon => SilencerIconSprite.Value;

    /// <summary>Gun 2's button icon, 100 by 100: a revolver going off with a bang.</summary>
    public static Sprite RevolverIcon => RevolverIconSprite.Value;

    /// <summary>
    /// What the camera sees along +x from <paramref name="apex"/>: a cone <paramref name="length"/> long
    /// and <paramref name="halfAngle"/> degrees either side, its rim marked in the same colour.
    /// </summary>
    public static Sprite Cone(string name, Vector2 apex, float length, float halfAngle, Color fill, Color rim)
    {
        const int arc = 6;
        var points = new Vector2[arc + 2];
        points[0] = apex;
        var half = halfAngle * MathF.PI / 180f;
        for (var i = 0; i <= arc; i++)
            points[i + 1] = apex + (Ink.Dir(-half + (2f * half * i / arc)) * length);
        return Ink.Sprite(name)
            .Polygon(fill, 0f, points)
            .Polygon(rim, 0f, Ink.Bar(apex, points[1], 0.035f))
            .Polygon(rim, 0f, Ink.Bar(apex, points[^1], 0.035f))
            .Build();
    }

    /// <summary>
    /// A man in <paramref name="look"/>'s clothes pressed flat under a briefcase, lying along the floor at
    /// y = 0: his head out to -x, his shoes out to +x.
    /// </summary>
    public static Sprite Flattened(PuppetLook look) =>
        Ink.Sprite("flattened man")
            .Shape(look.Bottom, Ink.Rim, Poly.RoundBox(new Vector2(0.45f, 0.05f), new Vector2(0.7f, 0.1f), 0.04f))
            .Shape(look.Shoes, Ink.FineRim, Poly.RoundBox(new Vector2(0.84f, 0.1f), new Vector2(0.12f, 0.2f), 0.04f))
            .Shape(look.Shoes, Ink.FineRim, Poly.RoundBox(new Vector2(0.72f, 0.09f), new Vector2(0.12f, 0.18f), 0.04f))
            .Shape(look.Top, Ink.Rim, Poly.RoundBox(new Vector2(-0.12f, 0.06f), new Vector2(0.7f, 0.12f), 0.05f))
            .Shape(look.Skin, Ink.FineRim, Poly.RoundBox(new Vector2(-0.1f, 0.2f), new Vector2(0.1f, 0.22f), 0.04f))
            .Shape(look.Skin, Ink.Rim, Poly.Ellipse(new Vector2(-0.62f, 0.08f), 0.2f, 0.08f, 12))
            .Shape(look.Hair, 0f, Poly.Ellipse(new Vector2(-0.76f, 0.08f), 0.07f, 0.07f, 8))
            .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(-0.62f, 0.06f), new Vector2(-0.56f, 0.12f), 0.02f))
            .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(-0.62f, 0.12f), new Vector2(-0.56f, 0.06f), 0.02f))
            .Build();
}
