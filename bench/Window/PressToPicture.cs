using System.Diagnostics;
using System.Globalization;
using Desktop.Tests.Window;

namespace WindowBench;

/// <summary>
/// Press to picture, read from outside: real clicks sent with XTest onto the Settings panel's Music switch
/// (the bare window's square), each released at a random point of the frame, timed from the release to the
/// first changed pixel of the row through the switch. A run is one process; the game's is opened on the
/// menu and goes to Settings with a click of its own first.
/// </summary>
internal static class PressToPicture
{
    private const string GameTitle = "Sneaky Accidents";
    private const double FrameMs = 1000.0 / 60;
    private const int HoldMs = 100;
    private const int SettleMs = 150;
    private const int GiveUpMs = 500;

    /// <summary>Each click's milliseconds from release to picture; a click never seen counts as the give-up time.</summary>
    public static List<double> Bare(string size, int clicks, Random random) =>
        Measure([Environment.ProcessPath!, "clicks", size], BareWindow.ClicksTitle, settingsFirst: false, clicks, random, warmSeconds: 1.5);

    public static List<double> Game(string game, string size, int clicks, Random random)
    {
        var data = Directory.CreateTempSubdirectory("press-bench-");
        try
        {
            return Measure([game, "--window", size, "--data-dir", data.FullName], GameTitle, settingsFirst: true, clicks, random, warmSeconds: 5);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    public static string Line(string who, string size, List<double> ms)
    {
        var sorted = ms.Order().ToList();
        var median = sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
        var p10 = sorted[(int)(sorted.Count * 0.1)];
        var p90 = sorted[Math.Min((int)(sorted.Count * 0.9), sorted.Count - 1)];
        var missed = ms.Count(m => m >= GiveUpMs);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{size,-9} {who,-5} clicks {ms.Count,4}  median {median,6:0.0} ms ({median / FrameMs:0.00} frames)  p10 {p10,5:0.0}  p90 {p90,5:0.0}  worst {sorted[^1],5:0.0}  missed {missed}");
    }

    private static List<double> Measure(string[] command, string title, bool settingsFirst, int clicks, Random random, double warmSeconds)
    {
        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in command.Skip(1))
            start.ArgumentList.Add(argument);
        using var child = Process.Start(start)!;
        child.OutputDataReceived += (_, _) => { };
        child.ErrorDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        using var x = new FakeX11Input();
        try
        {
            WaitForWindow(x, title, child);
            Thread.Sleep(TimeSpan.FromSeconds(warmSeconds));
            // Read once the window has settled: it is placed after it first shows.
            var (left, top, width, height) = x.Place(title) ?? throw new InvalidOperationException($"the window \"{title}\" went away");
            if (settingsFirst)
            {
                var settings = PressLayout.Settings(width, height);
                Click(x, left + settings.X, top + settings.Y);
                Thread.Sleep(1500);
            }
            var at = PressLayout.Click(width, height);
            var watched = PressLayout.Switch(width, height);
            var (rowX, rowY) = (left + watched.X, top + watched.Y + (watched.Height / 2));
            x.MoveTo(left + at.X, top + at.Y);
            var times = new List<double>();
            for (var i = 0; i < clicks; i++)
            {
                x.Button(down: true);
                x.Sync();
                Thread.Sleep(HoldMs + random.Next((int)FrameMs + 1));
                var before = x.ScreenRow(rowX, rowY, watched.Width);
                x.Button(down: false);
                x.Sync();
                var clock = Stopwatch.StartNew();
                while (clock.ElapsedMilliseconds < GiveUpMs && x.ScreenRow(rowX, rowY, watched.Width).AsSpan().SequenceEqual(before))
                {
                }
                times.Add(Math.Min(clock.Elapsed.TotalMilliseconds, GiveUpMs));
                Thread.Sleep(SettleMs);
            }
            return times;
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }
    }

    private static void WaitForWindow(FakeX11Input x, string title, Process child)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(30) && !child.HasExited)
        {
            if (x.Place(title) is not null)
                return;
            Thread.Sleep(20);
        }
        throw new InvalidOperationException($"no window \"{title}\" appeared");
    }

    private static void Click(FakeX11Input x, int atX, int atY)
    {
        x.MoveTo(atX, atY);
        x.Button(down: true);
        x.Sync();
        Thread.Sleep(HoldMs);
        x.Button(down: false);
        x.Sync();
    }
}
