/*
 * Checks sources, listener volume and captions against a silent output that records what is
 * played. The fixture has a looping music source and an effects source under one parent, Sfx. The
 * output numbers plays from 1 in the order they start, across both sources, and the tests address
 * them by that number; adding a play to a test shifts the numbers after it. Sounds end as the
 * world is stepped, since no device is there to finish them.
 */
using Platform.Audio;
using Platform.Core;
using Platform.Tests.Core;
using Platform.Languages;

namespace Platform.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// 44100 samples at 22050 a second give 2 s; the click's 2205 give a tenth of a second. The
    /// timings below rest on these lengths.
    /// </summary>
    private static readonly AudioClip Music = new("music", new float[44100], 22050);
    private static readonly AudioClip Click = new("click", new float[2205], 22050);

    private readonly World _world;
    private readonly AudioSource _music;
    private readonly AudioSource _effects;

    public AudioSourceTests()
    {
        AudioSource music = null!, effects = null!;
        _world = Worlds.Make(w =>
        {
            var sfx = w.Create("Sfx");
            music = sfx.CreateChild("MusicSource").Add<AudioSource>(s => { s.Clip = Music; s.Loop = true; });
            effects = sfx.CreateChild("OtherSource").Add<AudioSource>();
        });
        _music = music;
        _effects = effects;
    }

    /// <summary>
    /// The cast holds only while Worlds.Make equips its worlds with the silent output; with another
    /// one each use would throw.
    /// </summary>
    private SilentAudioOutput Output => (SilentAudioOutput)_world.Audio.Output;

    [Fact]
    public void ASoundThatMeansSomethingLeavesItsCaptionWhileItPlaysSilentOrNot()
    {
        var horn = new AudioClip("horn", new float[2205], 22050) { Caption = Phrase.Of("sound caption", "[Horn honks]") };
        var splash = new AudioClip("splash", new float[22050 * 3], 22050) { Caption = Phrase.Of("sound caption", "[Splash]") };
        _world.Audio.ListenerVolume = 0f;

        // The click carries no caption, so it must not appear among those showing.
        _effects.PlayOneShot(Click);
        _effects.PlayOneShot(horn);
        _world.Frames(30);
        _effects.PlayOneShot(splash);
        _effects.PlayOneShot(horn);

        // The horn again moves its caption after the splash's; each lasts from its own start.
        Assert.Equal(["[Splash]", "[Horn honks]"], Showing());
        // The horn's tenth of a second shows long enough to be read; the splash for as long as it plays.
        _world.Frames((int)(AudioSystem.LeastCaptionSeconds * 60) + 1);
        Assert.Equal(["[Splash]"], Showing());
        // Together with the frames already run this makes 179 of the splash's 180, so its caption
        // still stands. Two more go past the end.
        _world.Frames((3 * 60) - (int)(AudioSystem.LeastCaptionSeconds * 60) - 2);
        Assert.Equal(["[Splash]"], Showing());
        _world.Frames(2);
        Assert.Empty(Showing());
    }

    /// <summary>
    /// A caption counts as showing only while its end lies ahead in real time, so one that has run
    /// out is left out even if the list still holds it.
    /// </summary>
    private string[] Showing() =>
        [.. _world.Audio.Captions.Where(c => c.Until > _world.Clock.RealTime).Select(c => c.Text.Id)];

    /// <summary>
    /// Both volumes are clamped when set: -0.5 reads back as 0, 1.5 as 1, and values between are
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.5f, 1f)]
    public void VolumesStayWithinNoneAndFull(float set, float expected)
    {
        _music.Volume = set;
        _world.Audio.ListenerVolume = set;
        Assert.Equal(expected, _music.Volume);
        Assert.Equal(expected, _world.Audio.ListenerVolume);
    }

    [Fact]
    public void TheListenerVolumeScalesEverySourceMusicIncluded()
    {
        _music.Volume = 0.1f;
        _music.Play();
        _effects.PlayOneShot(Click, 0.8f);

        // Changes sounds already playing: the music goes from 0.1 to 0.05 and the one-shot from
        // 0.8 to 0.4.
        _world.Audio.ListenerVolume = 0.5f;
        Assert.Equal(0.05f, Output.VolumeOf(1), 5);
        Assert.Equal(0.4f, Output.VolumeOf(2), 5);

        _world.Audio.ListenerVolume = 0f;
        _music.Volume = 1f;
        // A one-shot at zero volume is still started and recorded, not skipped.
        _effects.PlayOneShot(Click);
        Assert.Equal(0f, Output.VolumeOf(1));
        Assert.Equal(0f, Output.VolumeOf(2));
        Assert.Equal(("click", 0f), Output.Played[^1]);

        // The music volume set while the listener was silent was kept, so it comes through as 1 x
        // 1.
        _world.Audio.ListenerVolume = 1f;
        Assert.Equal(1f, Output.VolumeOf(1));
    }

    [Fact]
    public void PlayRestartsTheSourceWhileOneShotsOverlap()
    {
        _music.Play();
        _music.Play();
        _effects.PlayOneShot(Click);
        _effects.PlayOneShot(Click);

        // The second Play stopped the first, so play 1 is over and play 2 is the music now.
        // One-shots do not replace each other, which leaves 3 and 4 sounding together until Stop
        // ends both.
        Assert.False(Output.IsPlaying(1));
        Assert.True(_music.IsPlaying);
        Assert.True(Output.IsPlaying(3));
        Assert.True(Output.IsPlaying(4));
        Assert.Equal(["music", "music", "click", "click"], Output.Played.Select(p => p.Clip));
        Assert.Equal(2, _world.Trace.Lines.Count(l => l.EndsWith("sound source MusicSource", StringComparison.Ordinal)));

        _effects.Stop();
        Assert.False(Output.IsPlaying(3));
        Assert.False(Output.IsPlaying(4));
    }

    /// <summary>
    /// Each word picks a branch of SwitchOff, with "parent" handled by its default.
    /// </summary>
    public static TheoryData<string> SwitchedOff => ["component", "object", "parent"];

    [Theory]
    [MemberData(nameof(SwitchedOff))]
    public void ASourceSwitchedOffStopsAndPlaysNothingUntilSwitchedOn(string how)
    {
        _music.Play();
        _music.PlayOneShot(Click);
        SwitchOff(how, off: true);
        Assert.False(Output.IsPlaying(1));
        Assert.False(Output.IsPlaying(2));

        _music.Play();
        _music.PlayOneShot(Click);
        // Still the two plays from before the switch: requests to a source that is off do not even
        // reach the output.
        Assert.Equal(2, Output.Played.Count);
        Assert.False(_music.IsPlaying);

        SwitchOff(how, off: false);
        _music.Play();
        Assert.True(_music.IsPlaying);
    }

    [Fact]
    public void ASourcePlayedBeforeItWakesStillFollowsTheListener()
    {
        var world = Worlds.Make(w =>
        {
            var obj = w.Create("Obj");
            // Added ahead of the source on the same object, so that its Awake calls Play before
            // the source has woken.
            obj.Add<PlaysInAwake>();
            obj.Add<AudioSource>(s => s.Clip = Music);
        });
        var output = (SilentAudioOutput)world.Audio.Output;
        Assert.True(output.IsPlaying(1));
        world.Audio.ListenerVolume = 0.25f;
        Assert.Equal(0.25f, output.VolumeOf(1));
    }

    [Fact]
    public void WithoutADeviceAOneShotEndsAfterItsClipAndIsForgottenWhileTheLoopPlaysOn()
    {
        _music.Play();
        _effects.PlayOneShot(Click);
        // The click lasts 0.1 s: at 0.05 it still sounds, and at 0.11 it is over.
        _world.Step(0.05f);
        Assert.True(Output.IsPlaying(2));
        _world.Step(0.06f);
        Assert.False(Output.IsPlaying(2));
        Assert.True(_music.IsPlaying);

        // A long run without a device holds on to nothing of what it played.
        for (var i = 0; i < 3 * SilentAudioOutput.PlaysKept; i++)
        {
            _effects.PlayOneShot(Click);
            _world.Step(0.02f);
        }
        Assert.Equal(SilentAudioOutput.PlaysKept, Output.Played.Count);
        // With a click every 0.02 s about five overlap, plus the endless music, hence the narrow
        // range. The numbers tried cover all plays: the music, the first click and those of the
        // loop.
        Assert.InRange(Enumerable.Range(1, (3 * SilentAudioOutput.PlaysKept) + 2).Count(Output.IsPlaying), 2, 7);
    }

    [Fact]
    public void AClipKnowsItsLength() => Assert.Equal(2f, Music.Length);

    private void SwitchOff(string how, bool off)
    {
        switch (how)
        {
            case "component": _music.Enabled = !off; break;
            case "object": _music.GameObject.SetActive(!off); break;
            default: _music.GameObject.Parent!.SetActive(!off); break;
        }
    }

    private sealed class PlaysInAwake : Component
    {
        protected internal override void Awake() => GetComponent<AudioSource>()!.Play();
    }
}
