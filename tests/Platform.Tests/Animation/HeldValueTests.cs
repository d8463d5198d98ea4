/*
 * Plays a looping clip on a doll, disturbs what the clip holds in one of several ways and checks
 * the arm and hat after each of the next forty frames. Some disturbances are built into the world,
 * as a hook or a second animator; the others strike once, after ten frames. Both kinds share the
 * same loop of checks, with the expected turn given by the test data.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Tests.Core;

namespace Platform.Tests.Animation;

/// <summary>A value a looping clip holds still stands at the end of every frame, whatever changed it meanwhile.</summary>
public sealed class HeldValueTests
{
    public enum Disturbance
    {
        None,
        ScriptTurnsTheArm,
        ScriptPlacesTheArmInTheWorld,
        ScriptHidesTheHat,
        HookOfTheClipsOwnSwitchTurnsTheArm,
        AnotherAnimatorHoldsTheArmElsewhere,
        TheClipIsPlayedAgain,
    }

    /// <summary>
    /// Turns the arm from inside the clip's own switching of the lamp and counts how often it did.
    /// Arm has to be set before the lamp is first enabled.
    /// </summary>
    private sealed class TurnsOnEnable : Component
    {
        public Transform? Arm;
        public int Turns;

        protected internal override void OnEnable()
        {
            Turns++;
            Arm!.LocalEulerAngles = new Vector3(0, 0, 99f);
        }
    }

    [Theory]
    [InlineData(Disturbance.None, 30f)]
    [InlineData(Disturbance.ScriptTurnsTheArm, 30f)]
    [InlineData(Disturbance.ScriptPlacesTheArmInTheWorld, 30f)]
    [InlineData(Disturbance.ScriptHidesTheHat, 30f)]
    [InlineData(Disturbance.HookOfTheClipsOwnSwitchTurnsTheArm, 30f)]
    [InlineData(Disturbance.AnotherAnimatorHoldsTheArmElsewhere, 99f)]
    [InlineData(Disturbance.TheClipIsPlayedAgain, 30f)]
    public void AHeldValueIsInPlaceAfterEveryFrame(Disturbance disturbance, float turn)
    {
        GameObject doll = null!, arm = null!, hat = null!;
        TurnsOnEnable? hook = null;
        var world = Worlds.Make(w =>
        {
            doll = w.Create("Doll");
            arm = doll.CreateChild("Arm");
            hat = doll.CreateChild("Hat");
            // The lamp starts inactive, in line with the clip's first key, so the hook first runs
            // when the clip switches it on at 0.5 s.
            var lamp = doll.CreateChild("Lamp", active: false);
            if (disturbance == Disturbance.HookOfTheClipsOwnSwitchTurnsTheArm)
                hook = lamp.Add<TurnsOnEnable>(t => t.Arm = arm.Transform);
            // The single rotation key makes a constant 30, the held value under test. The height
            // goes up and down beside it, to show that the clip itself keeps running.
            var idle = new AnimationClip("idle", 1f, loop: true)
                .Add(new FloatTrack("Arm", TrackProperty.RotationZ, [(0f, 30f)]))
                .Add(new FloatTrack("Arm", TrackProperty.PositionY, [(0f, 0f), (0.5f, 1f), (1f, 0f)]))
                .Add(new ActiveTrack("Hat", [(0f, true)]))
                .Add(new ActiveTrack("Lamp", [(0f, false), (0.5f, true)]));
            doll.Add<Animator>(a => a.Controller = new AnimatorController("Idle").State("Idle", idle));
            if (disturbance == Disturbance.AnotherAnimatorHoldsTheArmElsewhere)
            {
                var other = new AnimationClip("other", 1f, loop: true).Add(new FloatTrack("", TrackProperty.RotationZ, [(0f, 99f)]));
                arm.Add<Animator>(a => a.Controller = new AnimatorController("Other").State("Other", other));
            }
        });
        world.Frames(10);
        switch (disturbance)
        {
            case Disturbance.ScriptTurnsTheArm:
                arm.Transform.LocalEulerAngles = new Vector3(0, 0, 5f);
                break;
            case Disturbance.ScriptPlacesTheArmInTheWorld:
                arm.Transform.EulerAngles = new Vector3(0, 0, 5f);
                break;
            case Disturbance.ScriptHidesTheHat:
                hat.SetActive(false);
                break;
            case Disturbance.TheClipIsPlayedAgain:
                // The arm is turned away before Play, so the restarted clip has to put the held
                // value back and cannot simply find it there.
                arm.Transform.LocalEulerAngles = new Vector3(0, 0, 5f);
                doll.GetComponent<Animator>()!.Play("Idle");
                break;
        }
        // In the undisturbed case the clip stands at 9/60 s before this loop and at 49/60 s after
        // it. It therefore passes the lamp's key at 0.5 s but does not wrap, so the lamp comes on
        // once.
        for (var frame = 0; frame < 40; frame++)
        {
            // Without a hook both readings are null and compare as equal, so the held turn is
            // expected in every frame.
            var turns = hook?.Turns;
            world.Frames(1);
            // The frame whose clip switched the lamp on ends as its hook left the arm; the next one as the clip holds it.
            Assert.Equal(hook?.Turns != turns ? 99f : turn, arm.Transform.LocalEulerAngles.Z);
            Assert.True(hat.ActiveSelf);
        }
        // Guards against an empty proof: if there is a hook, it must have run. Without one the
        // fallback of 1 lets the check pass.
        Assert.NotEqual(0, hook?.Turns ?? 1);
        // The moving value beside the held one kept moving all along.
        Assert.InRange(arm.Transform.LocalPosition.Y, 0.01f, 0.99f);
    }
}
