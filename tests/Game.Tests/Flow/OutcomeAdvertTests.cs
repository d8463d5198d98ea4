using Game.Flow;
using Platform.Services;

namespace Game.Tests.Flow;

/// <summary>The full-window advert asked for at an outcome shows over that outcome's panel and nowhere else, with the game paused.</summary>
public class OutcomeAdvertTests
{
    /// <summary>A won contract 3 whose outcome asks for an advert, left while its coins still count.</summary>
    private static FlowRun WonWithAdvertAsked()
    {
        var run = new FlowRun(p =>
        {
            p.SetInt("timess", 1);
            p.SetInt("CurrentMission", 2);
            p.SetInt("MissionUnlocked", 2);
        });
        run.World.Ads.LoadInterstitial();
        run.StartContract();
        run.Run(1f);
        run.EndContract(won: true);
        run.Run(0.2f);
        Assert.Equal(HouseOverlay.None, run.Ads.Overlay);
        return run;
    }

    [Theory]
    [InlineData(nameof(MyGameHandler.ResetMission))]
    [InlineData(nameof(MyGameHandler.ReplayMission))]
    [InlineData(nameof(MyGameHandler.Home))]
    public void LeavingThePanelBringsTheAdvertUpOverItAndTheWayOnWaitsForItsClose(string leave)
    {
        using var run = WonWithAdvertAsked();
        var game = run.Game;
        var loads = run.Lines("scene").Count;
        run.Press(leave);
        run.Frame();

        Assert.Equal(HouseOverlay.Interstitial, run.Ads.Overlay);
        Assert.Equal(1, run.Count("ad", "pause true"));
        var label = game.CoinsTxt.Text;
        var time = run.Now;
        for (var i = 0; i < 120; i++)
            run.Frame();
        // Paused underneath: the clock, the count and the panel are as they were, and nothing new has started.
        Assert.Same(game, run.Game);
        Assert.Equal(time, run.Now);
        Assert.Equal(label, game.CoinsTxt.Text);
        Assert.True(game.Mc_Panel.ActiveSelf);
        Assert.False(game.MissionContinue);
        Assert.Equal(loads, run.Lines("scene").Count);

        run.Ads.CloseOverlay();
        run.Frame();
        Assert.Equal(1, run.Count("ad", "pause false"));
        if (leave == nameof(MyGameHandler.ResetMission))
            run.RunUntil(() => game.MissionContinue);
        else
            run.Reloaded(game);
        Assert.Equal(HouseOverlay.None, run.Ads.Overlay);
        Assert.Equal(1, run.Count("ad", "interstitial show"));
    }

    [Fact]
    public void WithNoAdvertAskedForThePanelIsLeftAtOnce()
    {
        using var run = new FlowRun(p => p.SetInt("CurrentMission", 2));
        run.StartContract();
        run.EndContract(won: true);
        var game = run.Game;
        game.ResetMission();
        run.RunUntil(() => game.MissionContinue, limit: 2f);
        Assert.DoesNotContain(run.Lines("ad"), l => l.StartsWith("pause", StringComparison.Ordinal));
    }
}
