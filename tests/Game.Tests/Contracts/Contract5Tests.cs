/*
 * Plays the contract at index 4, where the bat always strikes but wins only if the coat covers the
 * camera. The verdict comes 3 s after the swing, so the coat may be thrown before the bat or
 * during the blow. Tap returns the time of its click, and the later times are measured from that.
 */
using Game.Flow;
using Platform.Animation;

namespace Game.Tests.Contracts;

/// <summary>Contract 5, the office: the coat over the camera's lens, then the bat.</summary>
public class Contract5Tests
{
    private const int Index = 4;
    /// <summary>
    /// Seconds by which a step may come late, since play advances in whole frames.
    /// </summary>
    private const double Slack = 0.07;

    [Fact]
    public void TheCoatThenTheBatCompletesTheContractWithItsReward()
    {
        using var play = new ContractPlay(Index);
        play.Tap("CoatHook");
        Assert.True(play.Active("Mission5/CamHook"));
        Assert.False(play.Active("Mission5/CamView"));
        play.Tap(nameof(MyGameHandler.OnClickBatM9));
        Assert.True(play.RunToPanel());
        Assert.Equal(500, play.Prefs.GetInt("VirtualCash", 0));
        Assert.Equal(5, play.Prefs.GetInt("CurrentMission", 0));
        Assert.Equal(5, play.Prefs.GetInt("MissionUnlocked", 0));
    }

    [Fact]
    public void TheBatInSightOfTheCameraStillStrikesButTheCameraWarnsAndTheContractFails()
    {
        using var play = new ContractPlay(Index);
        var target = play.Find("Mission5/MaleR").GetComponent<Animator>()!;
        var at = play.Tap(nameof(MyGameHandler.OnClickBatM9));
        play.RunTo(at + 0.5 + Slack);
        Assert.Equal("Cry", target.CurrentState);
        // The tears follow at 1 s, so at this point only the cry may have started.
        Assert.False(play.Active("Mission5/tear1"));
        play.RunTo(at + 1 + Slack);
        Assert.True(play.Active("Mission5/tear1") && play.Active("Mission5/tear2"));
        var outcome = play.RunToOutcome();
        Assert.False(outcome.Won);
        Assert.Equal(3, outcome.Delay);
        Assert.InRange(outcome.At - at, 3 - 0.02, 3 + Slack);
        Assert.True(play.Active("Mission5/cctvWarn"));
        Assert.True(play.Active("Mission5/Shocks"));
        // Still short of the 3 s delay before the panel, so his final state is read while the
        // scene is in play.
        play.Run(1f);
        // Struck and startled, he slumps in his chair.
        Assert.Equal("Dead", target.CurrentState);
        Assert.False(play.RunToPanel());
        Assert.Equal(0, play.Prefs.GetInt("VirtualCash", 0));
        Assert.Equal(Index, play.Prefs.GetInt("CurrentMission", 0));
    }

    /// <summary>The camera is judged 3 s after the swing: a coat thrown before then still hides the deed.</summary>
    [Theory]
    [InlineData(-1.0, true)]
    [InlineData(2.8, true)]
    [InlineData(3.2, false)]
    public void TheCoatCountsIfItCoversTheLensByTheEndOfTheBlow(double coatAfterBat, bool won)
    {
        using var play = new ContractPlay(Index);
        double bat;
        // A negative value puts the coat first: -1.0 throws it, waits 1 s and then swings the bat.
        if (coatAfterBat < 0)
        {
            play.Tap("CoatHook");
            play.Run((float)-coatAfterBat);
            bat = play.Tap(nameof(MyGameHandler.OnClickBatM9));
        }
        else
        {
            bat = play.Tap(nameof(MyGameHandler.OnClickBatM9));
            // A tap clicks on its second frame.
            play.RunTo(bat + coatAfterBat - (2 * Game.Hosting.GameHost.FixedStep));
            play.Tap("CoatHook");
        }
        var outcome = play.RunToOutcome();
        Assert.Equal(won, outcome.Won);
        Assert.Equal(3, outcome.Delay);
        // For 3.2 the verdict has already fallen when the coat is thrown. The range still holds
        // because At is the time of the report, not of this check.
        Assert.InRange(outcome.At - bat, 3 - 0.02, 3 + Slack);
        // The camera's warning has to match the verdict: shown on a loss, absent on a win.
        Assert.Equal(!won, play.Active("Mission5/cctvWarn"));
    }
}
