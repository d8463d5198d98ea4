using System.Numerics;
using Game.Flow;
using Game.Hosting;
using Platform.Animation;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Scripting;
using Platform.Storage;
using Platform.UI;

namespace Game.Tests.Contracts;

/// <summary>Hotel room 2, the café: her phone, the poison in her tea, then the lamp on the man once she drinks.</summary>
public class HotelRoom2Tests : ContractOutcomeTests
{
    private const int Room = 1;
    private const double Slack = ContractPlay.Slack;

    private protected override ContractPlay Open() => ContractPlay.Room(Room);

    private protected override double Moves(ContractPlay play, string moves) => play.Moves(moves, _ => DragPoison(play));

    [Fact]
    public void ThePhoneThePoisonAndTheLampWinTheRoomWithItsReward()
    {
        using var play = ContractPlay.Room(Room);
        play.Tap(nameof(MyGameHandler.OnClickPhoneM6));
        DragPoison(play);
        play.Run(1.2f);
        play.Tap(nameof(MyGameHandler.OnTapMaleM6));
        Assert.True(play.RunToPanel());
        Assert.Equal("won delay=2", play.Lines("end").Single());
        Assert.False(play.Find("HotelRoom2/warn").ActiveSelf);
        Assert.Equal(1500, play.Prefs.GetInt("VirtualCash", 0));
        Assert.Equal(1, play.Prefs.GetInt("HotelRoom2Won", 0));
        Assert.Equal(-1, play.Prefs.GetInt("CurrentMission", -1));
        Assert.Equal(9, play.Prefs.GetInt("MissionUnlocked", 0));
    }

    public static TheoryData<string> LosingPlays => new()
    {
        // She watches the poison go into her tea.
        "drag Poison",
        // She sees him fall, on the phone or not.
        "tap OnTapMaleM6",
        "tap OnClickPhoneM6,tap OnTapMaleM6",
        "tap OnClickPhoneM6,drag Poison,tap OnTapMaleM6",
    };

    [Theory]
    [MemberData(nameof(LosingPlays))]
    public void EveryWrongOrderFailsTheRoomUnderHerWarning(string moves)
    {
        using var play = ContractPlay.Room(Room);
        play.Moves(moves, _ => DragPoison(play));
        play.AssertLost(0, "HotelRoom2/warn");
        Assert.Equal(0, play.Prefs.GetInt("HotelRoom2Won", 0));
        Assert.False(play.Find("HotelRoom2/WarnMale").ActiveSelf);
    }

    /// <summary>Moves before the last one, each "tap OPERATION", "drag Poison" or "wait SECONDS"; then the last move, and when and how it ends.</summary>
    public static TheoryData<string, string, bool, double, int> Outcomes => new()
    {
        { "", "drag Poison", false, 0.5, 2 },
        { "", "tap OnTapMaleM6", false, 0.5, 2 },
        { "tap OnClickPhoneM6,drag Poison,wait 1.1", "tap OnTapMaleM6", true, 0.5, 2 },
        // Dead over her cup, she is no witness either.
        { "tap OnClickPhoneM6,drag Poison,wait 4", "tap OnTapMaleM6", true, 0.5, 2 },
        // Still on the phone, not yet drinking: she sees him fall, though she drinks before she reacts.
        { "tap OnClickPhoneM6,drag Poison,wait 0.7", "tap OnTapMaleM6", false, 0.5, 2 },
        // The call taken while the poison still pours: she is on the phone when it goes in.
        { "drag Poison,wait 0.3,tap OnClickPhoneM6,wait 1.5", "tap OnTapMaleM6", true, 0.5, 2 },
    };

    [Fact]
    public void OnThePhoneSheDrinksThePoisonedTeaAndDiesButTheRoomGoesOn()
    {
        using var play = ContractPlay.Room(Room);
        var female = play.Find("HotelRoom2/Female").GetComponent<Animator>()!;
        var male = play.Find("HotelRoom2/Male").GetComponent<Animator>()!;
        play.Tap(nameof(MyGameHandler.OnClickPhoneM6));
        Assert.True(play.Active("HotelRoom2/PhoneFemale"));
        Assert.False(play.Active("HotelRoom2/TablePhone"));
        Assert.Contains("source PhoneFemale", play.Lines("sound"));
        play.Frame();
        Assert.Equal("Phone", female.CurrentState);
        Assert.Equal("Phone", male.CurrentState);

        var at = DragPoison(play);
        Assert.False(play.Active("HotelRoom2/Poison"));
        Assert.True(play.Active("HotelRoom2/Cup/Pouring"));
        play.RunTo(at + 0.45);
        Assert.True(play.Active("HotelRoom2/Cup"));
        play.RunTo(at + 0.5 + Slack);
        Assert.False(play.Active("HotelRoom2/Cup"));
        Assert.True(play.Active("HotelRoom2/PoisonCup"));
        Assert.False(play.Active("HotelRoom2/PoisonCupInHand"));
        play.RunTo(at + 1.0 + Slack);
        Assert.False(play.Active("HotelRoom2/PoisonCup"));
        Assert.True(play.Active("HotelRoom2/PoisonCupInHand"));
        Assert.Equal("Tea", female.CurrentState);
        play.RunTo(at + 3.45);
        Assert.Equal("Tea", female.CurrentState);
        play.RunTo(at + 3.5 + Slack);
        Assert.Equal("Dead", female.CurrentState);
        play.Run(4f);
        Assert.True(play.Active("HotelRoom2/PoisonCupInHand"));
        Assert.True(play.Game.MissionContinue);
        Assert.Empty(play.Lines("end"));
        Assert.False(play.Active("HotelRoom2/warn"));
    }

    [Fact]
    public void PoisonedInHerSightSheIsAlertedWhenTheCupTurns()
    {
        using var play = ContractPlay.Room(Room);
        var female = play.Find("HotelRoom2/Female").GetComponent<Animator>()!;
        var at = DragPoison(play);
        play.RunTo(at + 0.45);
        Assert.False(play.Active("HotelRoom2/warn"));
        play.RunTo(at + 0.5 + Slack);
        Assert.True(play.Active("HotelRoom2/PoisonCup"));
        Assert.True(play.Active("HotelRoom2/warn"));
        Assert.Equal("Alert", female.CurrentState);
        Assert.Equal("lost delay=2", play.Lines("end").Single());
        play.Run(2f);
        Assert.False(play.Find("HotelRoom2/PoisonCupInHand").ActiveSelf);
    }

    [Fact]
    public void TheLampKillsHimAtOnceAndHalfASecondLaterSheGasps()
    {
        using var play = ContractPlay.Room(Room);
        var female = play.Find("HotelRoom2/Female").GetComponent<Animator>()!;
        var male = play.Find("HotelRoom2/Male").GetComponent<Animator>()!;
        var at = play.Tap(nameof(MyGameHandler.OnTapMaleM6));
        Assert.False(play.Active("HotelRoom2/Lamp"));
        Assert.True(play.Active("HotelRoom2/LampFall"));
        // Seen as he falls: nothing may be pressed or dragged while she takes it in.
        Assert.False(play.Find("HotelRoom2/PhoneButton").GetComponent<Button>()!.Interactable);
        play.Frame();
        Assert.Equal("Dead", male.CurrentState);
        play.RunTo(at + 0.45);
        Assert.False(play.Active("HotelRoom2/warn"));
        play.RunTo(at + 0.5 + Slack);
        Assert.True(play.Active("HotelRoom2/warn"));
        Assert.Equal("Shock", female.CurrentState);
        Assert.Contains("source LampFall", play.Lines("sound"));
    }

    [Fact]
    public void EachButtonClicksOnceAndSheGaspsAtHisFall()
    {
        // From the splash, so that the game's audio component is there to click and gasp.
        var trace = new Trace { Keep = true };
        using var host = new GameHost(new HostOptions { Trace = trace, Prefs = new MemoryPreferenceStore() });
        var script = Script.Parse("pref MissionUnlocked 9\npref LastContractWon 1\npref HotelRoom 1\nwait 4\ntap MM_To_Hotel(true)\ntap Room2\nwait 7\n"
            + "tap OnClickPhoneM6\nwait 0.5\ntap OnTapMaleM6\nwait 0.6\nexpect trace \"end lost delay=2\"");
        var errors = new StringWriter();

        var code = new ScriptDriver(new ScriptRunner(script, errors, savesScreenshots: false)).RunHeadless(host);

        Assert.Equal("", errors.ToString());
        Assert.Equal(0, code);
        var room = trace.Lines.SkipWhile(l => !l.Contains(" analytics start ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, room.Count(l => l.EndsWith(" sound btn 0", StringComparison.Ordinal)));
        Assert.Single(room, l => l.EndsWith(" sound gasp", StringComparison.Ordinal));
    }

    /// <summary>
    /// Slides the bottle toward her cup a step a frame until it is poured, and returns when. Poured, it goes
    /// back to its spot and hides, so it cannot be followed out of its zone as other props are.
    /// </summary>
    private static double DragPoison(ContractPlay play)
    {
        var poison = play.Find("HotelRoom2/Poison");
        var camera = Camera.Main(play.World)!;
        var at = new Vector2(poison.Transform.Position.X, poison.Transform.Position.Y);
        play.World.Pointer.Press(camera.WorldToScreen(at));
        play.Frame();
        for (var moved = 0; poison.ActiveSelf; moved++)
        {
            Assert.True(moved < 40, "the poison was never poured");
            at -= new Vector2(0.05f, 0f);
            play.World.Pointer.MoveTo(camera.WorldToScreen(at));
            play.Frame();
        }
        var poured = play.Now;
        play.World.Pointer.Release(camera.WorldToScreen(at));
        play.Frame();
        return poured;
    }
}
