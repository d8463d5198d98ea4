/*
 * Drives a draggable prop with a simulated finger and checks when leaving a zone counts as a drop,
 * what the drop then does, and how the hint pulses while the prop is held. A test builds a
 * DragDropStage for one drop code, presses or drags through it, steps the host and reads back the
 * prop, the hint and the count of prop sounds. The press has to come before the moves, because the
 * drop belongs to a drag in progress. Pulse tests step single frames, so they can follow the
 * hint's scale from frame to frame.
 */
using System.Numerics;
using Game.Hosting;
using Game.Missions;
using Platform.Audio;

namespace Game.Tests.Actors;

public class DragDropTests
{
    /// <summary>
    /// Far enough right of the origin to lie outside the stage's zone, whereas (0.5, 0.5) is still
    /// inside it.
    /// </summary>
    private static readonly Vector2 Outside = new(3f, 0f);

    [Theory]
    [InlineData(0, true, false, nameof(MissionHandler.LidRemoved), true)]
    [InlineData(1, false, true, nameof(MissionHandler.SwitchGlass), false)]
    [InlineData(2, false, false, "", true)]
    [InlineData(3, true, false, nameof(MissionHandler.OnDragChair), true)]
    [InlineData(4, false, true, nameof(MissionHandler.OnWaterPlant), true)]
    [InlineData(5, false, true, nameof(MissionHandler.SwitchCup), false)]
    [InlineData(6, false, false, "", true)]
    [InlineData(-1, false, false, "", true)]
    public void EachDropCodeHasItsPressEffectsAndItsDropAction(int missionNo, bool sound, bool pulse, string action, bool staysActive)
    {
        using var stage = new DragDropStage(missionNo);
        Assert.Equal(action, stage.Action());
        stage.Press(Vector2.Zero);
        // Nine frames at 60 a second: the hint is still growing then, as its growth lasts about a
        // fifth of a second, so a running pulse shows as a scale above 1.
        stage.Host.Run(0.15f);
        Assert.Equal(sound, stage.Prop.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(pulse, stage.Hint.LocalScale.X > 1f);
        Assert.False(stage.Drag.StopMovement);

        stage.MoveTo(Outside);

        Assert.Equal(staysActive, stage.Prop.ActiveSelf);
        // The press sound is taken off the count, so what remains is the sound of the drop itself.
        // Code 4 is silent on the press and gives 1 - 0 = 1; code 0 sounds on the press and gives
        // 1 - 1 = 0.
        Assert.Equal(missionNo == 4 ? 1 : 0, stage.PropSounds - (sound ? 1 : 0));
        // Codes 1 and 5 switch the prop off, and a disabled prop has its position and StopMovement
        // reset, so these checks hold just for the props that stay.
        if (staysActive)
        {
            Assert.True(stage.Drag.StopMovement);
            Assert.Equal(3f, stage.Prop.Transform.Position.X, 3);
            // From the drop on, the prop no longer follows the finger.
            stage.MoveTo(new Vector2(4f, 1f));
            Assert.Equal(new Vector3(3f, 0f, 0f), stage.Prop.Transform.Position);
        }
    }

    [Fact]
    public void TheWaterDropPlaysThePropsSoundAfterTheActionAndFiresOnlyOnce()
    {
        using var stage = new DragDropStage(4);
        // Carries the same tag as the first zone and spans x from 4 to 6, so it would fire a
        // second drop if the drag were still live.
        var second = stage.Host.World.Create("Zone2", localPosition: new Vector3(5f, 0f, 0f));
        second.Tag = "PosCheck";
        second.Add<Platform.Physics.BoxCollider2D>(b =>
        {
            b.Size = new Vector2(2, 2);
            b.IsTrigger = true;
        });
        stage.DragTo(Outside);
        Assert.Equal(1, stage.PropSounds);

        // Into the second zone and out again: the drag is over, so nothing fires.
        stage.MoveTo(new Vector2(5f, 0f));
        // The prop has stopped following the finger, so it is put into the zone by hand. Each
        // position gets its own step; without one in between, the prop would jump past the zone
        // with no entry to notice.
        stage.Prop.Transform.Position = new Vector3(5f, 0f, 0f);
        stage.Host.Step(GameHost.FixedStep);
        stage.Prop.Transform.Position = new Vector3(8f, 0f, 0f);
        stage.Host.Step(GameHost.FixedStep);
        Assert.Equal(1, stage.PropSounds);
    }

    [Fact]
    public void AreasWithOtherTagsNeverEndTheDrag()
    {
        using var stage = new DragDropStage(4, zoneTag: "Untagged");
        stage.DragTo(Outside);
        stage.MoveTo(new Vector2(-2f, 2f));
        Assert.False(stage.Drag.StopMovement);
        Assert.Equal(0, stage.PropSounds);
        // With no drop the prop keeps following, so it stands exactly under the finger's last
        // position.
        Assert.Equal(new Vector3(-2f, 2f, 0f), stage.Prop.Transform.Position);
    }

    [Fact]
    public void APropDraggedAcrossAZoneFiresWhenItLeavesIt()
    {
        // The prop starts left of the zone, and the first drag keeps it outside. Entering at the
        // origin must not end the drag; the exit on the far side must.
        using var stage = new DragDropStage(4, propAt: new Vector3(-3f, 0f, 0f));
        stage.DragTo(new Vector2(-2.5f, 2.5f));
        stage.MoveTo(Vector2.Zero);
        Assert.False(stage.Drag.StopMovement);
        stage.MoveTo(Outside);
        Assert.True(stage.Drag.StopMovement);
        Assert.Equal(1, stage.PropSounds);
    }

    [Fact]
    public void ADisabledPropIsBackOnItsFirstFramePositionWithItsDropArmedAgain()
    {
        using var stage = new DragDropStage(1);
        stage.DragTo(Outside);
        Assert.False(stage.Prop.ActiveSelf);
        // Switching the prop off restores its place and clears StopMovement at once, with no
        // further frame stepped here.
        Assert.Equal(Vector3.Zero, stage.Prop.Transform.Position);
        Assert.False(stage.Drag.StopMovement);

        // The old press has to end before the prop comes back, so that the next drag begins with a
        // press of its own.
        stage.Release();
        stage.Prop.SetActive(true);
        stage.Host.Step(GameHost.FixedStep);
        stage.DragTo(new Vector2(0.5f, 0.5f));
        Assert.True(stage.Prop.ActiveSelf);
        stage.MoveTo(Outside);
        Assert.False(stage.Prop.ActiveSelf);
    }

    [Fact]
    public void EachPressStartsThePulseAndEachReleaseLeavesTheHintAsItIs()
    {
        using var stage = new DragDropStage(4);
        // The largest scale so far. A release freezes the hint part-way through its growth and the
        // next press carries on from there, so each round must end above the last.
        var held = 1f;
        for (var i = 0; i < 3; i++)
        {
            stage.Press(Vector2.Zero);
            stage.Host.Run(0.12f);
            stage.Release();
            var released = stage.Hint.LocalScale.X;
            Assert.True(released > held, $"press {i} grew the hint");
            stage.Host.Run(0.5f);
            Assert.Equal(released, stage.Hint.LocalScale.X);
            Assert.Equal(stage.Hint.LocalScale.X, stage.Hint.LocalScale.Y);
            Assert.Equal(1f, stage.Hint.LocalScale.Z);
            held = released;
        }
    }

    [Fact]
    public void APulseCycleGrowsForAboutAFifthOfASecondAndEndsWhereItStarted()
    {
        using var stage = new DragDropStage(4);
        stage.Press(Vector2.Zero);
        var max = 1f;
        // One second of frames, long enough to contain a whole growth phase and its peak.
        for (var i = 0; i < 60; i++)
        {
            stage.Host.Step(GameHost.FixedStep);
            max = Math.Max(max, stage.Hint.LocalScale.X);
        }
        // Twelve or thirteen steps of 0.005 at 60 frames a second, as the counter's rounding falls.
        Assert.InRange(max, 1.0599f, 1.0651f);
        Assert.Equal(1f, LowestAfter(stage, 120, i => GameHost.FixedStep), 5);
    }

    [Fact]
    public void AnUnevenFrameTimeDoesNotMakeTheHintCreep()
    {
        using var stage = new DragDropStage(4);
        stage.Press(Vector2.Zero);
        // Steps between 1/120 and 1/30 of a second; the 1200 frames below add up to about 21
        // seconds of pulsing.
        float[] frames = [1f / 30f, 1f / 120f, 1f / 60f, 1f / 120f, 1f / 45f];
        var low = LowestAfter(stage, 1200, i => frames[i % frames.Length]);
        // Creep in either direction would show here: upward drift lifts the lowest scale above 1,
        // downward drift takes it below.
        Assert.Equal(1f, low, 5);
        Assert.InRange(stage.Hint.LocalScale.X, 1f - 1e-5f, 1.2f);
    }

    [Fact]
    public void TheUiPropFollowsItsDragEventsAndDropsWhenItLeavesItsZone()
    {
        // 540 x 960 pixels show the 1080 x 1920 canvas: a pixel is two canvas units.
        using var stage = new DragDropStage(4, ui: true);
        // The finger goes 50 pixels right and 50 down in pixel y, which is 100 canvas units each.
        // The prop ends at (100, 100), so canvas y runs opposite to pixel y.
        stage.ScreenDrag(new Vector2(270f, 480f), new Vector2(320f, 430f));
        Assert.Equal(new Vector3(100f, 100f, 0f), stage.Prop.Transform.Position);
        Assert.Equal(0, stage.PropSounds);
        Assert.False(stage.Drag.IsDragging);

        // Another 100 pixels right and 50 up in pixel y take the prop from (100, 100) to (300, 0),
        // out of its zone.
        stage.ScreenDrag(new Vector2(320f, 430f), new Vector2(420f, 480f));
        Assert.Equal(1, stage.PropSounds);
        Assert.True(stage.Drag.StopMovement);

        // The drag event still moves it after the drop.
        stage.ScreenDrag(new Vector2(420f, 480f), new Vector2(220f, 380f));
        Assert.Equal(new Vector3(-100f, 200f, 0f), stage.Prop.Transform.Position);
    }

    /// <summary>
    /// Steps the host and returns the hint's smallest X scale over the later half of the frames, so
    /// the start of the pulse does not count. With 120 frames it compares frames 61 to 119; with
    /// fewer than three it compares none and returns float.MaxValue.
    /// </summary>
    private static float LowestAfter(DragDropStage stage, int frames, Func<int, float> frameTime)
    {
        var low = float.MaxValue;
        for (var i = 0; i < frames; i++)
        {
            stage.Host.Step(frameTime(i));
            if (i > frames / 2)
                low = Math.Min(low, stage.Hint.LocalScale.X);
        }
        return low;
    }
}
