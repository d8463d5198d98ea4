using Platform.Core;

namespace Platform.Audio;

/// <summary>
/// No device: a voice "plays" for its clip's length of the frames' real time, then is forgotten; a loop
/// plays until stopped. The latest plays are recorded.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput, IWorldSystem
{
    /// <summary>How many of the latest plays <see cref="Played"/> holds, so a long run keeps no more.</summary>
    public const int PlaysKept = 1000;

    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _ended = [];
    private int _next;

    /// <summary>The latest plays, oldest first.</summary>
    public List<(string Clip, float Volume)> Played { get; } = [];

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (Played.Count == PlaysKept)
            Played.RemoveAt(0);
        Played.Add((clip.Name, volume));
        _voices[++_next] = new Voice { Volume = volume, Left = loop ? float.PositiveInfinity : clip.Length };
        return _next;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
            v.Volume = volume;
    }

    public float VolumeOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : 0f;

    public void Stop(int voice) => _voices.Remove(voice);

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    /// <summary>Each frame: the voices whose clip has run out end.</summary>
    public void Step(World world)
    {
        foreach (var (id, voice) in _voices)
        {
            voice.Left -= world.Clock.UnscaledDeltaTime;
            if (voice.Left <= 0f)
                _ended.Add(id);
        }
        foreach (var id in _ended)
            _voices.Remove(id);
        _ended.Clear();
    }

    private sealed class Voice
    {
        public float Volume { get; set; }

        public float Left { get; set; }
    }
}
