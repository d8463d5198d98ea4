using Game.Content.Kit;
using System.Numerics;
using Game.Content.Sounds;
using Platform.Audio;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Kit;

/// <summary>The pieces of the rooftop: a flower vase for a window sill, its shards, a string of lights and a chair's scrape.</summary>
internal static class RooftopArt
{
    private static readonly Color Clay = KitPalette.Clay;
    private static readonly Color ClayDark = KitPalette.ClayDark;

    private static readonly Lazy<Sprite> VaseSprite = new(() =>
        Ink.Sprite("vase")
            .Shape(KitPalette.Leaf, Ink.FineRim, Ink.Bar(new Vector2(-0.04f, 0.42f), new Vector2(-0.12f, 0.62f), 0.05f))
            .Shape(KitPalette.Leaf, Ink.FineRim, Ink.Bar(new Vector2(0.04f, 0.42f), new Vector2(0.1f, 0.66f), 0.05f))
            .Shape(KitPalette.Love, Ink.FineRim, Poly.Circle(new Vector2(-0.13f, 0.66f), 0.08f, 8))
            .Shape(KitPalette.Coin, Ink.FineRim, Poly.Circle(new Vector2(0.11f, 0.7f), 0.08f, 8))
            .Shape(Clay, Ink.Rim, Poly.Trapezoid(new Vector2(0f, 0.42f), 0.22f, 0.16f, 0.1f, 0.02f))
            .Shape(Clay, Ink.Rim, Poly.Ellipse(new Vector2(0f, 0.2f), 0.2f, 0.2f, 14))
            .Shape(ClayDark, 0f, Ink.Bar(new Vector2(-0.18f, 0.2f), new Vector2(0.18f, 0.2f), 0.05f))
            .Shape(Color.White.WithAlpha(0.45f), 0f, Poly.Ellipse(new Vector2(-0.08f, 0.27f), 0.04f, 0.08f, 8))
            .Build());

    private static readonly Lazy<Sprite> ShardsSprite = new(() =>
        Ink.Sprite("vase shards")
            .Shape(Clay, Ink.FineRim, [new(-0.3f, 0f), new(-0.12f, 0.02f), new(-0.2f, 0.14f)])
            .Shape(Clay, Ink.FineRim, [new(-0.06f, 0f), new(0.14f, 0f), new(0.1f, 0.1f), new(-0.02f, 0.12f)])
            .Shape(ClayDark, Ink.FineRim, [new(0.2f, 0f), new(0.34f, 0.02f), new(0.26f, 0.1f)])
            .Shape(KitPalette.Love, Ink.FineRim, Poly.Circle(new Vector2(0.02f, 0.17f), 0.07f, 8))
            .Shape(KitPalette.Leaf, Ink.FineRim, Ink.Bar(new Vector2(0.06f, 0.12f), new Vector2(0.3f, 0.16f), 0.04f))
            .Build());

    private static readonly Lazy<AudioClip> ScrapeClip = new(() => new AudioClip("scrape", MakeScrape(), Synth.Rate));

    /// <summary>A vase of flowers standing on its base at (0, 0), about 0.75 high.</summary>
    public static Sprite Vase => VaseSprite.Value;

    /// <summary>The vase in pieces, lying on the ground at y = 0.</summary>
    public static Sprite Shards => ShardsSprite.Value;

    /// <summary>A chair's legs scraping over the roof while it is held.</summary>
    public static AudioClip Scrape => ScrapeClip.Value;

    /// <summary>
    /// A string of four bulbs hanging from (0, 0) to <paramref name="span"/>: switched off, the wire and grey
    /// bulbs; lit, only the glowing bulbs, to draw over the unlit string.
    /// </summary>
    public static Sprite LightString(Vector2 span, bool lit)
    {
        const int bulbs = 4;
        var b = Ink.Sprite(lit ? "lit bulbs" : "light string");
        var sag = new Vector2(0f, -0.22f);
        Vector2 At(float t) => (span * t) + (sag * 4f * t * (1f - t));
        if (!lit)
        {
            for (var i = 0; i < 6; i++)
                b.Shape(KitPalette.Outline, 0f, Ink.Bar(At(i / 6f), At((i + 1) / 6f), 0.025f));
        }
        for (var i = 0; i < bulbs; i++)
        {
            var at = At((i + 0.5f) / bulbs) - new Vector2(0f, 0.08f);
            if (lit)
                b.Shape(KitPalette.Coin.WithAlpha(0.35f), 0f, Poly.Circle(at, 0.16f, 10));
            b.Shape(lit ? KitPalette.Coin : KitPalette.Grey, Ink.FineRim, Poly.Ellipse(at, 0.055f, 0.075f, 8));
        }
        return b.Build();
    }

    private static float[] MakeScrape()
    {
        var s = Synth.Silence(0.8f);
        for (var i = 0; i < 4; i++)
            Synth.Mix(s, Synth.Noise(0.16f, 0.22f, 40 + i, attack: 0.03f, decay: 1.5f), i * 0.19f);
        return s;
    }
}
