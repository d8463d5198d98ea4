/*
 * Builds animated scene objects as small trees: a root on the ground, a "Body" child that bobs,
 * and sprite parts hung on that body. The animation tracks find the parts by path from the root,
 * such as "Body/WingF", so a renamed or re-parented part needs its tracks changed too. Bird wires
 * its own animator, while Dog and Car make a resting and a moving clip and hand both to AddMover.
 * Within each animal, the clips key the same set of properties, so neither pose depends on where
 * the other clip left a part.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Rendering;
using P = Platform.Animation.TrackProperty;

namespace Game.Content.Kit;

/// <summary>
/// The bird (trigger "Fly"), the dog and the car, facing +x with their roots on the ground (the bird's
/// on its feet). Dog and car play their moving clip while a waypoint walker on them (or on the parent)
/// walks, through a <see cref="PuppetRig"/> like the puppets'.
/// </summary>
internal static class Animals
{
    private static readonly Color Feather = KitPalette.Feather;
    private static readonly Color Fur = KitPalette.Apricot;

    /// <summary>
    /// The body sits 0.2 above the root and the legs reach 0.2 below the body's centre, which puts
    /// the feet at height 0. The keyed body heights repeat that 0.2, so change them together.
    /// </summary>
    public static GameObject Bird(GameObject parent, string name, Vector3 localPosition)
    {
        var root = parent.CreateChild(name, localPosition);
        var body = root.CreateChild("Body", new Vector3(0f, 0.2f, 0f));
        Puppets.Part(body, "WingB", new Vector3(-0.02f, 0.06f, 0f), Wing(KitPalette.Gunmetal));
        Puppets.Part(body, "Body", Vector3.Zero, Ink.Sprite("bird")
            .Shape(KitPalette.Sand, Ink.FineRim, Ink.Bar(new Vector2(-0.04f, -0.1f), new Vector2(-0.04f, -0.2f), 0.03f))
            .Shape(KitPalette.Sand, Ink.FineRim, Ink.Bar(new Vector2(0.05f, -0.1f), new Vector2(0.05f, -0.2f), 0.03f))
            .Shape(Feather, Ink.Rim, [new(-0.18f, 0.02f), new(-0.42f, 0.1f), new(-0.38f, -0.04f)])
            .Shape(Feather, Ink.Rim, Poly.Ellipse(Vector2.Zero, 0.22f, 0.15f, 14))
            .Shape(KitPalette.WallLight, 0f, Poly.Ellipse(new Vector2(0.06f, -0.04f), 0.12f, 0.08f, 10))
            .Build());
        Puppets.Part(body, "Head", new Vector3(0.17f, 0.13f, 0f), Ink.Sprite("bird head")
            .Shape(KitPalette.Warning, Ink.FineRim, [new(0.09f, 0.03f), new(0.22f, -0.01f), new(0.09f, -0.05f)])
            .Shape(Feather, Ink.Rim, Poly.Circle(Vector2.Zero, 0.11f, 12))
            .Shape(KitPalette.Outline, 0f, Poly.Circle(new Vector2(0.04f, 0.02f), 0.025f, 6))
            .Build());
        Puppets.Part(body, "WingF", new Vector3(0f, 0.04f, 0f), Wing(Feather));
        // The bird pecks twice per loop: the head dips 30 degrees at 0.9 and 1.1 seconds, then
        // rests until 1.6. The single-key tracks hold the body and wings in their resting pose.
        var idle = new AnimationClip("bird idle", 1.6f, true)
            .Add(new FloatTrack("Body/Head", P.RotationZ, [(0f, 0f), (0.8f, 0f), (0.9f, -30f), (1.0f, 0f), (1.1f, -30f), (1.2f, 0f)]))
            .Add(new FloatTrack("Body", P.PositionY, [(0f, 0.2f)]))
            .Add(new FloatTrack("Body/WingF", P.RotationZ, [(0f, 0f)]))
            .Add(new FloatTrack("Body/WingB", P.RotationZ, [(0f, 0f)]));
        // One wingbeat takes 0.3 seconds, with equal first and last keys so the loop has no jump.
        // The wing points backwards from its pivot, so a positive angle lowers the tip: the body
        // is 0.06 higher at 0.15 seconds, when the wings are down. Only parts below the root move;
        // carrying the bird away is up to the caller.
        var fly = new AnimationClip("bird fly", 0.3f, true)
            .Add(new FloatTrack("Body/WingF", P.RotationZ, [(0f, -35f), (0.15f, 70f), (0.3f, -35f)]))
            .Add(new FloatTrack("Body/WingB", P.RotationZ, [(0f, -25f), (0.15f, 60f), (0.3f, -25f)]))
            .Add(new FloatTrack("Body", P.PositionY, [(0f, 0.2f), (0.15f, 0.26f), (0.3f, 0.2f)]))
            .Add(new FloatTrack("Body/Head", P.RotationZ, [(0f, 8f)]));
        // No transition leads back from "Fly", so once triggered the bird keeps flapping.
        root.Add<Animator>(a => a.Controller = new AnimatorController("Idle").State("Idle", idle).State("Fly", fly).OnTrigger("Fly", "Fly"));
        return root;
    }

    public static GameObject Dog(GameObject parent, string name, Vector3 localPosition)
    {
        var root = parent.CreateChild(name, localPosition);
        // The shadow hangs on the root, not on the body, so it stays on the ground while the body
        // bobs.
        Puppets.Part(root, "Shadow", new Vector3(0f, 0.02f, 0f), EffectArt.Shadow).Transform.LocalScale = new Vector3(0.9f, 1f, 1f);
        var body = root.CreateChild("Body", new Vector3(0f, 0.32f, 0f));
        // The leg is drawn downwards from (0, 0), so turning the part swings it from the hip. All
        // four legs share this sprite.
        var leg = Ink.Sprite("dog leg").Shape(Fur, Ink.Rim, Poly.Capsule(Vector2.Zero, new Vector2(0f, -0.26f), 0.05f, 4)).Build();
        Puppets.Part(body, "LegBB", new Vector3(-0.22f, -0.02f, 0f), leg);
        Puppets.Part(body, "LegFB", new Vector3(0.2f, -0.02f, 0f), leg);
        Puppets.Part(body, "Tail", new Vector3(-0.3f, 0.08f, 0f), Ink.Sprite("dog tail").Shape(Fur, Ink.Rim, Poly.Capsule(Vector2.Zero, new Vector2(-0.1f, 0.22f), 0.04f, 4)).Build());
        Puppets.Part(body, "Torso", Vector3.Zero, Ink.Sprite("dog body")
            .Shape(Fur, Ink.Rim, Poly.Ellipse(Vector2.Zero, 0.34f, 0.15f, 16))
            .Shape(KitPalette.WallLight, 0f, Poly.Ellipse(new Vector2(0.08f, -0.06f), 0.18f, 0.07f, 10))
            .Build());
        // This pair sits 0.04 further forward and 0.02 lower than the pair made before the torso,
        // so the legs do not hide each other exactly.
        Puppets.Part(body, "LegBF", new Vector3(-0.18f, -0.04f, 0f), leg);
        Puppets.Part(body, "LegFF", new Vector3(0.24f, -0.04f, 0f), leg);
        Puppets.Part(body, "Head", new Vector3(0.34f, 0.14f, 0f), Ink.Sprite("dog head")
            .Shape(Fur, Ink.Rim, Poly.Ellipse(Vector2.Zero, 0.15f, 0.13f, 12))
            .Shape(Fur, Ink.Rim, Poly.RoundBox(new Vector2(0.14f, -0.04f), new Vector2(0.16f, 0.1f), 0.04f))
            .Shape(KitPalette.Outline, 0f, Poly.Circle(new Vector2(0.22f, -0.01f), 0.03f, 6))
            .Shape(KitPalette.Outline, 0f, Poly.Circle(new Vector2(0.05f, 0.04f), 0.022f, 6))
            .Shape(KitPalette.Oak, Ink.FineRim, [new(-0.1f, 0.08f), new(-0.02f, 0.1f), new(-0.08f, -0.12f)])
            .Build());
        // Two wags in 0.4 seconds, ending at the starting angle. Both clips use these keys, so
        // their length must stay 0.4 for the tail to loop smoothly.
        var wag = new (float, float)[] { (0f, -20f), (0.1f, 25f), (0.2f, -20f), (0.3f, 25f), (0.4f, -20f) };
        var idle = new AnimationClip("dog idle", 0.4f, true)
            .Add(new FloatTrack("Body/Tail", P.RotationZ, wag))
            .Add(new FloatTrack("Body", P.PositionY, [(0f, 0.32f)]));
        // The body rises 0.03 twice per cycle, at 0.1 and 0.3 seconds, midway between the legs'
        // widest swings at 0, 0.2 and 0.4.
        var walk = new AnimationClip("dog walk", 0.4f, true)
            .Add(new FloatTrack("Body/Tail", P.RotationZ, wag))
            .Add(new FloatTrack("Body", P.PositionY, [(0f, 0.32f), (0.1f, 0.35f), (0.2f, 0.32f), (0.3f, 0.35f), (0.4f, 0.32f)]));
        // Diagonal legs swing together, as in a trot: phase 1 runs 30, -30, 30 degrees while phase
        // -1 runs -30, 30, -30. The idle clip gets a zero key for each leg, so the dog stands
        // straight when it stops.
        foreach (var (path, phase) in new[] { ("Body/LegFF", 1f), ("Body/LegBB", 1f), ("Body/LegFB", -1f), ("Body/LegBF", -1f) })
        {
            idle.Add(new FloatTrack(path, P.RotationZ, [(0f, 0f)]));
            walk.Add(new FloatTrack(path, P.RotationZ, [(0f, 30f * phase), (0.2f, -30f * phase), (0.4f, 30f * phase)]));
        }
        AddMover(root, idle, walk);
        return root;
    }

    /// <summary>A small car, about 2.4 long; it carries an audio source for its engine (clip <see cref="KitSounds.Car"/>).</summary>
    public static GameObject Car(GameObject parent, string name, Vector3 localPosition, Color paint)
    {
        var root = parent.CreateChild(name, localPosition);
        Puppets.Part(root, "Shadow", new Vector3(0f, 0.02f, 0f), EffectArt.Shadow).Transform.LocalScale = new Vector3(2.6f, 1.4f, 1f);
        var body = root.CreateChild("Body", new Vector3(0f, 0.3f, 0f));
        // The cabin is drawn before the hull, whose top at 0.37 covers the cabin's lower edge at
        // 0.3.
        Puppets.Part(body, "Shell", Vector3.Zero, Ink.Sprite("car")
            .Shape(paint, Ink.Rim, Poly.Trapezoid(new Vector2(-0.1f, 0.55f), 1.0f, 1.5f, 0.5f, 0.14f))
            .Shape(KitPalette.Sky, Ink.FineRim, Poly.Trapezoid(new Vector2(-0.42f, 0.55f), 0.36f, 0.5f, 0.34f, 0.05f))
            .Shape(KitPalette.Sky, Ink.FineRim, Poly.Trapezoid(new Vector2(0.18f, 0.55f), 0.4f, 0.56f, 0.34f, 0.05f))
            .Shape(paint, Ink.Rim, Poly.RoundBox(new Vector2(0f, 0.12f), new Vector2(2.4f, 0.5f), 0.2f))
            .Shape(KitPalette.Coin, Ink.FineRim, Poly.Ellipse(new Vector2(1.12f, 0.18f), 0.08f, 0.07f, 8))
            .Shape(KitPalette.Danger, Ink.FineRim, Poly.RoundBox(new Vector2(-1.16f, 0.2f), new Vector2(0.08f, 0.14f), 0.03f))
            .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(-0.12f, 0.25f), new Vector2(0.08f, 0.25f), 0.04f))
            .Build());
        // The bar across the hub is what makes the spin visible; plain circles would look still.
        // With the body at 0.3, the offset of -0.02 and the radius of 0.27, the wheels end 0.01
        // above the ground.
        var wheel = Ink.Sprite("wheel")
            .Shape(KitPalette.Outline, 0f, Poly.Circle(Vector2.Zero, 0.27f, 16))
            .Shape(KitPalette.Grey, 0f, Poly.Circle(Vector2.Zero, 0.12f, 10))
            .Shape(KitPalette.Outline, 0f, Ink.Bar(new Vector2(-0.1f, 0f), new Vector2(0.1f, 0f), 0.04f))
            .Build();
        Puppets.Part(body, "WheelB", new Vector3(-0.72f, -0.02f, 0f), wheel);
        Puppets.Part(body, "WheelF", new Vector3(0.72f, -0.02f, 0f), wheel);
        var idle = new AnimationClip("car idle", 0.2f, true)
            .Add(new FloatTrack("Body", P.PositionY, [(0f, 0.3f), (0.1f, 0.31f), (0.2f, 0.3f)]))
            .Add(new FloatTrack("Body/WheelB", P.RotationZ, [(0f, 0f)]))
            .Add(new FloatTrack("Body/WheelF", P.RotationZ, [(0f, 0f)]));
        // A full clockwise turn rolls the car towards +x, and the jump from -360 back to 0 does
        // not show. The spin ignores the car's real speed: a rim of about 1.7 per 0.3 seconds
        // matches roughly 5.7 units a second.
        var drive = new AnimationClip("car drive", 0.3f, true)
            .Add(new FloatTrack("Body", P.PositionY, [(0f, 0.3f), (0.15f, 0.33f), (0.3f, 0.3f)]))
            .Add(new FloatTrack("Body/WheelB", P.RotationZ, [(0f, 0f), (0.3f, -360f)]))
            .Add(new FloatTrack("Body/WheelF", P.RotationZ, [(0f, 0f), (0.3f, -360f)]));
        root.Add<AudioSource>(s => s.Clip = KitSounds.Car);
        AddMover(root, idle, drive);
        return root;
    }

    /// <summary>
    /// The state names are fixed here, so any pair of looping clips fits. The "Walking" flag
    /// switches between them in both directions; nothing in this method sets it.
    /// </summary>
    private static void AddMover(GameObject root, AnimationClip idle, AnimationClip moving)
    {
        root.Add<Animator>(a => a.Controller = new AnimatorController("Idle")
            .State("Idle", idle)
            .State("Walk", moving)
            .OnFlag("Walking", true, "Walk", "Idle")
            .OnFlag("Walking", false, "Idle", "Walk"));
        root.Add<PuppetRig>();
    }

    /// <summary>
    /// The wing lies mostly behind its origin, which is the shoulder it turns about; moving these
    /// points changes what the flap angles look like.
    /// </summary>
    private static Sprite Wing(Color color) => Ink.Sprite("wing")
        .Shape(color, Ink.FineRim, [new(0.08f, 0.02f), new(-0.06f, 0.05f), new(-0.2f, -0.02f), new(-0.02f, -0.05f)])
        .Build();
}
