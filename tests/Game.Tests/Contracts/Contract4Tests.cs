using System.Globalization;
using System.Numerics;
using Game.Flow;
using Platform.Animation;

namespace Game.Tests.Contracts;

/// <summary>Contract 4, the rooftop: the vase on her first, then push him off the edge.</summary>
public class Contract4Tests : ContractOutcomeTests
{
    private const int Index = 3;

    private protected override ContractPlay Open() => new ContractPlay(Index);

    private protected override double Moves(ContractPlay play, string moves) => play.Moves(moves, what => play.DragOut("Mission4/" + what, Vector2.UnitX));

    /// <summary>A frame or two of slack for each wait of a sequence, which resumes on the first frame past it.</summary>
    private const double Slack = 0.07;

    [Fact]
    public void TheVaseThenThePushCompletesTheContractWithItsReward()
    {
        using var play = new ContractPlay(Index);
        play.Tap(nameof(MyGameHandler.VaseDropM4));
        play.Run(1f);
        play.Tap(nameof(MyGameHandler.SuperManDropDropM4));
        Assert.True(play.RunToPanel());
        Assert.Equal(400, play.Prefs.GetInt("VirtualCash", 0));
        Assert.Equal(4, play.Prefs.GetInt("CurrentMission", 0));
        Assert.Equal(4, play.Prefs.GetInt("MissionUnlocked", 0));
        Assert.False(play.Game.MF_Panel.ActiveSelf);
    }

    public static TheoryData<string, string> LosingPlays => new()
    {
        // She is still there to see him go over the edge.
        { "tap SuperManDropDropM4", "Mission4/Warn" },
        // The bird soils him while she stands under her vase: she storms off.
        { "tap BirdFlyM4", "Mission4/ShitMan" },
        { "tap SwitchButton", "Mission4/FairyLights" },
        { "drag Chair out", "Mission4/Blood" },
    };

    [Theory]
    [MemberData(nameof(LosingPlays))]
    public void EveryOtherFirstMoveFailsTheContractForAllToSee(string move, string sign)
    {
        using var play = new ContractPlay(Index);
        Assert.Equal(0, play.Play(move));
        play.AssertLost(Index, sign);
    }

    /// <summary>Moves before the last one, each "tap OPERATION", "drag PROP" or "wait SECONDS"; then the last move, and when and how it ends.</summary>
    public static TheoryData<string, string, bool, double, int> Outcomes => new()
    {
        { "", "tap OnClickSwitch", false, 3.5, 2 },
        { "", "drag Chair", false, 2.5, 2 },
        { "", "tap SuperManDropDropM4", false, 0.3, 3 },
        { "tap VaseDropM4,wait 1", "tap SuperManDropDropM4", true, 0.3, 3 },
        { "", "tap BirdFlyM4", false, 3.1, 3 },
        // With the vase gone the bird is only a joke, and the push still wins.
        { "tap VaseDropM4,wait 1,tap BirdFlyM4,wait 3", "tap SuperManDropDropM4", true, 0.3, 3 },
    };

    [Fact]
    public void TheVaseKillsHerAndTakesTheHeartsButEndsNothing()
    {
        using var play = new ContractPlay(Index);
        var woman = play.Find("Mission4/Famale").GetComponent<Animator>()!;
        var at = play.Tap(nameof(MyGameHandler.VaseDropM4));
        // The couple's heads carry hearts of their own: the record names the ones between them.
        Assert.False(play.Game.MH!.M4D.Hearts.ActiveInHierarchy);
        Assert.False(play.Active("Mission4/Vase"));
        play.RunTo(at + 0.25);
        Assert.NotEqual("Dead", woman.CurrentState);
        play.RunTo(at + 0.3 + Slack);
        Assert.Equal("Dead", woman.CurrentState);
        play.Run(5f);
        Assert.True(play.Game.MissionContinue);
    }

    [Fact]
    public void WithTheVaseGoneTheBirdsDroppingFallsAndTheSmileStays()
    {
        using var play = new ContractPlay(Index);
        play.Tap(nameof(MyGameHandler.VaseDropM4));
        play.Run(1f);
        var at = play.Tap(nameof(MyGameHandler.BirdFlyM4));
        play.RunTo(at + 1.45);
        Assert.False(play.Active("Mission4/Shit"));
        play.RunTo(at + 1.5 + Slack);
        Assert.True(play.Active("Mission4/Shit"));
        Assert.True(play.Active("Mission4/SmilieFace"));
        play.RunTo(at + 2.1 + Slack);
        Assert.False(play.Active("Mission4/Shit"));
        play.Run(3f);
        Assert.True(play.Active("Mission4/SmilieFace"));
        Assert.False(play.Active("Mission4/ShitMan"));
        Assert.False(play.Find("Mission4/FamaleWalker").GetComponent<Game.Actors.WalkCharacter>()!.Walking);
        Assert.True(play.Game.MissionContinue);
    }

    [Fact]
    public void SoiledInFrontOfHerHeIsLeftAloneAsSheGoesThroughTheDoor()
    {
        using var play = new ContractPlay(Index);
        play.Run(ContractPlay.Briefing);
        play.Tap(nameof(MyGameHandler.BirdFlyM4));
        play.RunToOutcome();
        var her = play.Find("Mission4/Famale");
        var gone = false;
        while (!play.Game.MF_Panel.ActiveSelf)
        {
            gone |= !her.ActiveInHierarchy;
            play.Frame();
        }
        Assert.True(gone, "she still stands on the roof");
        Assert.False(her.ActiveInHierarchy);
        Assert.Equal("Soiled in front of her, he was left alone.", play.Game.LossHintTxt.Text);
    }

    [Fact]
    public void AUsedButtonGoesWithWhatItUsedUp()
    {
        using var play = new ContractPlay(Index);
        play.Tap(nameof(MyGameHandler.BirdFlyM4));
        play.Tap("SwitchButton");
        Assert.False(play.Active("Mission4/BirdButton"));
        Assert.False(play.Active("Mission4/SwitchButton"));
        Assert.True(play.Active("Mission4/VaseButton"));
        Assert.True(play.Active("Mission4/PushButton"));
    }

}
