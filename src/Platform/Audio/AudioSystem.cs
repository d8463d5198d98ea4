namespace Platform.Audio;

/// <summary>The listener: one volume that scales every voice of every source, music included.</summary>
public sealed class AudioSystem(IAudioOutput output)
{
    private readonly List<AudioSource> _sources = [];
    private float _listenerVolume = 1f;

    public IAudioOutput Output { get; } = output;

    /// <summary>0..1; values outside are clamped.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            _listenerVolume = Math.Clamp(value, 0f, 1f);
            foreach (var source in _sources)
                source.ApplyVolume();
        }
    }

    internal void Register(AudioSource source) => _sources.Add(source);

    internal void Unregister(AudioSource source) => _sources.Remove(source);
}
