using Game.Flow;
using Game.Hosting;
using Platform.Animation;

namespace Game.Tests.Contracts;

/// <summary>Hotel room 1: the curtain rail comes down on the man at the window; the notice board gives the game away.</summary>
public class HotelRoom1Tests : ContractOutcomeTests
{
    private const int Room = 0;

    /// <summary>The contracts' own progress, which a room must leave as it found it.</summary>
    private const int ContractReached = 4;

    private protected override ContractPlay Open() => ContractPlay.Room(Room, p => p.SetInt("CurrentMission", ContractReached));

    [Fact]
    public void TheRailStrikesHimDeadAndTheRoomPaysLeavingTheContractsAlone()
    {
        using var play = Open();
        var male = play.Find("HotelRoom1/Male").GetComponent<Animator>()!;
        var at = play.Tap(nameof(MyGameHandler.OnClickCrtnM5));
        Assert.False(play.Active("HotelRoom1/CurtainButton"));
        Assert.False(play.Active("HotelRoom1/CurtainRail"));
        Assert.True(play.Active("HotelRoom1/CurtainFall"));
        play.RunTo(at + 0.15);
        Assert.NotEqual("Dead", male.CurrentState);
        play.RunTo(at + 0.2 + ContractPlay.Slack);
        Assert.Equal("Dead", male.CurrentState);

        Assert.True(play.RunToPanel());
        Assert.Equal(["won delay=2"], play.Lines("end"));
        Assert.False(play.Find("HotelRoom1/Warn").ActiveSelf);
        Assert.Equal(1250, play.Prefs.GetInt("VirtualCash", 0));
        Assert.Equal(1, play.Prefs.GetInt("HotelRoom1Won", 0));
        Assert.Equal(ContractReached, play.Prefs.GetInt("CurrentMission", -1));
        Assert.Equal(ContractKeys.Count - 1, play.Prefs.GetInt("MissionUnlocked", -1));
    }

    public static TheoryData<string> LosingPlays => new()
    {
        "tap OnClickbrdM5",
        // With the room already lost the curtain no longer answers: he stays up, looking round.
        "tap OnClickbrdM5,wait 0.3,tap OnClickCrtnM5",
    };

    [Theory]
    [MemberData(nameof(LosingPlays))]
    public void TheBoardClattersDownAndHeTurnsRoundAndSeesYou(string moves)
    {
        using var play = Open();
        var male = play.Find("HotelRoom1/Male").GetComponent<Animator>()!;
        play.Moves(moves);
        // The loss is reported at the press; the sign goes up when he has heard the board land.
        play.Run(0.5f);
        play.AssertLost(ContractReached, "HotelRoom1/Warn");
        Assert.Contains("source BoardFall", play.Lines("sound"));
        Assert.Equal("ShockHold", male.CurrentState);
        Assert.False(play.Find("HotelRoom1/CurtainFall").ActiveSelf);
        Assert.Equal(0, play.Prefs.GetInt("HotelRoom1Won", 0));
    }

    /// <summary>Moves before the last one; then the last move, and when and how it ends.</summary>
    public static TheoryData<string, string, bool, double, int> Outcomes => new()
    {
        // The board reports at the press; he turns at the clatter while the 2 s run.
        { "", "tap OnClickbrdM5", false, 0.0, 2 },
        { "", "tap OnClickCrtnM5", true, 1.2, 2 },
    };

    [Fact]
    public void TheBoardsNoiseTurnsHimRoundBeforeTheFailureShows()
    {
        using var play = Open();
        var male = play.Find("HotelRoom1/Male").GetComponent<Animator>()!;
        var at = play.Tap(nameof(MyGameHandler.OnClickbrdM5));
        Assert.False(play.Active("HotelRoom1/NoticeBoard"));
        Assert.True(play.Active("HotelRoom1/BoardFall"));
        play.RunTo(at + 0.35);
        Assert.False(play.Active("HotelRoom1/Warn"));
        Assert.Equal("Idle", male.CurrentState);
        play.RunTo(at + 0.4 + ContractPlay.Slack);
        Assert.True(play.Active("HotelRoom1/Warn"));
        Assert.Equal("Shock", male.CurrentState);
        Assert.False(play.Game.MF_Panel.ActiveSelf);
    }

    /// <summary>
    /// The rail is on its way once the curtain is pressed: a board knocked before the win is reported
    /// (1.2 s) would otherwise lose the room over a man already struck, or about to be.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(1.1)]
    public void ABoardKnockedAfterTheCurtainChangesNothing(double boardAfterCurtain)
    {
        using var play = Open();
        var curtain = play.Tap(nameof(MyGameHandler.OnClickCrtnM5));
        // A tap clicks on its second frame.
        play.RunTo(curtain + boardAfterCurtain - (2 * GameHost.FixedStep));
        play.Tap(nameof(MyGameHandler.OnClickbrdM5));
        var outcome = play.RunToOutcome();
        Assert.True(outcome.Won);
        Assert.Equal(1.2, outcome.At - curtain, ContractPlay.Slack);
        Assert.True(play.Active("HotelRoom1/NoticeBoard"));
        Assert.False(play.Active("HotelRoom1/Warn"));
        Assert.DoesNotContain("source BoardFall", play.Lines("sound"));
    }
}
