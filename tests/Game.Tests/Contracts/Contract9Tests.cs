using System.Globalization;
using Game.Actors;
using Game.Content.Stage;
using Game.Flow;
using Game.Hosting;
using Game.Tests.SceneContent;
using Platform.Animation;
using Platform.Audio;
using Platform.Diagnostics;
using Platform.Scripting;
using Platform.Storage;

namespace Game.Tests.Contracts;

/// <summary>Contract 9, the park: the phone sends the woman away, then the boy off his tower, then the briefcase.</summary>
public class Contract9Tests : ContractOutcomeTests
{
    private const int Index = 8;

    private protected override ContractPlay Open() => new ContractPlay(Index);

    /// <summary>A frame or two of slack for each wait of a sequence, which resumes on the first frame past it.</summary>
    private const double Slack = 0.07;

    private const string Phone = nameof(MyGameHandler.OnClickPhoneM11);
    private const string Boy = nameof(MyGameHandler.OnClickBoyM11);
    private const string Briefcase = nameof(MyGameHandler.OnClickBriefcaseM11);

    [Fact]
    public void ThePhoneThenTheBoyThenTheBriefcaseCompletesTheContractWithItsReward()
    {
        using var play = new ContractPlay(Index);
        play.Tap(Phone);
        play.Run(1.5f);
        play.Tap(Boy);
        play.Run(1.2f);
        play.Tap(Briefcase);
        var (_, won, _) = play.RunToOutcome();
        Assert.True(won);
        Assert.True(play.Active("Mission9/BloodBoy"));
        Assert.True(play.Active("Mission9/BloodFemale"));
        Assert.False(play.Active("Mission9/WarnMale"));
        Assert.True(play.RunToPanel());
        Assert.Equal(900, play.Prefs.GetInt("VirtualCash", 0));
        Assert.Equal(9, play.Prefs.GetInt("CurrentMission", 0));
        Assert.Equal(9, play.Prefs.GetInt("MissionUnlocked", 0));
    }

    /// <summary>A script of moves, and the warning signs that must show (comma separated) when the contract is lost.</summary>
    public static TheoryData<string, string> LosingPlays => new()
    {
        // Both witnesses see her fall, each with a gasp of their own.
        { $"tap {Briefcase}", "Mission9/WarnMale,Mission9/WarnFemale" },
        { $"tap {Boy}", "Mission9/WarnFemale" },
        // She has not left yet when the boy lands.
        { $"tap {Phone}\nwait 0.5\ntap {Boy}", "Mission9/WarnFemale" },
        // She is gone, but the boy still stands on his tower and sees it.
        { $"tap {Phone}\nwait 2.5\ntap {Briefcase}", "Mission9/WarnMale" },
    };

    [Theory]
    [MemberData(nameof(LosingPlays))]
    public void EveryWitnessLeftStandingSpoilsTheContractForAllToSee(string moves, string signs)
    {
        using var play = new ContractPlay(Index);
        Assert.Equal(0, play.Play(moves));
        var (_, won, _) = play.RunToOutcome();
        Assert.False(won);
        var shown = signs.Split(',');
        foreach (var sign in new[] { "Mission9/WarnMale", "Mission9/WarnFemale" })
            Assert.True(play.Active(sign) == shown.Contains(sign), $"{sign} is {(play.Active(sign) ? "" : "not ")}showing");
        Assert.False(play.RunToPanel());
        Assert.Equal(0, play.Prefs.GetInt("VirtualCash", 0));
        Assert.Equal(Index, play.Prefs.GetInt("CurrentMission", 0));
    }

    /// <summary>Moves before the last one, each "tap OPERATION" or "wait SECONDS"; then the last move, and when and how it ends.</summary>
    public static TheoryData<string, string, bool, double, int> Outcomes => new()
    {
        { "", $"tap {Boy}", false, 1.0, 2 },
        { "", $"tap {Briefcase}", false, 2.1, 3 },
        { $"tap {Phone},wait 0.5", $"tap {Boy}", false, 1.0, 2 },
        { $"tap {Phone},wait 1.5,tap {Boy},wait 1.2", $"tap {Briefcase}", true, 2.1, 3 },
        // The blow is judged when her blood shows: a boy pushed right after the briefcase is down by then.
        { $"tap {Phone},wait 2.1,tap {Briefcase},wait 0.3", $"tap {Boy}", true, 1.8, 3 },
        // The boy's loss came first: the briefcase's verdict is not heard.
        { $"tap {Boy},wait 1.2", $"tap {Briefcase}", false, -0.2, 2 },
    };

    [Fact]
    public void ThePhoneCallPlaysInViewUntilSheLeavesAndEndsNothing()
    {
        using var play = new ContractPlay(Index);
        var female = play.Find("Mission9/Female");
        var at = play.Tap(Phone);
        Assert.True(play.Active("Mission9/GreenPhone"));
        Assert.False(play.Active("Mission9/PhoneButton"));
        Assert.True(play.Active("Mission9/BoyButton") && play.Active("Mission9/BriefcaseButton"));
        // While she can witness, the player sees her whole.
        while (female.ActiveInHierarchy)
        {
            Assert.True(SafeArea.Holds(DrawnBounds.Of(female)!.Value), $"she reaches out of view at {play.Now - at:0.00} s: {DrawnBounds.Of(female)}");
            play.Frame();
        }
        Assert.InRange(play.Now - at, 2, 2 + Slack);
        play.Run(4f);
        Assert.True(play.Game.MissionContinue);
    }

    [Fact]
    public void HerSignRisesOverHerInViewWhenTheBoyFallsTooSoon()
    {
        using var play = new ContractPlay(Index);
        play.Tap(Phone);
        play.Run(0.65f);
        play.Tap(Boy);
        play.RunToOutcome();
        var sign = play.Find("Mission9/WarnFemale");
        var female = play.Find("Mission9/Female");
        Assert.True(sign.ActiveInHierarchy);
        var over = DrawnBounds.Of(sign)!.Value;
        var her = DrawnBounds.Of(female)!.Value;
        Assert.True(SafeArea.Holds(over), $"her sign is at {over}");
        Assert.True(SafeArea.Holds(her), $"she is at {her}");
        Assert.InRange((over.Min.X + over.Max.X) / 2f, her.Min.X, her.Max.X);
    }

    [Fact]
    public void TheBoyFallsUnseenOnceSheIsGoneAndTheContractGoesOn()
    {
        using var play = new ContractPlay(Index);
        var boy = play.Find("Mission9/Boy");
        play.Tap(Phone);
        play.Run(1.5f);
        var at = play.Tap(Boy);
        Assert.Equal("Dead", boy.GetComponent<Animator>()!.CurrentState);
        Assert.True(boy.GetComponent<WalkCharacter>()!.Walking);
        play.RunTo(at + 0.95);
        Assert.False(play.Active("Mission9/BloodBoy"));
        play.RunTo(at + 1 + Slack);
        Assert.True(play.Active("Mission9/BloodBoy"));
        play.Run(4f);
        Assert.True(play.Game.MissionContinue);
        Assert.False(play.Active("Mission9/WarnFemale"));
        // Down on the lawn beside his tower; his music plays on.
        Assert.False(boy.GetComponent<WalkCharacter>()!.Walking);
        Assert.True(boy.Parent!.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void TheBriefcaseStrikesHerAndTheDogDragsHerOffWhileTheBoysMusicStopsAsHeSeesIt()
    {
        using var play = new ContractPlay(Index);
        var lady = play.Find("Mission9/FemaleWithDog");
        var scream = lady.GetComponent<AudioSource>()!;
        var music = play.Find("Mission9/BoyMusic").GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying);
        var at = play.Tap(Briefcase);
        Assert.False(play.Active("Mission9/Briefcase"));
        Assert.True(play.Active("Mission9/BriefcaseFall"));
        play.RunTo(at + 0.2);
        Assert.NotEqual("Dead", lady.GetComponent<Animator>()!.CurrentState);
        play.RunTo(at + 0.25 + Slack);
        Assert.Equal("Dead", lady.GetComponent<Animator>()!.CurrentState);
        Assert.True(scream.IsPlaying);
        play.RunTo(at + 1.05);
        Assert.True(scream.IsPlaying);
        // Her walker's start cuts her scream short.
        play.RunTo(at + 1.1 + Slack);
        Assert.False(scream.IsPlaying);
        Assert.True(lady.GetComponent<WalkCharacter>()!.Walking);
        Assert.True(music.IsPlaying);
        play.RunTo(at + 2.1 + Slack);
        Assert.True(play.Active("Mission9/BloodFemale"));
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void EachWitnessWhoSeesTheBriefcaseFallGaspsOnTheirOwn()
    {
        // From the splash, so that the game's audio component is there to gasp.
        var trace = new Trace { Keep = true };
        using var host = new GameHost(new HostOptions { Trace = trace, Prefs = new MemoryPreferenceStore() });
        var script = Script.Parse($"pref CurrentMission {Index}\npref MissionUnlocked {Index}\nwait 4\ntap MM_To_GP\nwait 5\ntap {Briefcase}\nwait 2.2\nexpect trace \"end lost delay=3\"");
        var errors = new StringWriter();

        var code = new ScriptDriver(new ScriptRunner(script, errors, savesScreenshots: false)).RunHeadless(host);

        Assert.Equal("", errors.ToString());
        Assert.Equal(0, code);
        Assert.Equal(2, trace.Lines.Count(l => l.EndsWith(" sound gasp", StringComparison.Ordinal)));
    }

}
