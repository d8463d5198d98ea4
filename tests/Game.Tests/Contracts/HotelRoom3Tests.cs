using Game.Actors;
using Game.Flow;
using Game.Hosting;
using Game.Tests.Flow;
using Platform.Animation;

namespace Game.Tests.Contracts;

/// <summary>Hotel room 3, the corridor under the sweeping camera: the silenced pistol while it looks away, then the briefcase.</summary>
public class HotelRoom3Tests : ContractOutcomeTests
{
    private const int Room = 2;

    private protected override ContractPlay Open() => ContractPlay.Room(Room);

    /// <summary>How long the camera takes to look at the men, away and back again.</summary>
    private const float Sweep = 6.4f;

    private const string Gun1 = nameof(MyGameHandler.OnClickGun1M7);
    private const string Gun2 = nameof(MyGameHandler.OnClickGun2M7);
    private const string Briefcase = nameof(MyGameHandler.OnClickBreaifCaseM7);

    private static bool Recording(ContractPlay play) => play.Active("HotelRoom3/CCtvOnObj/Recording");

    /// <summary>Runs until the camera starts (or stops) recording; returns the time it did.</summary>
    private static double UntilCamera(ContractPlay play, bool recording)
    {
        play.RunUntil(() => Recording(play) != recording);
        play.RunUntil(() => Recording(play) == recording);
        return play.Now;
    }

    /// <summary>
    /// Plays moves separated by commas: "away" and "recording" run until the camera turns to the lift or back
    /// to the men; the others are <see cref="ContractPlay.Moves"/>'. Returns the time of the last.
    /// </summary>
    private protected override double Moves(ContractPlay play, string moves)
    {
        var at = play.Now;
        foreach (var move in moves.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            at = move switch
            {
                "away" => UntilCamera(play, recording: false),
                "recording" => UntilCamera(play, recording: true),
                _ => play.Moves(move),
            };
        }
        return at;
    }

    [Fact]
    public void TheQuietShotWhileTheCameraLooksAwayThenTheBriefcaseWinsTheRoom()
    {
        using var play = ContractPlay.Room(Room, p => p.SetInt("CurrentMission", 9));
        Moves(play, $"away,tap {Gun1},wait 1");
        Assert.True(play.Active("HotelRoom3/Blood"));
        Assert.Equal("Dead", play.Find("HotelRoom3/Male2").GetComponent<Animator>()!.CurrentState);
        // He is on his phone with his back turned: the silenced pistol does not startle him.
        Assert.NotEqual("Shock", play.Find("HotelRoom3/Male1").GetComponent<Animator>()!.CurrentState);
        Assert.True(play.Game.MissionContinue);

        play.Tap(Briefcase);
        Assert.True(play.RunToPanel());
        Assert.False(play.Find("HotelRoom3/Male1").ActiveSelf);
        Assert.True(play.Find("HotelRoom3/Blood2").ActiveSelf);
        Assert.False(play.Find("HotelRoom3/WarnCctv").ActiveSelf);
        Assert.False(play.Find("HotelRoom3/WarnMale").ActiveSelf);
        Assert.Equal("won delay=2", play.Lines("end").Single());
        Assert.Equal(1750, play.Prefs.GetInt("VirtualCash", 0));
        Assert.Equal(1, play.Prefs.GetInt("HotelRoom3Won", 0));
        Assert.Equal(9, play.Prefs.GetInt("CurrentMission", 0));
        Assert.Equal(9, play.Prefs.GetInt("MissionUnlocked", 0));
    }

    public static TheoryData<string, string> LosingPlays => new()
    {
        // The camera films the shot.
        { $"recording,tap {Gun1}", "HotelRoom3/WarnCctv" },
        // The revolver's bang startles the first man, filmed or not.
        { $"away,tap {Gun2}", "HotelRoom3/Male1/Warn" },
        { $"recording,tap {Gun2}", "HotelRoom3/WarnCctv" },
        { $"away,tap {Gun1},wait 1,tap {Gun2}", "HotelRoom3/Male1/Warn" },
        // The second man sees the briefcase come down on his friend.
        { $"tap {Briefcase}", "HotelRoom3/WarnMale" },
    };

    [Theory]
    [MemberData(nameof(LosingPlays))]
    public void EveryOtherPlayFailsTheRoomForAllToSee(string moves, string sign)
    {
        using var play = ContractPlay.Room(Room);
        Moves(play, moves);
        // A startled man raises his sign on the frame after the report.
        play.RunUntil(() => !play.Game.MissionContinue);
        play.Frame();
        play.AssertLost(0, sign);
        Assert.Equal(0, play.Prefs.GetInt("HotelRoom3Won", 0));
    }

    /// <summary>Moves before the last one, then the last move, and when after it and how the room ends.</summary>
    public static TheoryData<string, string, bool, double, int> Outcomes => new()
    {
        // A shot is judged when its blood shows, 0.8 s after the press.
        { "recording", $"tap {Gun1}", false, 0.8, 2 },
        { "away", $"tap {Gun2}", false, 0.8, 2 },
        { "", $"tap {Briefcase}", false, 0.3, 2 },
        { $"away,tap {Gun1},wait 1", $"tap {Briefcase}", true, 0.3, 2 },
        // The briefcase looks for his blood 0.3 s after its press: 0.6 s after the shot it is there in time...
        { $"away,tap {Gun1},wait 0.57", $"tap {Briefcase}", true, 0.3, 2 },
        // ...0.3 s after, it is not yet.
        { $"away,tap {Gun1},wait 0.27", $"tap {Briefcase}", false, 0.3, 2 },
        { $"away,tap {Gun1},wait 1", $"tap {Gun2}", false, 0.8, 2 },
        // The revolver loses even with the first man's briefcase pressed straight after it, which would
        // otherwise report its win before the revolver's loss.
        { $"away,tap {Gun1},wait 1,tap {Gun2}", $"tap {Briefcase}", false, 0.8 - (2 * GameHost.FixedStep), 2 },
    };

    /// <summary>
    /// What counts is whether the camera records when the blood shows, not when the trigger is pulled:
    /// shots fired <paramref name="before"/> s before the camera turns away or back.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5, true)]
    [InlineData(false, 1.0, false)]
    [InlineData(true, 0.5, false)]
    [InlineData(true, 1.0, true)]
    public void AShotCountsByWhereTheCameraLooksWhenTheBloodShows(bool turningBack, double before, bool safe)
    {
        using var play = ContractPlay.Room(Room);
        var change = UntilCamera(play, recording: turningBack);
        // A tap clicks on its second frame.
        play.RunTo(change + Sweep - before - (2 * GameHost.FixedStep));
        var shot = play.Tap(Gun1);
        Assert.Equal(!turningBack, Recording(play));
        play.RunTo(shot + 0.8 + ContractPlay.Slack);
        Assert.True(play.Active("HotelRoom3/Blood"));
        Assert.Equal(!safe, play.Active("HotelRoom3/WarnCctv"));
        Assert.Equal(safe, play.Game.MissionContinue);
    }

    [Fact]
    public void OnceTheBriefcaseFallsTheGunsAreDeadAndNothingMoreIsFilmed()
    {
        using var play = ContractPlay.Room(Room);
        Moves(play, $"away,tap {Gun1},wait 1,tap {Briefcase}");
        // Another shot now would be fired in front of the camera after the win.
        var gun2 = play.Find("HotelRoom3/Gun2Button").GetComponent<Platform.UI.Button>()!;
        Assert.False(gun2.Interactable);
        Moves(play, $"recording,tap {Gun2},wait 1");
        Assert.False(play.Active("HotelRoom3/MuzzleObj2"));
        Assert.DoesNotContain("source MuzzleObj2", play.Lines("sound"));
        Assert.False(play.Find("HotelRoom3/WarnCctv").ActiveSelf);
        Assert.Equal("won delay=2", play.Lines("end").Single());
    }

    [Fact]
    public void TheBriefcaseLandsOnTheFirstMansHeadAsHeIsFlattened()
    {
        using var play = ContractPlay.Room(Room);
        var at = play.Tap(Briefcase);
        Assert.False(play.Active("HotelRoom3/Briefcase"));
        Assert.True(play.Active("HotelRoom3/BriefcaseFall"));
        play.RunTo(at + 0.25);
        Assert.True(play.Active("HotelRoom3/Male1"));
        play.RunTo(at + 0.3 + ContractPlay.Slack);
        Assert.False(play.Find("HotelRoom3/Male1").ActiveSelf);
        Assert.True(play.Active("HotelRoom3/Blood2"));
        Assert.False(play.Active("HotelRoom3/BriefcaseFall/Art"));
        Assert.Equal("Shock", play.Find("HotelRoom3/Male2").GetComponent<Animator>()!.CurrentState);
    }

    [Fact]
    public void TheCameraRecordsWhileItLooksAtTheMenAndNotWhileItLooksAtTheLift()
    {
        using var play = ContractPlay.Room(Room);
        var off = UntilCamera(play, recording: false);
        Assert.True(play.Active("HotelRoom3/CCtvOnObj/LookingAway"));
        var on = UntilCamera(play, recording: true);
        Assert.False(play.Active("HotelRoom3/CCtvOnObj/LookingAway"));
        // Away for a good while every sweep: long enough to shoot in, short enough to need timing.
        Assert.InRange(on - off, 2.5, 3.0);
        Assert.Equal(off + Sweep, UntilCamera(play, recording: false), ContractPlay.Slack);
    }
}
