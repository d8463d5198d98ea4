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
    public void AtHalfSpeedAContractsClockRunsAtHalfAndTheMenusAtFull()
    {
        using var run = new FlowRun(p => p.SetInt("GameSpeed", 2));
        var game = run.Game;
        Assert.Equal(1f, run.World.Clock.TimeScale);

        game.MM_To_GP();
        run.RunUntil(() => game.GP_Panel.ActiveSelf);

        Assert.Equal(0.5f, run.World.Clock.TimeScale);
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
