using System.Numerics;
using Game.Actors;
using Game.Flow;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;

namespace Game.Tests.Contracts;

/// <summary>Contract 10, the apartment hall: the dish sends her to the rat hole, then the elevator, then the trap.</summary>
public class Contract10Tests
{
    private const int Index = 9;

    /// <summary>A frame or two of slack for each wait of a sequence, which resumes on the first frame past it.</summary>
    private const double Slack = 0.07;

    /// <summary>From the dish's press until the trap is out: 0.2 + 0.8 + 2.3 + 0.3 s.</summary>
    private const double TrapOut = 3.6;

    private const string Elevator = nameof(MyGameHandler.OnClickElevatorM10);
    private const string Trap = nameof(MyGameHandler.OnClickMouseTrapM10);

    [Fact]
    public void TheDishTheElevatorAndTheTrapCompleteTheLastContractAndWrapTheProgress()
    {
        using var play = new ContractPlay(Index);
        play.Tap(nameof(MyGameHandler.OnClickDishM10));
        play.RunUntil(() => play.Active("Mission10/TrapButton"));
        play.Tap(nameof(MyGameHandler.OnClickElevatorM10));
        play.Run(1f);
        play.Tap(nameof(MyGameHandler.OnClickMouseTrapM10));
        Assert.True(play.RunToPanel());
        Assert.False(play.Game.MF_Panel.ActiveSelf);
        Assert.Equal(1000, play.Prefs.GetInt("VirtualCash", 0));
        // Past the last contract the next one is the first again; nothing is left to unlock.
        Assert.Equal(0, play.Prefs.GetInt("CurrentMission", -1));
        Assert.Equal(9, play.Prefs.GetInt("MissionUnlocked", 0));
    }

    public static TheoryData<string, string> LosingPlays => new()
    {
        // She is still facing the doors.
        { "tap OnClickElevatorM10", "Mission10/WarnFemale" },
        { "tap OnClickDishM10\nwait 1.5\ntap OnClickElevatorM10", "Mission10/WarnFemale" },
        // He is alive to see her caught.
        { "tap OnClickDishM10\nwait 4\ntap OnClickMouseTrapM10", "Mission10/WarnMale" },
    };

    [Theory]
    [MemberData(nameof(LosingPlays))]
    public void KillingEitherOfThemBeforeTheOtherCanSeeItFailsTheContract(string moves, string sign)
    {
        using var play = new ContractPlay(Index);
        Assert.Equal(0, play.Play(moves));
        var (_, won, _) = play.RunToOutcome();
        Assert.False(won);
        Assert.True(play.Active(sign), $"{sign} is not showing when the contract is lost");
        Assert.False(play.RunToPanel());
        Assert.Equal(0, play.Prefs.GetInt("VirtualCash", 0));
        Assert.Equal(Index, play.Prefs.GetInt("CurrentMission", 0));
    }

    /// <summary>A script of the moves before the last tap; then the button of the last tap, and when after it and how the contract ends.</summary>
    public static TheoryData<string, string, bool, double, int> Outcomes => new()
    {
        { "", Elevator, false, 2.2, 2 },
        // 0.45 s after this press the trap is not out yet: she is still there to see.
        { "tap OnClickDishM10\nwait 3", Elevator, false, 2.2, 2 },
        { "tap OnClickDishM10\nwait 4", Trap, false, 2.2, 2 },
        { "tap OnClickDishM10\nwait 4\ntap OnClickElevatorM10\nwait 1", Trap, true, 1.2, 2 },
        // Here the trap comes out between the press and the look round: the doors go unseen.
        { "tap OnClickDishM10\nwait 3.3\ntap OnClickElevatorM10\nwait 1", Trap, true, 1.2, 2 },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void EachMoveReportsItsOutcomeOnTime(string before, string last, bool won, double after, int delay)
    {
        using var play = new ContractPlay(Index);
        Assert.Equal(0, play.Play(before));
        play.AssertReported(play.Tap(last), won, delay, after);
    }

    [Fact]
    public void TheRatSendsHerToItsHoleWhereSheSetsTheTrapAndOnlyThenItsButtonShows()
    {
        using var play = new ContractPlay(Index);
        var woman = play.Find("Mission10/Female");
        var walker = woman.GetComponent<WalkCharacter>()!;
        var cheese = play.Find("Mission10/CheeseInHand").GetComponent<SpriteRenderer>()!;
        Assert.False(play.Active("Mission10/TrapButton"));
        Assert.False(cheese.Visible);

        var at = play.Tap(nameof(MyGameHandler.OnClickDishM10));
        Assert.True(play.Active("Mission10/Rat"));
        Assert.False(play.Active("Mission10/DishButton"));
        play.RunTo(at + 0.2 + Slack);
        Assert.Equal("Shock", woman.GetComponent<Animator>()!.CurrentState);
        play.RunTo(at + 1.0 + Slack);
        Assert.False(play.Active("Mission10/Rat"));
        Assert.True(walker.Walking);
        play.RunTo(at + 3.3 + Slack);
        Assert.False(walker.Walking);
        Assert.InRange(Distance(play, "Mission10/FemaleWay", woman), 0, 0.1);
        Assert.False(play.Active("Mission10/Trap"));

        play.RunTo(at + TrapOut + Slack);
        Assert.True(play.Active("Mission10/Trap"));
        Assert.True(cheese.Visible);
        Assert.False(play.Active("Mission10/TrapButton"));
        play.RunTo(at + TrapOut + 0.3 + Slack);
        Assert.True(play.Active("Mission10/TrapButton"));
        play.Run(3f);
        Assert.True(play.Game.MissionContinue);
    }

    [Fact]
    public void WithHerBackTurnedTheDoorsKillHimUnseenAndTheContractGoesOn()
    {
        using var play = new ContractPlay(Index);
        var man = play.Find("Mission10/Male");
        play.Tap(nameof(MyGameHandler.OnClickDishM10));
        play.RunUntil(() => play.Active("Mission10/TrapButton"));

        var at = play.Tap(nameof(MyGameHandler.OnClickElevatorM10));
        Assert.False(play.Active("Mission10/ElevatorButton"));
        play.RunTo(at + 0.2 + Slack);
        Assert.Equal("Dead", man.GetComponent<Animator>()!.CurrentState);
        Assert.True(play.Active("Mission10/HeadBlood"));
        Assert.Contains("source Elevator", play.Lines("sound"));
        play.Run(5f);
        Assert.InRange(Distance(play, "Mission10/MaleWay", man), 0, 0.1);
        Assert.False(play.Active("Mission10/WarnFemale"));
        Assert.True(play.Game.MissionContinue);
    }

    [Fact]
    public void TheTrapBitesHerHandAndTakesTheCheese()
    {
        using var play = new ContractPlay(Index);
        var woman = play.Find("Mission10/Female").GetComponent<Animator>()!;
        var cheese = play.Find("Mission10/CheeseInHand").GetComponent<SpriteRenderer>()!;
        play.Tap(nameof(MyGameHandler.OnClickDishM10));
        play.RunUntil(() => play.Active("Mission10/TrapButton"));

        var at = play.Tap(nameof(MyGameHandler.OnClickMouseTrapM10));
        Assert.True(play.Active("Mission10/TrapBite"));
        Assert.False(play.Active("Mission10/TrapSet"));
        Assert.False(play.Active("Mission10/TrapButton"));
        play.RunTo(at + 0.15);
        Assert.NotEqual("Dead", woman.CurrentState);
        Assert.True(cheese.Visible);
        play.RunTo(at + 0.2 + Slack);
        Assert.Equal("Dead", woman.CurrentState);
        Assert.False(cheese.Visible);
        Assert.True(play.Active("Mission10/HandBlood"));
        // The trap stays where she set it: only its art went to her hand.
        Assert.True(play.Active("Mission10/Trap"));
    }

    /// <summary>How far <paramref name="walker"/> stands from its waypoint; a walker stops within a tenth of a unit of it.</summary>
    private static float Distance(ContractPlay play, string way, GameObject walker) =>
        Vector3.Distance(play.Find(way).Transform.Position, walker.Transform.Position);
}
