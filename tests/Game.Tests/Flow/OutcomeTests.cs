/*
 * Drives contracts to a win or a loss and checks what the outcome leaves behind: panels, stored
 * progress and coins, the counting label, analytics and adverts. A test seeds the preferences,
 * starts a contract, ends it through MissionEnd or EndContract and reads the state after a set
 * time. MissionEnd hides play at once, while the panel, the reward and the progress wait for its
 * delay. Advert offers hang on two stored counters, timess and times, which carry over from one
 * outcome to the next. The helpers at the end collect what is still visible under a fading panel.
 */
using Platform.Services;

namespace Game.Tests.Flow;

public class OutcomeTests
{
    [Fact]
    public void OnlyTheFirstEndOfAContractCounts()
    {
        using var run = new FlowRun();
        var game = run.Game;
        game.MissionEnd(true, 1);
        run.Run(2f);
        // Before a contract is running MissionEnd does nothing: no end is traced and no panel
        // follows, even after its delay has passed.
        Assert.Empty(run.Lines("end"));
        Assert.False(game.Mc_Panel.ActiveSelf);

        run.StartContract();
        game.MissionEnd(false, 1);
        game.MissionEnd(true, 1);
        run.Run(1.5f);
        // Both calls come in the same frame, but the first one decides: the later win leaves no
        // trace line, no panel and no second count in timess.
        Assert.Equal(["lost delay=1"], run.Lines("end"));
        Assert.True(game.MF_Panel.ActiveSelf);
        Assert.False(game.Mc_Panel.ActiveSelf);
        Assert.Equal(1, run.Prefs.GetInt("timess", 0));
    }

    [Fact]
    public void AWinHidesPlayWaitsThenAdvancesShowsTheRewardAndClearsTheScene()
    {
        using var run = new FlowRun(p =>
        {
            p.SetInt("CurrentMission", 2);
            p.SetInt("MissionUnlocked", 2);
        });
        var game = run.Game;
        run.StartContract();
        game.MaskObj.SetActive(true);
        game.InsDavil.SetActive(true);
        game.InstructionObj.SetActive(true);
        game.InstructionTxt.Text = " hello";

        game.MissionEnd(true, 1);
        Assert.False(game.GP_Panel.ActiveSelf);
        Assert.False(game.TargetPanel.ActiveSelf);
        // Read before any frame has run, so this save belongs to the MissionEnd call itself and
        // not to the panel. The -1 default tells a missing key from a stored 0.
        Assert.Equal(game.adsCount, run.Prefs.GetInt("adsCount", -1));
        // Stops 1/30 second short of the delay: the contract's scene must still be up, and the
        // remaining 1/30 second must bring the panel.
        run.Run(1f - (1f / 30f));
        Assert.False(game.Mc_Panel.ActiveSelf);
        Assert.True(game.Missions[2].ActiveSelf);
        run.Run(1f / 30f);

        Assert.True(game.Mc_Panel.ActiveSelf);
        Assert.Contains("win", run.Lines("sound"));
        Assert.Equal(3, run.Prefs.GetInt("CurrentMission", 0));
        Assert.Equal(3, run.Prefs.GetInt("MissionUnlocked", 0));
        // The scene and the extras switched on above go when the panel opens, so nothing of
        // contract 2 stays on behind it.
        Assert.False(game.Missions[2].ActiveSelf);
        Assert.False(game.MH!.GameObject.ActiveInHierarchy);
        Assert.False(game.MaskObj.ActiveSelf);
        Assert.False(game.InsDavil.ActiveSelf);
        Assert.False(game.InstructionObj.ActiveSelf);
        Assert.Equal("", game.InstructionTxt.Text);
        Assert.False(game.TargetPanel.ActiveSelf);
        // The reward is 100 times the contract's index plus one: index 2 pays 300, here onto an
        // empty purse.
        Assert.Equal(300, run.Prefs.GetInt("VirtualCash", 0));
        Assert.Equal("complete \"Mission No 2 Completed\"", run.Lines("analytics")[^1]);
    }

    [Fact]
    public void ALossCountsTheFailureAndLeavesProgressAndCoins()
    {
        using var run = new FlowRun(p =>
        {
            p.SetInt("CurrentMission", 4);
            p.SetInt("MissionUnlocked", 4);
            p.SetInt("VirtualCash", 900);
        });
        var game = run.Game;
        run.StartContract();
        run.EndContract(won: false, delay: 2);
        Assert.True(game.MF_Panel.ActiveSelf);
        Assert.Contains("lose", run.Lines("sound"));
        // A loss raises both counters, while a win raises only timess.
        Assert.Equal(1, run.Prefs.GetInt("times", 0));
        Assert.Equal(1, run.Prefs.GetInt("timess", 0));
        Assert.Equal(4, run.Prefs.GetInt("CurrentMission", 0));
        Assert.Equal(4, run.Prefs.GetInt("MissionUnlocked", 0));
        Assert.Equal(900, run.Prefs.GetInt("VirtualCash", 0));
        Assert.False(game.Missions[4].ActiveSelf);
        Assert.Equal("fail \"Mission No 4 Failed\"", run.Lines("analytics")[^1]);
    }

    [Fact]
    public void WithNoDelayTheOutcomeShowsOnTheNextFrame()
    {
        using var run = new FlowRun();
        var game = run.Game;
        run.StartContract();
        game.MissionEnd(true, 0);
        // Even a delay of 0 does not open the panel inside the call; it takes one frame.
        Assert.False(game.Mc_Panel.ActiveSelf);
        run.Frame();
        Assert.True(game.Mc_Panel.ActiveSelf);
    }

    /// <summary>
    /// Winning an old contract must not pull the unlock back: with 5 unlocked, a win on 1 leaves 5.
    /// A win on the highest one moves it up by one, and 9 is the top.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(2, 2, 3)]
    [InlineData(5, 1, 5)]
    [InlineData(8, 8, 9)]
    [InlineData(9, 9, 9)]
    public void AWinUnlocksTheNextContractButNeverOneNotReached(int unlocked, int won, int unlockedAfter)
    {
        using var run = new FlowRun(p =>
        {
            p.SetInt("MissionUnlocked", unlocked);
            p.SetInt("CurrentMission", won);
        });
        run.StartContract();
        run.EndContract(won: true);
        Assert.Equal(unlockedAfter, run.Prefs.GetInt("MissionUnlocked", 0));
        // The current contract follows the one just won, not the highest unlocked, and wraps from
        // 9 to 0. The -1 default keeps a missing key from passing as that 0.
        Assert.Equal(won == 9 ? 0 : won + 1, run.Prefs.GetInt("CurrentMission", -1));
    }

    [Fact]
    public void WinningTheLastContractPaysAThousandAndTheLabelCountsUpToIt()
    {
        using var run = new FlowRun(p =>
        {
            p.SetInt("CurrentMission", 9);
            p.SetInt("VirtualCash", 500);
        });
        var game = run.Game;
        run.StartContract();
        run.EndContract(won: true);
        Assert.Equal(1500, run.Prefs.GetInt("VirtualCash", 0));
        // Two coins a frame from the frame the panel shows: 500 steps for 1000 coins.
        Assert.Equal("502", game.CoinsTxt.Text);
        // EndContract has already run the first counting frame, which took the label from 500 to
        // 502. The other 998 coins need 499 more frames, which makes 500.
        var frames = 1;
        while (game.CoinsTxt.Text != "1500")
        {
            run.Frame();
            frames++;
        }
        Assert.Equal(500, frames);
        // Runs on past the end of the count to show that the label stops at the total.
        run.Run(1f);
        Assert.Equal("1500", game.CoinsTxt.Text);
    }

    [Fact]
    public void LeavingBeforeTheCountEndsKeepsTheReward()
    {
        using var run = new FlowRun(p =>
        {
            p.SetInt("CurrentMission", 1);
            p.SetInt("VirtualCash", 100);
        });
        var game = run.Game;
        run.StartContract();
        run.EndContract(won: true);
        // Long enough for the count to start but far too short to finish: at two coins a frame,
        // 200 coins take 100 frames.
        run.Run(0.2f);
        game.Home();
        // The reload brings a new handler, so run.Game no longer being the old one marks the end
        // of the way home.
        run.RunUntil(() => run.Game != game);
        run.Run(0.1f);
        // The whole reward is stored although the label never got there, because the store is
        // written when the panel opens and the count is only for show.
        Assert.Equal(300, run.Prefs.GetInt("VirtualCash", 0));
        Assert.Equal("300", run.Game.CoinsTxt.Text);
    }

    [Fact]
    public void AnOutcomeThatCutsACountShortLeavesTheLabelOnTheStoredCoins()
    {
        using var run = new FlowRun(p => p.SetInt("CurrentMission", 2));
        var game = run.Game;
        run.StartContract();
        run.EndContract(won: true);
        // Next in place while the 300 coins still count up, then a quick loss.
        game.ResetMission();
        run.RunUntil(() => game.MissionContinue);
        run.EndContract(won: false);
        Assert.Equal(300, run.Prefs.GetInt("VirtualCash", 0));
        // The loss pays nothing, so the stored total stays at 300, and the label must stand on it
        // rather than on whatever number the count had reached.
        Assert.Equal("300", game.CoinsTxt.Text);
    }

    /// <summary>Outcomes in order (W won, L lost), from fresh counters, with an interstitial always ready.</summary>
    [Theory]
    [InlineData("WW", "2", 0, 0)]
    [InlineData("LL", "2", 2, 0)]
    [InlineData("LW", "2", 0, 1)]
    [InlineData("LLW", "2 3", 0, 0)]
    [InlineData("WL", "", 2, 1)]
    [InlineData("WWWW", "2 4", 0, 0)]
    [InlineData("LWLW", "2 3 4", 0, 0)]
    public void EverySecondOutcomeOfAKindOffersAnInterstitial(string outcomes, string shownAt, int timess, int times)
    {
        using var run = new FlowRun();
        var shown = new List<int>();
        for (var i = 0; i < outcomes.Length; i++)
        {
            // Keeps an interstitial ready before each outcome, so that only the counters decide
            // whether one is shown.
            run.World.Ads.LoadInterstitial();
            run.StartContract();
            run.Run(1f);
            // Taken before the outcome, so a rise in the count can be put down to this outcome and
            // not to an earlier one.
            var before = run.Count("ad", "interstitial show");
            run.EndContract(won: outcomes[i] == 'W');
            var game = run.Game;
            game.Home();
            run.Frame();
            // An advert asked for comes up as the panel is left, and the reload waits for its close.
            if (run.Count("ad", "interstitial show") > before)
            {
                shown.Add(i + 1);
                run.Ads.CloseOverlay();
            }
            run.Reloaded(game);
        }
        // Each outcome adds to timess and a loss also adds to times. A win offers an advert once
        // timess is at 2 or more and zeroes it; a loss does the same with times. For LLW: after L
        // both are 1, after the second L both are 2 and times is zeroed with an advert, then W
        // takes timess to 3 and offers again, hence "2 3" and two zeros.
        Assert.Equal(shownAt, string.Join(' ', shown));
        Assert.Equal(timess, run.Prefs.GetInt("timess", 0));
        Assert.Equal(times, run.Prefs.GetInt("times", 0));
    }

    [Fact]
    public void AnInterstitialNotReadyIsLoadedAndOfferedAgainAtTheNextOutcome()
    {
        // Without the facade nothing loads an interstitial ahead of the first offer.
        using var run = new FlowRun(fromSplash: false);
        var pass = "\"calling pass asd" + new string('>', 55) + "\"";
        for (var i = 0; i < 3; i++)
        {
            run.StartContract();
            run.EndContract(won: true);
            // At the second win timess reaches 2 but no interstitial is loaded: the offer only
            // starts a load, and timess stays at 2 so that the next win offers again.
            if (i == 1)
            {
                Assert.Equal(1, run.Count("log", pass));
                Assert.Equal(1, run.Count("ad", "interstitial load"));
                Assert.Equal(0, run.Count("ad", "interstitial show"));
                Assert.Equal(2, run.Prefs.GetInt("timess", 0));
            }
            // The advert asked for at the third win comes up as the panel is left.
            run.Game.Home();
            run.Run(1f);
        }
        // The third win makes the offer again, this time with the advert loaded by the second, and
        // only now does timess go back to 0.
        Assert.Equal(2, run.Count("log", pass));
        Assert.Equal(1, run.Count("ad", "interstitial show"));
        Assert.Equal(0, run.Prefs.GetInt("timess", -1));
        Assert.Equal(HouseOverlay.Interstitial, run.Ads.Overlay);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 4)]
    [InlineData(false, 4)]
    public void TheAdvertAskedForAtAnOutcomeComesUpOnceThePanelHasPoppedInAndCounted(bool won, int index)
    {
        using var run = new FlowRun(p =>
        {
            // One outcome is already counted, so the one played here is the second and asks for an
            // advert. A win looks at timess, a loss at times.
            p.SetInt(won ? "timess" : "times", 1);
            p.SetInt("CurrentMission", index);
            p.SetInt("MissionUnlocked", index);
        });
        run.World.Ads.LoadInterstitial();
        run.StartContract();
        run.Run(1f);
        run.EndContract(won);
        var opened = run.Now;
        // The offer is traced as the panel opens; the advert itself waits.
        Assert.Equal(1, run.Count("ad", "interstitial show"));
        Assert.Equal(HouseOverlay.None, run.Ads.Overlay);

        run.RunUntil(() => run.Ads.Overlay != HouseOverlay.None);
        // When the advert appears the label must already have reached the stored total.
        Assert.Equal(run.Prefs.GetInt("VirtualCash", 0).ToString(System.Globalization.CultureInfo.InvariantCulture), run.Game.CoinsTxt.Text);
        // The reward of 100 times index plus one, at two coins a frame and 60 frames a second:
        // index 0 takes 50 frames or about 0.83 seconds, index 4 takes 250 frames or about 4.2. A
        // loss has nothing to count.
        var count = won ? (index + 1) * 50 / 60.0 : 0.0;
        // The longer of the panel's 0.45 second pop-in and the count sets the start, and the cue's
        // beat comes on top. For a loss the pop-in decides, for both wins the count.
        var expected = Math.Max(0.45, count) + Game.Content.Main.AdvertCue.Beat;
        Assert.InRange(run.Now - opened, expected - 0.05, expected + 0.1);
    }

    [Fact]
    public void TheBarAndTheBriefingGoAtTheDecidedEndAndFadeOutWithIt()
    {
        using var run = new FlowRun();
        run.StartContract();
        run.Run(8f);
        var game = run.Game;
        // The fade is an object of its own beside the panel, so it can go on showing after the
        // panel itself is switched off.
        var bar = game.GP_Panel.Parent!.Transform.Find("GP_PanelFade")!.GameObject;
        game.MissionEnd(true, 2);
        Assert.False(game.GP_Panel.ActiveSelf);
        Assert.False(game.TargetPanel.ActiveSelf);

        // The same frame shows the bar still there, taking no press, and it fades out over half a second.
        var before = Shown(bar);
        // Besides checking the text, this makes sure the list is not empty, since Assert.All
        // passes on an empty one.
        Assert.Contains(before, e => e is Platform.UI.Label { Text: "Contract No 1" });
        Assert.All(before, e => Assert.False(e.RaycastTarget));
        run.Run(0.25f);
        // Half-way through, whatever still shows must be clearly below the full alpha of 255.
        Assert.All(Shown(bar), e => Assert.InRange(Alpha(e), 1, 200));
        // Brings the time since the end to 0.55 seconds, just past the half second of the fade.
        run.Run(0.3f);
        Assert.Empty(Shown(bar));
        Assert.Empty(Shown(game.TargetPanel.Parent!.Transform.Find("TargetPanelFade")!.GameObject));
    }

    /// <summary>
    /// Goes by alpha alone, not by active state. Objects without a UI element give null, which
    /// OfType drops; the fade object itself is not looked at.
    /// </summary>
    private static List<Platform.UI.UIElement> Shown(Platform.Core.GameObject fade) =>
        [.. Below(fade).Select(o => o.GetComponent<Platform.UI.UIElement>()).OfType<Platform.UI.UIElement>().Where(e => Alpha(e) > 0)];

    /// <summary>
    /// An element that is neither an image nor a label counts as invisible, so Shown leaves it out.
    /// </summary>
    private static int Alpha(Platform.UI.UIElement e) => e switch
    {
        Platform.UI.Image i => i.Color.A,
        Platform.UI.Label l => l.Color.A,
        _ => 0,
    };

    /// <summary>
    /// Walks all descendants depth first, each parent before its children, without the starting
    /// object.
    /// </summary>
    private static IEnumerable<Platform.Core.GameObject> Below(Platform.Core.GameObject obj)
    {
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            yield return obj.Child(i);
            foreach (var o in Below(obj.Child(i)))
                yield return o;
        }
    }
}
