using Platform.Languages;

namespace Platform.Audio;

/// <summary>
/// The listener: one volume that scales every voice of every source, music included; and the captions of
/// the sounds played lately, each shown while its sound plays, whether it can be heard or not.
/// </summary>
public sealed class AudioSystem(IAudioOutput output)
{
    /// <summary>The least time a caption stays after its sound starts, in unscaled seconds: a short sound's caption can still be read.</summary>
    public const float LeastCaptionSeconds = 1.5f;

    private const int MostCaptions = 2;

    private readonly List<(Phrase Text, double Until)> _captions = [];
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

    /// <summary>The captions of the sounds played lately, the latest last, each with the unscaled time it shows until.</summary>
    public IReadOnlyList<(Phrase Text, double Until)> Captions => _captions;

    internal void Heard(AudioClip clip, double now)
    {
        if (clip.Caption is not { } text)
            return;
        _captions.RemoveAll(c => c.Text == text || c.Until <= now);
        _captions.Add((text, now + Math.Max(clip.Length, LeastCaptionSeconds)));
        if (_captions.Count > MostCaptions)
            _captions.RemoveAt(0);
    }

    /// <summary>Every audio source there is; the world keeps it.</summary>
    internal List<AudioSource> Sources { get; } = [];
}
