/*
 * Plays the contract at index 2, which offers two buttons: the parking sign sends the car over the
 * man and wins, while the bird only soils him and loses. Each button starts a timed sequence that
 * ends in a report, and the result panel follows after the delay named in that report. The first
 * two tests follow one sequence each, step by step; the last starts both and checks that only the
 * earlier report counts.
 */
using Game.Actors;
using Game.Flow;
using Game.Hosting;
using Platform.Animation;

namespace Game.Tests.Contracts;

public class Contract3Tests
{
    [Fact]
    public void TheGreenSignLetsTheCarInOverHimForTheReward()
    {
        using var play = new ContractPlay(2);
        play.Run(ContractPlay.Briefing);
        var man = play.Find("Mission3/Male");
        var car = play.Find("Mission3/Car");

        play.Tap(nameof(MyGameHandler.OnClickParkingM10));
        Assert.True(play.Active("Mission3/ParkingGreen"));
        Assert.False(play.Active("Mission3/ParkingButton"));

        var hit = play.RunUntil(() => car.GetComponent<WalkCharacter>()!.Walking);
        Assert.InRange(hit, 0.45, 0.55);
        play.Frame();
        Assert.Equal("Dead", man.GetComponent<Animator>()!.CurrentState);
        Assert.Contains("source Male", play.Lines("sound"));
        Assert.Contains("source Car", play.Lines("sound"));
        // The waits add up: 0.5 s to the car, then about 0.75 s to the puff and 0.75 s to the
        // blood, which gives the 2 s at which the win is reported.
        Assert.InRange(play.RunUntil(() => play.Active("Mission3/Puff")), 0.7, 0.8);
        Assert.InRange(play.RunUntil(() => play.Active("Mission3/Blood")), 0.7, 0.8);
        Assert.Equal("won delay=2", play.Lines("end").Single());
        // Gone out of sight, past the bay.
        Assert.True(car.Transform.Position.X > 4f);

        play.RunUntil(() => play.Game.Mc_Panel.ActiveSelf);
        Assert.Equal(300, play.Prefs.GetInt("VirtualCash", 0));
        Assert.Equal(3, play.Prefs.GetInt("CurrentMission", 0));
        Assert.Equal(3, play.Prefs.GetInt("MissionUnlocked", 0));
    }

    [Fact]
    public void TheBirdOnlySpoilsHisDayAndHeWalksOffAngry()
    {
        using var play = new ContractPlay(2);
        play.Run(ContractPlay.Briefing);
        var man = play.Find("Mission3/Male");

        play.Tap(nameof(MyGameHandler.OnClickBirdM10));
        play.Frame();
        Assert.Equal("Fly", play.Find("Mission3/Bird").GetComponent<Animator>()!.CurrentState);
        Assert.InRange(play.RunUntil(() => play.Active("Mission3/Shit")), 0.95, 1.05);
        Assert.True(play.Active("Mission3/SmilieFace"));
        Assert.InRange(play.RunUntil(() => play.Active("Mission3/ShitMan")), 0.45, 0.55);
        Assert.False(play.Active("Mission3/Shit"));
        play.Frame();
        Assert.Equal("Angry", man.GetComponent<Animator>()!.CurrentState);
        // With 1 s to the dropping, 0.5 s to the soiled man and 1 s to his leaving, the loss is
        // reported about 2.5 s after the press.
        Assert.InRange(play.RunUntil(() => man.GetComponent<WalkCharacter>()!.Walking), 0.95, 1.05);
        Assert.Equal("lost delay=3", play.Lines("end").Single());

        Assert.InRange(play.RunUntil(() => play.Game.MF_Panel.ActiveSelf), 2.9, 3.05);
        Assert.False(play.Active("Mission3/Blood"));
        Assert.Equal(0, play.Prefs.GetInt("VirtualCash", 0));
        // A loss pays nothing and leaves both the current and the unlocked contract at 2.
        Assert.Equal(2, play.Prefs.GetInt("CurrentMission", 0));
        Assert.Equal(2, play.Prefs.GetInt("MissionUnlocked", 0));
    }

    // The parking sequence reports 2 s after its press, the bird's 2.5 s after its press: the earlier report decides.
    [Theory]
    [InlineData(nameof(MyGameHandler.OnClickParkingM10), nameof(MyGameHandler.OnClickBirdM10), 0.3f, "won delay=2")]
    [InlineData(nameof(MyGameHandler.OnClickBirdM10), nameof(MyGameHandler.OnClickParkingM10), 0.3f, "won delay=2")]
    [InlineData(nameof(MyGameHandler.OnClickBirdM10), nameof(MyGameHandler.OnClickParkingM10), 0.8f, "lost delay=3")]
    public void WithBothButtonsPressedTheFirstReportDecides(string first, string second, float gap, string outcome)
    {
        // With the bird first and a gap of 0.3 s, parking reports at 2.3 s, ahead of the bird's
        // 2.5 s, and wins. With a gap of 0.8 s it would report at 2.8 s, too late.
        using var play = new ContractPlay(2);
        play.Run(ContractPlay.Briefing);

        play.Tap(first);
        // A tap clicks on its second frame, so two frames come off the wait to keep the clicks
        // themselves the full gap apart.
        play.Run(gap - (2 * GameHost.FixedStep));
        play.Tap(second);
        play.RunUntil(() => play.Game.Mc_Panel.ActiveSelf || play.Game.MF_Panel.ActiveSelf);

        // Both reports fall due before the panel shows, so Single also proves that the later one
        // left no second end line.
        Assert.Equal(outcome, play.Lines("end").Single());
        Assert.Equal(outcome.StartsWith("won", StringComparison.Ordinal), play.Game.Mc_Panel.ActiveSelf);
    }
}
