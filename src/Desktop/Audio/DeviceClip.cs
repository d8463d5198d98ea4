using Platform.Audio;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// The sound device's copy of one clip, kept in the clip's DeviceHandle: the sound converted once, aliases of
/// it for overlapping one-shots (reused once they end), and a WAV image for looped music streams.
/// </summary>
internal sealed class DeviceClip(AudioClip clip, RaylibAudioOutput owner)
{
    private readonly Stack<Sound> _freeAliases = new();
    private readonly List<Sound> _aliases = [];
    private Sound _sound;
    private bool _hasSound;
    private byte[]? _wav;

    public RaylibAudioOutput Owner { get; } = owner;

    public unsafe Sound TakeAlias()
    {
        if (_freeAliases.TryPop(out var free))
            return free;
        if (!_hasSound)
        {
            var pcm = Pcm16.FromFloat(clip.Samples);
            fixed (short* data = pcm)
            {
                _sound = Raylib.LoadSoundFromWave(new Wave
                {
                    SampleCount = (uint)pcm.Length,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = data,
                });
            }
            _hasSound = true;
        }
        var alias = Raylib.LoadSoundAlias(_sound);
        _aliases.Add(alias);
        return alias;
    }

    public void ReturnAlias(Sound alias)
    {
        Raylib.StopSound(alias);
        _freeAliases.Push(alias);
    }

    public unsafe Music OpenLoop()
    {
        _wav ??= Pcm16.Wav(clip.Samples, clip.SampleRate);
        Music music;
        fixed (byte* data = _wav)
        fixed (byte* type = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, _wav.Length);
        music.Looping = true;
        return music;
    }

    /// <summary>Frees the device's copies; the clip forgets them, so a later device converts it afresh.</summary>
    public void Unload()
    {
        foreach (var alias in _aliases)
            Raylib.UnloadSoundAlias(alias);
        _aliases.Clear();
        _freeAliases.Clear();
        if (_hasSound)
            Raylib.UnloadSound(_sound);
        _hasSound = false;
        _wav = null;
        if (clip.DeviceHandle == this)
            clip.DeviceHandle = null;
    }
}
