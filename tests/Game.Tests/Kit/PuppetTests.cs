/*
 * Puppets and the devil are built on a KitStage and checked through their animator's state, the
 * pose and colour of their parts, and the sounds they make. A typical test creates the figure,
 * steps one frame, sets a trigger or flag, steps again and then reads the result. Other tests walk
 * the controller's clips directly or render once into a CountingSurface. Each test owns its stage,
 * and disposing it ends the world, so nothing built in one test carries over to the next.
 */
using System.Numerics;
using Game.Actors;
using Game.Content.Kit;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;

namespace Game.Tests.Kit;

public class PuppetTests
{
    /// <summary>
    /// Looks travel as names and LookOf turns them back into values. Man is listed twice, standing
    /// and seated, while TvWatcher is tried only seated.
    /// </summary>
    public static TheoryData<string, bool> Looks => new()
    {
        { nameof(PuppetLook.Man), false },
        { nameof(PuppetLook.Woman), false },
        { nameof(PuppetLook.Boy), false },
        { nameof(PuppetLook.Cleaner), false },
        { nameof(PuppetLook.Receptionist), false },
        { nameof(PuppetLook.Shooter), false },
        { nameof(PuppetLook.TvWatcher), true },
        { nameof(PuppetLook.Man), true },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void EveryChannelOfEveryClipFindsItsPart(string look, bool seated)
    {
        using var stage = new KitStage();
        var puppet = Puppets.Create(stage.Root, "P", LookOf(look), Vector3.Zero, seated: seated);
        var controller = puppet.GetComponent<Animator>()!.Controller!;
        // The states are collected from the transitions' targets plus the default state, which may
        // have no transition leading to it. Distinct is needed because several triggers can end in
        // one state, as "Shok", "Shock" and "Shocked" do.
        var states = controller.Transitions.Select(t => t.To).Append(controller.DefaultState).Distinct().ToList();
        Assert.True(states.Count >= 19);
        foreach (var state in states)
        {
            var clip = controller.ClipOf(state);
            Assert.NotNull(clip);
            // An empty path means the animator's own object, so there is no child to look up. Any
            // other path must resolve from the puppet's transform, and a renamed part shows up
            // here with the state and path that lost it.
            foreach (var track in clip.Tracks)
                Assert.True(track.Path.Length == 0 || puppet.Transform.Find(track.Path) is not null, $"{state}: no part {track.Path}");
        }
    }

    /// <summary>
    /// Several spellings lead to Shock, and all of them must keep working. "Shot" ends in Dead here
    /// because this puppet is created without a move of its own; ShotPlaysThePuppetsOwnMove covers
    /// the other choices.
    /// </summary>
    [Theory]
    [InlineData("Shok", "Shock")]
    [InlineData("Shock", "Shock")]
    [InlineData("Shocked", "Shock")]
    [InlineData("Alert", "Alert")]
    [InlineData("Angry", "Angry")]
    [InlineData("Love", "Love")]
    [InlineData("Dead", "Dead")]
    [InlineData("Fall", "Fall")]
    [InlineData("Attacked", "Attacked")]
    [InlineData("Sleeping", "Sleeping")]
    [InlineData("Cry", "Cry")]
    [InlineData("Hit", "Hit")]
    [InlineData("Phone", "Phone")]
    [InlineData("Tea", "Tea")]
    [InlineData("Leave", "Leave")]
    [InlineData("Shot", "Dead")]
    public void EachTriggerTheMissionsSetHasItsClip(string trigger, string state)
    {
        using var stage = new KitStage();
        var anim = Puppets.Create(stage.Root, "P", PuppetLook.Woman, Vector3.Zero).GetComponent<Animator>()!;
        stage.Frame();
        // The trigger is set between two frames, and the single frame after it must be enough to
        // enter the new state.
        anim.SetTrigger(trigger);
        stage.Frame();
        Assert.Equal(state, anim.CurrentState);
    }

    [Theory]
    [InlineData(PuppetMove.Dead, "Dead")]
    [InlineData(PuppetMove.Fall, "Fall")]
    [InlineData(PuppetMove.Slip, "Slip")]
    [InlineData(PuppetMove.TurnAway, "TurnAway")]
    [InlineData(PuppetMove.Shock, "Shock")]
    public void ShotPlaysThePuppetsOwnMove(PuppetMove shot, string state)
    {
        // The move is fixed when the puppet is created; the trigger's name stays "Shot" whichever
        // state it leads to.
        using var stage = new KitStage();
        var anim = Puppets.Create(stage.Root, "P", PuppetLook.Man, Vector3.Zero, shot).GetComponent<Animator>()!;
        stage.Frame();
        anim.SetTrigger("Shot");
        stage.Frame();
        Assert.Equal(state, anim.CurrentState);
    }

    [Fact]
    public void WhatASceneAddsToOnePuppetsClipsStaysWithThatPuppet()
    {
        using var stage = new KitStage();
        var turned = Puppets.Create(stage.Root, "Turned", PuppetLook.Man, Vector3.Zero);
        // Both puppets have the same look, so a clip shared between them would show the change on
        // this one too.
        var other = Puppets.Create(stage.Root, "Other", PuppetLook.Man, new Vector3(3f, 0f, 0f));
        var falls = 0;
        // As a scene turns one man's fall forward and gives it an event of its own.
        turned.GetComponent<Animator>()!.Controller!.ClipOf("Dead")!
            .Add(new FloatTrack(PuppetParts.Body, TrackProperty.RotationZ, [(0f, 0f), (0.5f, -90f)]))
            .Event(0.1f, "Thud", _ => falls++);
        stage.Frame();
        turned.GetComponent<Animator>()!.SetTrigger("Dead");
        other.GetComponent<Animator>()!.SetTrigger("Dead");
        stage.Run(2f);
        Assert.Equal(-90f, turned.Transform.Find(PuppetParts.Body)!.LocalEulerAngles.Z, 1);
        Assert.Equal(90f, other.Transform.Find(PuppetParts.Body)!.LocalEulerAngles.Z, 1);
        // Both puppets fall, so a shared clip would have raised the count to 2.
        Assert.Equal(1, falls);
    }

    [Fact]
    public void TheDeadStayDownAndTheStartledHoldTheirFright()
    {
        using var stage = new KitStage();
        var dead = Puppets.Create(stage.Root, "Dead", PuppetLook.Man, Vector3.Zero);
        var startled = Puppets.Create(stage.Root, "Startled", PuppetLook.Man, new Vector3(3f, 0f, 0f));
        stage.Frame();
        dead.GetComponent<Animator>()!.SetTrigger("Dead");
        startled.GetComponent<Animator>()!.SetTrigger("Shock");
        // Five seconds leave time for any return to rest to happen. The dead man must still lie at
        // 90 degrees, and the startled one must have moved on from Shock to ShockHold with the
        // wide eyes in place of the normal ones.
        stage.Run(5f);
        Assert.Equal(90f, dead.Transform.Find(PuppetParts.Body)!.LocalEulerAngles.Z, 1);
        Assert.True(dead.Transform.Find(PuppetParts.EyesDead)!.GameObject.ActiveSelf);
        Assert.Equal("ShockHold", startled.GetComponent<Animator>()!.CurrentState);
        Assert.True(startled.Transform.Find(PuppetParts.EyesWide)!.GameObject.ActiveSelf);
        Assert.False(startled.Transform.Find(PuppetParts.Eyes)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnAngryFaceTurnsRedAndCalmsBackAtRest()
    {
        using var stage = new KitStage();
        var puppet = Puppets.Create(stage.Root, "P", PuppetLook.Man, Vector3.Zero);
        var anim = puppet.GetComponent<Animator>()!;
        var face = puppet.Transform.Find(PuppetParts.Face)!.GameObject.GetComponent<SpriteRenderer>()!;
        stage.Frame();
        anim.SetTrigger("Angry");
        stage.Run(0.2f);
        // Red stays full while green drops below 200, so the white face is tinted and not merely
        // darkened.
        Assert.True(face.Color.G < 200 && face.Color.R == 255);
        // Play enters Idle without a transition, and one frame of it must be enough to restore the
        // white left behind by the angry clip.
        anim.Play("Idle");
        stage.Frame();
        Assert.Equal(Color.White, face.Color);
    }

    [Fact]
    public void ThePuppetWalksWhileItsWalkerWalksAndHearsItsSteps()
    {
        using var stage = new KitStage();
        var point = stage.World.Create("Point", localPosition: new Vector3(1.5f, 0f, 0f)).Transform;
        var puppet = Puppets.Create(stage.Root, "P", PuppetLook.Boy, Vector3.Zero);
        var walker = puppet.Add<WalkCharacter>(w => w.WayPoint = [point]);
        var anim = puppet.GetComponent<Animator>()!;
        // The stage sets no audio output, and the host then uses the silent one, whose list of
        // played clips can be read back.
        var played = ((Platform.Audio.SilentAudioOutput)stage.World.Audio.Output).Played;
        // Half a second at rest first proves that the footsteps come from walking and not from the
        // idle clip.
        stage.Run(0.5f);
        Assert.Equal("Idle", anim.CurrentState);
        Assert.DoesNotContain(played, p => p.Clip == "footstep");

        walker.StartWalking();
        stage.Run(0.5f);
        Assert.Equal("Walk", anim.CurrentState);
        Assert.Contains(played, p => p.Clip == "footstep");
        // The point lies 1.5 units away: after 0.5 seconds the boy is still walking, and after 1.5
        // seconds in all he must have arrived and be back in Idle.
        stage.Run(1f);
        Assert.False(walker.Walking);
        Assert.Equal("Idle", anim.CurrentState);
    }

    [Fact]
    public void AnAngryPuppetStaysRedWhileItsParentsWalkerTakesItAway()
    {
        using var stage = new KitStage();
        var point = stage.World.Create("Point", localPosition: new Vector3(4f, 0f, 0f)).Transform;
        var carrier = stage.Root.CreateChild("Carrier");
        var walker = carrier.Add<WalkCharacter>(w => w.WayPoint = [point]);
        // The walker sits on the carrier, not on the puppet, so the puppet's animation has to
        // follow a walker found on its parent.
        var puppet = Puppets.Create(carrier, "Famale", PuppetLook.Woman, Vector3.Zero);
        var anim = puppet.GetComponent<Animator>()!;
        stage.Frame();
        anim.SetTrigger("Angry");
        walker.StartWalking();
        stage.Run(0.5f);
        // Anger and walking hold together as one state; plain Walk would lose the red face and the
        // anger mark.
        Assert.Equal("AngryWalk", anim.CurrentState);
        Assert.True(puppet.Transform.Find(PuppetParts.Anger)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void APuppetCostsTrianglesNotCircles()
    {
        using var stage = new KitStage();
        var looks = new[] { PuppetLook.Man, PuppetLook.Woman, PuppetLook.Boy, PuppetLook.Cleaner, PuppetLook.Receptionist, PuppetLook.Shooter, PuppetLook.TvWatcher };
        for (var i = 0; i < looks.Length; i++)
            Puppets.Create(stage.Root, "P" + i, looks[i], new Vector3(i - 3f, 0f, 0f));
        stage.Frame();
        var surface = new CountingSurface();
        stage.Host.Render(surface);
        // A filled circle costs about twenty triangles under a software renderer.
        Assert.Equal(0, surface.Circles);
        Assert.Equal(0, surface.RoundRects);
        // The integer division gives the average per puppet, so with seven looks the total may run
        // from 700 to 4206. The lower bound also catches a frame in which little or nothing was
        // drawn.
        Assert.InRange(surface.Triangles / looks.Length, 100, 600);
    }

    [Fact]
    public void TheDevilTalksWhileItsFlagIsSet()
    {
        using var stage = new KitStage();
        var devil = Devil.Create(stage.Root, "InsDavil", Vector3.Zero, 1f);
        // The animator is on the devil's first child, not on the object that Create returns.
        var anim = devil.Child(0).GetComponent<Animator>()!;
        stage.Frame();
        // For the devil "Shot" is a flag and not a trigger: Talk lasts while it is true, and
        // clearing it brings Idle back within one frame.
        anim.SetBool("Shot", true);
        stage.Run(0.1f);
        Assert.Equal("Talk", anim.CurrentState);
        anim.SetBool("Shot", false);
        stage.Frame();
        Assert.Equal("Idle", anim.CurrentState);
    }

    /// <summary>
    /// Man is the fallback for any name without an arm, so a look added to Looks needs an arm here
    /// to be tested as itself.
    /// </summary>
    private static PuppetLook LookOf(string name) => name switch
    {
        nameof(PuppetLook.Woman) => PuppetLook.Woman,
        nameof(PuppetLook.Boy) => PuppetLook.Boy,
        nameof(PuppetLook.Cleaner) => PuppetLook.Cleaner,
        nameof(PuppetLook.Receptionist) => PuppetLook.Receptionist,
        nameof(PuppetLook.Shooter) => PuppetLook.Shooter,
        nameof(PuppetLook.TvWatcher) => PuppetLook.TvWatcher,
        _ => PuppetLook.Man,
    };
}
