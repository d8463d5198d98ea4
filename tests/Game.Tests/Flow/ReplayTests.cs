/*
 * Checks the ways on from an outcome panel: replay reloads the scene and starts the same contract,
 * next and reset restart in place, and both go home when there is no contract to go on to or the
 * first one failed. Tests tell the two kinds apart by the game handler: after a reload Reloaded
 * returns a new one, while an in-place restart keeps the old. CurrentMission is stored before the
 * run starts, since it chooses the contract played.
 */
using Game.Flow;

namespace Game.Tests.Flow;

public class ReplayTests
{
    /// <summary>
    /// A win at 3 moves the stored contract on to 4, so the won case shows that a replay still
    /// returns to the contract just played.
    /// </summary>
    [Theory]
    [InlineData(3, true, 3)]
    [InlineData(3, false, 3)]
    [InlineData(9, true, 9)]
    [InlineData(0, false, 0)]
    public void ReplayReloadsTheSceneAndStartsTheSameContractAfresh(int index, bool won, int replayed)
    {
        using var run = new FlowRun(p => p.SetInt("CurrentMission", index));
        var game = run.Game;
        run.StartContract();
        run.EndContract(won);
        if (won)
            game.ReplayMission();
        else
            game.ReplayMissionAfterFail();
        // One click for one press.
        Assert.Equal(1, run.Count("sound", "btn 0"));
        Assert.True(game.FadeOutPanel.ActiveSelf);

        var fresh = run.Reloaded(game);
        Assert.False(fresh.MM_Panel.ActiveSelf);
        // The replay request is a stored 1 that the new scene sets back to 0; the fallback of -1
        // would show up if the key were missing.
        Assert.Equal(0, run.Prefs.GetInt("AlreadyPlayed", -1));
        run.RunUntil(() => fresh.MissionContinue);
        Assert.Equal(replayed, fresh.CurrentMissionNo);
        Assert.True(fresh.Missions[replayed].ActiveSelf);
        Assert.Equal("Contract No " + (replayed + 1), fresh.COntractNo.Text);
    }

    [Fact]
    public void NextAfterAWinRestartsInPlaceWithoutLoadingAndSendsItsStartEvent()
    {
        using var run = new FlowRun(p => p.SetInt("CurrentMission", 2));
        var game = run.Game;
        run.StartContract();
        run.EndContract(won: true);
        // Starts and loads are counted before the press, so the later comparisons see only what
        // the restart itself added: one start event and no scene load.
        var starts = run.Lines("analytics").Count(l => l.StartsWith("start", StringComparison.Ordinal));
        var loads = run.Count("scene", "load 1");

        game.ResetMission();
        Assert.Equal(3, game.CurrentMissionNo);
        // The panel stays in view while the cover darkens over it.
        Assert.True(game.Mc_Panel.ActiveSelf);
        Assert.True(game.FadeOutPanel.ActiveSelf);
        // Half a second in, the swap has happened under the cover: the old panel is gone and
        // contract 3 is in place, but play has not begun. It has by the end of the full second.
        run.Run(0.5f);
        Assert.False(game.Mc_Panel.ActiveSelf);
        Assert.True(game.Missions[3].ActiveSelf);
        Assert.False(game.GP_Panel.ActiveSelf);
        Assert.False(game.MissionContinue);
        run.Run(0.5f);
        Assert.True(game.MissionContinue);
        Assert.True(game.GP_Panel.ActiveSelf);
        Assert.False(game.LoadingPanel.ActiveSelf);
        // The cover is still lifting when play begins and needs the length of a fade to go away.
        run.Run(SceneFade.Seconds);
        Assert.False(game.FadeOutPanel.ActiveSelf);
        Assert.Equal("Contract No 4", game.COntractNo.Text);
        Assert.Same(game.Missions[3], game.CurrentMissionObj);
        Assert.Same(game, run.World.GameHandler);
        Assert.Equal(loads, run.Count("scene", "load 1"));
        // The in-place run is a run of its own: its completion or failure needs a start before it.
        Assert.Equal(starts + 1, run.Lines("analytics").Count(l => l.StartsWith("start", StringComparison.Ordinal)));
        Assert.Equal("start \"Mission No 3 Started\"", run.Lines("analytics").Last());

        run.Run(2f);
        Assert.StartsWith(" Don't", game.TargetTxt.Text, StringComparison.Ordinal);
        run.EndContract(won: true);
        Assert.Equal(4, run.Prefs.GetInt("CurrentMission", 0));
    }

    [Fact]
    public void NextAfterTheLastContractGoesHomeWithOneClick()
    {
        // Index 9 is the last contract, so next has nothing to start: it loads the menu and the
        // stored contract goes back to 0.
        using var run = new FlowRun(p => p.SetInt("CurrentMission", 9));
        var game = run.Game;
        run.StartContract();
        run.EndContract(won: true);
        // Starting the contract may click too, so the check is for one more click than before the
        // press and not for a total.
        var clicks = run.Lines("sound btn").Count;
        game.ResetMission();
        var fresh = run.Reloaded(game);
        Assert.True(fresh.MM_Panel.ActiveSelf);
        Assert.Equal(0, run.Prefs.GetInt("CurrentMission", -1));
        Assert.Equal(clicks + 1, run.Lines("sound btn").Count);
    }

    [Fact]
    public void ResetAfterAFailureRestartsThatContractInPlaceOrGoesHomeForTheFirst()
    {
        using var run = new FlowRun(p => p.SetInt("CurrentMission", 5));
        var game = run.Game;
        run.StartContract();
        run.EndContract(won: false);
        game.ResetMission();
        run.Run(1f);
        Assert.Same(game, run.World.GameHandler);
        Assert.True(game.Missions[5].ActiveSelf);
        Assert.True(game.MissionContinue);

        // The key is changed under the running game, so the next failure is handled as one of the
        // first contract, where reset goes home instead of restarting in place.
        run.Prefs.SetInt("CurrentMission", 0);
        run.EndContract(won: false);
        game.ResetMission();
        // The second outcome asked for an advert: it comes up as the panel is left.
        run.Frame();
        run.Ads.CloseOverlay();
        Assert.True(run.Reloaded(game).MM_Panel.ActiveSelf);
    }
}
