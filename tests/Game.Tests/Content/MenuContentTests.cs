/*
 * Plays the main menu through MainSceneProbe and checks what a player would see and hear. Input
 * goes in as pointer presses, taps on bound buttons or seeded preferences; Host.Run and Host.Step
 * then let game time pass, and the results are read from active flags, label texts, animator
 * states and trace lines. Effects that take time are therefore asserted only after enough frames
 * have run.
 */
using System.Numerics;
using Game.Actors;
using Game.Content.Main;
using Game.Flow;
using Platform.Animation;
using Platform.UI;

namespace Game.Tests.SceneContent;

public class MenuContentTests
{
    [Fact]
    public void TheAgentWalksWhileAFingerIsDownAndEachStepSounds()
    {
        using var scene = new MainSceneProbe();
        var anim = scene.Find("MM_Player").GetComponent<Animator>()!;
        // The pointer stays down through the whole run below; the release afterwards is what lets
        // the animator return to Idle.
        scene.World.Pointer.Press(new Vector2(270, 300));
        scene.Host.Run(1.25f);
        Assert.Equal("Walk", anim.CurrentState);
        // Steps are counted from the trace, by lines ending in the character's sound source. The
        // range of 3 to 5 leaves room for where in the walk cycle the run begins and ends.
        var steps = scene.Trace.Lines.Count(l => l.EndsWith("sound source MM_Player", StringComparison.Ordinal));
        Assert.InRange(steps, 3, 5);
        scene.World.Pointer.Release(new Vector2(270, 300));
        scene.Host.Run(0.1f);
        Assert.Equal("Idle", anim.CurrentState);
    }

    [Fact]
    public void ThePlayButtonWobbles()
    {
        using var scene = new MainSceneProbe();
        var play = scene.ButtonsBoundTo(nameof(MyGameHandler.MM_To_GP)).Single().GameObject;
        Assert.NotNull(play.GetComponent<PopObj>());
        var largest = 1f;
        // 120 frames of 1/60 s cover 2 s. The largest scale is kept because a wobble may be back
        // near its resting size on the last frame.
        for (var i = 0; i < 120; i++)
        {
            scene.Host.Step(1f / 60f);
            largest = Math.Max(largest, play.Transform.LocalScale.X);
        }
        Assert.True(largest > 1.01f, $"the play button grew only to {largest}");
    }

    /// <summary>
    /// A progress of 8 must still leave the hotel locked, just as a fresh start at 0 does.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void ALockedHotelSaysWhyItDoesNotOpen(int unlocked)
    {
        using var scene = new MainSceneProbe(p => p.SetInt("MissionUnlocked", unlocked));
        scene.Tap(scene.Find("HotelButton"));
        var shown = scene.Find("HotelNote");
        Assert.True(shown.ActiveInHierarchy);
        Assert.Equal(MainMenu.HotelLockedNote.Id, shown.GetComponentInChildren<Label>()!.Text);
        Assert.False(scene.Handler.HotelPanel.ActiveInHierarchy);
        // Runs a tenth of a second past the display time, so the frame that hides the note has
        // surely come.
        scene.Host.Run(MenuNote.ShowSeconds + 0.1f);
        Assert.False(shown.ActiveInHierarchy);
    }

    [Fact]
    public void TheDossierReadsTheProgressAndWritesNothing()
    {
        using var scene = new MainSceneProbe(p =>
        {
            p.SetInt("MissionUnlocked", 3);
            p.SetInt("VirtualCash", 600);
        });
        // Counted after the seeding and the load, so only preference lines traced from the tap
        // onwards can make the final comparison fail.
        var writesBefore = scene.Trace.Lines.Count(l => l.Contains(" pref ", StringComparison.Ordinal));
        scene.Tap(scene.ButtonsBoundTo("MM_To_Meta(true)").Single().GameObject);
        var dossier = scene.Handler.MetaLayer.GetComponent<DossierView>()!;
        Assert.True(dossier.GameObject.ActiveInHierarchy);
        // With 3 unlocked, indexes 0 to 2 read DONE, index 3 reads NEXT and the other six read
        // LOCKED.
        Assert.Equal(["DONE", "DONE", "DONE", "NEXT", "LOCKED", "LOCKED", "LOCKED", "LOCKED", "LOCKED", "LOCKED"], dossier.StatusTxt.Select(t => t.Text));
        Assert.Equal("Contracts done: 3 of 10", dossier.SummaryTxt.Text);
        Assert.Equal("600 coins earned", dossier.CoinsTxt.Text);
        Assert.Equal(writesBefore, scene.Trace.Lines.Count(l => l.Contains(" pref ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0, "+100")]
    [InlineData(9, "+1000")]
    public void TheCompletionPanelShowsTheRewardOfTheContract(int contractIndex, string text)
    {
        using var scene = new MainSceneProbe();
        // The index counts from 0: 0 must give +100 and 9 must give +1000. It is set before the
        // panel is built and activated, so the label can already read it then.
        scene.Handler.CurrentMissionNo = contractIndex;
        scene.World.Complete(scene.Handler.Mc_Panel).SetActive(true);
        Assert.Equal(text, scene.Handler.Mc_Panel.GetComponentInChildren<RewardLabel>()!.Txt.Text);
    }
}
