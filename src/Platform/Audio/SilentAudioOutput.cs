namespace Platform.Audio;

/// <summary>No device: voices "play" for the clip's length of wall-clock-free bookkeeping, and each play is recorded.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private readonly Dictionary<int, Voice> _voices = [];
    private int _next;

    public List<(string Clip, float Volume)> Played { get; } = [];

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add((clip.Name, volume));
        _voices[++_next] = new Voice(clip, volume, loop);
        return _next;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
            _voices[voice] = v with { Volume = volume };
    }

    public float VolumeOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : 0f;

    public void Stop(int voice) => _voices.Remove(voice);

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    private sealed record Voice(AudioClip Clip, float Volume, bool Loop);
}
