using Game.Flow;
using Platform.Audio;
using Platform.Core;

namespace Game.Services;

/// <summary>
/// The game's one audio component: music on one source, every effect as a one-shot on another.
/// It persists across scene loads; a later copy removes itself. Callers check <see cref="Instance"/> first.
/// </summary>
public sealed class SfxHandler : Component
{
    public static SfxHandler? Instance;

    public AudioClip[] BtnClickClips = [];
    public AudioClip[] MusicClips = [];
    public AudioClip WaterDropClip = null!;
    public AudioClip GaspClip = null!;
    public AudioClip GameWinClip = null!;
    public AudioClip GameLoseClip = null!;
    public AudioSource MusicSource = null!;
    public AudioSource OtherSource = null!;

    protected override void Awake()
    {
        if (Instance is null)
        {
            Instance = this;
            World.DontDestroyOnLoad(GameObject);
        }
        else
        {
            World.Destroy(GameObject);
        }
        // The stored sound setting holds from start-up, so a player who turned sound off is not surprised.
        SetAllVolume(PrefKeys.VolumeValue.Stored(World.Prefs));
        if (PrefKeys.MusicValue.Stored(World.Prefs) == 1)
            PlayMusic(0);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void PlayMusic(int no)
    {
        MusicSource.Clip = MusicClips[no];
        MusicSource.Volume = 0.1f;
        World.Trace.Write("sound", $"music {no}");
        MusicSource.Play();
    }

    public void SetMusicSourceVolume(float Val)
    {
        MusicSource.Volume = Val;
        MusicSource.Clip = MusicClips[0];
        World.Trace.Write("sound", "music 0");
        MusicSource.Play();
    }

    public void SetOtherSourceVolume(float Val) => OtherSource.Volume = Val;

    public void SetAllVolume(float Val) => World.Audio.ListenerVolume = Val;

    public void PlayBtnSfx(int no)
    {
        World.Trace.Write("sound", $"btn {no}");
        OtherSource.PlayOneShot(BtnClickClips[no]);
    }

    public void PlayWaterDropSound() => OneShot("waterdrop", WaterDropClip);

    public void PlayGaspSound() => OneShot("gasp", GaspClip);

    public void PlayGameWinSound() => OneShot("win", GameWinClip);

    public void PlayGameLoseSound() => OneShot("lose", GameLoseClip);

    private void OneShot(string name, AudioClip clip)
    {
        World.Trace.Write("sound", name);
        OtherSource.PlayOneShot(clip);
    }
}
