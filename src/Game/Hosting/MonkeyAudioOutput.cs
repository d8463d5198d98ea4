using Platform.Audio;

namespace Game.Hosting;

/// <summary>
/// No device, for long headless monkey runs: a one-shot is over as soon as it is played, and a loop plays
/// until it is stopped, so nothing piles up however many sounds a run plays.
/// </summary>
public sealed class MonkeyAudioOutput : IAudioOutput
{
    private readonly HashSet<int> _loops = [];
    private int _next;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        _next++;
        if (loop)
            _loops.Add(_next);
        return _next;
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void Stop(int voice) => _loops.Remove(voice);

    public bool IsPlaying(int voice) => _loops.Contains(voice);
}
