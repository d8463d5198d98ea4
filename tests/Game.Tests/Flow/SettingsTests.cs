/*
 * Drives the settings panel of the main scene through the controller's own click methods. Each
 * test builds a FlowRun, with stored keys where it needs them, opens the panel with SettingsClick
 * and presses toggles. The outcome is read from the stored key, the pair of indicator objects and
 * the volumes, so a toggle that updates one of them and forgets another is caught.
 */
using Platform.Core;

namespace Game.Tests.Flow;

public class SettingsTests
{
    /// <summary>
    /// Looks at both objects of a pair, so a toggle that shows one indicator without hiding the
    /// other matches neither "on" nor "off".
    /// </summary>
    private static string Shown(GameObject on, GameObject off) => (on.ActiveSelf, off.ActiveSelf) switch
    {
        (true, false) => "on",
        (false, true) => "off",
        _ => "both or neither",
    };

    [Fact]
    public void OpeningTheSettingsShowsTheStoredValuesAndRestartsTheMusicQuietly()
    {
        using var run = new FlowRun(p => p.SetInt("VibrationValue", 0));
        var game = run.Game;
        // Taken before the panel opens, because only the growth by one counts, not how often the
        // track has started already.
        var musicPlays = run.Count("sound", "music 0");
        game.SettingsClick(true);
        Assert.True(game.SettingsPanel.ActiveSelf);
        Assert.False(game.MM_Panel.ActiveSelf);
        Assert.Equal("on", Shown(game.MusicOn, game.MusicOff));
        Assert.Equal("on", Shown(game.SoundOnObj, game.SoundOffObj));
        Assert.Equal("off", Shown(game.VibrateOnObj, game.VibrateOffObj));
        Assert.Equal(0.1f, run.MusicVolume, 1e-5f);
        Assert.Equal(1f, run.World.Audio.ListenerVolume);
        Assert.Equal(musicPlays + 1, run.Count("sound", "music 0"));

        game.SettingsClick(false);
        Assert.False(game.SettingsPanel.ActiveSelf);
        Assert.True(game.MM_Panel.ActiveSelf);
        Assert.Equal(musicPlays + 1, run.Count("sound", "music 0"));
        // One button sound for opening and one for closing.
        Assert.Equal(2, run.Count("sound", "btn 0"));
    }

    [Fact]
    public void EachToggleFlipsItsKeyItsIndicatorsAndItsVolume()
    {
        using var run = new FlowRun();
        var game = run.Game;
        game.SettingsClick(true);

        game.OnClickMusic();
        // The fallback is the opposite of the expected value, so a key that was never written
        // fails the check.
        Assert.Equal(0, run.Prefs.GetInt("MusicValue", 1));
        Assert.Equal("off", Shown(game.MusicOn, game.MusicOff));
        Assert.Equal(0f, run.MusicVolume);
        game.OnClickMusic();
        Assert.Equal(1, run.Prefs.GetInt("MusicValue", 0));
        Assert.Equal(0.1f, run.MusicVolume, 1e-5f);

        game.OnClickSound();
        Assert.Equal(0, run.Prefs.GetInt("VolumeValue", 1));
        Assert.Equal("off", Shown(game.SoundOnObj, game.SoundOffObj));
        Assert.Equal(0f, run.World.Audio.ListenerVolume);

        game.OnClickVibrate();
        Assert.Equal(0, run.Prefs.GetInt("VibrationValue", 1));
        Assert.Equal("off", Shown(game.VibrateOnObj, game.VibrateOffObj));
        Assert.Equal("on", Shown(game.MusicOn, game.MusicOff));
        Assert.Equal(0f, run.World.Audio.ListenerVolume);
        // Opening, music twice, sound and vibration make five presses.
        Assert.Equal(5, run.Count("sound", "btn 0"));
    }

    [Fact]
    public void AnOddStoredValueShowsAsOnAndTogglesToOff()
    {
        // 5 is neither of the two values the toggles write.
        using var run = new FlowRun(p => p.SetInt("VolumeValue", 5));
        var game = run.Game;
        game.SettingsClick(true);
        Assert.Equal("on", Shown(game.SoundOnObj, game.SoundOffObj));
        game.OnClickSound();
        Assert.Equal(0, run.Prefs.GetInt("VolumeValue", 1));
    }

    [Fact]
    public void WithoutTheAudioComponentTheIndicatorsStillFollowTheKeys()
    {
        using var run = new FlowRun(fromSplash: false);
        var game = run.Game;
        game.SettingsClick(true);
        game.OnClickMusic();
        Assert.Equal("off", Shown(game.MusicOn, game.MusicOff));
        Assert.Equal(0, run.Prefs.GetInt("MusicValue", 1));
        Assert.Equal(1f, run.World.Audio.ListenerVolume);
        Assert.Empty(run.Lines("sound"));
    }
}
