using Platform.Core;
using Platform.Input;

namespace Game.Flow;

/// <summary>
/// The mute key: music and sound off together, or on again together when both are off. It flips the
/// settings panel's own two settings, so the panel shows what the key did.
/// </summary>
internal sealed class MuteKey : Component
{
    public MyGameHandler Handler = null!;

    protected override void Update()
    {
        foreach (var key in World.Keys.PressedThisFrame)
        {
            if (key != GameKey.Mute)
                continue;
            var on = PrefKeys.MusicValue.Stored(World.Prefs) == 0 && PrefKeys.VolumeValue.Stored(World.Prefs) == 0 ? 1 : 0;
            using (World.Prefs.Batch())
            {
                World.Prefs.SetInt(PrefKeys.MusicValue.Name, on);
                World.Prefs.SetInt(PrefKeys.VolumeValue.Name, on);
            }
            Handler.SetVolumeStatus();
        }
    }
}
