/*
 * Plays a very short clip through the real sound device and checks when voices end and when the
 * clip's converted form is dropped. Voices are seen to end through repeated Update calls, which
 * UpdateUntil makes.
 */
using System.Diagnostics;
using Desktop.Audio;
using Platform.Audio;

namespace Desktop.Tests.Window;

public class AudioOutputTests
{
    /// <summary>
    /// 441 samples at 22050 a second last 0.02 seconds. Both tests share the clip, so its
    /// DeviceHandle outlives a single test unless the device clears it.
    /// </summary>
    private static readonly AudioClip Blip = new("blip", new float[441], 22050);

    [AudioFact]
    public void OneShotsOverlapAndEndWhileLoopsGoOn()
    {
        var device = RaylibAudioOutput.Open()!;
        try
        {
            var first = device.Play(Blip, 1f, loop: false);
            var second = device.Play(Blip, 0.5f, loop: false);
            var music = device.Play(Blip, 0.3f, loop: true);
            Assert.True(device.IsPlaying(first) && device.IsPlaying(second) && device.IsPlaying(music));

            Assert.True(UpdateUntil(device, () => !device.IsPlaying(first) && !device.IsPlaying(second)), "one-shots never ended");
            // The music uses the same short clip, so it can only still be playing because it
            // loops.
            Assert.True(device.IsPlaying(music));

            device.Stop(music);
            Assert.False(device.IsPlaying(music));
        }
        finally
        {
            device.Dispose();
        }
    }

    [AudioFact]
    public void AClipIsConvertedAfreshByTheNextDevice()
    {
        // The second round shows that a clip whose handle was cleared can be played again.
        for (var run = 0; run < 2; run++)
        {
            var device = RaylibAudioOutput.Open()!;
            var voice = device.Play(Blip, 1f, loop: false);
            device.Update();
            Assert.NotNull(Blip.DeviceHandle);
            device.Stop(voice);
            device.Dispose();
            Assert.Null(Blip.DeviceHandle);
        }
    }

    private static bool UpdateUntil(RaylibAudioOutput device, Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        // Two seconds is a hundred times the clip's length, which leaves room for a slow device.
        while (watch.Elapsed < TimeSpan.FromSeconds(2))
        {
            device.Update();
            if (done())
                return true;
            Thread.Sleep(10);
        }
        return false;
    }
}
