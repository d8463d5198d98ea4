using Game.Services;
using Platform.Core;

namespace Game.Flow;

public sealed partial class MyGameHandler
{
    public void SettingsClick(bool Active)
    {
        World.Sfx?.PlayBtnSfx(0);
        World.Complete(SettingsPanel).SetActive(Active);
        ShowMenuPanel(!Active);
        if (Active)
        {
            SetVolumeStatus();
            ShowLanguage();
        }
    }

    public void OnClickMusic()
    {
        World.Sfx?.PlayBtnSfx(0);
        Toggle(PrefKeys.MusicValue);
        SetVolumeStatus();
    }

    public void OnClickSound()
    {
        World.Sfx?.PlayBtnSfx(0);
        Toggle(PrefKeys.VolumeValue);
        SetVolumeStatus();
    }

    public void OnClickVibrate()
    {
        World.Sfx?.PlayBtnSfx(0);
        Toggle(PrefKeys.VibrationValue);
        SetVolumeStatus();
    }

    /// <summary>Shows the stored settings (once their panel is built: it shows them as it opens) and applies the music and listener volumes.</summary>
    public void SetVolumeStatus()
    {
        var sound = PrefKeys.VolumeValue.Stored(World.Prefs);
        var music = PrefKeys.MusicValue.Stored(World.Prefs);
        if (World.IsBuilt(SettingsPanel))
        {
            ShowSetting(sound, SoundOnObj, SoundOffObj);
            ShowSetting(music, MusicOn, MusicOff);
            ShowSetting(PrefKeys.VibrationValue.Stored(World.Prefs), VibrateOnObj, VibrateOffObj);
        }
        if (World.Sfx is { } sfx)
        {
            // On is 1, so the music plays at 0.1; off gives -0.9, which the source takes as silence.
            sfx.SetMusicSourceVolume(music - 0.9f);
            sfx.SetAllVolume(sound);
        }
    }

    /// <summary>
    /// Writes only 0 or 1: a stored 0 becomes 1, and any other value counts as on and becomes 0.
    /// </summary>
    private void Toggle(PrefKey key) => World.Prefs.SetInt(key.Name, key.Stored(World.Prefs) == 0 ? 1 : 0);

    private static void ShowSetting(int value, GameObject on, GameObject off)
    {
        off.SetActive(value == 0);
        on.SetActive(value != 0);
    }
}
