namespace Platform.Audio;

/// <summary>A sound device: plays clips as voices at a volume, each voice with an id.</summary>
public interface IAudioOutput
{
    int Play(AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    void Stop(int voice);

    bool IsPlaying(int voice);
}
