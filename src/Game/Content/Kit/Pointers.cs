using System.Collections.Concurrent;
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;
using P = Platform.Animation.TrackProperty;

namespace Game.Content.Kit;

/// <summary>The tutorial pointers (a hand that taps or drags) and the pointer mask (a spotlight that darkens the rest).</summary>
internal static class Pointers
{
    private static readonly Lazy<Sprite> HandSprite = new(() =>
    {
        var skin = KitPalette.White;
        return Ink.Sprite("pointer hand")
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

    /// <summary>Where the hand's fingertip is on its art, before the tilt.</summary>
    public static readonly Vector2 Fingertip = new(0f, 0.7f);

    /// <summary>A white hand whose finger tip is at <see cref="Fingertip"/>, pointing upward.</summary>
    public static Sprite HandArt => HandSprite.Value;

    private const float Tilt = 20f;

    /// <summary>How far below the press the hand rests between presses, in hand units.</summary>
    private const float Lift = 0.25f;

    /// <summary>
    /// Creates a tutorial pointer for a tap, inactive unless <paramref name="active"/>: a hand whose
    /// fingertip taps <paramref name="target"/> from below. <paramref name="scale"/> is 1 in the world; on a
    /// canvas, the canvas units per unit.
    /// </summary>
    public static GameObject Hand(GameObject parent, string name, Vector3 target, float scale, bool active = false)
    {
        var root = parent.CreateChild(name, target, active);
        Art(root, scale);
        var lift = -Lift * scale;
        var clip = new AnimationClip("tap", 0.9f, true)
            .Add(new FloatTrack("Press", P.PositionY, [(0f, lift), (0.45f, 0f), (0.55f, 0f), (0.9f, lift)]))
            .Add(new FloatTrack("Press", P.Scale, [(0f, scale), (0.45f, scale * 0.9f), (0.6f, scale)]));
        root.Add<Animator>(a => a.Controller = new AnimatorController("Tap").State("Tap", clip));
        return root;
    }

    /// <summary>
    /// Creates a tutorial pointer for a drag, inactive: a hand that presses on <paramref name="from"/>,
    /// slides to <paramref name="to"/> (both in the parent's units), lets go, fades and starts over.
    /// </summary>
    public static GameObject Drag(GameObject parent, string name, Vector3 from, Vector3 to, float scale)
    {
        var root = parent.CreateChild(name, from, active: false);
        Art(root, scale);
        var lift = -Lift * scale;
        var way = to - from;
        var clip = new AnimationClip("drag", 1.9f, true)
            .Add(new FloatTrack("Press/Art", P.Alpha, [(0f, 0f), (0.2f, 1f), (1.35f, 1f), (1.65f, 0f)]))
            .Add(new FloatTrack("Press", P.PositionX, [(0f, 0f), (0.4f, 0f), (1.2f, way.X)]))
            .Add(new FloatTrack("Press", P.PositionY, [(0f, lift), (0.3f, 0f), (0.4f, 0f), (1.2f, way.Y), (1.55f, way.Y + lift)]))
            .Add(new FloatTrack("Press", P.Scale, [(0f, scale), (0.3f, scale * 0.9f), (1.2f, scale * 0.9f), (1.45f, scale)]));
        root.Add<Animator>(a => a.Controller = new AnimatorController("Drag").State("Drag", clip));
        return root;
    }

    /// <summary>
    /// The tilted hand below <paramref name="root"/>: "Press" sits on the fingertip, so pressing (its
    /// scale) and moving it keep the fingertip on the spot; "Art" is the hand itself.
    /// </summary>
    private static void Art(GameObject root, float scale)
    {
        var press = root.CreateChild("Press");
        press.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var art = press.CreateChild("Art");
        art.Transform.LocalEulerAngles = new Vector3(0f, 0f, Tilt);
        art.Transform.LocalPosition = new Vector3(-Vector2.Transform(Fingertip, Matrix3x2.CreateRotation(Tilt * MathF.PI / 180f)), 0f);
        art.Add<SpriteRenderer>(r => r.Sprite = HandArt);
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
            r.Sprite = MaskArts.GetOrAdd(radius, MaskArt);
            r.SortingOrder = sortingOrder;
        });
        var clip = new AnimationClip("breathe", 1.2f, true)
            .Add(new FloatTrack("Ring", P.Scale, [(0f, 1f), (0.6f, 1.08f), (1.2f, 1f)]));
        root.Add<Animator>(a => a.Controller = new AnimatorController("Breathe").State("Breathe", clip));
        return root;
    }

    // Each size of mask drawn once: a scene load makes its masks again, and a scene may be built on a worker.
    private static readonly ConcurrentDictionary<float, Sprite> MaskArts = new();

    private static Sprite MaskArt(float radius)
    {
        const int segments = 28;
        var veil = KitPalette.Veil;
        var rim = KitPalette.Warning;
        var b = Ink.Sprite("pointer mask");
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
