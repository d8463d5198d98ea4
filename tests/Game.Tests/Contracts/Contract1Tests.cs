/*
 * Plays the contract at index 0 with a finger and checks both its outcome and its tutorial.
 * Dragging the lid out of its zone brings up the horn's button, and tapping that button wins the
 * contract, so the two moves have to come in this order. The preference TM1 links the tests to the
 * tutorial: the horn sets it to 1, and from then on the pointers stay away, even after a replay.
 * Each test builds and disposes its own play, so no progress passes from one to another.
 */
using System.Numerics;
using Game.Actors;
using Game.Content.Kit;
using Game.Flow;
using Game.Tests.Guidance;
using Platform.Animation;
using Platform.Input;
using Platform.Physics;
using Platform.Rendering;
using Platform.UI;

namespace Game.Tests.Contracts;

public class Contract1Tests
{
    private static readonly Vector2 Down = new(0f, -1f);

    [Fact]
    public void TheLidDraggedAwayShowsTheHornAndOneHonkDropsHimDownTheHoleForTheReward()
    {
        using var play = new ContractPlay(0, p => p.SetInt("TM1", 1));
        play.Run(ContractPlay.Briefing);
        // Read before the drag, so that the check after it proves the lid's removal brought the
        // button up.
        Assert.False(play.Active("Mission1/Hornbtn"));

        play.DragOut("Mission1/Lid", Down);
        Assert.True(play.Active("Mission1/Hornbtn"));
        Assert.True(play.Find("Mission1/Lid").GetComponent<DragDrop>()!.StopMovement);

        play.Tap(nameof(MyGameHandler.OnClickHorn));
        // Won at the honk, shown 4 s later.
        Assert.Equal("won delay=4", play.Lines("end").Single());
        Assert.Contains("source Car", play.Lines("sound"));
        // The honk takes its button away with it, so the horn cannot be tapped a second time.
        Assert.False(play.Active("Mission1/Hornbtn"));
        var victim = play.Find("Mission1/Victim");
        Assert.Equal("Fall", victim.GetComponent<Animator>()!.CurrentState);
        // His fall puffs dust out of the hole and carries his scream.
        play.RunUntil(() => play.Active("Mission1/PuffParticle"), 0.5f);
        Assert.Contains("source Victim", play.Lines("sound"));
        Assert.False(play.Active("Mission1/HornWarning"));

        // The time is counted from here, not from the honk. The wait for the dust has already used
        // up to 0.5 s of the 4 s delay: dust after 0.3 s would leave about 3.7 s.
        var shown = play.RunUntil(() => play.Game.Mc_Panel.ActiveSelf);
        Assert.InRange(shown, 3.6, 4.05);
        Assert.False(play.Active("Mission1"));
        Assert.Equal(100, play.Prefs.GetInt("VirtualCash", 0));
        // Winning index 0 moves both the current and the unlocked contract on to 1.
        Assert.Equal(1, play.Prefs.GetInt("CurrentMission", 0));
        Assert.Equal(1, play.Prefs.GetInt("MissionUnlocked", 0));
    }

    [Fact]
    public void TheTutorialPointsAtTheLidThenTheHornAndIsGoneOnceTheHornHasBeenBlown()
    {
        using var play = new ContractPlay(0);
        // Entry 0 points at the lid and entry 1 at the horn.
        var pointers = play.Game.M1T_Pos;
        play.RunUntil(() => pointers[0].ActiveInHierarchy);
        Assert.False(pointers[1].ActiveInHierarchy);

        play.DragOut("Mission1/Lid", Down);
        Assert.False(pointers[0].ActiveInHierarchy);
        Assert.True(pointers[1].ActiveInHierarchy);

        play.Tap(nameof(MyGameHandler.OnClickHorn));
        // ActiveSelf shows that the pointer itself was switched off, not merely hidden by an
        // inactive parent.
        Assert.False(pointers[1].ActiveSelf);
        Assert.Equal(1, play.Prefs.GetInt("TM1", 0));

        play.RunUntil(() => play.Game.Mc_Panel.ActiveSelf);
        // The replay puts a new handler in place. The old one is kept to tell when that has
        // happened, and the pointers must be read again from the new one.
        var first = play.Game;
        play.Tap(nameof(MyGameHandler.ReplayMission));
        play.RunUntil(() => play.World.GameHandler != first && play.Game.MissionContinue);
        play.Run(ContractPlay.Briefing);
        pointers = play.Game.M1T_Pos;
        Assert.False(pointers[0].ActiveInHierarchy);

        // With the tutorial done the lid moves no pointer.
        play.DragOut("Mission1/Lid", Down);
        Assert.True(play.Active("Mission1/Hornbtn"));
        Assert.False(pointers[0].ActiveSelf);
        Assert.False(pointers[1].ActiveSelf);
    }

    [Fact]
    public void ALidDraggedAwayDuringTheBriefingLeavesTheTutorialPointingAtTheHorn()
    {
        using var play = new ContractPlay(0);
        // No time is run first, so the lid leaves while the briefing is still going on.
        play.DragOut("Mission1/Lid", Down);
        play.Run(ContractPlay.Briefing);
        Assert.False(play.Game.M1T_Pos[0].ActiveSelf);
        Assert.True(play.Game.M1T_Pos[1].ActiveInHierarchy);
    }

    [Fact]
    public void DoingWhatThePointersShowTakesTheLidOffAndBlowsTheHorn()
    {
        using var play = new ContractPlay(0);
        var pointers = play.Game.M1T_Pos;
        play.RunUntil(() => pointers[0].ActiveInHierarchy);
        var camera = Camera.Main(play.World)!;

        // The lid's pointer takes hold on the lid and drags it out of its zone.
        var way = PointerTrail.Pressed(play, pointers[0], 1f);
        var lid = play.Find("Mission1/Lid").GetComponent<Collider2D>()!.WorldBounds;
        Assert.True(lid.Contains(way[0]), $"the drag starts at {way[0]}, off the lid");
        play.World.Pointer.Press(camera.WorldToScreen(way[0]));
        play.Frame();
        // One point a frame, so that the game sees a continuous drag rather than a jump to the
        // end.
        foreach (var at in way)
        {
            play.World.Pointer.MoveTo(camera.WorldToScreen(at));
            play.Frame();
        }
        play.World.Pointer.Release(camera.WorldToScreen(way[^1]));
        play.Frame();
        Assert.True(play.Active("Mission1/Hornbtn"));

        // The horn's pointer taps the horn's face.
        var taps = PointerTrail.Pressed(play, pointers[1], SceneButtons.CanvasPerUnit);
        var horn = play.Find("Mission1/Hornbtn");
        var (min, max) = horn.GetComponent<UIElement>()!.CanvasRect;
        var centre = (min + max) / 2f;
        // Half the button's width is the radius allowed: on a button 100 units wide, each tip must
        // fall within 50 of the centre.
        Assert.All(taps, tip => Assert.InRange(Vector2.Distance(tip, centre), 0f, (max.X - min.X) / 2f));
        var screen = Canvas.Of(horn)!.CanvasToScreen(taps[^1]);
        play.World.Pointer.Press(screen);
        play.Frame();
        play.World.Pointer.Release(screen);
        play.Frame();
        // Blowing the horn is what sets TM1, so this proves that the tap landed.
        Assert.Equal(1, play.Prefs.GetInt("TM1", 0));
    }
}
