using System.Diagnostics;
using Game;
using Game.Content;
using Game.Hosting;
using Platform.Core;

namespace Bench;

/// <summary>
/// How long a headless load of the main scene takes, and the first play's build of each contract and
/// hotel room: `scenes [ROUNDS]` builds them all and loads the main scene twice, ROUNDS times (after one
/// round not counted, which compiles the code), and prints the mean time and allocation of each.
/// </summary>
public static class SceneBuildTime
{
    public static int Run(TextWriter output, int rounds)
    {
        using var host = new GameHost(new HostOptions { FirstScene = GameScenes.Main, ErrorOutput = TextWriter.Null });
        var world = host.World;
        var loadOverPlayed = new Figure();
        var loadOverUnplayed = new Figure();
        var names = Roots(world).Select(r => r.Name).ToArray();
        var builds = names.Select(_ => new Figure()).ToArray();
        for (var round = 0; round <= rounds; round++)
        {
            if (round == 1)
            {
                loadOverPlayed.Reset();
                loadOverUnplayed.Reset();
                foreach (var build in builds)
                    build.Reset();
            }
            var roots = Roots(world);
            for (var i = 0; i < roots.Length; i++)
                builds[i].Measure(() => world.Complete(roots[i]));
            loadOverPlayed.Measure(() => world.Scenes.LoadNow(GameScenes.Main));
            loadOverUnplayed.Measure(() => world.Scenes.LoadNow(GameScenes.Main));
        }
        output.WriteLine($"main scene load, replacing one whose contracts and rooms were all built: {loadOverPlayed.Text(rounds)}");
        output.WriteLine($"main scene load, replacing one where none was played: {loadOverUnplayed.Text(rounds)}");
        for (var i = 0; i < names.Length; i++)
            output.WriteLine($"{names[i]} first build: {builds[i].Text(rounds)}");
        return 0;
    }

    private static GameObject[] Roots(World world)
    {
        var handler = world.GameHandler ?? throw new InvalidOperationException("the main scene has no game controller");
        return [.. handler.Missions, .. handler.HotelRooms];
    }

    private sealed class Figure
    {
        private readonly Stopwatch _clock = new();
        private long _bytes;

        public void Measure(Action build)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            _clock.Start();
            build();
            _clock.Stop();
            _bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        public void Reset()
        {
            _clock.Reset();
            _bytes = 0;
        }

        public string Text(int rounds) =>
            $"{_clock.Elapsed.TotalMilliseconds / rounds:0.000} ms, {_bytes / rounds / 1024.0:N0} KiB";
    }
}
