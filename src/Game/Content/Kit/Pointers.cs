using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;
using P = Platform.Animation.TrackProperty;

namespace Game.Content.Kit;

/// <summary>The tutorial pointer (a tapping hand) and the pointer mask (a spotlight that darkens the rest).</summary>
public static class Pointers
{
    private static readonly Lazy<Sprite> HandSprite = new(() =>
    {
        var skin = KitPalette.White;
        return new SpriteBuilder("pointer hand")
            .Blob(skin, 0.06f,
                Poly.Capsule(new Vector2(0f, 0.05f), new Vector2(0f, 0.6f), 0.1f),
                Poly.RoundBox(new Vector2(0.1f, -0.18f), new Vector2(0.52f, 0.5f), 0.14f),
                Poly.Capsule(new Vector2(-0.2f, -0.05f), new Vector2(-0.34f, 0.12f), 0.08f),
                Poly.RoundBox(new Vector2(0.1f, -0.52f), new Vector2(0.36f, 0.2f), 0.05f))
            .Shape(KitPalette.Button, 0f, Poly.RoundBox(new Vector2(0.1f, -0.52f), new Vector2(0.36f, 0.2f), 0.05f))
            .Shape(KitPalette.Grey, 0f, Ink.Bar(new Vector2(0.06f, -0.05f), new Vector2(0.06f, 0.06f), 0.03f))
            .Shape(KitPalette.Grey, 0f, Ink.Bar(new Vector2(0.2f, -0.05f), new Vector2(0.2f, 0.06f), 0.03f))
            .Build();
    });

    /// <summary>A white hand whose finger tip is at (0, 0.7), tapping upward: place it just below what to touch.</summary>
    public static Sprite HandArt => HandSprite.Value;

    /// <summary>
    /// Creates a tutorial pointer, inactive unless <paramref name="active"/>: a hand tapping toward
    /// <paramref name="localPosition"/> from below. <paramref name="scale"/> is 1 in the world; on a canvas,
    /// the canvas units per unit (130 or so).
    /// </summary>
    public static GameObject Hand(GameObject parent, string name, Vector3 localPosition, float scale, bool active = false)
    {
        var root = parent.CreateChild(name, localPosition, active);
        var art = root.CreateChild("Art");
        art.Transform.LocalScale = new Vector3(scale, scale, 1f);
        art.Transform.LocalEulerAngles = new Vector3(0f, 0f, 20f);
        art.Add<SpriteRenderer>(r => r.Sprite = HandArt);
        var down = -0.8f * scale;
        var clip = new AnimationClip("tap", 0.9f, true)
            .Add(new FloatTrack("Art", P.PositionY, [(0f, down - (0.25f * scale)), (0.45f, down), (0.55f, down), (0.9f, down - (0.25f * scale))]))
            .Add(new FloatTrack("Art", P.ScaleX, [(0f, scale), (0.45f, scale * 0.9f), (0.6f, scale)]))
            .Add(new FloatTrack("Art", P.ScaleY, [(0f, scale), (0.45f, scale * 0.9f), (0.6f, scale)]));
        root.Add<Animator>(a => a.Controller = new AnimatorController("Tap").State("Tap", clip));
        return root;
    }

    /// <summary>
    /// Creates the pointer mask in the world, inactive: the world darkened everywhere but a ring of
    /// <paramref name="radius"/> around the mask's position, which breathes gently. Send it with the game
    /// controller's <c>Masking</c> onto world targets.
    /// </summary>
    public static GameObject Mask(World world, string name, float radius, int sortingOrder)
    {
        var root = world.Create(name, active: false);
        var ring = root.CreateChild("Ring");
        ring.Add<SpriteRenderer>(r =>
        {
            r.Sprite = MaskArt(radius);
            r.SortingOrder = sortingOrder;
        });
        var clip = new AnimationClip("breathe", 1.2f, true)
            .Add(new FloatTrack("Ring", P.Scale, [(0f, 1f), (0.6f, 1.08f), (1.2f, 1f)]));
        root.Add<Animator>(a => a.Controller = new AnimatorController("Breathe").State("Breathe", clip));
        return root;
    }

    private static Sprite MaskArt(float radius)
    {
        const int segments = 28;
        var veil = new Color(20, 22, 34, 150);
        var rim = KitPalette.Warning;
        var b = new SpriteBuilder("pointer mask");
        // A ring of quads: the veil covers everything out to far beyond the view, the hole stays clear.
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * MathF.Tau / segments;
            var a1 = (i + 1) * MathF.Tau / segments;
            var d0 = Ink.Dir(a0);
            var d1 = Ink.Dir(a1);
            b.Shape(veil, 0f, [d0 * radius, d0 * 30f, d1 * 30f, d1 * radius]);
            b.Shape(rim, 0f, [d0 * (radius - 0.06f), d0 * (radius + 0.02f), d1 * (radius + 0.02f), d1 * (radius - 0.06f)]);
        }
        return b.Build(new Vector2(radius * 2f));
    }
}
