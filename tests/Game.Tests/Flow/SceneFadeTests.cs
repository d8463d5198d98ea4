/*
 * Follows the cover, the image on FadeOutPanel, through scene changes frame by frame by reading
 * its alpha. Reach brings up the panel that a given press leaves and returns it, Leave makes that
 * press, and the main test then records one run of alphas while the cover darkens and another
 * while it lifts. Two more tests check the shorter fade with less motion and that the advert
 * banner gets the same cover. Cover asks run.Game each time, so it keeps working after a load has
 * replaced the handler.
 */
using Game.Flow;
using Platform.Core;
using Platform.UI;

namespace Game.Tests.Flow;

/// <summary>Every change of scene is one transition: the screen being left darkens in view, and the new one comes up as the cover lifts.</summary>
public class SceneFadeTests
{
    /// <summary>How to reach the outcome panel or the menu, and the press that leaves it.</summary>
    public static TheoryData<string> Leaves => new()
    {
        nameof(MyGameHandler.MM_To_GP),
        "Level",
        "Room",
        nameof(MyGameHandler.ResetMission),
        nameof(MyGameHandler.ReplayMission),
        nameof(MyGameHandler.ReplayMissionAfterFail),
        nameof(MyGameHandler.Home),
    };

    [Theory]
    [MemberData(nameof(Leaves))]
    public void TheLeftScreenDarkensInViewAndTheNextFadesIn(string leave)
    {
        using var run = new FlowRun(p =>
        {
            p.SetInt("CurrentMission", 2);
            // Unlocks the contracts and the hotel, which the cases leaving from the level list and
            // from a room start from.
            p.SetInt("MissionUnlocked", 9);
        });
        var game = run.Game;
        var panel = Reach(run, leave);
        Leave(run, leave);

        // Darkening: the screen left is still there under a cover that grows darker frame by frame.
        var levels = new List<byte>();
        // The loop ends at full alpha. The limit of 30 frames catches a cover that stops halfway,
        // and the minimum of 10 below catches one that jumps to dark.
        while (Cover(run).A < 255)
        {
            Assert.True(levels.Count < 30, "the cover never darkened fully");
            Assert.True(panel.ActiveInHierarchy, $"{panel.Name} went before the cover was dark");
            levels.Add(Cover(run).A);
            run.Frame();
        }
        Assert.True(levels.Count >= 10, $"the cover darkened in {levels.Count} frames");
        // Comparing with a sorted copy proves that the alpha never falls back; two equal frames in
        // a row are allowed.
        Assert.Equal(levels.Order(), levels);

        // Lifting: the new screen shows under a cover that grows lighter, and takes presses meanwhile.
        run.RunUntil(() => run.Game.MissionContinue || (run.Game != game && run.Game.MM_Panel.ActiveSelf), limit: 3f);
        var lifting = new List<byte>();
        while (run.Game.FadeOutPanel.ActiveSelf)
        {
            Assert.True(lifting.Count < 30, "the cover never lifted");
            Assert.False(run.Game.FadeOutPanel.GetComponent<Image>()!.RaycastTarget);
            lifting.Add(Cover(run).A);
            run.Frame();
        }
        Assert.True(lifting.Count >= 10, $"the cover lifted in {lifting.Count} frames");
        Assert.Equal(lifting.OrderDescending(), lifting);
    }

    [Fact]
    public void WithLessMotionTheCoverComesUpInAThirdOfTheTime()
    {
        using var run = new FlowRun(p => p.SetInt("ReduceMotion", 1));
        // The cover of the first scene has to be gone first, or its remaining alpha would shorten
        // the count of frames.
        run.RunUntil(() => !run.Game.FadeOutPanel.ActiveSelf);
        run.Game.MM_To_GP();

        var frames = 0;
        while (Cover(run).A < 255)
        {
            Assert.True(frames++ < 30, "the cover never darkened fully");
            run.Frame();
        }

        // About 6 frames, with one either way for rounding; the full fade must take at least 10 in
        // the test above.
        Assert.InRange(frames, 5, 7);
    }

    [Fact]
    public void TheBannerFadesInWithTheMenuItShowsUnder()
    {
        using var run = new FlowRun();
        // Counts the frames in which the banner was compared under a visible cover, so the test
        // cannot pass without having compared anything.
        var covered = 0;
        while (run.Game.FadeOutPanel.ActiveSelf)
        {
            if (run.Ads.BannerVisible)
            {
                Assert.Equal(Cover(run), run.Ads.BannerCover);
                covered += Cover(run).A > 0 ? 1 : 0;
            }
            run.Frame();
        }
        Assert.True(covered > 0, "the banner never showed under the cover");
        Assert.Equal(0, run.Ads.BannerCover.A);
    }

    private static Color Cover(FlowRun run) => run.Game.FadeOutPanel.GetComponent<Image>()!.Color;

    /// <summary>
    /// The three cases in the switch leave from the menu or a screen opened from it. The other
    /// names fall through to a contract played to its end.
    /// </summary>
    private static GameObject Reach(FlowRun run, string leave)
    {
        var game = run.Game;
        run.Run(0.5f);
        switch (leave)
        {
            case nameof(MyGameHandler.MM_To_GP):
                return game.MM_Panel;
            case "Level":
                game.MM_To_lvlSelection(true);
                return game.LvlSelectionPanel;
            case "Room":
                game.MM_To_Hotel(true);
                return game.HotelPanel;
        }
        run.StartContract();
        run.Run(1f);
        // Only the replay after a failure needs a lost contract; the other presses that get here
        // leave the won panel.
        run.EndContract(won: leave != nameof(MyGameHandler.ReplayMissionAfterFail));
        return game.Mc_Panel.ActiveSelf ? game.Mc_Panel : game.MF_Panel;
    }

    private static void Leave(FlowRun run, string leave)
    {
        // Level and Room are not names of handler methods, so they are pressed by hand, the first
        // through the button of cell 1; the rest go by name to run.Press.
        if (leave == "Level")
            run.Cell(1).GetComponent<Button>()!.OnClick.Invoke();
        else if (leave == "Room")
            run.Game.HotelToGP(0);
        else
            run.Press(leave);
    }
}
