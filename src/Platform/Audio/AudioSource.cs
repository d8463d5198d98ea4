using Platform.Core;

namespace Platform.Audio;

/// <summary>
/// Plays a clip on its object. Play replaces what the source plays and starts from the beginning;
/// one-shots overlap each other and the main sound. A source that is switched off, or whose object is
/// inactive, plays nothing, and switching it off or deactivating its object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<(int Voice, float Scale)> _oneShots = [];
    private float _volume = 1f;
    private int _voice = -1;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>0..1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool IsPlaying => _voice >= 0 && World.Audio.Output.IsPlaying(_voice);

    private bool CanPlay => Enabled && GameObject.ActiveInHierarchy && !IsDestroyed;

    public void Play()
    {
        StopMain();
        if (!CanPlay)
            return;
        World.Trace.Write("sound", $"source {GameObject.Name}");
        if (Clip is null)
            return;
        World.Audio.Heard(Clip, World.Clock.RealTime);
        _voice = World.Audio.Output.Play(Clip, Effective(1f), Loop);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!CanPlay)
            return;
        World.Audio.Heard(clip, World.Clock.RealTime);
        var output = World.Audio.Output;
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!output.IsPlaying(_oneShots[i].Voice))
                _oneShots.RemoveAt(i);
        }
        _oneShots.Add((output.Play(clip, Effective(volumeScale), false), volumeScale));
    }

    public void Stop()
    {
        StopMain();
        foreach (var (voice, _) in _oneShots)
            World.Audio.Output.Stop(voice);
        _oneShots.Clear();
    }

    internal void ApplyVolume()
    {
        if (GameObject is null)
            return;
        var output = World.Audio.Output;
        if (_voice >= 0)
            output.SetVolume(_voice, Effective(1f));
        foreach (var (voice, scale) in _oneShots)
            output.SetVolume(voice, Effective(scale));
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    private float Effective(float scale) => Math.Clamp(_volume * scale, 0f, 1f) * World.Audio.ListenerVolume;

    private void StopMain()
    {
        if (_voice >= 0)
            World.Audio.Output.Stop(_voice);
        _voice = -1;
    }
}
