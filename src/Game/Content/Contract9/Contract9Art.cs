using System.Numerics;
using Game.Content.Kit;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content;

/// <summary>
/// The park of contract 9: the playground tower the boy stands on, the briefcase on the window sill, the
/// green call that sends the woman on her phone away, the notes of the boy's music, the dog's leash, and
/// the icons of the phone and briefcase buttons.
/// </summary>
internal static class Contract9Art
{
    private static readonly Color Leather = KitPalette.Leather;
    private static readonly Color LeatherDark = KitPalette.LeatherDark;
    private static readonly Color Call = KitPalette.Green;
    private static readonly Color Post = KitPalette.Coral;
    private static readonly Color Deck = KitPalette.Wood;

    /// <summary>How high the tower's deck stands above its feet.</summary>
    public const float DeckHeight = 1.45f;

    /// <summary>Half the width of the tower's deck.</summary>
    public const float DeckHalf = 0.62f;

    private static readonly Lazy<Sprite> TowerSprite = new(() =>
    {
        var b = Ink.Sprite("playground tower")
            .Polygon(KitPalette.Shadow, 0f, Poly.Ellipse(new Vector2(0f, 0.02f), DeckHalf + 0.2f, 0.1f, 12));
        foreach (var x in new[] { -DeckHalf + 0.06f, DeckHalf - 0.06f })
            b.Shape(Post, Ink.Rim, Ink.Bar(new Vector2(x, 0f), new Vector2(x, DeckHeight + 0.5f), 0.1f));
        // The ladder up the middle, and the rail round the deck.
        b.Shape(KitPalette.Sand, Ink.FineRim, Ink.Bar(new Vector2(-0.2f, 0f), new Vector2(-0.2f, DeckHeight), 0.05f))
            .Shape(KitPalette.Sand, Ink.FineRim, Ink.Bar(new Vector2(0.2f, 0f), new Vector2(0.2f, DeckHeight), 0.05f));
        for (var y = 0.3f; y < DeckHeight; y += 0.3f)
            b.Shape(KitPalette.Sand, Ink.FineRim, Ink.Bar(new Vector2(-0.2f, y), new Vector2(0.2f, y), 0.05f));
        b.Shape(Deck, Ink.Rim, Poly.RoundBox(new Vector2(0f, DeckHeight - 0.06f), new Vector2((DeckHalf * 2f) + 0.1f, 0.12f), 0.03f))
            .Shape(Post, Ink.FineRim, Ink.Bar(new Vector2(-DeckHalf, DeckHeight + 0.45f), new Vector2(-0.1f, DeckHeight + 0.45f), 0.06f));
        return b.Build();
    });

    private static readonly Lazy<Sprite> BriefcaseSprite = new(() =>
        Ink.Sprite("briefcase")
            .Shape(LeatherDark, Ink.FineRim, Poly.RoundBox(new Vector2(0f, 0.36f), new Vector2(0.2f, 0.1f), 0.04f))
            .Shape(Leather, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0.17f), new Vector2(0.56f, 0.34f), 0.05f))
            .Shape(LeatherDark, 0f, Ink.Bar(new Vector2(-0.28f, 0.22f), new Vector2(0.28f, 0.22f), 0.03f))
            .Shape(KitPalette.Coin, Ink.FineRim, Poly.RoundBox(new Vector2(-0.14f, 0.22f), new Vector2(0.07f, 0.06f), 0.01f))
            .Shape(KitPalette.Coin, Ink.FineRim, Poly.RoundBox(new Vector2(0.14f, 0.22f), new Vector2(0.07f, 0.06f), 0.01f))
            .Build());

    private static readonly Lazy<Sprite> CallSprite = new(() =>
    {
        var b = Ink.Sprite("green call")
            .Shape(Call, Ink.Rim, Poly.Circle(Vector2.Zero, 0.3f, 14));
        Handset(b, new Vector2(-0.06f, -0.06f), 0.36f, KitPalette.White, Ink.FineRim);
        return b.Shape(KitPalette.White, 0f, Ink.Bar(new Vector2(0.34f, 0.16f), new Vector2(0.44f, 0.26f), 0.05f))
            .Shape(KitPalette.White, 0f, Ink.Bar(new Vector2(0.38f, 0f), new Vector2(0.5f, 0f), 0.05f))
            .Shape(KitPalette.White, 0f, Ink.Bar(new Vector2(0.34f, -0.16f), new Vector2(0.44f, -0.26f), 0.05f))
            .Build();
    });

    private static readonly Lazy<Sprite> NotesSprite = new(() =>
        Ink.Sprite("music notes")
            .Shape(KitPalette.Navy, 0f, Poly.Ellipse(new Vector2(0f, 0f), 0.07f, 0.05f, 8))
            .Shape(KitPalette.Navy, 0f, Ink.Bar(new Vector2(0.055f, 0f), new Vector2(0.055f, 0.24f), 0.03f))
            .Shape(KitPalette.Navy, 0f, Ink.Bar(new Vector2(0.055f, 0.24f), new Vector2(0.14f, 0.16f), 0.03f))
            .Shape(KitPalette.Danger, 0f, Poly.Ellipse(new Vector2(0.26f, 0.2f), 0.06f, 0.045f, 8))
            .Shape(KitPalette.Danger, 0f, Poly.Ellipse(new Vector2(0.44f, 0.26f), 0.06f, 0.045f, 8))
            .Shape(KitPalette.Danger, 0f, Ink.Bar(new Vector2(0.305f, 0.2f), new Vector2(0.305f, 0.42f), 0.025f))
            .Shape(KitPalette.Danger, 0f, Ink.Bar(new Vector2(0.485f, 0.26f), new Vector2(0.485f, 0.48f), 0.025f))
            .Shape(KitPalette.Danger, 0f, Ink.Bar(new Vector2(0.305f, 0.42f), new Vector2(0.485f, 0.48f), 0.04f))
            .Build());

    private static readonly Lazy<Sprite> PhoneIconSprite = new(() =>
    {
        var b = Ink.Sprite("phone icon");
        Handset(b, new Vector2(-10f, -10f), 64f, KitPalette.White, 5f);
        return b.Polygon(KitPalette.White, 3f, Ink.Bar(new Vector2(22f, 24f), new Vector2(34f, 36f), 7f))
            .Polygon(KitPalette.White, 3f, Ink.Bar(new Vector2(28f, 8f), new Vector2(44f, 10f), 7f))
            .Polygon(KitPalette.White, 3f, Ink.Bar(new Vector2(8f, 30f), new Vector2(10f, 44f), 7f))
            .Build(new Vector2(100f, 100f));
    });

    private static readonly Lazy<Sprite> BriefcaseIconSprite = new(() =>
        Ink.Sprite("briefcase icon")
            .Polygon(KitPalette.White, 5f, Poly.RoundBox(new Vector2(-8f, 34f), new Vector2(22f, 12f), 4f))
            .Polygon(KitPalette.White, 5f, Poly.RoundBox(new Vector2(-8f, 10f), new Vector2(60f, 40f), 6f))
            .Polygon(KitPalette.Grey, 0f, Ink.Bar(new Vector2(-36f, 14f), new Vector2(20f, 14f), 4f))
            .Polygon(KitPalette.White, 5f, Poly.RoundBox(new Vector2(30f, -14f), new Vector2(12f, 22f), 3f))
            .Polygon(KitPalette.White, 5f, [new(18f, -24f), new(42f, -24f), new(30f, -42f)])
            .Build(new Vector2(100f, 100f)));

    /// <summary>A playground tower standing on (0, 0): its deck <see cref="DeckHeight"/> up, a ladder and a rail.</summary>
    public static Sprite Tower => TowerSprite.Value;

    /// <summary>A leather briefcase standing on (0, 0), about 0.56 wide and 0.4 high with its handle.</summary>
    public static Sprite Briefcase => BriefcaseSprite.Value;

    /// <summary>A ringing phone in green, about 0.6 across around (0, 0).</summary>
    public static Sprite GreenCall => CallSprite.Value;

    /// <summary>Three notes rising to the right of (0, 0).</summary>
    public static Sprite Notes => NotesSprite.Value;

    /// <summary>The phone button's icon, 100 by 100.</summary>
    public static Sprite PhoneIcon => PhoneIconSprite.Value;

    /// <summary>The briefcase button's icon, 100 by 100: a briefcase, an arrow down.</summary>
    public static Sprite BriefcaseIcon => BriefcaseIconSprite.Value;

    /// <summary>A leash from <paramref name="from"/> to <paramref name="to"/>, sagging a little.</summary>
    public static Sprite Leash(Vector2 from, Vector2 to)
    {
        var middle = ((from + to) / 2f) - new Vector2(0f, 0.08f);
        return Ink.Sprite("leash")
            .Shape(KitPalette.Danger, 0f, Ink.Bar(from, middle, 0.035f))
            .Shape(KitPalette.Danger, 0f, Ink.Bar(middle, to, 0.035f))
            .Build();
    }

    /// <summary>A telephone handset around <paramref name="c"/>: a curved grip with a cup at each end, <paramref name="size"/> across.</summary>
    private static void Handset(SpriteBuilder b, Vector2 c, float size, Color fill, float rim)
    {
        var r = size * 0.42f;
        var centre = c + (new Vector2(0.3f, 0.3f) * size);
        var pieces = new List<Vector2[]>();
        const int steps = 6;
        const float from = 155f * MathF.PI / 180f;
        const float to = 295f * MathF.PI / 180f;
        for (var i = 0; i < steps; i++)
        {
            var a0 = from + ((to - from) * i / steps);
            var a1 = from + ((to - from) * (i + 1) / steps);
            pieces.Add(Ink.Bar(centre + (Ink.Dir(a0) * r), centre + (Ink.Dir(a1) * r), size * 0.16f));
        }
        foreach (var a in new[] { from, to })
            pieces.Add(Poly.Capsule(centre + (Ink.Dir(a) * (r * 1.08f)), centre + (Ink.Dir(a) * (r * 0.62f)), size * 0.13f, 4));
        b.Blob(fill, rim, [.. pieces]);
    }
}
