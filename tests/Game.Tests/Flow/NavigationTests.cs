/*
 * Checks which panels and layers the controller shows as the player moves between menu, contract
 * and home. The tests call the controller's operations directly and read the panels at once or
 * after stepping the run. Operations that fade or reload need frames before their result shows,
 * while the menu swaps are complete on return. Stored values seeded before launch choose the
 * contract or request a replay.
 */
using Game.Flow;
using Game.Missions;

namespace Game.Tests.Flow;

public class NavigationTests
{
    [Fact]
    public void LevelSelectionAndMetaLayerSwapOnlyTheirOwnPair()
    {
        using var run = new FlowRun();
        var game = run.Game;

        game.MM_To_lvlSelection(true);
        Assert.True(game.LvlSelectionPanel.ActiveSelf);
        Assert.False(game.MM_Panel.ActiveSelf);
        // Level selection trades places with MM_Panel inside a layer that stays on. The meta
        // screen below trades whole layers and leaves MM_Panel's own flag set.
        Assert.True(game.MM_Layer.ActiveSelf);
        game.MM_To_lvlSelection(false);
        Assert.False(game.LvlSelectionPanel.ActiveSelf);
        Assert.True(game.MM_Panel.ActiveSelf);

        game.MM_To_Meta(true);
        Assert.True(game.MetaLayer.ActiveSelf);
        Assert.False(game.MM_Layer.ActiveSelf);
        Assert.True(game.MM_Panel.ActiveSelf);
        game.MM_To_Meta(false);
        Assert.False(game.MetaLayer.ActiveSelf);
        Assert.True(game.MM_Layer.ActiveSelf);

        // Each of the four moves, there and back, plays the button sound once.
        Assert.Equal(4, run.Count("sound", "btn 0"));
    }

    [Fact]
    public void PlayShowsTheLoadingPanelForASecondThenTheContract()
    {
        using var run = new FlowRun(p => p.SetInt("CurrentMission", 9));
        var game = run.Game;
        game.MM_To_GP();
        // The menu stays in view while the cover darkens over it, then the loading panel shows.
        Assert.True(game.MM_Panel.ActiveSelf);
        Assert.False(game.MissionContinue);
        run.Run(SceneFade.Seconds);
        Assert.False(game.MM_Panel.ActiveSelf);
        Assert.True(game.LoadingPanel.ActiveSelf);

        // Stops two frames short of the full second, which includes the fade. The next 1/30 s
        // crosses it, so the change is pinned to that short span.
        run.Run(1f - SceneFade.Seconds - (1f / 30f));
        Assert.True(game.LoadingPanel.ActiveSelf);
        Assert.False(game.GP_Panel.ActiveSelf);
        run.Run(1f / 30f);
        Assert.False(game.LoadingPanel.ActiveSelf);
        Assert.True(game.GP_Panel.ActiveSelf);
        Assert.True(game.MissionContinue);
        // The title counts from 1 and the analytics line from 0, so index 9 reads as 10 here and 9
        // there.
        Assert.Equal("Contract No 10", game.COntractNo.Text);
        Assert.Same(game.Missions[9], game.CurrentMissionObj);
        // The handler comes from the object that the contract's Enabler holds, not from the
        // contract root.
        Assert.Same(game.Missions[9].GetComponent<Enabler>()!.MD.GetComponent<MissionHandler>(), game.MH);
        Assert.True(game.MH!.GameObject.ActiveInHierarchy);
        Assert.Equal(["start \"Mission No 9 Started\""], run.Lines("analytics").Where(l => l.StartsWith("start", StringComparison.Ordinal)));
    }

    [Fact]
    public void InTestModeTheStoredContractIsIgnored()
    {
        using var run = new FlowRun(p => p.SetInt("CurrentMission", 5));
        var game = run.Game;
        game.TestMode = true;
        // Set by hand to index 2, which must win over the stored 5 and give the title number 3.
        game.CurrentMissionNo = 2;
        run.StartContract();
        Assert.Equal("Contract No 3", game.COntractNo.Text);
        Assert.True(game.Missions[2].ActiveSelf);
        Assert.False(game.Missions[5].ActiveSelf);
    }

    [Fact]
    public void HomeReloadsTheMainSceneEvenWithoutTheAudioComponent()
    {
        // Starting past the splash leaves the run without an audio component, so Home must reach
        // the reload without one. The empty sound trace confirms that none was there.
        using var run = new FlowRun(fromSplash: false);
        var game = run.Game;
        game.Home();
        Assert.True(game.FadeOutPanel.ActiveSelf);
        run.Reloaded(game);
        Assert.Empty(run.Lines("sound"));
        Assert.Contains("load 1", run.Lines("scene"));
        Assert.True(run.Game.MM_Panel.ActiveSelf);
    }

    [Fact]
    public void ResetForHomeOnlyClearsTheReplayRequest()
    {
        using var run = new FlowRun(p => p.SetInt("AlreadyPlayed", 1));
        // Taken before the call because launch may already have loaded the scene. Only a load
        // added afterwards would mean that the reset also went home.
        var loads = run.Count("scene", "load 1");
        run.Game.ResetForHome();
        run.Run(0.5f);
        Assert.Equal(0, run.Prefs.GetInt("AlreadyPlayed", -1));
        Assert.Equal(loads, run.Count("scene", "load 1"));
    }

    [Fact]
    public void AnEnablerWithoutDataIsHarmless()
    {
        using var run = new FlowRun();
        var root = run.World.Complete(run.Game.Missions[0]);
        // With an empty list, switching the root on and off must not throw. Getting to the last
        // check is the real test.
        root.GetComponent<Enabler>()!.Data = [];
        root.SetActive(true);
        root.SetActive(false);
        Assert.False(root.ActiveSelf);
    }
}
