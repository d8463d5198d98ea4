using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Desktop.Text;
using Game;
using Game.Content;
using Game.Hosting;
using Platform.UI;

namespace TextBench;

/// <summary>
/// How long laying out the longest briefing of each language takes in the briefing's own box and in the
/// devil's bubble: shaped afresh (the first frame that shows it) and kept (every frame after), with the
/// bytes each allocates.
/// `dotnet run -c Release --project bench/Text -- [ROUNDS]`
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 200;
        var root = typeof(Program).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "Root").Value!;
        using var host = new GameHost(new HostOptions { FirstScene = GameScenes.Main, ErrorOutput = TextWriter.Null });
        var game = host.World.GameHandler!;
        using var fonts = new FontSet();
        foreach (var (language, text) in Briefings.Longest(root))
        {
            foreach (var (name, box) in new[] { ("briefing", game.TargetTxt), ("devil", game.InsData[0].InsTxt) })
                Print(rounds, fonts, language, text, name, box);
        }
        return 0;
    }

    private static void Print(int rounds, FontSet fonts, string language, string text, string name, Label box)
    {
        var fresh = Time(rounds, () =>
        {
            fonts.Forget();
            _ = Like(box, text).Fit(fonts);
        });
        var label = Like(box, text);
        var fitted = label.Fit(fonts);
        var kept = Time(rounds, () => label.Fit(fonts));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{language,-8} {name,-8} {text.Length,4} chars, {fitted.Lines.Count} lines at {fitted.Size:0.0}: shaped {fresh.Micros,8:0.0} us {fresh.Bytes,7} B, kept {kept.Micros,6:0.00} us {kept.Bytes,3} B"));
    }

    /// <summary>A label laid out as <paramref name="box"/> is, holding <paramref name="text"/>; a new one remembers no layout.</summary>
    private static Label Like(Label box, string text) =>
        new() { Text = text, FontSize = box.FontSize, Size = box.Size, Wrap = box.Wrap, MinFontScale = box.MinFontScale };

    /// <summary>The mean time and allocation of one call, after one call not counted.</summary>
    private static (double Micros, long Bytes) Time(int rounds, Action layOut)
    {
        layOut();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < rounds; i++)
            layOut();
        clock.Stop();
        return (clock.Elapsed.TotalMicroseconds / rounds, (GC.GetAllocatedBytesForCurrentThread() - before) / rounds);
    }
}
