/*
 * Drives runs of the game to check that the access settings reach the screen, the world's options
 * and the pace of play. The pace tests seed a stored setting, repeat the same steps under two
 * values and compare frame counts, since a host frame keeps its length while the game clock may be
 * slowed. Paces and Flights make those runs, with FramesUntil as their counter. The typing tests
 * watch the briefing label and the animator's "Go" trigger instead.
 */
using Game.Flow;

namespace Game.Tests.Flow;

public class AccessSettingsTests
{
    [Fact]
    public void EachRowStepsItsSettingRoundShowsItAndAppliesIt()
    {
        using var run = new FlowRun();
        var game = run.Game;
        game.SettingsClick(true);
        game.AccessClick(true);
        Assert.True(game.AccessPanel.ActiveSelf);
        Assert.False(game.SettingsPanel.ActiveSelf);
        Assert.Equal(["100%", "Normal", "Off", "Auto", "100%", "Off"], game.AccessValues.Select(l => l.Text));

        var seen = new List<string>();
        for (var row = 0; row < AccessSettings.Rows.Count; row++)
        {
            // One click per value takes a row full circle, so it is back at its start before the
            // next row is tried. The 17 strings expected below are 3 + 4 + 2 + 3 + 3 + 2.
            var values = AccessSettings.Rows[row].Values.Length;
            for (var i = 0; i < values; i++)
            {
                game.OnClickAccess(row);
                seen.Add(game.AccessValues[row].Text);
            }
        }
        // Each goes through every value and comes back to where it was.
        Assert.Equal(
            ["125%", "150%", "100%", "Fast", "At once", "Slow", "Normal", "On", "Off", "Off", "On", "Auto", "75%", "50%", "100%", "On", "Off"],
            seen);

        // From the starting values, two clicks take the text size from 100% to 150%, stored as
        // position 2, and one click each turns rows 2 and 5 on. Motion runs opposite to its row:
        // On there makes the option false.
        game.OnClickAccess(0);
        game.OnClickAccess(0);
        game.OnClickAccess(2);
        game.OnClickAccess(5);
        Assert.Equal(1.5f, run.World.Options.TextScale);
        Assert.False(run.World.Options.Motion);
        Assert.True(run.World.Options.TapToCarry);
        Assert.Equal(2, run.Prefs.GetInt("TextSize", 0));

        game.AccessClick(false);
        Assert.False(game.AccessPanel.ActiveSelf);
        Assert.True(game.SettingsPanel.ActiveSelf);
    }

    /// <summary>
    /// Stored 2 is Auto, which follows the sound device. Stored 1 shows captions even with a
    /// device, and 0 hides them even without one.
    /// </summary>
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(2, true, false)]
    [InlineData(1, true, true)]
    [InlineData(0, false, false)]
    public void CaptionsShowOnAutoOnlyWhereThereIsNoSoundDevice(int stored, bool soundDevice, bool shown)
    {
        Assert.Equal(shown, AccessSettings.CaptionsShown(stored, soundDevice));
    }

    [Fact]
    public void AtHalfSpeedOnlyTheContractRunsAtHalfItsBriefingDevilAndOutcomeKeepTheirPace()
    {
        var full = Paces(gameSpeed: 0, out var fullScales);
        var half = Paces(gameSpeed: 2, out var halfScales);

        // Equal frame counts alone would also pass if the speed setting did nothing; the scales
        // below prove that the clock was halved in the contract.
        Assert.Equal(full, half);
        Assert.Equal((1f, 1f, 1f), fullScales);
        Assert.Equal((1f, 0.5f, 1f), halfScales);
    }

    /// <summary>
    /// Frames from the press on Play to the briefing's first line typed whole, from a devil's line asked
    /// for to its last letter, and of the outcome's stamp popping in; and the time scale on the menu, in
    /// the contract and at its outcome.
    /// </summary>
    private static (int Briefing, int Devil, int PopIn) Paces(int gameSpeed, out (float Menu, float Contract, float Outcome) scales)
    {
        using var run = new FlowRun(p => p.SetInt("GameSpeed", gameSpeed));
        var game = run.Game;
        var menu = run.World.Clock.TimeScale;
        game.MM_To_GP();
        var briefing = FramesUntil(run, () => game.TargetTxt.Text == " Sneaky kill him");
        // Read while the briefing is still up, so the contract's scale is already in force when
        // the devil's line is typed.
        var contract = run.World.Clock.TimeScale;
        game.ShowMassage("Lift the lid", 0, lastMsg: false);
        var devil = FramesUntil(run, () => game.InstructionTxt.Text == " Lift the lid");

        run.EndContract(won: true);
        var stamp = game.Mc_Panel.GetComponent<Game.Content.Main.AdvertCue>()!.PopIn;
        var popIn = FramesUntil(run, () => stamp.StateTime >= 0.45f);
        scales = (menu, contract, run.World.Clock.TimeScale);
        return (briefing, devil, popIn);
    }

    [Fact]
    public void WithLessMotionTheBriefingsFoldTheOutcomesPopInAndItsCoinCountTakeAThirdOfTheFrames()
    {
        var full = Flights(reduceMotion: 0);
        var less = Flights(reduceMotion: 1);

        // The division drops the remainder, and a frame either way is allowed because a flight
        // ends on a whole frame: 36 full frames accept 11 to 13.
        Assert.InRange(less.Fold, (full.Fold / 3) - 1, (full.Fold / 3) + 1);
        Assert.InRange(less.PopIn, (full.PopIn / 3) - 1, (full.PopIn / 3) + 1);
        Assert.InRange(less.Count, (full.Count / 3) - 1, (full.Count / 3) + 1);
        // Keeps the comparison meaningful: with a full count of 0, a reduced count of 0 or 1 would
        // pass the range above.
        Assert.True(full.Count > 30, $"a count of {full.Count} frames");
    }

    /// <summary>Frames the briefing card takes to fold into its corner, and the won outcome's stamp to pop in and its coins to count up.</summary>
    private static (int Fold, int PopIn, int Count) Flights(int reduceMotion)
    {
        using var run = new FlowRun(p =>
        {
            p.SetInt("ReduceMotion", reduceMotion);
            p.SetInt("TextSpeed", 3);
        });
        var game = run.Game;
        game.MM_To_GP();
        var card = game.TargetPanel.Child(0).GetComponent<Platform.Animation.Animator>()!;
        // StateTime is read for whichever state the animator is in, so the wait for Folded comes
        // first; otherwise an earlier state could reach 0.6 s and end the count.
        run.RunUntil(() => card.CurrentState == "Folded");
        var fold = FramesUntil(run, () => card.StateTime >= 0.6f);

        run.EndContract(won: true);
        var stamp = game.Mc_Panel.GetComponent<Game.Content.Main.AdvertCue>()!.PopIn;
        var total = PrefKeys.VirtualCash.Read(run.World).ToString(System.Globalization.CultureInfo.InvariantCulture);
        int? popIn = null, count = null;
        // Both flights run at once, so one loop times them from the same frame. Each ??= keeps the
        // first frame at which its condition held, and the loop ends when both are known.
        for (var frames = 0; popIn is null || count is null; frames++)
        {
            Assert.True(frames < 1000, "the panel never settled");
            popIn ??= stamp.StateTime >= 0.45f ? frames : null;
            count ??= game.CoinsTxt.Text == total ? frames : null;
            run.Frame();
        }
        return (fold, popIn.Value, count.Value);
    }

    private static int FramesUntil(FlowRun run, Func<bool> condition)
    {
        // The condition is tested before each step, so one that already holds gives 0. After 1000
        // frames the test fails rather than hanging.
        var frames = 0;
        for (; !condition(); frames++)
        {
            Assert.True(frames < 1000, "the expected state never came");
            run.Frame();
        }
        return frames;
    }

    [Theory]
    [InlineData(3, 0.0)]
    [InlineData(2, 0.025)]
    [InlineData(0, 0.1)]
    public void TheBriefingTypesAtThePlayersTextSpeed(int speed, double perLetter)
    {
        const string first = "Sneaky kill him";
        using var run = new FlowRun(p => p.SetInt("TextSpeed", speed));
        var game = run.Game;
        game.MM_To_GP();
        run.RunUntil(() => game.TargetTxt.Text.Length > 1);
        var begin = run.Now;

        run.RunUntil(() => game.TargetTxt.Text == " " + first);

        // A letter's wait ends on a whole frame.
        var letters = first.Length - 1;
        // Timing starts with the first letter on screen, leaving 14 of the 15 to wait for. At
        // 0.025 s each that is at least 0.35 s, and at most 0.583 s if each wait runs a full frame
        // over.
        Assert.InRange(run.Now - begin, (letters * perLetter) - 1e-3, (letters * (perLetter + (1.0 / 60))) + 1e-3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EnterOrATapOnTypingTextShowsItWholeAndASecondGoesOnWithoutThePause(bool enter)
    {
        using var run = new FlowRun(p => p.SetInt("CurrentMission", 2));
        var game = run.Game;
        var go = game.TargetImage.GetComponent<Platform.Animation.Animator>()!;
        game.MM_To_GP();
        run.RunUntil(() => game.TargetTxt.Text.Length > 3);

        Ask(run, enter);
        // The 0.1 s limit is far shorter than typing the rest or sitting out the one-second pause,
        // so only the press can explain a pass.
        run.RunUntil(() => game.TargetTxt.Text == " A road accident.", limit: 0.1f);
        Assert.False(go.IsTriggerSet("Go"));

        Ask(run, enter);
        run.RunUntil(() => go.IsTriggerSet("Go"), limit: 0.1f);
    }

    private static void Ask(FlowRun run, bool enter)
    {
        if (enter)
        {
            run.World.Keys.Press(Platform.Input.GameKey.Confirm);
        }
        else
        {
            var label = run.Game.TargetTxt;
            var (min, max) = label.CanvasRect;
            var at = Platform.UI.Canvas.Of(label.GameObject)!.CanvasToScreen((min + max) / 2f);
            run.World.Pointer.Press(at);
            run.World.Pointer.Release(at);
        }
        run.Frame();
    }
}
