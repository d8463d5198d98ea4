using System.Diagnostics;
using Game.Hosting;
using Platform.Services;

namespace Bench;

/// <summary>
/// The monkey's speed headless, as a plain figure: `monkey [EVENTS] [SEEDS]` plays EVENTS events on each
/// of the seeds 1..SEEDS and prints events and frames a second.
/// </summary>
public static class MonkeyRate
{
    public static int Run(TextWriter output, int events, int seeds)
    {
        var total = Stopwatch.StartNew();
        long frames = 0;
        var failed = 0;
        for (var seed = 1; seed <= seeds; seed++)
        {
            var clock = Stopwatch.StartNew();
            var monkey = new MonkeyDriver(events, seed, output);
            using (var host = new GameHost(new HostOptions { AudioOutput = new MonkeyAudioOutput(), Prefs = MonkeyDriver.SeededStore(), Random = new SeededRandomSource(seed), ErrorOutput = TextWriter.Null }))
                failed += monkey.RunHeadless(host);
            frames += monkey.Frames;
            output.WriteLine($"seed {seed}: {events:N0} events, {monkey.Frames:N0} frames in {clock.Elapsed.TotalSeconds:0.0} s: {events / clock.Elapsed.TotalSeconds:N0} events/s");
        }
        var seconds = total.Elapsed.TotalSeconds;
        output.WriteLine($"{seeds} seeds, {(long)events * seeds:N0} events, {frames:N0} frames in {seconds:0.0} s: {(long)events * seeds / seconds:N0} events/s, {frames / seconds:N0} frames/s; {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}
