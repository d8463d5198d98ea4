/*
 * Drives a whole game through FlowRun and checks what the Back, Confirm and Mute keys do on the
 * menu, on the screens over it, in a contract and at its outcome. A test stores preferences,
 * brings up a screen, sends a key through Press and then reads the panels, the stored values or
 * the trace. Where a key may reload the scene, the handler from before the press is kept, because
 * the reload puts a new one in its place.
 */
using Game.Flow;
using Platform.Input;

namespace Game.Tests.Flow;

/// <summary>Esc goes back as the screen's own back button does; Enter and Space press its main button.</summary>
public sealed class KeyTests
{
    public static TheoryData<string> Screens => ["levels", "dossier", "settings", "hotel"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void BackFromAMenuScreenReturnsToTheMenu(string screen)
    {
        // With 9 stored the hotel lock is off, while 8 would leave it on, so the hotel case starts
        // from an open hotel.
        using var run = new FlowRun(p => p.SetInt("MissionUnlocked", 9));
        var game = run.Game;
        Open(game, screen);
        run.Run(1f);

        Press(run, GameKey.Back);

        Assert.True(game.MM_Panel.ActiveSelf && game.MM_Layer.ActiveSelf);
        Assert.False(game.LvlSelectionPanel.ActiveSelf || game.MetaLayer.ActiveSelf || game.SettingsPanel.ActiveSelf || game.HotelPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(true)]
    [InlineData(false)]
    public void BackFromAContractOrItsOutcomeGoesHome(bool? won)
    {
        using var run = new FlowRun();
        run.StartContract();
        // Null leaves the contract running, so the same body covers Back in play as well as on the
        // won and the failed panel.
        if (won is { } w)
            run.EndContract(w);
        run.Run(1f);
        var old = run.Game;

        Press(run, GameKey.Back);

        var game = run.Reloaded(old);
        Assert.True(game.MM_Panel.ActiveSelf);
        Assert.False(game.MissionContinue);
    }

    [Fact]
    public void BackOnTheMenuItselfDoesNothing()
    {
        using var run = new FlowRun();
        // The count is taken before the press, so equality a second later means the key left no
        // trace line at all, neither at once nor delayed.
        var lines = run.Trace.Lines.Count;

        Press(run, GameKey.Back);
        run.Run(1f);

        Assert.True(run.Game.MM_Panel.ActiveSelf);
        Assert.Equal(lines, run.Trace.Lines.Count);
    }

    [Fact]
    public void ConfirmPlaysFromTheMenuButNotThroughAPanelOnTop()
    {
        using var run = new FlowRun();
        var game = run.Game;
        game.SettingsClick(true);
        run.Run(1f);
        Press(run, GameKey.Confirm);
        // A play that got through would show its loading panel only after the menu has darkened,
        // so checking any sooner would prove nothing.
        run.Run(SceneFade.Seconds);
        Assert.False(game.LoadingPanel.ActiveSelf);

        game.SettingsClick(false);
        run.Run(1f);
        Press(run, GameKey.Confirm);
        // The loading panel comes up once the menu has darkened.
        run.Run(SceneFade.Seconds);
        Assert.True(game.LoadingPanel.ActiveSelf);
    }

    /// <summary>
    /// The run starts with no stored contract, so index 0 is played: a win plays on to 1, a failure
    /// retries 0.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ConfirmOnTheOutcomePlaysOnOrRetries(bool won, int contractIndex)
    {
        using var run = new FlowRun();
        run.StartContract();
        run.EndContract(won);
        run.Run(3f);
        var old = run.Game;

        Press(run, GameKey.Confirm);
        run.Run(0.5f);

        var game = run.World.GameHandler!;
        // Both ways into the next run are accepted: in place, where the handler stays the same, or
        // through a scene load, where the new handler must be the one questioned.
        if (game == old)
        {
            run.RunUntil(() => game.MissionContinue);
        }
        else
        {
            game = run.Reloaded(old);
            run.RunUntil(() => run.World.GameHandler!.MissionContinue);
            game = run.Game;
        }
        Assert.Equal(contractIndex, game.CurrentMissionNo);
    }

    /// <summary>
    /// A mixed pair counts as on: music 1 with sound 0 ends with both at 0. Only when both are 0
    /// does the key bring both to 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, 1)]
    public void MuteSwitchesMusicAndSoundTogether(int music, int sound, int after)
    {
        using var run = new FlowRun(p =>
        {
            p.SetInt("MusicValue", music);
            p.SetInt("VolumeValue", sound);
        });

        Press(run, GameKey.Mute);

        Assert.Equal((after, after), (run.Prefs.GetInt("MusicValue", 1), run.Prefs.GetInt("VolumeValue", 1)));
        Assert.Equal(after, (int)MathF.Round(run.World.Audio.ListenerVolume));
        // The settings, built only now, show what the key set; open, they follow the next press at once.
        Open(run.Game, "settings");
        Assert.Equal(after == 1, run.Game.SoundOnObj.ActiveSelf);
        Press(run, GameKey.Mute);
        // The second press undoes the first, so the expectation is reversed: from music 1 and
        // sound 0 the first press gives 0 and hides the object, the next shows it.
        Assert.Equal(after == 0, run.Game.SoundOnObj.ActiveSelf);
    }

    /// <summary>
    /// A name without a case opens nothing and leaves the menu up, so a name added to Screens needs
    /// its case here.
    /// </summary>
    private static void Open(MyGameHandler game, string screen)
    {
        switch (screen)
        {
            case "levels":
                game.MM_To_lvlSelection(true);
                break;
            case "dossier":
                game.MM_To_Meta(true);
                break;
            case "settings":
                game.SettingsClick(true);
                break;
            case "hotel":
                game.MM_To_Hotel(true);
                break;
        }
    }

    private static void Press(FlowRun run, GameKey key)
    {
        // The game acts on the key during a frame, so the press is followed by one step before the
        // caller looks at the result.
        run.World.Keys.Press(key);
        run.Frame();
    }
}
