using System.Globalization;
using Game.Actors;
using Game.Flow;
using Game.Hosting;
using Platform.Animation;

namespace Game.Tests.Contracts;

/// <summary>Contract 7, the restaurant: the cupboard on the couple first, then the candle for the man at the middle table.</summary>
public class Contract7Tests : ContractOutcomeTests
{
    private const int Index = 6;

    private protected override ContractPlay Open() => new ContractPlay(Index);

    /// <summary>A frame or two of slack for each wait of a sequence, which resumes on the first frame past it.</summary>
    private const double Slack = 0.07;

    [Fact]
    public void TheCupboardThenTheCandleBurnsHimToAshesAndCompletesTheContract()
    {
        using var play = new ContractPlay(Index);
        play.Tap(nameof(MyGameHandler.OnClickCbrdM6));
        play.Run(1f);
        play.Tap(nameof(MyGameHandler.OnClickCandleM6));
        Assert.False(play.Active("Mission7/CupboardButton"));
        Assert.False(play.Active("Mission7/CandleButton"));
        Assert.True(play.RunToPanel());
        Assert.Equal("won delay=1", play.Lines("end").Single());
        Assert.Equal(700, play.Prefs.GetInt("VirtualCash", 0));
        Assert.Equal(7, play.Prefs.GetInt("CurrentMission", 0));
        Assert.Equal(7, play.Prefs.GetInt("MissionUnlocked", 0));
    }

    public static TheoryData<string, string> LosingPlays => new()
    {
        // The couple still dine there and see the fire take him.
        { "tap OnClickCandleM6", "Mission7/Warn" },
        // The singer charms the husband; his wife turns her back on him and storms out.
        { "tap OnClickTVM6", "Mission7/Female/HeadAnger" },
    };

    [Theory]
    [MemberData(nameof(LosingPlays))]
    public void EveryOtherFirstMoveFailsTheContractForAllToSee(string move, string sign)
    {
        using var play = new ContractPlay(Index);
        Assert.Equal(0, play.Play(move));
        play.AssertLost(Index, sign);
    }

    /// <summary>Moves before the last one, each "tap OPERATION" or "wait SECONDS"; then the last move, and when and how it ends.</summary>
    public static TheoryData<string, string, bool, double, int> Outcomes => new()
    {
        { "", "tap OnClickCandleM6", false, 1.0, 2 },
        { "tap OnClickCbrdM6,wait 1", "tap OnClickCandleM6", true, 4.0, 1 },
        { "", "tap OnClickTVM6", false, 1.8, 2 },
        // With the couple dead the TV only plays to an empty table, and the candle still wins.
        { "tap OnClickCbrdM6,wait 1,tap OnClickTVM6,wait 3", "tap OnClickCandleM6", true, 4.0, 1 },
        // The cupboard falls while the TV still plays: she dies before she can walk out.
        { "tap OnClickTVM6,wait 0.5,tap OnClickCbrdM6,wait 2", "tap OnClickCandleM6", true, 4.0, 1 },
    };

    /// <summary>The candle looks for the couple's blood 1 s after its press; the blood shows 0.8 s after the cupboard's.</summary>
    [Theory]
    [InlineData(0.1, true)]
    [InlineData(0.35, false)]
    public void ACupboardDroppedJustAfterTheCandleCountsOnlyIfTheBloodShowsBeforeHeDies(double cupboardAfterCandle, bool won)
    {
        using var play = new ContractPlay(Index);
        var candle = play.Tap(nameof(MyGameHandler.OnClickCandleM6));
        // A tap clicks on its second frame.
        play.RunTo(candle + cupboardAfterCandle - (2 * GameHost.FixedStep));
        play.Tap(nameof(MyGameHandler.OnClickCbrdM6));
        var outcome = play.RunToOutcome();
        Assert.Equal(won, outcome.Won);
        Assert.Equal(won ? 4.0 : 1.0, outcome.At - candle, Slack);
        Assert.Equal(!won, play.Active("Mission7/Warn"));
    }

    [Fact]
    public void TheCupboardKillsTheCoupleAndTheirBloodShowsButNothingEnds()
    {
        using var play = new ContractPlay(Index);
        var male = play.Find("Mission7/Male").GetComponent<Animator>()!;
        var female = play.Find("Mission7/Female").GetComponent<Animator>()!;
        var at = play.Tap(nameof(MyGameHandler.OnClickCbrdM6));
        Assert.False(play.Active("Mission7/Cupboard"));
        Assert.True(play.Active("Mission7/CupboardFall"));
        play.RunTo(at + 0.25);
        Assert.NotEqual("Dead", female.CurrentState);
        play.RunTo(at + 0.3 + Slack);
        Assert.Equal("Dead", male.CurrentState);
        Assert.Equal("Dead", female.CurrentState);
        Assert.False(play.Active("Mission7/Blood"));
        play.RunTo(at + 0.8 + Slack);
        Assert.True(play.Active("Mission7/Blood"));
        play.Run(5f);
        Assert.True(play.Game.MissionContinue);
    }

    [Fact]
    public void AfterTheCupboardTheFireBurnsThenExplodesAndLeavesOnlyAshes()
    {
        using var play = new ContractPlay(Index);
        var man = play.Find("Mission7/MaleMid").GetComponent<Animator>()!;
        play.Tap(nameof(MyGameHandler.OnClickCbrdM6));
        play.Run(1f);
        var at = play.Tap(nameof(MyGameHandler.OnClickCandleM6));
        play.RunTo(at + 0.45);
        Assert.False(play.Active("Mission7/Fire"));
        play.RunTo(at + 0.5 + Slack);
        Assert.True(play.Active("Mission7/Fire"));
        play.RunTo(at + 1.0 + Slack);
        Assert.Equal("Dead", man.CurrentState);
        Assert.False(play.Active("Mission7/Warn"));
        play.RunTo(at + 2.9);
        Assert.False(play.Active("Mission7/Explosion"));
        play.RunTo(at + 3.0 + Slack);
        Assert.True(play.Active("Mission7/Explosion"));
        Assert.True(play.Active("Mission7/MidTable"));
        play.RunTo(at + 3.5 + Slack);
        Assert.False(play.Active("Mission7/Fire"));
        Assert.False(play.Active("Mission7/MaleMid"));
        Assert.False(play.Active("Mission7/MidTable"));
        Assert.True(play.Active("Mission7/Ashes"));
    }

    [Fact]
    public void ACandleSeenByTheCoupleStopsBeforeTheExplosion()
    {
        using var play = new ContractPlay(Index);
        var female = play.Find("Mission7/Female").GetComponent<Animator>()!;
        var at = play.Tap(nameof(MyGameHandler.OnClickCandleM6));
        play.RunTo(at + 1.0 + Slack);
        Assert.True(play.Active("Mission7/Warn"));
        Assert.Equal("Shock", female.CurrentState);
        // The root goes with the failure panel: what the sequence left set is read from the objects themselves.
        play.Run(5f);
        Assert.True(play.Find("Mission7/Fire").ActiveSelf);
        Assert.True(play.Find("Mission7/MidTable").ActiveSelf);
        Assert.False(play.Find("Mission7/Explosion").ActiveSelf);
        Assert.False(play.Find("Mission7/Ashes").ActiveSelf);
        Assert.Equal("lost delay=2", play.Lines("end").Single());
    }

    [Fact]
    public void TheTvCharmsHimAngersHerAndSendsHerOut()
    {
        using var play = new ContractPlay(Index);
        var male = play.Find("Mission7/Male").GetComponent<Animator>()!;
        var female = play.Find("Mission7/Female");
        var at = play.Tap(nameof(MyGameHandler.OnClickTVM6));
        Assert.True(play.Active("Mission7/TvOn"));
        play.RunTo(at + 0.3 + Slack);
        Assert.Equal("Love", male.CurrentState);
        Assert.NotEqual("Angry", female.GetComponent<Animator>()!.CurrentState);
        play.RunTo(at + 0.8 + Slack);
        Assert.Equal("Angry", female.GetComponent<Animator>()!.CurrentState);
        Assert.False(female.GetComponent<WalkCharacter>()!.Walking);
        play.RunTo(at + 1.8 + Slack);
        Assert.True(female.GetComponent<WalkCharacter>()!.Walking);
    }

}
