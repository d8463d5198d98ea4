/*
 * Builds the sprites of a puppet's limbs, chest, hair and face by adding shapes to a builder from
 * back to front. Lengths come from Proportions, so one set of formulas serves both adult and
 * child. Limbs hang along -y from a pivot at (0, 0), while the shapes of the head are placed
 * around HeadCentre and look toward +x. Eyes, brows and glasses go through EyePair, and mouths
 * through MouthAt, so the variants that clips swap stay in register.
 */
using Game.Content.Kit;
using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Kit;

/// <summary>The drawings of a puppet's parts, each in the space of the pivot its part turns about.</summary>
internal static class PuppetArt
{
    /// <summary>
    /// The capsule runs from the hip pivot to the knee at -p.Thigh. Under a skirt the leg is bare
    /// and takes the skin colour; Shin makes the same choice, and the two must agree or the leg
    /// changes colour at the knee.
    /// </summary>
    public static Sprite Thigh(PuppetLook look, Proportions p) =>
        Ink.Sprite("thigh")
            .Shape(look.Skirt ? look.Skin : look.Bottom, Ink.Rim, Poly.Capsule(Vector2.Zero, new Vector2(0f, -p.Thigh), p.Limb))
            .Build();

    public static Sprite Shin(PuppetLook look, Proportions p) =>
        Ink.Sprite("shin")
            .Shape(look.Skirt ? look.Skin : look.Bottom, Ink.Rim, Poly.Capsule(Vector2.Zero, new Vector2(0f, -p.Shin), p.Limb * 0.92f))
            .Shape(look.Shoes, Ink.Rim, Poly.Ellipse(new Vector2(p.Limb * 0.6f, -p.Shin - (p.Limb * 0.5f)), p.Limb * 1.55f, p.Limb * 0.72f, 12))
            .Build();

    public static Sprite UpperArm(PuppetLook look, Proportions p) =>
        Ink.Sprite("upper arm")
            .Shape(look.Top, Ink.Rim, Poly.Capsule(Vector2.Zero, new Vector2(0f, -p.UpperArm), p.Limb * 0.88f))
            .Build();

    /// <summary>
    /// The sleeve stops at 70% of the length and the hand is centred on the full length: for an
    /// adult's forearm of 0.288 the sleeve's axis ends about 0.202 below the elbow.
    /// </summary>
    public static Sprite Forearm(PuppetLook look, Proportions p) =>
        Ink.Sprite("forearm")
            .Shape(look.Top, Ink.Rim, Poly.Capsule(Vector2.Zero, new Vector2(0f, -p.Forearm * 0.7f), p.Limb * 0.84f))
            .Shape(look.Skin, Ink.Rim, Poly.Circle(new Vector2(0f, -p.Forearm), p.Limb * 0.95f, 10))
            .Build();

    public static Sprite Chest(PuppetLook look, Proportions p)
    {
        var w = p.TorsoWidth;
        var h = p.TorsoHeight;
        var b = Ink.Sprite("chest");
        if (look.Skirt)
            b.Shape(look.Bottom, Ink.Rim, Poly.Trapezoid(new Vector2(0f, 0.02f), w * 0.9f, w * 1.25f, h * 0.42f, 0.06f));
        else
            b.Shape(look.Bottom, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0.04f), new Vector2(w * 0.94f, h * 0.3f), 0.08f));
        // The shirt fills what is left above its lower edge, so its top stays at h with either
        // garment below. An adult in trousers (h = 0.8) has the edge at 0.096 and a height of
        // 0.704, centred at 0.448; a skirt lifts the edge to 0.128.
        var shirtBottom = look.Skirt ? h * 0.16f : h * 0.12f;
        var shirtHeight = h - shirtBottom;
        b.Shape(look.Top, Ink.Rim, Poly.Trapezoid(new Vector2(0f, shirtBottom + (shirtHeight / 2f)), w * 0.88f, w, shirtHeight, w * 0.24f));
        // The extras are separate bits and may be combined. Their order is the layering: belly
        // over shirt, apron over belly, tie last.
        if ((look.Extras & PuppetExtras.Belly) != 0)
            b.Shape(look.Top, Ink.Rim, Poly.Ellipse(new Vector2(w * 0.22f, h * 0.38f), w * 0.38f, h * 0.3f, 16));
        if ((look.Extras & PuppetExtras.Apron) != 0)
            b.Shape(look.Accent, Ink.FineRim, Poly.RoundBox(new Vector2(w * 0.08f, h * 0.32f), new Vector2(w * 0.62f, h * 0.5f), 0.05f));
        if ((look.Extras & PuppetExtras.Tie) != 0)
        {
            var top = h * 0.96f;
            b.Shape(KitPalette.White, 0f, Ink.Triangle(new Vector2(w * 0.02f, top), new Vector2(w * 0.34f, top), new Vector2(w * 0.2f, top - (h * 0.16f))));
            b.Shape(look.Accent, Ink.FineRim, [new(w * 0.14f, top - (h * 0.04f)), new(w * 0.26f, top - (h * 0.04f)), new(w * 0.29f, top - (h * 0.5f)), new(w * 0.2f, top - (h * 0.6f)), new(w * 0.11f, top - (h * 0.5f))]);
        }
        return b.Build();
    }

    public static Sprite Face(PuppetLook look, Proportions p)
    {
        // The small ellipse on the +x rim sets the way the head looks. The one at -0.5r lies where
        // Hair puts the headphone pad, so the two must move together.
        var r = p.HeadRadius;
        var c = new Vector2(0f, p.HeadCentre);
        var b = Ink.Sprite("face")
            .Shape(look.Skin, Ink.Rim, Poly.Ellipse(c, r, r * 1.05f, 20))
            .Shape(look.Skin, Ink.FineRim, Poly.Ellipse(c + new Vector2(r * 0.92f, -r * 0.12f), r * 0.2f, r * 0.17f, 8))
            .Shape(look.Skin, Ink.FineRim, Poly.Ellipse(c + new Vector2(-r * 0.5f, -r * 0.08f), r * 0.13f, r * 0.18f, 8));
        return b.Build();
    }

    /// <summary>Hair that shows behind the face (long hair, a bun, a ponytail), or null.</summary>
    public static Sprite? HairBack(PuppetLook look, Proportions p)
    {
        var r = p.HeadRadius;
        var c = new Vector2(0f, p.HeadCentre);
        var b = Ink.Sprite("hair back");
        // Styles with nothing behind the face reach the default and give null, so a caller must
        // cope with a missing sprite.
        switch (look.HairStyle)
        {
            case HairStyle.Long:
                b.Shape(look.Hair, Ink.Rim, Poly.RoundBox(c + new Vector2(-r * 0.2f, -r * 0.45f), new Vector2(r * 1.9f, r * 2.3f), r * 0.6f));
                break;
            case HairStyle.Bun:
                b.Shape(look.Hair, Ink.Rim, Poly.Circle(c + new Vector2(-r * 0.75f, r * 0.75f), r * 0.42f, 12));
                break;
            case HairStyle.Ponytail:
                b.Shape(look.Hair, Ink.Rim, Poly.Capsule(c + new Vector2(-r * 0.8f, r * 0.4f), c + new Vector2(-r * 1.35f, -r * 0.6f), r * 0.24f));
                break;
            default:
                return null;
        }
        return b.Build();
    }

    /// <summary>Hair on top of the head, and the cap or headphones over it.</summary>
    public static Sprite Hair(PuppetLook look, Proportions p)
    {
        var r = p.HeadRadius;
        var c = new Vector2(0f, p.HeadCentre);
        var b = Ink.Sprite("hair");
        var cap = (look.Extras & PuppetExtras.Cap) != 0;
        switch (look.HairStyle)
        {
            case HairStyle.Bald:
                b.Shape(look.Hair, Ink.FineRim, Cap(c, r * 1.03f, 150f, 215f));
                break;
            // Spikes would stick out through a cap, so a spiky head wearing one skips this case
            // and takes the default hair.
            case HairStyle.Spiky when !cap:
                var spikes = new Vector2[5][];
                for (var i = 0; i < 4; i++)
                {
                    // The spikes point at about 45, 76, 106 and 137 degrees. Their feet lie at
                    // 0.9r, inside the 1.04r dome added as the fifth polygon, so no gap shows at
                    // the base.
                    var a = MathF.PI * (0.25f + (i * 0.17f));
                    spikes[i] = Ink.Triangle(c + (Ink.Dir(a - 0.3f) * r * 0.9f), c + (Ink.Dir(a) * r * 1.45f), c + (Ink.Dir(a + 0.3f) * r * 0.9f));
                }
                spikes[4] = Cap(c, r * 1.04f, 28f, 172f);
                b.Blob(look.Hair, Ink.Rim, spikes);
                break;
            default:
                b.Blob(look.Hair, Ink.Rim, Poly.Ellipse(c + new Vector2(-r * 0.7f, r * 0.05f), r * 0.36f, r * 0.62f, 12), Cap(c, r * 1.06f, 26f, 176f));
                break;
        }
        if (cap)
        {
            b.Shape(look.Accent, Ink.Rim, Cap(c + new Vector2(0f, r * 0.15f), r * 1.04f, 16f, 180f));
            b.Shape(look.Accent, Ink.Rim, Poly.RoundBox(c + new Vector2(r * 0.95f, r * 0.42f), new Vector2(r * 0.8f, r * 0.16f), r * 0.07f));
        }
        if ((look.Extras & PuppetExtras.Headphones) != 0)
        {
            b.Shape(KitPalette.Outline, 0f, Ink.Bar(c + new Vector2(-r * 0.5f, 0f), c + new Vector2(-r * 0.45f, r * 1.05f), r * 0.12f));
            b.Shape(KitPalette.Outline, 0f, Ink.Bar(c + new Vector2(-r * 0.45f, r * 1.05f), c + new Vector2(r * 0.1f, r * 1.12f), r * 0.12f));
            b.Shape(look.Accent, Ink.Rim, Poly.Ellipse(c + new Vector2(-r * 0.5f, -r * 0.05f), r * 0.24f, r * 0.32f, 12));
        }
        return b.Build();
    }

    /// <summary>The part of a disc from <paramref name="fromDeg"/> round to <paramref name="toDeg"/>, closed by a chord.</summary>
    private static Vector2[] Cap(Vector2 c, float r, float fromDeg, float toDeg, float squash = 1f)
    {
        const int n = 12;
        var p = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            // Dividing by n - 1 puts points on both end angles: from 26 to 176 degrees the step is
            // 150 / 11, about 13.6. No centre point is added, so the closing edge is a chord and
            // not two radii.
            var t = (fromDeg + ((toDeg - fromDeg) * i / (n - 1))) * MathF.PI / 180f;
            p[i] = c + new Vector2(MathF.Cos(t) * r, MathF.Sin(t) * r * squash);
        }
        return p;
    }

    public static Sprite Eyes(Proportions p) => EyePair("eyes", p, (b, e) =>
        b.Shape(KitPalette.Outline, 0f, Poly.Ellipse(e, p.HeadRadius * 0.1f, p.HeadRadius * 0.15f, 8)));

    public static Sprite EyesWide(Proportions p) => EyePair("eyes wide", p, (b, e) =>
    {
        b.Shape(KitPalette.White, Ink.FineRim, Poly.Ellipse(e + new Vector2(0f, p.HeadRadius * 0.04f), p.HeadRadius * 0.2f, p.HeadRadius * 0.26f, 12));
        b.Shape(KitPalette.Outline, 0f, Poly.Circle(e + new Vector2(p.HeadRadius * 0.04f, p.HeadRadius * 0.04f), p.HeadRadius * 0.07f, 6));
    });

    public static Sprite EyesShut(Proportions p) => EyePair("eyes shut", p, (b, e) =>
        b.Shape(KitPalette.Outline, 0f, EffectArt.HalfEllipse(e, p.HeadRadius * 0.13f, p.HeadRadius * 0.06f, down: true, points: 6)));

    public static Sprite EyesDead(Proportions p) => EyePair("eyes dead", p, (b, e) =>
    {
        var d = p.HeadRadius * 0.15f;
        var w = p.HeadRadius * 0.085f;
        b.Shape(KitPalette.Outline, 0f, Ink.Bar(e + new Vector2(-d, -d), e + new Vector2(d, d), w));
        b.Shape(KitPalette.Outline, 0f, Ink.Bar(e + new Vector2(-d, d), e + new Vector2(d, -d), w));
    });

    public static Sprite Brows(Proportions p) => EyePair("brows", p, (b, e) =>
    {
        // The test at 0.3r below tells the eyes apart, as EyePair puts them at 0.12r and 0.6r, and
        // it must stay between those. The sign mirrors the bar, so the low ends meet the middle at
        // 0.26r and 0.46r.
        var r = p.HeadRadius;
        // Both brows slope down toward the nose, the sign of a frown.
        var inner = e.X > r * 0.3f ? -1f : 1f;
        b.Shape(KitPalette.Outline, 0f, Ink.Bar(e + new Vector2(-r * 0.16f * inner, r * 0.32f), e + new Vector2(r * 0.14f * inner, r * 0.2f), r * 0.08f));
    });

    public static Sprite Glasses(Proportions p) => EyePair("glasses", p, (b, e) =>
        b.Shape(KitPalette.Glint, Ink.FineRim, Poly.Circle(e, p.HeadRadius * 0.22f, 10)));

    public static Sprite Mouth(Proportions p) =>
        Ink.Sprite("mouth").Shape(KitPalette.Outline, 0f, EffectArt.HalfEllipse(MouthAt(p), p.HeadRadius * 0.2f, p.HeadRadius * 0.12f, down: true)).Build();

    public static Sprite MouthOpen(Proportions p) =>
        Ink.Sprite("mouth open")
            .Shape(KitPalette.Outline, 0f, Poly.Ellipse(MouthAt(p) + new Vector2(0f, -p.HeadRadius * 0.08f), p.HeadRadius * 0.13f, p.HeadRadius * 0.17f, 10))
            .Shape(KitPalette.Danger, 0f, Poly.Ellipse(MouthAt(p) + new Vector2(0f, -p.HeadRadius * 0.17f), p.HeadRadius * 0.08f, p.HeadRadius * 0.06f, 8))
            .Build();

    /// <summary>
    /// The half ellipse is turned over and its base lowered by 0.12r, so the arch fills much the
    /// same band as the smile in Mouth.
    /// </summary>
    public static Sprite MouthSad(Proportions p) =>
        Ink.Sprite("mouth sad").Shape(KitPalette.Outline, 0f, EffectArt.HalfEllipse(MouthAt(p) + new Vector2(0f, -p.HeadRadius * 0.12f), p.HeadRadius * 0.18f, p.HeadRadius * 0.1f, down: false)).Build();

    public static Sprite Mustache(Proportions p)
    {
        var m = MouthAt(p) + new Vector2(0f, p.HeadRadius * 0.14f);
        var r = p.HeadRadius;
        return Ink.Sprite("mustache")
            .Shape(KitPalette.Dark, 0f, [m + new Vector2(-r * 0.3f, -r * 0.05f), m + new Vector2(0f, r * 0.08f), m + new Vector2(r * 0.3f, -r * 0.05f), m + new Vector2(0f, -r * 0.06f)])
            .Build();
    }

    /// <summary>
    /// The mouths and the mustache are all placed from this point, so moving it moves them
    /// together. For an adult it is (0.147, 0.168) from the head's pivot.
    /// </summary>
    private static Vector2 MouthAt(Proportions p) => new(p.HeadRadius * 0.42f, p.HeadCentre - (p.HeadRadius * 0.42f));

    /// <summary>
    /// Runs the callback once per eye on one builder, so a single sprite holds both. Both eyes lie
    /// at x &gt; 0 because the head is turned: an adult's are at 0.042 and 0.21, at a height of
    /// 0.357.
    /// </summary>
    private static Sprite EyePair(string name, Proportions p, Action<SpriteBuilder, Vector2> eye)
    {
        var b = Ink.Sprite(name);
        var y = p.HeadCentre + (p.HeadRadius * 0.12f);
        eye(b, new Vector2(p.HeadRadius * 0.12f, y));
        eye(b, new Vector2(p.HeadRadius * 0.6f, y));
        return b.Build();
    }
}
