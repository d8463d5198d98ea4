/*
 * Plays the living-room contract through its game controls and checks both how it ends and what
 * shows on the way. Each test opens its own play, so no state passes between tests. Taps and drags
 * return the play's time, and later checks run to offsets from that time, often just before and
 * just after a step is due. The outcome hangs on two conditions: the watcher must be gone before
 * the radio starts, and the target must be asleep when the plant tests for it. The two overrides
 * give the base class this contract's play and its way of dragging a prop.
 */
using System.Globalization;
using System.Numerics;
using Game.Flow;
using Platform.Animation;
using Platform.Rendering;

namespace Game.Tests.Contracts;

/// <summary>Contract 8, the living room: the watcher sent off, the radio, then water the plant.</summary>
public class Contract8Tests : ContractOutcomeTests
{
    /// <summary>
    /// Counts from zero, so contract 8 is 7; a win then stores 8 as the current and unlocked
    /// mission.
    /// </summary>
    private const int Index = 7;

    private protected override ContractPlay Open() => new ContractPlay(Index);

    /// <summary>
    /// The move text gives only the prop's name, so "drag WateringCan" becomes a leftward drag of
    /// Mission8/WateringCan.
    /// </summary>
    private protected override double Moves(ContractPlay play, string moves) => play.Moves(moves, what => play.DragOut("Mission8/" + what, TowardThePlant));

    /// <summary>A frame or two of slack for each wait of a sequence, which resumes on the first frame past it.</summary>
    private const double Slack = 0.07;

    /// <summary>Long enough for the watcher to be out of the room after the remote.</summary>
    private const float WatcherGone = 2.2f;

    /// <summary>From the can's place the plant lies to the left.</summary>
    private static readonly Vector2 TowardThePlant = -Vector2.UnitX;

    [Fact]
    public void TheRemoteTheRadioThenThePlantCompleteTheContractWithItsReward()
    {
        using var play = new ContractPlay(Index);
        play.Tap("Remote");
        // The radio must wait for this: started only 0.5 s after the remote, it still finds the
        // watcher in the room and loses.
        play.Run(WatcherGone);
        Assert.False(play.Active("Mission8/TvGuy"));
        play.Tap(nameof(MyGameHandler.OnRadioPlayM5));
        // Sleep comes 1 s after the radio, so the target is already asleep when the can is
        // dropped.
        play.Run(1.5f);
        Assert.False(play.Active("Mission8/Remote"));
        Assert.False(play.Active("Mission8/RadioButton"));
        play.DragOut("Mission8/WateringCan", TowardThePlant);
        Assert.True(play.RunToPanel());
        Assert.Equal(800, play.Prefs.GetInt("VirtualCash", 0));
        Assert.Equal(8, play.Prefs.GetInt("CurrentMission", 0));
        Assert.Equal(8, play.Prefs.GetInt("MissionUnlocked", 0));
        Assert.Contains("source Plant", play.Lines("sound"));
    }

    /// <summary>
    /// Each row pairs the moves, one to a line, with the object that must show as the sign of the
    /// loss. In the last row the watcher is gone but no radio has played, so the target is awake to
    /// see the plant.
    /// </summary>
    public static TheoryData<string, string> LosingPlays => new()
    {
        { "tap OnRadioPlayM5", "Mission8/WarnTv" },
        // He is still on his way out when the radio starts.
        { "tap Remote\nwait 0.5\ntap OnRadioPlayM5", "Mission8/WarnTv" },
        { "drag WateringCan out", "Mission8/WarnMale" },
        { "tap Remote\nwait 2.2\ndrag WateringCan out", "Mission8/WarnMale" },
    };

    [Theory]
    [MemberData(nameof(LosingPlays))]
    public void EveryOtherPlayFailsTheContractForAllToSee(string moves, string sign)
    {
        using var play = new ContractPlay(Index);
        // These rows go through the play's own Play, not the Moves override above, so their drags
        // don't take the direction set in this class.
        Assert.Equal(0, play.Play(moves));
        play.AssertLost(Index, sign);
    }

    /// <summary>Moves before the last one, each "tap OPERATION", "drag PROP" or "wait SECONDS"; then the last move, and when and how it ends.</summary>
    public static TheoryData<string, string, bool, double, int> Outcomes => new()
    {
        { "", "tap OnRadioPlayM5", false, 2.5, 1 },
        { "tap Remote,wait 0.5", "tap OnRadioPlayM5", false, 2.5, 1 },
        { "", "drag WateringCan", false, 4.25, 2 },
        { "tap Remote,wait 2.2,tap OnRadioPlayM5,wait 1.5", "drag WateringCan", true, 9.95, 2 },
    };

    /// <summary>The plant tests for sleep 4.25 s after the drop: a radio that starts by then still wins, one that starts later does not.</summary>
    [Theory]
    [InlineData(2.5f, true, 9.95)]
    [InlineData(3.5f, false, 4.25)]
    public void TheRadioMayComeAfterTheDropIfTheTargetSleepsInTime(float radioAfter, bool won, double reportedAfter)
    {
        using var play = new ContractPlay(Index);
        play.Tap("Remote");
        play.Run(WatcherGone);
        var dropped = play.DragOut("Mission8/WateringCan", TowardThePlant);
        // Sleep follows the radio by about 1 s: started at 2.5 s it comes near 3.5 s, before the
        // test at 4.25 s; started at 3.5 s it comes near 4.5 s, too late.
        play.RunTo(dropped + radioAfter);
        play.Tap(nameof(MyGameHandler.OnRadioPlayM5));
        var outcome = play.RunToOutcome();
        Assert.Equal(won, outcome.Won);
        // The window leans late because a sequence resumes on the first frame past its wait: for
        // 9.95 it runs from 9.93 to 10.02 s.
        Assert.InRange(outcome.At - dropped, reportedAfter - 0.02, reportedAfter + Slack);
    }

    [Fact]
    public void WithTheWatcherGoneTheRadioOnlySendsTheTargetToSleep()
    {
        using var play = new ContractPlay(Index);
        play.Tap("Remote");
        play.Run(WatcherGone);
        var target = play.Find("Mission8/MaleR").GetComponent<Animator>()!;
        var at = play.Tap(nameof(MyGameHandler.OnRadioPlayM5));
        Assert.True(play.Active("Mission8/RadioMusic"));
        play.RunTo(at + 0.95);
        Assert.False(play.Active("Mission8/SleepObj"));
        play.RunTo(at + 1 + Slack);
        Assert.True(play.Active("Mission8/SleepObj"));
        Assert.Equal("Sleeping", target.CurrentState);
        Assert.Contains("source MaleR", play.Lines("sound"));
        // Runs well past the 2.5 s at which a radio heard by the watcher reports its loss, so a
        // late failure would be caught here.
        play.Run(6f);
        Assert.True(play.Game.MissionContinue);
        Assert.False(play.Active("Mission8/WarnTv"));
        // The seat's animator is what the scream switches on; still disabled, it shows that nobody
        // screamed.
        Assert.False(play.Find("Mission8/MaleRSeat").GetComponent<Animator>()!.Enabled);
    }

    [Fact]
    public void TheWatcherShoutsAtTheRadioAndHisScreamJoltsTheSleeperHalfASecondLater()
    {
        using var play = new ContractPlay(Index);
        var seat = play.Find("Mission8/MaleRSeat").GetComponent<Animator>()!;
        var chair = play.Find("Mission8/ChairR").GetComponent<Animator>()!;
        // No remote has been tapped, so the watcher is still there to hear the radio.
        var at = play.Tap(nameof(MyGameHandler.OnRadioPlayM5));
        play.RunTo(at + 1 + Slack);
        Assert.True(play.Active("Mission8/SleepObj"));
        Assert.True(play.Active("Mission8/WarnTv"));
        Assert.True(play.Active("Mission8/ScreamObj"));
        Assert.Equal("Angry", play.Find("Mission8/TvGuy").GetComponent<Animator>()!.CurrentState);
        Assert.Contains("source TvGuy", play.Lines("sound"));
        Assert.False(seat.Enabled);
        Assert.False(chair.Enabled);
        play.RunTo(at + 1.5 + Slack);
        Assert.True(seat.Enabled);
        Assert.True(chair.Enabled);
    }

    [Fact]
    public void WateredBeforeTheRadioThePlantFeedsInFrontOfTheTargetAndStopsThere()
    {
        using var play = new ContractPlay(Index);
        var dropped = play.DragOut("Mission8/WateringCan", TowardThePlant);
        Assert.True(play.Active("Mission8/Puff"));
        play.RunTo(dropped + 0.25 + Slack);
        Assert.True(play.Active("Mission8/Plant"));
        Assert.False(play.Active("Mission8/Leaf"));
        Assert.True(play.Active("Mission8/DummyPlant"));
        // The dummy plant stays active and only its sprite is hidden, so an activity check alone
        // would not tell that the real plant has replaced it.
        Assert.False(play.Find("Mission8/DummyPlant").GetComponent<SpriteRenderer>()!.Visible);
        play.RunTo(dropped + 3.2);
        Assert.True(play.Active("Mission8/MaleL"));
        Assert.True(play.Find("Mission8/MaleLSpot").GetComponent<Animator>()!.Enabled);
        play.RunTo(dropped + 3.25 + Slack);
        Assert.False(play.Active("Mission8/MaleL"));
        // Just short of the sleep test at 4.25 s, so the warning is shown to come from that test
        // and not from the meal a second earlier.
        play.RunTo(dropped + 4.2);
        Assert.False(play.Active("Mission8/WarnMale"));
        play.RunTo(dropped + 4.25 + Slack);
        Assert.True(play.Active("Mission8/WarnMale"));
        Assert.Equal("Shock", play.Find("Mission8/MaleR").GetComponent<Animator>()!.CurrentState);
        // The stopped accident never gets as far as the plant's burp, due 1.2 s after the test.
        play.Run(1.5f);
        // The run ends near 5.8 s after the drop, past the 5.45 s (4.25 + 1.2) at which the burp
        // would have sounded.
        Assert.DoesNotContain("source Plant", play.Lines("sound"));
        // Reads the sock's own flag, so an inactive parent cannot make this check pass.
        Assert.False(play.Find("Mission8/Sock").ActiveSelf);
    }

    [Fact]
    public void WhileTheTargetSleepsTheSockComesUpAndItsSmellKillsHim()
    {
        using var play = new ContractPlay(Index);
        play.Tap("Remote");
        play.Run(WatcherGone);
        play.Tap(nameof(MyGameHandler.OnRadioPlayM5));
        play.Run(1.5f);
        var target = play.Find("Mission8/MaleR").GetComponent<Animator>()!;
        var dropped = play.DragOut("Mission8/WateringCan", TowardThePlant);
        // The steps after the sleep test add up: burp at 5.45 s, sock 1 s later at 6.45, smell 1.5
        // s later at 7.95, death 2 s later at 9.95, which is also when the win is reported.
        play.RunTo(dropped + 6.4);
        Assert.False(play.Active("Mission8/Sock"));
        play.RunTo(dropped + 6.45 + Slack);
        Assert.True(play.Active("Mission8/Sock"));
        Assert.False(play.Active("Mission8/SockSmell"));
        play.RunTo(dropped + 7.95 + Slack);
        Assert.True(play.Active("Mission8/SockSmell"));
        play.RunTo(dropped + 9.9);
        Assert.True(play.Active("Mission8/SleepObj"));
        Assert.Equal("Sleeping", target.CurrentState);
        play.RunTo(dropped + 9.95 + Slack);
        Assert.False(play.Active("Mission8/SleepObj"));
        Assert.Equal("Dead", target.CurrentState);
        Assert.False(play.Active("Mission8/WarnMale"));
    }

}
