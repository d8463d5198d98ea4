/*
 * Gathers the figures of paired bare and game runs and formats them as one table row. Add takes
 * one round's pair, and Line reduces the lists to medians, most with their lowest and highest
 * value. Frame figures are added only when a run printed them, so the lists may differ in length,
 * and a spread over an empty list shows as a dash.
 */
using System.Globalization;

namespace WindowBench;

/// <summary>The rounds of one scene at one size, each a bare run and a game run, summed up as median and spread.</summary>
internal sealed class PairedRuns
{
    // The splash builds the main scene in its last frame: that frame is the load.
    private const string SplashScene = "0";
    private const string MainScene = "1";
    private const string Bare = "bare";

    private readonly List<double> _ratio = [];
    private readonly List<double> _gameMain = [];
    private readonly List<double> _bareMain = [];
    private readonly List<double> _fps = [];
    private readonly List<double> _p99 = [];
    private readonly List<double> _worst = [];
    private readonly List<double> _load = [];
    private readonly List<double> _bareP99 = [];

    public static string Header =>
        "size      scene  CPU game/bare          main thread game / bare ms   fps                 p99 ms              worst ms            load ms        bare p99 ms";

    public void Add(ChildRun bare, ChildRun game)
    {
        // Divided within the round, so the row shows the median of the ratios rather than a ratio
        // of medians. A failed run reports NaN, which makes this ratio NaN too.
        _ratio.Add(game.TotalMs / bare.TotalMs);
        _gameMain.Add(game.MainMs);
        _bareMain.Add(bare.MainMs);
        if (game.Frames(MainScene) is { } steady)
        {
            _fps.Add(steady.Fps);
            _p99.Add(steady.P99);
            _worst.Add(steady.Worst);
        }
        if (game.Frames(SplashScene) is { } splash)
            _load.Add(splash.Worst);
        if (bare.Frames(Bare) is { } yardstick)
            _bareP99.Add(yardstick.P99);
    }

    /// <summary>
    /// The negative widths left-align each column under Header, so the two must change together.
    /// </summary>
    public string Line(string size, string scene) => string.Create(
        CultureInfo.InvariantCulture,
        $"{size,-9} {scene,-6} {Spread(_ratio, "0.00", "x"),-21} {Spread(_gameMain, "0.00", ""),-16} / {Median(_bareMain):0.00}  {Spread(_fps, "0.0", ""),-19} {Spread(_p99, "0.0", ""),-19} {Spread(_worst, "0.0", ""),-19} {Spread(_load, "0", ""),-14} {Spread(_bareP99, "0.0", "")}");

    private static string Spread(List<double> values, string format, string unit)
    {
        if (values.Count == 0)
            return "-";
        var sorted = values.Order().ToList();
        // Values 1.2, 1.5 and 1.3 with unit x print as 1.30x [1.20-1.50].
        return string.Create(CultureInfo.InvariantCulture, $"{Median(values).ToString(format, CultureInfo.InvariantCulture)}{unit} [{sorted[0].ToString(format, CultureInfo.InvariantCulture)}-{sorted[^1].ToString(format, CultureInfo.InvariantCulture)}]");
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        // An even count averages the middle two: 1, 2, 4, 9 gives 3. An empty list gives NaN.
        return sorted.Count == 0 ? double.NaN : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
