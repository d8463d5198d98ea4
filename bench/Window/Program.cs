using System.Globalization;
using System.Reflection;

namespace WindowBench;

/// <summary>
/// The game as shipped in a window beside a bare raylib window, scene by scene and size by size:
/// <c>WindowBench [--rounds R] [--seconds S] [--sizes WxH,...] [--game PATH] [scene ...]</c>, scenes
/// <c>menu c1 .. c10 h1 .. h4</c>. Each round runs a bare window and the game, each a process of its own,
/// the order turned round every round; the CPU both use over the same seconds of steady frames is read
/// from outside. <c>WindowBench first WxH</c> opens the bare window, shows one frame and ends.
/// <c>WindowBench press [--rounds R] [--clicks N] [--sizes WxH,...] [--game PATH]</c> times real clicks from
/// release to picture, the game's beside the bare window's.
/// </summary>
public static class Program
{
    private static readonly string[] AllScenes =
        ["menu", "c1", "c2", "c3", "c4", "c5", "c6", "c7", "c8", "c9", "c10", "h1", "h2", "h3", "h4"];

    public static int Main(string[] args)
    {
        // A bare window's first frame, for timing start-up from outside against the game's.
        if (args is ["first", var firstSize])
        {
            BareWindow.Run(Width(firstSize), Height(firstSize), 0);
            return 0;
        }
        if (args is ["bare", var bareSize, var seconds, var warm])
        {
            BareWindow.Run(Width(bareSize), Height(bareSize), double.Parse(seconds, CultureInfo.InvariantCulture), double.Parse(warm, CultureInfo.InvariantCulture));
            return 0;
        }
        if (args is ["clicks", var clicksSize])
        {
            BareWindow.Clicks(Width(clicksSize), Height(clicksSize));
            return 0;
        }
        var press = args is ["press", ..];
        var options = new BenchOptions(press ? args[1..] : args, AllScenes, DefaultGame());
        if (options.Scenes.FirstOrDefault(scene => !AllScenes.Contains(scene)) is { } unknown)
        {
            Console.Error.WriteLine($"unknown scene or option \"{unknown}\"; usage: WindowBench [--rounds R] [--seconds S] [--sizes WxH,...] [--game PATH] [{string.Join('|', AllScenes)} ...], WindowBench press [--rounds R] [--clicks N] [--sizes WxH,...] [--game PATH], WindowBench first WxH");
            return 2;
        }
        if (!File.Exists(options.Game))
        {
            Console.Error.WriteLine($"no game at {options.Game}: publish it first (dotnet publish -c Release src/Desktop)");
            return 2;
        }
        if (press)
            return Press(options);
        Console.WriteLine($"game {options.Game}");
        Console.WriteLine($"{options.Rounds} round(s) a scene, {options.WarmSeconds:0} s in, then {options.Seconds:0} s measured; median [lowest-highest]");
        Console.WriteLine("CPU is ms per 1/60 s: the whole process, and its main thread; frames are wall time between frames in ms");
        Console.WriteLine(PairedRuns.Header);
        foreach (var size in options.Sizes)
        {
            foreach (var scene in options.Scenes)
                Console.WriteLine(Pairs(options, size, scene).Line(size, scene));
        }
        return 0;
    }

    private static int Press(BenchOptions options)
    {
        Console.WriteLine($"game {options.Game}");
        Console.WriteLine($"{options.Rounds} round(s) of {options.Clicks} clicks a size, release to the first changed pixel; p10 and p90 in ms");
        var random = new Random(1);
        foreach (var size in options.Sizes)
        {
            var bare = new List<double>();
            var game = new List<double>();
            for (var r = 0; r < options.Rounds; r++)
            {
                // Every other round starts with the game, so a drift of the machine weighs on both alike.
                if (r % 2 == 1)
                    game.AddRange(PressToPicture.Game(options.Game, size, options.Clicks, random));
                bare.AddRange(PressToPicture.Bare(size, options.Clicks, random));
                if (r % 2 == 0)
                    game.AddRange(PressToPicture.Game(options.Game, size, options.Clicks, random));
            }
            Console.WriteLine(PressToPicture.Line("bare", size, bare));
            Console.WriteLine(PressToPicture.Line("game", size, game));
        }
        return 0;
    }

    private static PairedRuns Pairs(BenchOptions options, string size, string scene)
    {
        var pairs = new PairedRuns();
        var sizeArgs = new[] { "--window", size };
        var bare = new[]
        {
            Environment.ProcessPath!, "bare", size, (options.WarmSeconds + options.Seconds + 1).ToString(CultureInfo.InvariantCulture),
            options.WarmSeconds.ToString(CultureInfo.InvariantCulture),
        };
        for (var r = 0; r < options.Rounds; r++)
        {
            // Half the rounds start with the game, so a drift of the machine's speed weighs on both sides alike.
            if (r % 2 == 0)
                pairs.Add(ChildRun.Measure(bare, options), GameRun(options, sizeArgs, scene));
            else
            {
                var game = GameRun(options, sizeArgs, scene);
                pairs.Add(ChildRun.Measure(bare, options), game);
            }
        }
        return pairs;
    }

    private static ChildRun GameRun(BenchOptions options, string[] sizeArgs, string scene)
    {
        var folder = Directory.CreateTempSubdirectory("window-bench-");
        try
        {
            var script = Path.Combine(folder.FullName, "scene.txt");
            var frames = (int)Math.Ceiling((options.WarmSeconds + options.Seconds + 2) * 60);
            File.WriteAllText(script, ScriptFor(scene) + $"frames {frames}\n");
            var data = Path.Combine(folder.FullName, "data");
            return ChildRun.Measure([options.Game, .. sizeArgs, "--frame-stats", "--data-dir", data, "--script", script], options);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>What the scene's first frames set up: the menu as it opens, a contract or a hotel room straight after the splash.</summary>
    private static string ScriptFor(string scene)
    {
        if (scene == "menu")
            return "";
        var number = int.Parse(scene[1..], CultureInfo.InvariantCulture);
        if (scene[0] == 'h')
            return $"pref MissionUnlocked 9\npref HotelRoom 3\npref HotelResume {number}\n";
        return $"pref CurrentMission {number - 1}\npref MissionUnlocked {number - 1}\npref AlreadyPlayed 1\n";
    }

    /// <summary>The game as shipped, the copy `dotnet publish -c Release src/Desktop` makes.</summary>
    private static string DefaultGame() =>
        Path.GetFullPath(typeof(Program).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().First(a => a.Key == "GamePath").Value!);

    private static int Width(string size) => int.Parse(size.Split('x')[0], CultureInfo.InvariantCulture);

    private static int Height(string size) => int.Parse(size.Split('x')[1], CultureInfo.InvariantCulture);
}
