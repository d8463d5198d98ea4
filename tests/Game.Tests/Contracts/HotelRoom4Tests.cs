using System.Numerics;
using Game.Actors;
using Game.Content.Stage;
using Game.Flow;
using Game.Hosting;
using Game.Tests.Flow;
using Platform.Animation;
using Platform.UI;

namespace Game.Tests.Contracts;

/// <summary>
/// Hotel room 4, the basement shooting range: the shooter fires rounds of three shots by himself. The light
/// out, then the iron plate, and his next shot bounces back at him.
/// </summary>
public class HotelRoom4Tests
{
    private const int Room = 3;
    private static readonly string[] MarksAfterEachShot = ["x..", "xx.", "xxx"];

    [Fact]
    public void TheLightOutThenTheIronPlateAndHisNextShotKillsHimAndPaysTheRoom()
    {
        using var play = ContractPlay.Room(Room, p => p.SetInt("VirtualCash", 0));
        var shooter = play.Find("HotelRoom4/Shooter").GetComponent<Animator>()!;
        play.Tap(nameof(MyGameHandler.OnClickLightM8));
        Assert.True(play.Active("HotelRoom4/Dark"));
        var at = play.Tap(nameof(MyGameHandler.OnClickTargetM8));
        play.AssertReported(at, true, 2, UntilNextShot(play));
        // The root goes with the completion panel: what the scene showed is read from the objects themselves.
        Assert.Equal("Dead", shooter.CurrentState);
        Assert.True(play.Find("HotelRoom4/Blood").ActiveSelf);
        Assert.False(play.Find("HotelRoom4/Warn").ActiveSelf);
        // A shot of his after the win changes nothing.
        play.Game.MH!.ShootContinueus();
        Assert.Single(play.Lines("end"));
        Assert.True(play.RunToPanel());
        Assert.Equal(2000, play.Prefs.GetInt("VirtualCash", 0));
        Assert.Equal(1, play.Prefs.GetInt("HotelRoom4Won", 0));
        Assert.Equal(0, play.Prefs.GetInt("CurrentMission", 0));
        Assert.Equal(9, play.Prefs.GetInt("MissionUnlocked", 0));
    }

    public static TheoryData<string, bool> LosingPlays => new()
    {
        // Under the light he sees the plate go up.
        { "tap OnClickTargetM8", true },
        { "tap OnClickTargetM8,wait 0.5,tap OnClickLightM8", true },
        // His pistol put away, he walks out, in the light or in the dark.
        { "tap OnClickGunM8", false },
        { "tap OnClickLightM8,tap OnClickGunM8", false },
        { "tap OnClickLightM8,tap OnClickTargetM8,tap OnClickGunM8", false },
    };

    [Theory]
    [MemberData(nameof(LosingPlays))]
    public void EveryOtherPlayLosesTheRoomForAllToSee(string moves, bool noticed)
    {
        using var play = ContractPlay.Room(Room, p => p.SetInt("VirtualCash", 0));
        var shooter = play.Find("HotelRoom4/Shooter");
        // Just after a round's last shot: no shot comes for a good while.
        RunToRound(play, LastShot(play) + 0.1);
        play.Moves(moves);
        Assert.False(play.RunToOutcome().Won);
        play.Run(1.5f);
        if (noticed)
            Assert.True(play.Active("HotelRoom4/Warn"));
        else
            Assert.True(shooter.Transform.Position.X < Scenery.Left - 0.5f, "he is still in the view");
        Assert.False(play.RunToPanel());
        Assert.Equal(0, play.Prefs.GetInt("VirtualCash", 0));
        Assert.False(play.Prefs.HasKey("HotelRoom4Won"));
    }

    /// <summary>
    /// Starting <c>lead</c> s before a round's first shot: moves, the last move, moves after it, and when
    /// after the last move the outcome comes (NaN: with that first shot).
    /// </summary>
    public static TheoryData<double, string, string, string, bool, double, int> Outcomes => new()
    {
        { 1.5, "", "tap OnClickTargetM8", "", false, 1.0, 2 },
        // Put out too late: he looks at the plate 1 s after it went up, whatever the light is by then.
        { 1.5, "", "tap OnClickTargetM8", "wait 0.5,tap OnClickLightM8", false, 1.0, 2 },
        // Put out in time for a shot that comes before he looks.
        { 0.6, "", "tap OnClickTargetM8", "wait 0.2,tap OnClickLightM8", true, double.NaN, 2 },
        { 1.5, "tap OnClickLightM8", "tap OnClickTargetM8", "", true, double.NaN, 2 },
        // Swapped in while the target is down in its pit: it waits for the next round.
        { 3.0, "tap OnClickLightM8", "tap OnClickTargetM8", "", true, double.NaN, 2 },
        { 1.5, "", "tap OnClickGunM8", "", false, 1.0, 3 },
        // The plate is up in the dark, but he has put his pistol away before his shot.
        { 1.5, "tap OnClickLightM8,tap OnClickTargetM8", "tap OnClickGunM8", "", false, 1.0, 3 },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void EachPlayReportsItsOutcomeOnTime(double lead, string before, string last, string then, bool won, double after, int delay)
    {
        using var play = ContractPlay.Room(Room);
        RunToRound(play, FirstShot(play) - lead + Round(play));
        var shot = play.Now + lead;
        play.Moves(before);
        var at = play.Moves(last);
        play.Moves(then);
        play.AssertReported(at, won, delay, double.IsNaN(after) ? shot - at : after);
    }

    [Fact]
    public void EachShotMarksThePaperAndTheTargetGetsFreshPaperBetweenRounds()
    {
        using var play = ContractPlay.Room(Room);
        var target = play.Find("HotelRoom4/TargetObj").GetComponent<Animator>()!;
        string[] hits = ["HotelRoom4/Hit1", "HotelRoom4/Hit2", "HotelRoom4/Hit3"];
        string Marks() => string.Concat(hits.Select(h => play.Active(h) ? 'x' : '.'));
        int Sounds() => play.Lines("sound").Count(l => l == "source TargetObj");
        var shots = ShotTimes(play);
        RunToRound(play, shots[0] - 0.05);
        Assert.True(target.GetBool("Up"));
        Assert.Equal("...", Marks());
        var heard = Sounds();
        foreach (var (shot, marks) in shots.Zip(MarksAfterEachShot))
        {
            RunToRound(play, shot + 0.05);
            Assert.Equal(marks, Marks());
            Assert.Equal(++heard, Sounds());
        }
        // A fourth shot finds no paper left to mark, and still sounds.
        play.Game.MH!.ShootContinueus();
        Assert.Equal("xxx", Marks());
        Assert.Equal(++heard, Sounds());
        RunToRound(play, Round(play) - 0.05);
        Assert.False(target.GetBool("Up"));
        Assert.Equal("...", Marks());
        RunToRound(play, shots[0] + 0.05);
        Assert.Equal("x..", Marks());
        Assert.True(play.Game.MissionContinue);
    }

    [Fact]
    public void ThePistolPutAwayHeTurnsAfterASecondAndWalksOutForGoodWhileTheButtonsStop()
    {
        using var play = ContractPlay.Room(Room);
        var shooter = play.Find("HotelRoom4/Shooter");
        var walker = shooter.GetComponent<WalkCharacter>()!;
        var target = play.Find("HotelRoom4/TargetObj").GetComponent<Animator>()!;
        // The target has just gone down at the end of a round.
        RunToRound(play, LastShot(play) + 0.9);
        Assert.False(target.GetBool("Up"));
        var at = play.Tap(nameof(MyGameHandler.OnClickGunM8));
        Assert.False(play.Find("HotelRoom4/LightButton").GetComponent<Button>()!.Interactable);
        Assert.False(play.Find("HotelRoom4/TargetButton").GetComponent<Button>()!.Interactable);
        Assert.Equal("Leave", shooter.GetComponent<Animator>()!.CurrentState);
        play.RunTo(at + 0.95);
        Assert.False(walker.Walking);
        Assert.Equal(0f, shooter.Transform.EulerAngles.Y, 1e-3f);
        play.RunTo(at + 1.0 + ContractPlay.Slack);
        Assert.True(walker.Walking);
        Assert.Equal(new Vector3(0f, 180f, 0f), shooter.Transform.EulerAngles);
        // Out of the view he stops walking, and no new round of his calls the target up.
        play.RunTo(at + 3.9);
        Assert.False(walker.Walking);
        Assert.True(shooter.Transform.Position.X < Scenery.Left - 0.5f, "he is still in the view");
        Assert.False(target.GetBool("Up"));
    }

    private static Animator Shooter(ContractPlay play) => play.Find("HotelRoom4/Shooter").GetComponent<Animator>()!;

    private static AnimationClip ShootingRound(ContractPlay play) => Shooter(play).Controller!.ClipOf("Idle")!;

    private static double Round(ContractPlay play) => ShootingRound(play).Length;

    /// <summary>When in his round the shooter fires, as his clip's events say.</summary>
    private static double[] ShotTimes(ContractPlay play) =>
        [.. ShootingRound(play).Events.Where(e => e.Name == nameof(WalkCharacter.Shoot)).Select(e => (double)e.Time)];

    private static double FirstShot(ContractPlay play) => ShotTimes(play)[0];

    private static double LastShot(ContractPlay play) => ShotTimes(play)[^1];

    private static double Phase(ContractPlay play) => Shooter(play).StateTime % Round(play);

    /// <summary>Runs on until the shooter's round has just passed <paramref name="phase"/> s (taken modulo one round).</summary>
    private static void RunToRound(ContractPlay play, double phase)
    {
        phase %= Round(play);
        play.RunUntil(() => Phase(play) >= phase && Phase(play) < phase + (1.5 * GameHost.FixedStep));
    }

    /// <summary>From now until the shooter's next shot.</summary>
    private static double UntilNextShot(ContractPlay play)
    {
        var phase = Phase(play);
        return ShotTimes(play).Select(t => t > phase ? t - phase : t + Round(play) - phase).Min();
    }
}
