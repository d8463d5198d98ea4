/*
 * Turns the arguments into settings for the frame and press runs: a known option takes the next
 * argument as its value, and any other word counts as a scene. Names aren't checked here, so a
 * mistyped option lands in Scenes, where Program.Main rejects it.
 */
using System.Globalization;

namespace WindowBench;

/// <summary>The window benchmark's command line.</summary>
internal sealed class BenchOptions
{
    public BenchOptions(string[] args, string[] allScenes, string defaultGame)
    {
        var scenes = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--rounds":
                    Rounds = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--seconds":
                    Seconds = double.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--sizes":
                    Sizes = args[++i].Split(',');
                    break;
                case "--clicks":
                    Clicks = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--game":
                    Game = Path.GetFullPath(args[++i]);
                    break;
                default:
                    scenes.Add(args[i]);
                    break;
            }
        }
        // Naming no scene selects them all.
        Scenes = scenes.Count > 0 ? [.. scenes] : allScenes;
        Game ??= defaultGame;
    }

    public int Rounds { get; } = 3;

    /// <summary>The steady seconds measured, after <see cref="WarmSeconds"/>: the splash, the load, the first moves.</summary>
    public double Seconds { get; } = 8;

    /// <summary>
    /// Child processes must outlive this plus Seconds, as the second CPU reading needs them
    /// running: by default it comes at 6 + 8 = 14 s, and the bare window is given 15.
    /// </summary>
    public double WarmSeconds => 6;

    /// <summary>The clicks of one press-to-picture run.</summary>
    public int Clicks { get; } = 60;

    public string[] Sizes { get; } = ["540x960", "1080x1920", "1440x2560"];

    public string[] Scenes { get; }

    public string Game { get; }
}
