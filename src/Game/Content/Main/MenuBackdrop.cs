/*
 * Paints the dusk street that menu layers use as their background. Build hands out one shared
 * sprite, which Street draws on the first request. Street passes a single SpriteBuilder through
 * the helpers from the sky forward to the lamps, and each adds its shapes over the earlier ones,
 * so the order of calls is the order of depth. Coordinates start at the middle of the screen with
 * y upwards, and Horizon and Kerb tie the parts together.
 */
using System.Numerics;
using Game.Content.Kit;
using Game.Content.Ui;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>The street at dusk behind the menus, drawn in canvas units as one picture.</summary>
internal static class MenuBackdrop
{
    /// <summary>
    /// The foot of the sky, skyline and houses and the back edge of the pavement; the sky bands
    /// stretch to meet it.
    /// </summary>
    private const float Horizon = -110f;
    private const float Kerb = -250f;

    private static readonly Color SkyTop = KitPalette.NightSky;
    private static readonly Color SkyMid = KitPalette.Dusk;
    private static readonly Color SkyLow = KitPalette.MenuSkyLow;
    private static readonly Color Glow = KitPalette.Apricot;
    private static readonly Color Far = KitPalette.NightCity;
    private static readonly Color Lit = KitPalette.Coin;
    private static readonly Color Unlit = KitPalette.Unlit;

    // Drawn once: every menu panel shows the same picture, and a sprite never changes once made.
    private static readonly Lazy<Sprite> Drawn = new(Street);

    public static Image Build(GameObject parent) =>
        UiKit.Picture(parent, "Backdrop", Vector3.Zero, Drawn.Value, UiKit.Screen);

    private static Sprite Street()
    {
        var b = Ink.Sprite("menu street");
        Sky(b);
        Skyline(b);
        Houses(b);
        Road(b);
        Lamp(b, -420);
        Lamp(b, 420);
        return b.Build(UiKit.Screen);
    }

    private static void Sky(SpriteBuilder b)
    {
        const int bands = 10;
        var top = 960f;
        var height = (top - Horizon) / bands;
        for (var i = 0; i < bands; i++)
        {
            // t runs from 0 in the top band to 1 in the lowest, and each half of it covers one
            // blend: band 4 is 0.89 of the way from SkyTop to SkyMid, band 5 is 0.11 of the way
            // from SkyMid to SkyLow.
            var t = i / (float)(bands - 1);
            var color = t < 0.5f ? Color.Lerp(SkyTop, SkyMid, t * 2f) : Color.Lerp(SkyMid, SkyLow, (t - 0.5f) * 2f);
            // Bands are spaced 107 apart; the extra unit of height makes neighbours overlap, so no
            // seam shows between them.
            b.Rect(new Vector2(0, top - ((i + 0.5f) * height)), new Vector2(1080, height + 1), color, 0);
        }
        b.Rect(new Vector2(0, Horizon + 40), new Vector2(1080, 80), Color.Lerp(SkyLow, Glow, 0.6f), 0);
        var star = KitPalette.Star.WithAlpha(0.85f);
        foreach (var (x, y, r) in new[] { (-250f, 900f, 9f), (-160f, 820f, 6f), (-60f, 915f, 7f), (150f, 860f, 10f), (400f, 910f, 6f), (-470f, 610f, 6f), (470f, 700f, 8f), (260f, 640f, 5f) })
            b.Polygon(star, 0, new(x, y + r), new(x + (r * 0.6f), y), new(x, y - r), new(x - (r * 0.6f), y));
        b.Circle(new Vector2(-400, 860), 95, KitPalette.Moonlight.WithAlpha(0.12f), 0)
            .Circle(new Vector2(-400, 860), 56, KitPalette.Moonlight, UiKit.Rim)
            .Circle(new Vector2(-382, 876), 13, KitPalette.MoonSpot, 0)
            .Circle(new Vector2(-418, 842), 8, KitPalette.MoonSpot, 0);
    }

    private static void Skyline(SpriteBuilder b)
    {
        foreach (var (x, w, h) in new[] { (-470f, 150f, 330f), (-330f, 120f, 430f), (-190f, 170f, 300f), (-30f, 130f, 380f), (110f, 160f, 280f), (270f, 140f, 400f), (430f, 170f, 320f) })
        {
            b.Rect(new Vector2(x, Horizon + (h / 2f)), new Vector2(w, h), Far, 0);
            for (var wy = Horizon + h - 50; wy > Horizon + 40; wy -= 70)
            {
                for (var wx = x - (w / 2f) + 30; wx < x + (w / 2f) - 20; wx += 46)
                {
                    // Position alone decides which windows are lit, so each run draws the same
                    // picture: at (-360, 200) the sum is -1920, whose low two bits are 0, so it is
                    // lit; at (-360, 270) it is -1710, which leaves 2, so it is dark.
                    var lit = ((int)(wx * 7 + wy * 3) & 3) == 0;
                    b.Rect(new Vector2(wx, wy), new Vector2(18, 26), lit ? Lit.WithAlpha(0.75f) : Unlit, 0);
                }
            }
        }
    }

    private static void Houses(SpriteBuilder b)
    {
        House(b, -390, 300, 280, KitPalette.WallDark, KitPalette.Mauve);
        House(b, 390, 300, 250, KitPalette.Sand, KitPalette.Camel);
    }

    private static void House(SpriteBuilder b, float x, float width, float height, Color wall, Color trim)
    {
        var baseY = Horizon;
        b.Rect(new Vector2(x, baseY + (height / 2f)), new Vector2(width, height), wall, UiKit.Rim)
            .Rect(new Vector2(x, baseY + height + 14), new Vector2(width + 30, 28), trim, UiKit.Rim);
        for (var i = -1; i <= 1; i += 2)
        {
            var wx = x + (i * width * 0.25f);
            b.Rect(new Vector2(wx, baseY + (height * 0.62f)), new Vector2(62, 76), Lit, UiKit.Rim)
                .Rect(new Vector2(wx, baseY + (height * 0.62f)), new Vector2(6, 76), trim, 0);
        }
        b.Rect(new Vector2(x, baseY + 60), new Vector2(70, 120), KitPalette.Navy, UiKit.Rim);
    }

    private static void Road(SpriteBuilder b)
    {
        var pavement = KitPalette.Pavement;
        var road = KitPalette.Asphalt;
        // The strips follow one another downwards: pavement from -110 to -250, kerb stone to -278,
        // a dark line to -283, then asphalt to -960, the bottom of the screen.
        b.Rect(new Vector2(0, (Horizon + Kerb) / 2f), new Vector2(1080, Horizon - Kerb), pavement, 0)
            .Rect(new Vector2(0, Horizon - 4), new Vector2(1080, 8), UiColors.Outline, 0)
            .Rect(new Vector2(0, Kerb - 14), new Vector2(1080, 28), KitPalette.WallDark, 0)
            .Rect(new Vector2(0, Kerb - 30), new Vector2(1080, 6), UiColors.Outline, 0)
            .Rect(new Vector2(0, (Kerb - 33 - 960) / 2f), new Vector2(1080, 960 + Kerb - 33), road, 0);
        for (var x = -480f; x <= 480f; x += 120f)
            b.Line(new Vector2(x, Horizon - 20), new Vector2(x - 40, Kerb + 2), 4, KitPalette.Seam, 0);
    }

    private static void Lamp(SpriteBuilder b, float x)
    {
        var top = 250f;
        // The post runs from 250 down to the kerb. The cone of light comes last, so its faint tint
        // lies over the post and the houses behind.
        b.Circle(new Vector2(x, top), 80, Lit.WithAlpha(0.12f), 0)
            .Rect(new Vector2(x, (top + Kerb) / 2f), new Vector2(18, top - Kerb), UiColors.Outline, 0)
            .RoundRect(new Vector2(x, top + 16), new Vector2(64, 30), 10, UiColors.Outline, 0)
            .Circle(new Vector2(x, top - 6), 26, KitPalette.Moonlight, UiKit.Rim)
            .Polygon(Lit.WithAlpha(0.08f), 0, new(x - 24, top - 20), new(x + 24, top - 20), new(x + 130, Kerb), new(x - 130, Kerb));
    }
}
