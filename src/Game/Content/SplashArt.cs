/*
 * Draws the splash screen's two sprites from plain shapes, each through its own SpriteBuilder.
 * Shapes are added from back to front, so the order of the calls decides what hides what. The
 * backdrop is laid out directly in canvas units, while the emblem uses small units of its own and
 * relies on SplashScene to scale it up. City, Flap and RoundTriangle work out the repeated shapes
 * from a few sizes.
 */
using System.Numerics;
using Game.Content.Kit;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content;

/// <summary>The splash screen's drawings: a dusk city behind, and the emblem of a peel before a warning sign.</summary>
internal static class SplashArt
{
    private static readonly Color SkyTop = KitPalette.SplashSkyTop;
    private static readonly Color SkyLow = KitPalette.SplashSkyLow;
    private static readonly Color FarCity = KitPalette.SplashFarCity;
    private static readonly Color NearCity = KitPalette.SplashNearCity;
    private static readonly Color Peel = KitPalette.EmblemPeel;
    private static readonly Color PeelInside = KitPalette.EmblemPeelInside;

    /// <summary>The whole backdrop in canvas units (1080 x 1920, origin at the centre), wider than the 9:16 view.</summary>
    public static Sprite Backdrop()
    {
        var b = Ink.Sprite("SplashBackdrop");
        const int bands = 10;
        const float top = 960f, horizon = -560f;
        var band = (top - horizon) / bands;
        for (var i = 0; i < bands; i++)
        {
            // Dividing by bands - 1 lets the last band reach SkyLow exactly; the blend passes
            // through Dusk halfway, so band 4 is 8/9 of the way to it and band 5 is 1/9 past it.
            var t = i / (float)(bands - 1);
            var colour = t < 0.5f ? Color.Lerp(SkyTop, KitPalette.Dusk, t * 2f) : Color.Lerp(KitPalette.Dusk, SkyLow, (t - 0.5f) * 2f);
            // Each band is 152 units high and drawn one unit taller, so neighbours overlap and no
            // seam shows between them.
            b.Rect(new Vector2(0, top - ((i + 0.5f) * band)), new Vector2(1600, band + 1), colour, 0f);
        }
        Vector2[] stars = [new(-420, 880), new(-250, 800), new(-60, 900), new(150, 830), new(330, 890), new(470, 780), new(-480, 700), new(-150, 720), new(260, 690), new(60, 610), new(-330, 560), new(420, 560)];
        // Size repeats every three stars and opacity every two, so the combined pattern repeats
        // only every six.
        for (var i = 0; i < stars.Length; i++)
            b.Circle(stars[i], i % 3 == 0 ? 7f : 4.5f, Color.White.WithAlpha(i % 2 == 0 ? 0.85f : 0.55f), 0f);
        b.Circle(new Vector2(0, horizon + 150), 250, KitPalette.Apricot.WithAlpha(0.3f), 0f);
        b.Circle(new Vector2(0, horizon + 150), 190, KitPalette.Apricot, 0f);
        // The far row goes in before the near one, and both stand on the horizon, so the near
        // blocks cover the far ones.
        City(b, horizon, FarCity, [(-520, 120, 330), (-400, 150, 250), (-250, 110, 300), (-130, 110, 120), (0, 140, 70), (130, 110, 130), (250, 130, 280), (380, 110, 360), (510, 150, 300)], windows: false);
        City(b, horizon, NearCity, [(-470, 170, 200), (-300, 130, 240), (-170, 90, 110), (190, 110, 120), (330, 140, 250), (490, 160, 170)], windows: true);
        // Fills from the horizon at -560 down to the canvas bottom at -960: centre -760, height
        // 400. It comes after the sun and the city, so it hides whatever reaches below the
        // horizon.
        b.Rect(new Vector2(0, (horizon - 960f) / 2f), new Vector2(1600, horizon + 960f), KitPalette.Outline, 0f);
        b.Rect(new Vector2(0, horizon - 8f), new Vector2(1600, 16f), KitPalette.NightHaze, 0f);
        return b.Build();
    }

    /// <summary>The emblem, about 2.4 units across: a banana peel lying in front of a warning sign on its post.</summary>
    public static Sprite Emblem()
    {
        var b = Ink.Sprite("SplashEmblem", 0.05f);
        b.Circle(new Vector2(0, 0.1f), 1.3f, KitPalette.SplashGlow.WithAlpha(0.45f), 0f);
        b.Ellipse(new Vector2(0, -0.9f), new Vector2(2f, 0.34f), KitPalette.Grass);

        // The sign: post, dark border, yellow face, exclamation mark.
        var sign = new Vector2(0.35f, 0.42f);
        // The post reaches from -0.925, inside the grass, to 0.125, a little above the sign's
        // lower edge, so the sign drawn next hides its top.
        b.Rect(new Vector2(sign.X, -0.4f), new Vector2(0.14f, 1.05f), KitPalette.Grey);
        b.Polygon(KitPalette.Outline, 0f, RoundTriangle(sign, 0.82f, 0.16f));
        // The smaller triangle shares the centre of the dark one, leaving a border 0.08 wide along
        // the sides.
        b.Polygon(KitPalette.Warning, 0f, RoundTriangle(sign, 0.66f, 0.1f));
        b.RoundRect(sign + new Vector2(0, 0.1f), new Vector2(0.14f, 0.42f), 0.07f, KitPalette.Outline, 0f);
        b.Circle(sign + new Vector2(0, -0.25f), 0.08f, KitPalette.Outline, 0f);

        // The peel: three flaps fallen open onto the ground, the top of the skin and its stalk standing over them.
        var peel = new Vector2(-0.5f, -0.62f);
        // All parts of the peel are placed relative to one point, so it moves as a whole. The
        // flaps come first so that the skin covers the place where they meet.
        Flap(b, peel + new Vector2(-0.26f, -0.2f), -58f, 0.6f);
        Flap(b, peel + new Vector2(0.26f, -0.2f), 58f, 0.6f);
        Flap(b, peel + new Vector2(0.02f, -0.26f), -6f, 0.46f);
        b.Ellipse(peel + new Vector2(0, 0.16f), new Vector2(0.36f, 0.5f), Peel);
        b.Ellipse(peel + new Vector2(-0.06f, 0.2f), new Vector2(0.08f, 0.26f), PeelInside, 0f);
        b.RoundRect(peel + new Vector2(0, 0.47f), new Vector2(0.1f, 0.17f), 0.04f, KitPalette.SkinDark);
        b.Circle(peel + new Vector2(0.09f, 0.05f), 0.035f, KitPalette.SkinDark, 0f);
        b.Circle(peel + new Vector2(0.05f, 0.28f), 0.025f, KitPalette.SkinDark, 0f);
        return b.Build();
    }

    private static void Flap(SpriteBuilder b, Vector2 centre, float rotation, float length)
    {
        b.Ellipse(centre, new Vector2(0.24f, length), Peel, rotation: rotation);
        // Same centre and rotation as the skin but narrower and shorter, which leaves a rim of
        // skin all round.
        b.Ellipse(centre, new Vector2(0.1f, length * 0.65f), PeelInside, 0f, rotation);
    }

    /// <summary>
    /// Each block's X is its middle, and its base rests on the ground line.
    /// </summary>
    private static void City(SpriteBuilder b, float ground, Color colour, (float X, float Width, float Height)[] blocks, bool windows)
    {
        foreach (var (x, width, height) in blocks)
        {
            b.Rect(new Vector2(x, ground + (height / 2f)), new Vector2(width, height), colour, 0f);
            if (!windows)
                continue;
            // A row is added only while its window centres stay more than 20 above the ground,
            // which keeps the 30-high windows clear of it. A height of 200 gives three rows, at
            // 150, 90 and 30.
            for (var row = 0; row * 60f + 70f < height; row++)
            {
                for (var col = 0; col < 2; col++)
                {
                    // The pattern follows from position and row instead of chance, so each build
                    // draws the same city. For the block at -470 the sums start at -470, -463 and
                    // -456, and only the third row, divisible by 3, is lit.
                    var lit = ((int)x + (row * 7) + (col * 3)) % 3 == 0;
                    var at = new Vector2(x + ((col - 0.5f) * width * 0.45f), ground + height - 50f - (row * 60f));
                    b.Rect(at, new Vector2(22, 30), lit ? KitPalette.Coin.WithAlpha(0.9f) : KitPalette.SplashUnlit, 0f);
                }
            }
        }
    }

    /// <summary>A triangle standing on its base, its corners rounded: <paramref name="radius"/> reaches the corners.</summary>
    private static Vector2[] RoundTriangle(Vector2 centre, float radius, float corner)
    {
        const int perCorner = 5;
        var points = new Vector2[3 * perCorner];
        for (var c = 0; c < 3; c++)
        {
            var direction = (MathF.PI / 2f) + (c * MathF.Tau / 3f);
            // The radius measures to the sharp corner before rounding. With sides 60 degrees
            // apart, the rounding circle's centre lies two corner radii inside it, so 0.82 with
            // 0.16 puts the centre at 0.5 and the rounded tip at 0.66.
            var inset = centre + (new Vector2(MathF.Cos(direction), MathF.Sin(direction)) * (radius - (2f * corner)));
            for (var i = 0; i < perCorner; i++)
            {
                // The five points step by 30 degrees from 60 before the corner's direction to 60
                // after it, where the arc meets the straight sides. Corners and points both turn
                // the same way, so the array follows the outline in order.
                var t = direction - (MathF.PI / 3f) + (i * (2f * MathF.PI / 3f) / (perCorner - 1));
                points[(c * perCorner) + i] = inset + (new Vector2(MathF.Cos(t), MathF.Sin(t)) * corner);
            }
        }
        return points;
    }
}
