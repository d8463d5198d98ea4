namespace Platform.Audio;

/// <summary>The listener: one volume that scales every voice of every source, music included.</summary>
public sealed class AudioSystem(IAudioOutput output)
{
    private float _listenerVolume = 1f;

    public IAudioOutput Output { get; } = output;

    /// <summary>0..1; values outside are clamped.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            _listenerVolume = Math.Clamp(value, 0f, 1f);
            foreach (var source in Sources)
                source.ApplyVolume();
        }
    }

    /// <summary>Every audio source there is; the world keeps it.</summary>
    internal List<AudioSource> Sources { get; } = [];
}
