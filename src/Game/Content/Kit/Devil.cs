/*
 * Builds the devil as a tree of game objects, one sprite to a part, and animates it with two
 * looping clips. Create hangs Figure under the root, Body under Figure, and the limbs and head
 * under Body. The clips find these objects by paths that start below Figure, where the Animator
 * sits, so a part that is renamed or moved must be changed in both clips too. The sprites come
 * from Art, whose static fields run the drawing methods once and are then shared by the devils
 * built.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;
using P = Platform.Animation.TrackProperty;

namespace Game.Content.Kit;

/// <summary>
/// The devil who gives the instructions: a round red imp with horns and a fork, facing +x. Its child 0
/// "Figure" carries the <see cref="Animator"/>: it floats at rest and talks while the flag "Shot" is set.
/// </summary>
internal static class Devil
{
    private static readonly Color Red = KitPalette.Devil;
    private static readonly Color Belly = KitPalette.Coral;
    private static readonly Color Horn = KitPalette.WallLight;

    /// <summary>
    /// Creates the devil, about 2 units tall times <paramref name="scale"/> (on a canvas, give the canvas
    /// units per drawing unit: 130 makes it 260 units tall).
    /// </summary>
    public static GameObject Create(GameObject parent, string name, Vector3 localPosition, float scale, bool active = true)
    {
        var root = parent.CreateChild(name, localPosition, active);
        var figure = root.CreateChild("Figure");
        // The scale sits on Figure and not on the root, so anything a caller hangs on the returned
        // root keeps its own size. The clips move objects below Figure, so their offsets scale
        // too: at 130 the idle bob of 0.08 comes to 10.4 canvas units.
        figure.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var body = figure.CreateChild("Body");
        // No renderer gets a sorting value, so creation order is the only order given here: tail
        // and fork arm first, front arm last. Each position is the joint the clips turn the part
        // around, such as a shoulder at y = 0.75.
        Part(body, "Tail", new Vector3(-0.35f, 0.35f, 0f), Art.Tail);
        Part(body, "ArmB", new Vector3(-0.38f, 0.75f, 0f), Art.ArmWithFork);
        Part(body, "Torso", Vector3.Zero, Art.Torso);
        var head = Part(body, "Head", new Vector3(0f, 1.25f, 0f), Art.Head);
        // The mouths and lids are drawn in the head's coordinates, hence the zero offsets, and as
        // its children they tilt with it. Only the grin starts active, in agreement with the first
        // keys of the idle clip.
        Part(head, "Grin", Vector3.Zero, Art.Grin);
        Part(head, "Talk", Vector3.Zero, Art.TalkMouth, active: false);
        Part(head, "Blink", Vector3.Zero, Art.Blink, active: false);
        Part(body, "ArmF", new Vector3(0.38f, 0.75f, 0f), Art.Arm);
        // The state names given to OnFlag must match those given to State. Unlike the sprites,
        // both clips are built anew for each devil.
        figure.Add<Animator>(a => a.Controller = new AnimatorController("Idle")
            .State("Idle", Idle())
            .State("Talk", Talk())
            .OnFlag("Shot", true, "Talk")
            .OnFlag("Shot", false, "Idle"));
        return root;
    }

    /// <summary>The devil's drawings, made once: every scene load builds him again, always alike.</summary>
    private static class Art
    {
        /// <summary>
        /// The first use of Art fills all its fields. The sprites are shared, so changing one at
        /// run time would change it on each devil.
        /// </summary>
        public static readonly Sprite Tail = Devil.Tail();
        public static readonly Sprite ArmWithFork = Devil.Arm(withFork: true);
        public static readonly Sprite Arm = Devil.Arm(withFork: false);
        public static readonly Sprite Torso = Devil.Torso();
        public static readonly Sprite Head = Devil.Head();
        public static readonly Sprite Grin = Devil.Grin();
        public static readonly Sprite TalkMouth = Devil.TalkMouth();
        public static readonly Sprite Blink = Devil.Blink();
    }

    private static GameObject Part(GameObject parent, string name, Vector3 at, Sprite sprite, bool active = true)
    {
        var obj = parent.CreateChild(name, at, active);
        obj.Add<SpriteRenderer>(r => r.Sprite = sprite);
        return obj;
    }

    /// <summary>
    /// Later shapes cover earlier ones, so the feet go first and the body hides their tops. The
    /// feet reach down to y = -0.10 and the horn tips up to 1.25 + 0.62 = 1.87, which gives the
    /// height of about 2 units.
    /// </summary>
    private static Sprite Torso() => Ink.Sprite("devil torso")
        .Shape(KitPalette.Outline, Ink.Rim, Poly.Ellipse(new Vector2(-0.2f, -0.02f), 0.16f, 0.08f, 8))
        .Shape(KitPalette.Outline, Ink.Rim, Poly.Ellipse(new Vector2(0.22f, -0.02f), 0.16f, 0.08f, 8))
        .Shape(Red, Ink.Rim, Poly.Ellipse(new Vector2(0f, 0.45f), 0.46f, 0.5f, 20))
        .Shape(Belly, 0f, Poly.Ellipse(new Vector2(0.08f, 0.38f), 0.26f, 0.3f, 14))
        .Build();

    /// <summary>
    /// The horns come before the skull, which hides their bases. Eyes at x = 0.02 and 0.24, with
    /// pupils 0.04 further right, make him look to +x. No mouth is drawn here, because the clips
    /// switch between two separate ones.
    /// </summary>
    private static Sprite Head() => Ink.Sprite("devil head")
        .Shape(Horn, Ink.Rim, [new(-0.32f, 0.2f), new(-0.12f, 0.32f), new(-0.38f, 0.62f)])
        .Shape(Horn, Ink.Rim, [new(0.12f, 0.32f), new(0.32f, 0.2f), new(0.38f, 0.62f)])
        .Shape(Red, Ink.Rim, Poly.Ellipse(Vector2.Zero, 0.42f, 0.4f, 22))
        .Shape(Red, Ink.FineRim, [new(-0.45f, 0.05f), new(-0.38f, -0.1f), new(-0.62f, 0.12f)])
        .Shape(KitPalette.White, Ink.FineRim, Poly.Ellipse(new Vector2(0.02f, 0.08f), 0.1f, 0.13f, 10))
        .Shape(KitPalette.White, Ink.FineRim, Poly.Ellipse(new Vector2(0.24f, 0.08f), 0.1f, 0.13f, 10))
        .Shape(KitPalette.Outline, 0f, Poly.Circle(new Vector2(0.06f, 0.06f), 0.045f, 6))
        .Shape(KitPalette.Outline, 0f, Poly.Circle(new Vector2(0.28f, 0.06f), 0.045f, 6))
        .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(-0.08f, 0.27f), new Vector2(0.1f, 0.2f), 0.05f))
        .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(0.16f, 0.2f), new Vector2(0.34f, 0.27f), 0.05f))
        .Build();

    /// <summary>
    /// The teeth start on the flat upper edge of the mouth, y = -0.12, and end at -0.17, well above
    /// its lowest point at -0.24.
    /// </summary>
    private static Sprite Grin() => Ink.Sprite("devil grin")
        .Shape(KitPalette.Outline, 0f, EffectArt.HalfEllipse(new Vector2(0.14f, -0.12f), 0.2f, 0.12f, down: true))
        .Shape(KitPalette.White, 0f, Ink.Triangle(new Vector2(0.0f, -0.12f), new Vector2(0.06f, -0.12f), new Vector2(0.03f, -0.17f)))
        .Shape(KitPalette.White, 0f, Ink.Triangle(new Vector2(0.22f, -0.12f), new Vector2(0.28f, -0.12f), new Vector2(0.25f, -0.17f)))
        .Build();

    private static Sprite TalkMouth() => Ink.Sprite("devil talk")
        .Shape(KitPalette.Outline, 0f, Poly.Ellipse(new Vector2(0.15f, -0.16f), 0.13f, 0.11f, 12))
        .Shape(KitPalette.Danger, 0f, Poly.Ellipse(new Vector2(0.15f, -0.21f), 0.08f, 0.04f, 8))
        .Build();

    /// <summary>
    /// Skin-coloured lids laid over the open eyes of the head. They share the eyes' centres and are
    /// 0.02 larger in each radius, so an eye moved in Head must be moved here as well.
    /// </summary>
    private static Sprite Blink() => Ink.Sprite("devil blink")
        .Shape(Red, 0f, Poly.Ellipse(new Vector2(0.02f, 0.08f), 0.12f, 0.15f, 10))
        .Shape(Red, 0f, Poly.Ellipse(new Vector2(0.24f, 0.08f), 0.12f, 0.15f, 10))
        .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(-0.08f, 0.06f), new Vector2(0.12f, 0.06f), 0.035f))
        .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(0.14f, 0.06f), new Vector2(0.34f, 0.06f), 0.035f))
        .Build();

    private static Sprite Tail()
    {
        // The two bars share the point (-0.3, -0.15), which makes the bend, and the tip starts at
        // y = 0.12, below the bar's end at 0.15, so that no gap shows.
        var b = Ink.Sprite("devil tail")
            .Shape(Red, Ink.Rim, Ink.Bar(Vector2.Zero, new Vector2(-0.3f, -0.15f), 0.08f))
            .Shape(Red, Ink.Rim, Ink.Bar(new Vector2(-0.3f, -0.15f), new Vector2(-0.5f, 0.15f), 0.08f))
            .Shape(Red, Ink.Rim, [new(-0.62f, 0.12f), new(-0.38f, 0.12f), new(-0.5f, 0.36f)]);
        return b.Build();
    }

    private static Sprite Arm(bool withFork)
    {
        var b = Ink.Sprite("devil arm");
        if (withFork)
        {
            // The fork is part of the arm's sprite and so turns with it. It is drawn before the
            // arm, so the hand closes over the shaft.
            b.Shape(KitPalette.Sand, Ink.FineRim, Ink.Bar(new Vector2(-0.05f, -1f), new Vector2(-0.05f, 0.6f), 0.06f))
                .Shape(KitPalette.Sand, Ink.FineRim, Ink.Bar(new Vector2(-0.22f, 0.6f), new Vector2(0.12f, 0.6f), 0.06f));
            // One prong at each end of the crossbar and one above the shaft.
            foreach (var x in new[] { -0.22f, -0.05f, 0.12f })
                b.Shape(KitPalette.Sand, Ink.FineRim, [new(x - 0.05f, 0.6f), new(x + 0.05f, 0.6f), new(x, 0.82f)]);
        }
        b.Shape(Red, Ink.Rim, Poly.Capsule(Vector2.Zero, new Vector2(0f, -0.38f), 0.08f))
            .Shape(Red, Ink.Rim, Poly.Circle(new Vector2(0f, -0.4f), 0.1f, 8));
        return b.Build();
    }

    /// <summary>
    /// First and last keys are equal, so the loop has no jump. Both clips key the same channels,
    /// even those that stand still, so neither state inherits a pose from the other. The blink
    /// lasts 0.12 s in each 2 s.
    /// </summary>
    private static AnimationClip Idle() => new AnimationClip("devil idle", 2f, true)
        .Add(new FloatTrack("Body", P.PositionY, [(0f, 0f), (1f, 0.08f), (2f, 0f)]))
        .Add(new FloatTrack("Body/Tail", P.RotationZ, [(0f, -8f), (1f, 10f), (2f, -8f)]))
        .Add(new FloatTrack("Body/ArmF", P.RotationZ, [(0f, 10f), (1f, 18f), (2f, 10f)]))
        .Add(new FloatTrack("Body/ArmB", P.RotationZ, [(0f, -10f)]))
        .Add(new FloatTrack("Body/Head", P.RotationZ, [(0f, 0f), (1f, 4f), (2f, 0f)]))
        .Add(new ActiveTrack("Body/Head/Grin", [(0f, true)]))
        .Add(new ActiveTrack("Body/Head/Talk", [(0f, false)]))
        .Add(new ActiveTrack("Body/Head/Blink", [(0f, false), (1.6f, true), (1.72f, false)]));

    /// <summary>
    /// The grin and talk tracks mirror each other: open mouth for 0.2 s, grin for 0.2 s. Changing
    /// one alone would show two mouths or none. The blink is keyed off because the flag may change
    /// while the lids are shut.
    /// </summary>
    private static AnimationClip Talk() => new AnimationClip("devil talk", 0.4f, true)
        .Add(new FloatTrack("Body", P.PositionY, [(0f, 0.02f), (0.2f, 0.07f), (0.4f, 0.02f)]))
        .Add(new FloatTrack("Body/Tail", P.RotationZ, [(0f, -15f), (0.2f, 15f), (0.4f, -15f)]))
        .Add(new FloatTrack("Body/ArmF", P.RotationZ, [(0f, 60f), (0.2f, 95f), (0.4f, 60f)]))
        .Add(new FloatTrack("Body/ArmB", P.RotationZ, [(0f, -15f), (0.2f, -5f), (0.4f, -15f)]))
        .Add(new FloatTrack("Body/Head", P.RotationZ, [(0f, -3f), (0.2f, 5f), (0.4f, -3f)]))
        .Add(new ActiveTrack("Body/Head/Grin", [(0f, false), (0.2f, true)]))
        .Add(new ActiveTrack("Body/Head/Talk", [(0f, true), (0.2f, false)]))
        .Add(new ActiveTrack("Body/Head/Blink", [(0f, false)]));
}
