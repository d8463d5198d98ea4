using Platform.Audio;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// The sound device. A voice asked for during a frame starts in <see cref="Update"/>, after the frame is
/// drawn, so converting a clip never delays the first picture; one-shots play on aliases of the clip's
/// sound, and looped voices (the music) on a looping stream, which has no gap at the seam.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    // Frames per half of a stream's buffer: enough (~0.2 s at 22 kHz) to ride out a slow frame.
    private const int StreamBufferFrames = 4096;

    private bool _paused;
    private readonly List<Voice> _voices = [];
    private readonly List<DeviceClip> _clips = [];
    private int _lastId;

    private RaylibAudioOutput()
    {
    }

    /// <summary>Opens the default sound device; null when there is none.</summary>
    public static RaylibAudioOutput? Open()
    {
        // Without a device the game says so in one line of its own; the libraries' lines would only repeat it.
        var hushed = AlsaErrors.Hush();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            Raylib.InitAudioDevice();
        }
        finally
        {
            Raylib.SetTraceLogLevel(WindowLibraryLog.Level);
            if (hushed)
                AlsaErrors.Restore();
        }
        if (!Raylib.IsAudioDeviceReady())
            return null;
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        return new RaylibAudioOutput();
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var voice = new Voice(++_lastId, clip, loop) { Volume = volume };
        _voices.Add(voice);
        return voice.Id;
    }

    public void SetVolume(int voice, float volume)
    {
        var v = Find(voice);
        if (v is null)
            return;
        v.Volume = volume;
        if (v.State == VoiceState.Sound)
            Raylib.SetSoundVolume(v.Sound, volume);
        else if (v.State == VoiceState.Stream)
            Raylib.SetMusicVolume(v.Music, volume);
    }

    public void Stop(int voice)
    {
        var v = Find(voice);
        if (v is null)
            return;
        Release(v);
        _voices.Remove(v);
    }

    public bool IsPlaying(int voice)
    {
        var v = Find(voice);
        return v is not null && (v.State != VoiceState.Sound || Raylib.IsSoundPlaying(v.Sound));
    }

    /// <summary>Holds every voice where it is, or lets them all go on.</summary>
    public void SetPaused(bool paused)
    {
        _paused = paused;
        foreach (var v in _voices)
        {
            switch (v.State)
            {
                case VoiceState.Sound when paused:
                    Raylib.PauseSound(v.Sound);
                    break;
                case VoiceState.Sound:
                    Raylib.ResumeSound(v.Sound);
                    break;
                case VoiceState.Stream when paused:
                    Raylib.PauseMusicStream(v.Music);
                    break;
                case VoiceState.Stream:
                    Raylib.ResumeMusicStream(v.Music);
                    break;
            }
        }
    }

    /// <summary>Once a frame: starts new voices, feeds the streams, lets finished one-shots go.</summary>
    public void Update()
    {
        // A paused one-shot is not playing, yet not done either.
        if (_paused)
            return;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            switch (v.State)
            {
                case VoiceState.Waiting:
                    Start(v);
                    break;
                case VoiceState.Stream:
                    Raylib.UpdateMusicStream(v.Music);
                    break;
                case VoiceState.Sound when !Raylib.IsSoundPlaying(v.Sound):
                    Release(v);
                    _voices.RemoveAt(i);
                    break;
            }
        }
    }

    public void Dispose()
    {
        foreach (var v in _voices)
            Release(v);
        _voices.Clear();
        foreach (var clip in _clips)
            clip.Unload();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private void Start(Voice v)
    {
        var clip = DeviceCopy(v.Clip);
        if (v.Loop)
        {
            v.Music = clip.OpenLoop();
            v.State = VoiceState.Stream;
            Raylib.SetMusicVolume(v.Music, v.Volume);
            Raylib.PlayMusicStream(v.Music);
        }
        else
        {
            v.Sound = clip.TakeAlias();
            v.State = VoiceState.Sound;
            Raylib.SetSoundVolume(v.Sound, v.Volume);
            Raylib.PlaySound(v.Sound);
        }
    }

    private void Release(Voice v)
    {
        if (v.State == VoiceState.Sound)
        {
            DeviceCopy(v.Clip).ReturnAlias(v.Sound);
        }
        else if (v.State == VoiceState.Stream)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
        }
        v.State = VoiceState.Released;
    }

    private DeviceClip DeviceCopy(AudioClip clip)
    {
        if (clip.DeviceHandle is DeviceClip copy && copy.Owner == this)
            return copy;
        copy = new DeviceClip(clip, this);
        clip.DeviceHandle = copy;
        _clips.Add(copy);
        return copy;
    }

    private Voice? Find(int id)
    {
        foreach (var v in _voices)
        {
            if (v.Id == id)
                return v;
        }
        return null;
    }

    private enum VoiceState
    {
        Waiting,
        Sound,
        Stream,
        Released,
    }

    private sealed class Voice(int id, AudioClip clip, bool loop)
    {
        public int Id { get; } = id;
        public AudioClip Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public float Volume { get; set; }
        public VoiceState State { get; set; }
        public Sound Sound { get; set; }
        public Music Music { get; set; }
    }
}
