using System.Diagnostics;
using System.Globalization;
using Desktop.Window;
using Game.Hosting;
using Platform.Scripting;

namespace WindowBench;

/// <summary>
/// CPU seconds per 1,000 frames of the game's window in the menu and in each contract, each run paired
/// with a run of the bare loop: <c>WindowBench [WxH] [frames] [rounds]</c>. Every run is a process of its own.
/// <c>WindowBench first WxH</c> opens the bare window, shows one frame and ends.
/// </summary>
public static class Program
{
    private const int WarmFrames = 120;

    private static readonly string[] Scenes = ["menu", "c1", "c2", "c3", "c4", "c5", "c6", "c7", "c8", "c9", "c10"];

    public static int Main(string[] args)
    {
        // A bare window's first frame, for timing start-up from outside against the game's.
        if (args is ["first", var firstSize])
        {
            BareWindow.Run(Width(firstSize), Height(firstSize), new FrameCpu(1, 0));
            return 0;
        }
        if (args is ["bare", var size, var frames])
            return Report(BareWindow.Run(Width(size), Height(size), new FrameCpu(WarmFrames, int.Parse(frames, CultureInfo.InvariantCulture))));
        if (args is ["scene", var name, var sceneSize, var sceneFrames])
            return Report(Scene(name, Width(sceneSize), Height(sceneSize), new FrameCpu(WarmFrames, int.Parse(sceneFrames, CultureInfo.InvariantCulture))));
        var window = args.Length > 0 ? args[0] : "540x960";
        var count = args.Length > 1 ? args[1] : "600";
        var rounds = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1;
        Console.WriteLine($"window {window}, {count} frames after {WarmFrames}, CPU s per 1000 frames, {rounds} round(s), median ratio");
        Console.WriteLine("scene   bare    scene   ratio");
        foreach (var scene in Scenes)
        {
            var bare = new List<double>();
            var measured = new List<double>();
            var ratios = new List<double>();
            for (var r = 0; r < rounds; r++)
            {
                bare.Add(Child(["bare", window, count]));
                measured.Add(Child(["scene", scene, window, count]));
                ratios.Add(measured[^1] / bare[^1]);
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{scene,-6} {Median(bare),6:0.00} {Median(measured),7:0.00} {Median(ratios),6:0.00}x"));
        }
        return 0;
    }

    private static double Scene(string scene, int width, int height, FrameCpu cpu)
    {
        var script = new ScriptDriver(new ScriptRunner(Script.Parse(ScriptFor(scene)), Console.Error, savesScreenshots: false));
        var driver = new MeasuredScript(script, cpu);
        var code = DesktopWindow.Run(_ => new GameHost(new HostOptions { Trace = new Platform.Diagnostics.Trace { Keep = true }, ErrorOutput = Console.Error }), new WindowOptions(width, height), driver);
        return code == 0 ? cpu.SecondsPer1000 : double.NaN;
    }

    /// <summary>The menu after its opening, or a contract a few seconds into its scene.</summary>
    private static string ScriptFor(string scene)
    {
        if (scene == "menu")
            return "wait 4\n";
        var mission = int.Parse(scene[1..], CultureInfo.InvariantCulture) - 1;
        return $"pref CurrentMission {mission}\npref MissionUnlocked {mission}\nwait 4\ntap MM_To_GP\nwait 3\n";
    }

    private static double Child(string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        var text = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return double.TryParse(text.Trim(), CultureInfo.InvariantCulture, out var v) ? v : double.NaN;
    }

    private static int Report(double secondsPer1000)
    {
        Console.WriteLine(secondsPer1000.ToString("0.000", CultureInfo.InvariantCulture));
        return double.IsNaN(secondsPer1000) ? 1 : 0;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    private static int Width(string size) => int.Parse(size.Split('x')[0], CultureInfo.InvariantCulture);

    private static int Height(string size) => int.Parse(size.Split('x')[1], CultureInfo.InvariantCulture);
}
