/*
 * Music, one-shot sounds and volumes are tested on the splash scene's audio component, reached
 * through the world's Sfx. The trace, silent output and preference store are fields that Start
 * passes to the host, so a test stores its settings before calling Start and reads the played
 * clips afterwards. The test framework creates a new instance of the class for each case, which
 * keeps these fields from leaking between cases. With music on, its clip is the first one played,
 * which is why several checks skip one entry.
 */
using Game.Content.Sounds;
using Game.Services;
using Platform.Audio;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Storage;

namespace Game.Tests.Services;

public class SfxHandlerTests
{
    private readonly Trace _trace = new() { Keep = true };
    private readonly SilentAudioOutput _audio = new();
    private readonly MemoryPreferenceStore _prefs = new();

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void MusicStartsAtCreationOnlyWhenMusicIsExactlyOn(int? stored, bool plays)
    {
        // Null leaves the setting unstored, which must count as on. Of the stored values only 1
        // starts the music; 2 and -1 are as good as off.
        if (stored is { } v)
            _prefs.SetInt("MusicValue", v);
        using var host = Start();

        Assert.Equal(plays, host.World.Sfx!.MusicSource.IsPlaying);
        Assert.Equal(plays ? [("music", 0.1f)] : [], _audio.Played.Where(p => p.Clip == "music"));
    }

    [Theory]
    [InlineData(null, 1f)]
    [InlineData(1, 1f)]
    [InlineData(0, 0f)]
    [InlineData(5, 1f)]
    public void TheStoredSoundSettingHoldsFromStartUp(int? stored, float listener)
    {
        // A stored 5 is limited to a listener volume of 1, and a missing value also gives 1.
        if (stored is { } v)
            _prefs.SetInt("VolumeValue", v);
        using var host = Start();

        Assert.Equal(listener, host.World.Audio.ListenerVolume);
        // A voice is heard at its source's volume times the listener's: 0.1 with the sound on, 0
        // with it off. The music still plays when the listener is silent.
        Assert.Equal(0.1f * listener, VolumeOfLast("music"));
        host.World.Sfx!.PlayBtnSfx(0);
        Assert.Equal(listener, VolumeOfLast("click"));
    }

    [Fact]
    public void OneShotsInOneFrameOverlapEachOtherAndTheMusic()
    {
        using var host = Start();
        host.Step(SplashRun.Frame);
        var sfx = host.World.Sfx!;

        sfx.PlayBtnSfx(0);
        sfx.PlayBtnSfx(0);
        sfx.PlayGaspSound();

        Assert.Equal(["click", "click", "gasp"], _audio.Played.Skip(1).Select(p => p.Clip));
        // Voices are numbered from 1, so the loop includes Count. All of them, the music among
        // them, must still be sounding after three one-shots.
        for (var voice = 1; voice <= _audio.Played.Count; voice++)
            Assert.True(_audio.IsPlaying(voice));
        Assert.Equal(["sound btn 0", "sound btn 0", "sound gasp"], SplashRun.Events(_trace).TakeLast(3));
    }

    [Fact]
    public void EachSoundPlaysItsOwnClip()
    {
        using var host = Start();
        var sfx = host.World.Sfx!;

        sfx.PlayBtnSfx(0);
        sfx.PlayBtnSfx(1);
        sfx.PlayBtnSfx(2);
        sfx.PlayWaterDropSound();
        sfx.PlayGaspSound();
        sfx.PlayGameWinSound();
        sfx.PlayGameLoseSound();

        Assert.Equal(["click", "start", "warning", "waterdrop", "gasp", "win", "lose"], _audio.Played.Skip(1).Select(p => p.Clip));
    }

    [Fact]
    public void ALaterAudioComponentRemovesItselfAndTheFirstsMusicPlaysOn()
    {
        // The main scene brings a second audio component, as a scene with its own copy would. It
        // must remove its whole object and leave the first one in charge.
        using var host = Start(main: w => AddAudio(w, "LaterSfx"));
        var first = host.World.Sfx!;
        host.Run(2.5f);
        var musicStarts = SplashRun.Events(_trace).Count(e => e == "sound source SfxHandler");

        // If the later component started its music during this second, the count of source events
        // would grow past the number just taken.
        host.Run(1f);

        Assert.Equal(1, host.World.Scenes.ActiveSceneIndex);
        Assert.Same(first, host.World.Sfx);
        Assert.True(first.MusicSource.IsPlaying);
        Assert.Equal(musicStarts, SplashRun.Events(_trace).Count(e => e == "sound source SfxHandler"));
        Assert.DoesNotContain(host.World.AllObjects(), o => o.Name == "LaterSfx");
        Assert.Single(host.World.AllObjects(), o => o.GetComponent<SfxHandler>() is not null);
    }

    /// <summary>
    /// Volumes are limited to the range 0 to 1, so -0.9 becomes 0 and 4.1 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(-0.9f, 0f)]
    [InlineData(4.1f, 1f)]
    public void SetMusicSourceVolumeRestartsTrackZeroAtEveryCall(float given, float volume)
    {
        // Music is switched off so that nothing plays at start-up and the two calls get voices 1
        // and 2.
        _prefs.SetInt("MusicValue", 0);
        using var host = Start();
        var sfx = host.World.Sfx!;

        sfx.SetMusicSourceVolume(given);
        sfx.SetMusicSourceVolume(given);

        Assert.Equal([("music", volume), ("music", volume)], _audio.Played);
        Assert.Equal(volume, sfx.MusicSource.Volume);
        // The second call stops the first voice before starting its own, so the track never plays
        // twice at once.
        Assert.False(_audio.IsPlaying(1));
        Assert.True(_audio.IsPlaying(2));
        Assert.Same(sfx.MusicClips[0], sfx.MusicSource.Clip);
    }

    [Fact]
    public void TheListenerVolumeSilencesTheMusicWhateverItsSourcesVolume()
    {
        using var host = Start();
        var sfx = host.World.Sfx!;

        sfx.SetAllVolume(0);
        Assert.Equal(0f, VolumeOfLast("music"));
        // Silence comes from the listener alone. The source keeps its 0.1, so raising the listener
        // again brings the music back at its old level.
        Assert.Equal(0.1f, sfx.MusicSource.Volume);

        sfx.SetAllVolume(7);
        Assert.Equal(1f, host.World.Audio.ListenerVolume);
        Assert.Equal(0.1f, VolumeOfLast("music"));
        sfx.SetOtherSourceVolume(-3);
        Assert.Equal(0f, sfx.OtherSource.Volume);
    }

    [Fact]
    public void TheSingleInstancesEndWithTheRun()
    {
        // The host is declared outside the using block so that its world can still be read after
        // disposal.
        var host = Start();
        using (host)
        {
            Assert.NotNull(host.World.Sfx);
            Assert.NotNull(host.World.AdsManager);
        }
        Assert.Null(host.World.Sfx);
        Assert.Null(host.World.AdsManager);
    }

    private Game.Hosting.GameHost Start(Action<World>? main = null) => SplashRun.Start(_trace, _audio, _prefs, main);

    // The silent output numbers its voices from 1 in the order they were played.
    private float VolumeOfLast(string clip)
    {
        // The last match is taken because a clip may have played several times. Index 0 is voice
        // 1, hence the added one; the clip must have been played at least once.
        var index = _audio.Played.FindLastIndex(p => p.Clip == clip);
        return _audio.VolumeOf(index + 1);
    }

    private static void AddAudio(World world, string name)
    {
        var audio = world.Create(name);
        // Both sources are added before the handler because its set-up assigns them.
        var music = audio.Add<AudioSource>(s => s.Loop = true);
        var other = audio.Add<AudioSource>();
        audio.Add<SfxHandler>(s =>
        {
            s.BtnClickClips = [GameSounds.Click, GameSounds.Start, GameSounds.Warning];
            s.MusicClips = [GameSounds.Music];
            s.MusicSource = music;
            s.OtherSource = other;
        });
    }
}
