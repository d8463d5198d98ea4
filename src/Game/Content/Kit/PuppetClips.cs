/*
 * Builds the animation state machine of a puppet from its look, whether it sits, and how it reacts
 * to a shot. For is the way in: it finds or builds a controller in a shared table and hands out a
 * copy. The constructor fills the rest pose first, since the clip methods start from it and read
 * their opening angles out of it; Controller then builds the states and wires triggers, flags and
 * follow-on clips by state name. Methods returning a ClipMaker are unfinished layers that several
 * states can share. Upright parts turn the other way from limbs: a positive angle leans the torso,
 * head or body back toward -x.
 */
using Platform.Animation;
using Platform.Core;
using static Game.Content.Kit.PuppetParts;
using P = Platform.Animation.TrackProperty;

namespace Game.Content.Kit;

/// <summary>
/// The state machine of a puppet: a resting idle, the walk while the flag "Walking" is set, and one state
/// per trigger the missions set. Angles: a limb hangs at 0; positive turns swing it forward (toward +x).
/// </summary>
internal sealed class PuppetClips
{
    /// <summary>
    /// Each spelling is a trigger name of its own, wired to the one Shock state by Controller.
    /// Removing an entry leaves scenes that set that name without a reaction.
    /// </summary>
    public static readonly string[] ShockTriggers = ["Shok", "Shock", "Shocked"];

    // Made once per kind of puppet and copied for each: building the clips costs more than the rest of a scene.
    private static readonly Dictionary<(PuppetLook, bool, PuppetMove), AnimatorController> Made = [];
    private static readonly Color AngryTint = new(255, 120, 105);
    private static readonly Color BlushTint = new(255, 220, 220);

    private readonly Proportions _p;
    private readonly PuppetLook _look;
    private readonly bool _seated;
    /// <summary>
    /// Filled by BuildRest in the constructor and from then on the common base of the clips;
    /// changing it between two clips would give them different starting poses.
    /// </summary>
    private readonly Pose _rest = new();

    public PuppetClips(PuppetLook look, bool seated)
    {
        _look = look;
        _p = Proportions.Of(look);
        _seated = seated;
        BuildRest();
    }

    /// <summary>
    /// Height of the body's pivot at rest, which is the seat or the hip. Clips that add offsets to
    /// it work for seated and standing puppets alike.
    /// </summary>
    private float BodyY => _rest[Body, P.PositionY];

    private float NeckY => _p.Neck;

    /// <summary>
    /// A state machine of the puppet's own, which its scene may add tracks and events to. A scene may be
    /// built on a worker thread, so the table of made ones is locked.
    /// </summary>
    public static AnimatorController For(PuppetLook look, bool seated, PuppetMove shot)
    {
        // The lock spans the lookup, the build and the copy, so two threads asking for the same
        // puppet build it once. The stored controller itself is not returned: a scene's added
        // tracks would otherwise turn up in later puppets with the same key.
        lock (Made)
        {
            if (!Made.TryGetValue((look, seated, shot), out var made))
                Made[(look, seated, shot)] = made = new PuppetClips(look, seated).Controller(shot);
            return made.Copy();
        }
    }

    public AnimatorController Controller(PuppetMove shot)
    {
        // The shock and anger layers are kept in variables because each feeds two states, one
        // standing and one laid with the walking legs.
        var walk = Walk();
        var shockHold = ShockHold();
        var angry = Angry();
        var c = new AnimatorController("Idle")
            .State("Idle", Idle())
            .State("Walk", walk.Build("Walk", 0.6f, true))
            .State("Shock", Jump().Build("Shock", 0.45f, false))
            .State("ShockHold", shockHold.Build("ShockHold", 0.24f, true))
            .State("ShockWalk", new ClipMaker(_rest).Under(WalkLegs()).Under(shockHold).Build("ShockWalk", 0.6f, true))
            .State("Alert", Alert(0.35f).Build("Alert", 0.35f, false))
            .State("AlertHold", Alert(0f).Build("AlertHold", 1f, true))
            .State("Angry", angry.Build("Angry", 0.36f, true))
            .State("AngryWalk", new ClipMaker(_rest).Under(WalkLegs()).Under(angry).Key(Body, P.PositionX, (0f, 0f)).Build("AngryWalk", 0.6f, true))
            .State("Love", Love())
            .State("Dead", Dead())
            .State("Fall", Fall())
            .State("Slip", Slip())
            .State("TurnAway", TurnAway())
            .State("Attacked", Attacked())
            .State("Sleeping", Sleeping())
            .State("Cry", Cry())
            .State("Hit", Hit())
            .State("Phone", Calling())
            .State("Tea", Tea())
            .State("Leave", Leave());
        // The shot reaction differs between puppets, which is why it is part of the table's key.
        // Slip and TurnAway have no trigger of their own below, so this is their way in.
        c.OnTrigger("Shot", StateOf(shot));
        foreach (var t in ShockTriggers)
            c.OnTrigger(t, "Shock");
        // Here the trigger and the state share one name, so renaming a state means renaming it in
        // this list and in the transitions below too.
        foreach (var t in new[] { "Alert", "Angry", "Love", "Dead", "Fall", "Attacked", "Sleeping", "Cry", "Hit", "Phone", "Tea", "Leave" })
            c.OnTrigger(t, t);
        // The dead do not get up again, whatever button is pressed after.
        c.Final("Dead", "Fall", "Slip");
        // One-shot clips pass on to a loop: Shock plays its 0.45 s jump once and then trembles in
        // ShockHold. Hit and Leave go back to Idle.
        c.AfterClip("Shock", "ShockHold")
            .AfterClip("Alert", "AlertHold")
            .AfterClip("Hit", "Idle")
            .AfterClip("Leave", "Idle");
        // Walking can begin from these states, but clearing the flag leads to Idle and not back to
        // the earlier one: a puppet that walks off during Phone ends up idle. Alert is left out,
        // so its walk starts from AlertHold.
        foreach (var from in new[] { "Idle", "AlertHold", "Love", "Phone", "Cry" })
            c.OnFlag("Walking", true, "Walk", from);
        // Shock and anger have walking twins, so the puppet keeps its expression on the move and
        // returns to the same mood when it stops.
        c.OnFlag("Walking", true, "ShockWalk", "ShockHold")
            .OnFlag("Walking", false, "ShockHold", "ShockWalk")
            .OnFlag("Walking", true, "AngryWalk", "Angry")
            .OnFlag("Walking", false, "Angry", "AngryWalk")
            .OnFlag("Walking", false, "Idle", "Walk");
        return c;
    }

    /// <summary>
    /// Moves without an arm of their own fall through to Dead. A result must be the name of a state
    /// added in Controller.
    /// </summary>
    private static string StateOf(PuppetMove move) => move switch
    {
        PuppetMove.Fall => "Fall",
        PuppetMove.Slip => "Slip",
        PuppetMove.TurnAway => "TurnAway",
        PuppetMove.Shock => "Shock",
        _ => "Dead",
    };

    private void BuildRest()
    {
        var f = _rest.Floats;
        f[(Body, P.PositionX)] = 0f;
        f[(Body, P.PositionY)] = _seated ? _p.Seat : _p.Hip;
        f[(Body, P.RotationZ)] = 0f;
        f[(Body, P.ScaleX)] = 1f;
        f[(Body, P.ScaleY)] = 1f;
        // Seated, each shin undoes the turn of its thigh (85 - 85 and 95 - 95), so the lower legs
        // hang straight down. The 10 degrees between the thighs keep both legs visible.
        f[(LegBack, P.RotationZ)] = _seated ? 85f : 0f;
        f[(ShinBack, P.RotationZ)] = _seated ? -85f : 0f;
        f[(LegFront, P.RotationZ)] = _seated ? 95f : 0f;
        f[(ShinFront, P.RotationZ)] = _seated ? -95f : 0f;
        f[(Torso, P.RotationZ)] = 0f;
        f[(Torso, P.ScaleY)] = 1f;
        f[(ArmBack, P.RotationZ)] = _seated ? 25f : -4f;
        f[(ArmFront, P.RotationZ)] = _seated ? 35f : 6f;
        f[(ForeBack, P.RotationZ)] = _seated ? 30f : 8f;
        f[(ForeFront, P.RotationZ)] = _seated ? 40f : 10f;
        f[(Head, P.RotationZ)] = 0f;
        f[(Head, P.PositionY)] = _p.Neck;
        var shown = _rest.Shown;
        shown[Shadow] = true;
        shown[Eyes] = true;
        shown[Mouth] = true;
        // Parts that belong to a mood or an action are hidden at rest, and the clips that need
        // them show them. A new part of that sort has to be listed here.
        foreach (var part in new[] { EyesWide, EyesShut, EyesDead, Brows, MouthOpen, MouthSad, Hearts, Tears, Shock, Zzz, Anger, Phone, Cup })
            shown[part] = false;
        // The flash is named under the same condition that makes Idle choose Aiming, the clip that
        // shows it.
        if ((_look.Extras & PuppetExtras.Pistol) != 0)
            shown[Flash] = false;
        _rest.Tints[Face] = Color.White;
    }

    private ClipMaker Make() => new(_rest);

    private float Rest(string path, P property) => _rest[path, property];

    /// <summary>
    /// The first matching extra wins, so a puppet with both mop and headphones mops. Every branch
    /// builds its clip as "Idle", and the state machine needs no knowledge of the choice.
    /// </summary>
    private AnimationClip Idle()
    {
        if ((_look.Extras & PuppetExtras.Mop) != 0)
            return Mopping();
        if ((_look.Extras & PuppetExtras.Pistol) != 0)
            return Aiming();
        if ((_look.Extras & PuppetExtras.Headphones) != 0)
            return Grooving();
        return Breathing().Build("Idle", 2.4f, true);
    }

    /// <summary>
    /// First and last keys match, so the 2.4 s loop has no jump. The blink swaps Eyes and EyesShut
    /// at the same times, 1.9 and 2.0, so that one of them is in view throughout.
    /// </summary>
    private ClipMaker Breathing() => Make()
        .Key(Torso, P.ScaleY, (0f, 1f), (1.2f, 1.03f), (2.4f, 1f))
        .Key(Head, P.PositionY, (0f, NeckY), (1.2f, NeckY + 0.02f), (2.4f, NeckY))
        .Key(ArmFront, P.RotationZ, (0f, Rest(ArmFront, P.RotationZ)), (1.2f, Rest(ArmFront, P.RotationZ) + 4f), (2.4f, Rest(ArmFront, P.RotationZ)))
        .Key(ArmBack, P.RotationZ, (0f, Rest(ArmBack, P.RotationZ)), (1.2f, Rest(ArmBack, P.RotationZ) - 4f), (2.4f, Rest(ArmBack, P.RotationZ)))
        .Show(Eyes, (0f, true), (1.9f, false), (2.0f, true))
        .Show(EyesShut, (0f, false), (1.9f, true), (2.0f, false));

    /// <summary>
    /// Keys set after Breathing replace its tracks for the same part and property. The single
    /// ScaleY key holds the torso at 1, in place of the breathing.
    /// </summary>
    private AnimationClip Mopping() => Breathing()
        .Key(ArmFront, P.RotationZ, (0f, 40f), (0.6f, 18f), (1.2f, 40f))
        .Key(ArmBack, P.RotationZ, (0f, 30f), (0.6f, 10f), (1.2f, 30f))
        .Key(Torso, P.RotationZ, (0f, -8f), (0.6f, -3f), (1.2f, -8f))
        .Key(Torso, P.ScaleY, (0f, 1f))
        .Build("Idle", 1.2f, true);

    /// <summary>
    /// At 90 degrees the arm points level toward +x, and the forearms are held at 0 to keep it
    /// straight. The flash appears at 0.5, just as the recoil starts toward its 104 degree peak at
    /// 0.55.
    /// </summary>
    private AnimationClip Aiming() => Make()
        .Key(ArmFront, P.RotationZ, (0f, 90f), (0.5f, 90f), (0.55f, 104f), (0.75f, 90f), (1f, 90f))
        .Key(ArmBack, P.RotationZ, (0f, 75f), (0.5f, 75f), (0.55f, 85f), (0.75f, 75f), (1f, 75f))
        .Key(Torso, P.RotationZ, (0f, 0f), (0.55f, 3f), (0.75f, 0f))
        .Key(ForeFront, P.RotationZ, (0f, 0f))
        .Key(ForeBack, P.RotationZ, (0f, 0f))
        .Show(Flash, (0f, false), (0.5f, true), (0.58f, false))
        .Show(Brows)
        .Build("Idle", 1f, true);

    private AnimationClip Grooving() => Make()
        .Key(Head, P.RotationZ, (0f, -5f), (0.25f, 5f), (0.5f, -5f))
        .Key(Body, P.PositionY, (0f, BodyY), (0.125f, BodyY - 0.03f), (0.25f, BodyY), (0.375f, BodyY - 0.03f), (0.5f, BodyY))
        .Key(ArmFront, P.RotationZ, (0f, 10f), (0.25f, 20f), (0.5f, 10f))
        .Show(Eyes, (0f, false))
        .Show(EyesShut)
        .Build("Idle", 0.5f, true);

    /// <summary>
    /// One cycle is two steps. The body is lowest at 0 and 0.3, when the legs are 56 degrees apart,
    /// and 0.05 higher as they pass. Each shin folds to -45 halfway through its own leg's forward
    /// swing, at 0.45 for the front and 0.15 for the back, to lift the foot. The height comes from
    /// Hip and not BodyY, so a seated puppet walks at standing height.
    /// </summary>
    private ClipMaker WalkLegs()
    {
        var y = _p.Hip;
        return Make()
            .Key(Body, P.PositionY, (0f, y), (0.15f, y + 0.05f), (0.3f, y), (0.45f, y + 0.05f), (0.6f, y))
            .Key(LegFront, P.RotationZ, (0f, 28f), (0.3f, -28f), (0.6f, 28f))
            .Key(LegBack, P.RotationZ, (0f, -28f), (0.3f, 28f), (0.6f, -28f))
            .Key(ShinFront, P.RotationZ, (0f, 0f), (0.3f, -8f), (0.45f, -45f), (0.6f, 0f))
            .Key(ShinBack, P.RotationZ, (0f, -8f), (0.15f, -45f), (0.3f, 0f), (0.6f, -8f));
    }

    /// <summary>
    /// Each arm swings against the leg on its side. Footsteps fall at 0 and 0.3, when the legs are
    /// widest apart; they are set here and not in WalkLegs, so ShockWalk and AngryWalk carry none.
    /// </summary>
    private ClipMaker Walk() => WalkLegs()
        .Key(ArmFront, P.RotationZ, (0f, -24f), (0.3f, 24f), (0.6f, -24f))
        .Key(ArmBack, P.RotationZ, (0f, 24f), (0.3f, -24f), (0.6f, 24f))
        .Key(ForeFront, P.RotationZ, (0f, 10f), (0.3f, 40f), (0.6f, 10f))
        .Key(ForeBack, P.RotationZ, (0f, 40f), (0.3f, 10f), (0.6f, 40f))
        .Key(Torso, P.RotationZ, (0f, -3f))
        .Event(0f, nameof(PuppetRig.Footstep), Step)
        .Event(0.3f, nameof(PuppetRig.Footstep), Step);

    /// <summary>
    /// The puppet comes in as an argument, so copies of a clip can share this handler without being
    /// tied to one object. Without a PuppetRig the step does nothing.
    /// </summary>
    private static void Step(GameObject obj) => obj.GetComponent<PuppetRig>()?.Footstep();

    private ClipMaker Startled() => Make()
        .Show(Eyes, (0f, false))
        .Show(EyesWide)
        .Show(Mouth, (0f, false))
        .Show(MouthOpen)
        .Show(Shock);

    /// <summary>
    /// The hop is 0.35, or 0.18 from a seat, and dips 0.03 on landing. The arms end at 155 and
    /// -150, close to the 150 and -146 where ShockHold starts, and the torso ends at the same 8
    /// degrees, so the handover hardly shows.
    /// </summary>
    private ClipMaker Jump()
    {
        var y = BodyY;
        var jump = _seated ? 0.18f : 0.35f;
        return Startled()
            .Key(Body, P.PositionY, (0f, y), (0.14f, y + jump), (0.3f, y), (0.36f, y - 0.03f), (0.45f, y))
            .Key(ArmFront, P.RotationZ, (0f, Rest(ArmFront, P.RotationZ)), (0.12f, 155f))
            .Key(ArmBack, P.RotationZ, (0f, Rest(ArmBack, P.RotationZ)), (0.12f, -150f))
            .Key(Torso, P.RotationZ, (0f, 0f), (0.14f, 8f));
    }

    /// <summary>
    /// The tremble keys neither the legs nor the body's height, which leaves both to WalkLegs in
    /// ShockWalk.
    /// </summary>
    private ClipMaker ShockHold() => Startled()
        .Key(ArmFront, P.RotationZ, (0f, 150f), (0.12f, 158f), (0.24f, 150f))
        .Key(ArmBack, P.RotationZ, (0f, -146f), (0.12f, -154f), (0.24f, -146f))
        .Key(Body, P.PositionX, (0f, -0.012f), (0.12f, 0.012f), (0.24f, -0.012f))
        .Key(Torso, P.RotationZ, (0f, 8f));

    /// <summary>
    /// With a rise of 0.35 the body hops 0.12 by 0.14 s and the arm reaches 95 degrees at the end.
    /// A rise of 0 gives the held pose: no hop, and the 0.01 floor keeps key times apart, at 0,
    /// 0.005 and 0.01, instead of all falling on 0.
    /// </summary>
    private ClipMaker Alert(float rise)
    {
        var y = BodyY;
        return Make()
            .Show(Eyes, (0f, false))
            .Show(EyesWide)
            .Show(Mouth, (0f, false))
            .Show(MouthOpen)
            .Key(Body, P.PositionY, rise > 0 ? [(0f, y), (rise * 0.4f, y + 0.12f), (rise, y)] : [(0f, y)])
            .Key(Head, P.RotationZ, (0f, 0f), (Math.Max(rise, 0.01f) * 0.5f, 12f))
            .Key(Torso, P.RotationZ, (0f, 0f), (Math.Max(rise, 0.01f) * 0.5f, 6f))
            .Key(ArmFront, P.RotationZ, (0f, Rest(ArmFront, P.RotationZ)), (Math.Max(rise, 0.01f), 95f));
    }

    /// <summary>
    /// The body's sway along x suits standing still; AngryWalk sets that track to 0 again after
    /// laying this layer.
    /// </summary>
    private ClipMaker Angry() => Make()
        .Tint(Face, (0f, AngryTint))
        .Show(Brows)
        .Show(Anger)
        .Show(Mouth, (0f, false))
        .Show(MouthSad)
        .Key(Body, P.PositionX, (0f, 0f), (0.09f, 0.04f), (0.18f, 0f), (0.27f, -0.04f), (0.36f, 0f))
        .Key(ArmFront, P.RotationZ, (0f, 80f), (0.18f, 100f), (0.36f, 80f))
        .Key(ArmBack, P.RotationZ, (0f, 100f), (0.18f, 80f), (0.36f, 100f))
        .Key(ForeFront, P.RotationZ, (0f, 70f))
        .Key(ForeBack, P.RotationZ, (0f, 70f))
        .Key(Torso, P.RotationZ, (0f, -6f))
        .Key(Head, P.RotationZ, (0f, -4f));

    private AnimationClip Love() => Make()
        .Tint(Face, (0f, BlushTint))
        .Show(Hearts)
        .Show(Eyes, (0f, false))
        .Show(EyesShut)
        .Key(Hearts, P.PositionY, (0f, HeartsY), (0.6f, HeartsY + 0.12f), (1.2f, HeartsY))
        .Key(Hearts, P.Scale, (0f, 0.9f), (0.3f, 1.1f), (0.6f, 0.9f), (0.9f, 1.1f), (1.2f, 0.9f))
        .Key(Torso, P.RotationZ, (0f, 0f), (0.6f, 5f), (1.2f, 0f))
        .Key(Head, P.RotationZ, (0f, 0f), (0.6f, 9f), (1.2f, 0f))
        .Key(ArmFront, P.RotationZ, (0f, 25f))
        .Key(ArmBack, P.RotationZ, (0f, 20f))
        .Build("Love", 1.2f, true);

    /// <summary>
    /// Measured from the head's pivot: the crown plus a gap of 0.3, or 0.965 for an adult.
    /// </summary>
    private float HeartsY => _p.HeadCentre + _p.HeadRadius + 0.3f;

    /// <summary>
    /// A body turned by 90 degrees rests on its torso's side, so its pivot stays half a torso width
    /// above the ground: 0.34 for an adult.
    /// </summary>
    private float LyingY => (_p.TorsoWidth / 2f) + 0.02f;

    /// <summary>
    /// The living face lasts until the given time and then both eyes and mouth switch at once. That
    /// time must lie within the clip's length.
    /// </summary>
    private ClipMaker DeadFace(float from) => Make()
        .Show(Eyes, (0f, true), (from, false))
        .Show(EyesDead, (0f, false), (from, true))
        .Show(Mouth, (0f, true), (from, false))
        .Show(MouthOpen, (0f, false), (from, true));

    private AnimationClip Dead()
    {
        // A seated puppet slumps back in place and sinks 0.08; the full topple below would carry
        // it off the chair.
        if (_seated)
        {
            var y = BodyY;
            return DeadFace(0.15f)
                .Key(Torso, P.RotationZ, (0f, 0f), (0.4f, 20f))
                .Key(Head, P.RotationZ, (0f, 0f), (0.5f, 38f))
                .Key(Body, P.PositionY, (0f, y), (0.45f, y - 0.08f))
                .Key(ArmFront, P.RotationZ, (0f, Rest(ArmFront, P.RotationZ)), (0.45f, -5f))
                .Key(ArmBack, P.RotationZ, (0f, Rest(ArmBack, P.RotationZ)), (0.45f, 5f))
                .Build("Dead", 0.5f, false);
        }
        var hip = BodyY;
        var low = LyingY;
        // The body tips 8 degrees forward, then goes over backward to 90 by 0.55. The turn back to
        // 85 at 0.65, with a small lift, is a bounce before it settles at LyingY.
        return DeadFace(0.2f)
            .Key(Body, P.RotationZ, (0f, 0f), (0.15f, -8f), (0.55f, 90f), (0.65f, 85f), (0.75f, 90f))
            .Key(Body, P.PositionY, (0f, hip), (0.15f, hip), (0.55f, low + 0.04f), (0.65f, low + 0.08f), (0.75f, low))
            .Key(ArmFront, P.RotationZ, (0f, 0f), (0.55f, 50f))
            .Key(ArmBack, P.RotationZ, (0f, 0f), (0.55f, -35f))
            .Key(LegFront, P.RotationZ, (0f, 0f), (0.55f, 18f), (0.75f, 10f))
            .Key(LegBack, P.RotationZ, (0f, 0f), (0.55f, -6f))
            .Build("Dead", 0.75f, false);
    }

    /// <summary>
    /// A hop, then a drop of 3 units while spinning 240 degrees and shrinking to nothing. The
    /// shadow goes at 0.2 so it does not follow the body down. Hide must come after Startled, which
    /// shows the shock mark.
    /// </summary>
    private AnimationClip Fall()
    {
        var y = BodyY;
        return Startled()
            .Key(Body, P.PositionY, (0f, y), (0.18f, y + 0.35f), (0.9f, y - 3f))
            .Key(Body, P.RotationZ, (0f, 0f), (0.18f, 0f), (0.9f, 240f))
            .Key(Body, P.ScaleX, (0f, 1f), (0.3f, 1f), (0.9f, 0f))
            .Key(Body, P.ScaleY, (0f, 1f), (0.3f, 1f), (0.9f, 0f))
            .Key(ArmFront, P.RotationZ, (0f, 150f), (0.2f, 175f), (0.4f, 145f), (0.6f, 175f))
            .Key(ArmBack, P.RotationZ, (0f, -150f), (0.2f, -175f), (0.4f, -145f), (0.6f, -175f))
            .Key(LegFront, P.RotationZ, (0f, 20f), (0.3f, -20f), (0.6f, 20f))
            .Show(Shadow, (0f, true), (0.2f, false))
            .Hide(Shock)
            .Build("Fall", 0.9f, false);
    }

    /// <summary>
    /// The legs run on the spot until 0.5, then fly up to 70 and 40 degrees while the body rises
    /// 0.3 and turns onto its back. The eyes follow the same times: normal to 0.5, wide to 0.8,
    /// dead after that.
    /// </summary>
    private AnimationClip Slip()
    {
        var hip = _p.Hip;
        var low = LyingY;
        return Make()
            .Key(Body, P.PositionY, (0f, hip), (0.15f, hip + 0.05f), (0.3f, hip), (0.5f, hip), (0.62f, hip + 0.3f), (0.8f, low + 0.05f), (0.9f, low))
            .Key(Body, P.RotationZ, (0f, 0f), (0.5f, 0f), (0.62f, 65f), (0.8f, 90f))
            .Key(LegFront, P.RotationZ, (0f, 28f), (0.25f, -28f), (0.5f, 28f), (0.62f, 70f), (0.8f, 15f))
            .Key(LegBack, P.RotationZ, (0f, -28f), (0.25f, 28f), (0.5f, -10f), (0.62f, 40f), (0.8f, -5f))
            .Key(ArmFront, P.RotationZ, (0f, -20f), (0.25f, 20f), (0.5f, -10f), (0.62f, 140f), (0.8f, 60f))
            .Key(ArmBack, P.RotationZ, (0f, 20f), (0.25f, -20f), (0.5f, 10f), (0.62f, -140f), (0.8f, -40f))
            .Show(Eyes, (0f, true), (0.5f, false))
            .Show(EyesWide, (0f, false), (0.5f, true), (0.8f, false))
            .Show(EyesDead, (0f, false), (0.8f, true))
            .Show(Mouth, (0f, true), (0.5f, false))
            .Show(MouthOpen, (0f, false), (0.5f, true))
            .Build("Slip", 0.9f, false);
    }

    /// <summary>
    /// Scaling x from 1 to -1 mirrors the whole body, so it narrows to nothing on the way and ends
    /// facing -x.
    /// </summary>
    private AnimationClip TurnAway() => Make()
        .Key(Body, P.ScaleX, (0f, 1f), (0.35f, -1f))
        .Build("TurnAway", 0.35f, false);

    private AnimationClip Attacked() => Startled()
        .Key(ArmFront, P.RotationZ, (0f, 120f), (0.25f, 170f), (0.5f, 120f))
        .Key(ArmBack, P.RotationZ, (0f, -170f), (0.25f, -120f), (0.5f, -170f))
        .Key(Torso, P.RotationZ, (0f, 12f), (0.25f, 4f), (0.5f, 12f))
        .Key(Body, P.PositionX, (0f, -0.05f), (0.25f, 0.05f), (0.5f, -0.05f))
        .Build("Attacked", 0.5f, true);

    /// <summary>
    /// The letters climb 0.35 and double in size during a cycle. Their alpha is 0 at both ends,
    /// which hides the jump back to the start.
    /// </summary>
    private AnimationClip Sleeping()
    {
        var zzzY = _p.HeadCentre + _p.HeadRadius + 0.1f;
        return Make()
            .Show(Eyes, (0f, false))
            .Show(EyesShut)
            .Show(Zzz)
            .Show(Mouth, (0f, true), (0.8f, false), (1.8f, true))
            .Show(MouthOpen, (0f, false), (0.8f, true), (1.8f, false))
            .Key(Zzz, P.PositionY, (0f, zzzY), (2.4f, zzzY + 0.35f))
            .Key(Zzz, P.Scale, (0f, 0.6f), (2.4f, 1.2f))
            .Key(Zzz, P.Alpha, (0f, 0f), (0.3f, 1f), (2f, 1f), (2.4f, 0f))
            .Key(Head, P.RotationZ, (0f, -14f), (1.2f, -20f), (2.4f, -14f))
            .Key(Torso, P.ScaleY, (0f, 1f), (1.2f, 1.05f), (2.4f, 1f))
            .Build("Sleeping", 2.4f, true);
    }

    /// <summary>
    /// Tears start just below the eyes and fade out by 0.7, so their return to the top is not seen
    /// as upward movement. The torso and body dip together at 0.175 and 0.525, two sobs a cycle.
    /// </summary>
    private AnimationClip Cry()
    {
        var y = BodyY;
        var tearY = _p.HeadCentre - (_p.HeadRadius * 0.05f);
        return Make()
            .Show(Eyes, (0f, false))
            .Show(EyesShut)
            .Show(Tears)
            .Show(Mouth, (0f, false))
            .Show(MouthSad)
            .Key(Tears, P.PositionY, (0f, tearY), (0.7f, tearY - 0.3f))
            .Key(Tears, P.Alpha, (0f, 1f), (0.5f, 1f), (0.7f, 0f))
            .Key(Head, P.RotationZ, (0f, -10f), (0.35f, -14f), (0.7f, -10f))
            .Key(Torso, P.RotationZ, (0f, -4f), (0.175f, -8f), (0.35f, -4f), (0.525f, -8f), (0.7f, -4f))
            .Key(Body, P.PositionY, (0f, y), (0.175f, y - 0.02f), (0.35f, y), (0.525f, y - 0.02f), (0.7f, y))
            .Key(ArmFront, P.RotationZ, (0f, 150f))
            .Build("Cry", 0.7f, true);
    }

    /// <summary>
    /// The wind-up takes 0.25 s and the blow only 0.11, which gives it its snap. The torso helps by
    /// going from 10 degrees back to 16 forward.
    /// </summary>
    private AnimationClip Hit() => Make()
        .Show(Brows)
        .Key(ArmFront, P.RotationZ, (0f, Rest(ArmFront, P.RotationZ)), (0.25f, 200f), (0.36f, 55f), (0.7f, 55f))
        .Key(ArmBack, P.RotationZ, (0f, Rest(ArmBack, P.RotationZ)), (0.25f, 160f), (0.36f, 45f), (0.7f, 45f))
        .Key(Torso, P.RotationZ, (0f, 0f), (0.25f, 10f), (0.36f, -16f), (0.7f, -10f))
        .Build("Hit", 0.7f, false);

    /// <summary>
    /// The phone turns against the arm that carries it: 100 + 118 - 200 leaves it 18 degrees from
    /// upright.
    /// </summary>
    private AnimationClip Calling() => Make()
        .Show(Phone)
        .Show(Mouth, (0f, true), (0.2f, false), (0.4f, true), (0.8f, false), (1.0f, true))
        .Show(MouthOpen, (0f, false), (0.2f, true), (0.4f, false), (0.8f, true), (1.0f, false))
        .Key(ArmFront, P.RotationZ, (0f, 100f))
        .Key(ForeFront, P.RotationZ, (0f, 118f))
        .Key(Phone, P.RotationZ, (0f, -200f))
        .Key(Head, P.RotationZ, (0f, 4f), (0.8f, 8f), (1.6f, 4f))
        .Build("Phone", 1.6f, true);

    /// <summary>
    /// The cup's first key cancels the arm and forearm, so it starts level: 6 + 10 needs -16
    /// standing, 35 + 40 needs -75 seated. At 0.5 the sum is 75 + 100 - 150, a 25 degree tilt
    /// toward the face, kept for the rest of the clip.
    /// </summary>
    private AnimationClip Tea() => Make()
        .Show(Cup)
        .Key(ArmFront, P.RotationZ, (0f, Rest(ArmFront, P.RotationZ)), (0.5f, 75f))
        .Key(ForeFront, P.RotationZ, (0f, Rest(ForeFront, P.RotationZ)), (0.5f, 100f))
        .Key(Cup, P.RotationZ, (0f, -Rest(ArmFront, P.RotationZ) - Rest(ForeFront, P.RotationZ)), (0.5f, -150f))
        .Key(Head, P.RotationZ, (0f, 0f), (0.5f, 12f))
        .Show(Eyes, (0f, true), (0.5f, false))
        .Show(EyesShut, (0f, false), (0.5f, true))
        .Build("Tea", 1.2f, false);

    /// <summary>
    /// The arms spread to 40 and -40 and come back to their rest angles, where Breathing begins, so
    /// the return to that idle is smooth.
    /// </summary>
    private AnimationClip Leave() => Make()
        .Key(ArmFront, P.RotationZ, (0f, Rest(ArmFront, P.RotationZ)), (0.3f, 40f), (0.8f, Rest(ArmFront, P.RotationZ)))
        .Key(ArmBack, P.RotationZ, (0f, Rest(ArmBack, P.RotationZ)), (0.3f, -40f), (0.8f, Rest(ArmBack, P.RotationZ)))
        .Key(Head, P.RotationZ, (0f, 0f), (0.2f, -8f), (0.4f, 8f), (0.6f, 0f))
        .Key(Torso, P.ScaleY, (0f, 1f), (0.3f, 1.05f), (0.8f, 1f))
        .Build("Leave", 0.8f, false);
}
