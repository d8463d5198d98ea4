/*
 * Checks what the main scene shows on its first frames for different stored values: the menu or an
 * immediate contract, the hotel lock, the coin label, the banner and the handling of damaged
 * contract keys. The values are stored through the FlowRun callback, since the scene reads them as
 * it starts. AlreadyPlayed is the switch between the two openings: 1 starts the stored contract
 * and is then cleared, other values open the menu.
 */
using Game.Flow;

namespace Game.Tests.Flow;

public class StartUpTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AnyRequestButOneOpensTheMainMenuAndKeepsTheKey(int alreadyPlayed)
    {
        using var run = new FlowRun(p => p.SetInt("AlreadyPlayed", alreadyPlayed));
        var game = run.Game;
        Assert.True(game.MM_Panel.ActiveSelf);
        Assert.True(game.MM_Layer.ActiveSelf);
        Assert.False(game.LoadingPanel.ActiveSelf);
        Assert.Equal(alreadyPlayed, run.Prefs.GetInt("AlreadyPlayed", -1));
        // The stored value alone would not show a write of the same number, so the trace is
        // checked for any write to the key as well.
        Assert.DoesNotContain(run.Lines("pref"), l => l.StartsWith("AlreadyPlayed", StringComparison.Ordinal));
    }

    [Fact]
    public void AReplayRequestStartsTheContractAtOnceAndIsClearedForTheNextLoad()
    {
        using var run = new FlowRun(p =>
        {
            p.SetInt("AlreadyPlayed", 1);
            p.SetInt("CurrentMission", 4);
        });
        var game = run.Game;
        Assert.False(game.MM_Panel.ActiveSelf);
        // The request is cleared as soon as it is taken up; left at 1 it would make the load after
        // Home below start a contract instead of opening the menu.
        Assert.Equal(0, run.Prefs.GetInt("AlreadyPlayed", -1));
        Assert.Contains("btn 1", run.Lines("sound"));
        run.Run(SceneFade.Seconds);
        Assert.True(game.LoadingPanel.ActiveSelf);

        // The wait for the fade is taken off, so the contract is checked one second after the
        // start in all.
        run.Run(1f - SceneFade.Seconds);
        Assert.True(game.GP_Panel.ActiveSelf);
        Assert.True(game.Missions[4].ActiveSelf);
        // The label counts from 1 while the stored index counts from 0, so index 4 reads as 5.
        Assert.Equal("Contract No 5", game.COntractNo.Text);

        game.Home();
        Assert.True(run.Reloaded(game).MM_Panel.ActiveSelf);
        Assert.False(run.Game.LoadingPanel.ActiveSelf);
    }

    /// <summary>
    /// The contracts run from 0 to 9, so 8 is the highest value that still keeps the hotel locked.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void TheHotelLockStaysUntilTheLastContractIsUnlocked(int unlocked, bool locked)
    {
        using var run = new FlowRun(p => p.SetInt("MissionUnlocked", unlocked));
        Assert.Equal(locked, run.Game.HotelModeLocker.ActiveSelf);
    }

    [Fact]
    public void TheCoinLabelShowsTheStoredTotal()
    {
        using var run = new FlowRun(p => p.SetInt("VirtualCash", 1234));
        // Checked before and after a frame, so the total must be there from the start and must not
        // be changed by the first update.
        Assert.Equal("1234", run.Game.CoinsTxt.Text);
        run.Frame();
        Assert.Equal("1234", run.Game.CoinsTxt.Text);
        Assert.Equal(1234, run.Prefs.GetInt("VirtualCash", 0));
    }

    [Fact]
    public void WithoutTheAdvertisingFacadeTheFirstFrameSkipsTheBannerAndGoesOn()
    {
        // Starting past the splash leaves out the advertising facade, and the menu and the lock
        // still have to come up.
        using var run = new FlowRun(fromSplash: false);
        Assert.DoesNotContain("banner show", run.Lines("ad"));
        Assert.True(run.Game.MM_Panel.ActiveSelf);
        Assert.True(run.Game.HotelModeLocker.ActiveSelf);
    }

    [Fact]
    public void AfterTheSplashTheFirstFrameShowsTheBanner()
    {
        using var run = new FlowRun();
        Assert.Contains("banner show", run.Lines("ad"));
    }

    [Theory]
    [InlineData("CurrentMission", 10)]
    [InlineData("CurrentMission", -1)]
    [InlineData("MissionUnlocked", 42)]
    public void ADamagedContractKeyReadsAsZeroWithAWarningAndIsNotRewritten(string key, int stored)
    {
        using var run = new FlowRun(p =>
        {
            p.SetInt(key, stored);
            // The replay request starts a contract at once, so a damaged CurrentMission is really
            // used to choose one.
            p.SetInt("AlreadyPlayed", 1);
        });
        run.Run(1f);
        var game = run.Game;
        Assert.Equal(0, game.CurrentMissionNo);
        Assert.True(game.Missions[0].ActiveSelf);
        // A stored 42 is above the 9 that opens the hotel, yet it reads as 0 and so must not
        // unlock it.
        Assert.False(HotelKeys.HotelOpen(run.World));
        Assert.Contains(run.Lines("log"), l => l.Contains("warning: stored " + key, StringComparison.Ordinal));
        Assert.Equal(stored, run.Prefs.GetInt(key, 0));
    }
}
