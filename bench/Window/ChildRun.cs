using System.Diagnostics;
using System.Globalization;

namespace WindowBench;

/// <summary>
/// One process, measured from outside: the CPU it uses over the measured seconds after the warm-up, per
/// 1/60 s, and the game's own frame-stats lines once it has ended.
/// </summary>
internal sealed record ChildRun(double TotalMs, double MainMs, IReadOnlyList<string> Output)
{
    public static ChildRun Measure(string[] command, BenchOptions options)
    {
        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in command.Skip(1))
            start.ArgumentList.Add(argument);
        var output = new List<string>();
        using var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
            {
                lock (output)
                    output.Add(line);
            }
        };
        child.ErrorDataReceived += (_, _) => { };
        var clock = Stopwatch.StartNew();
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        SleepUntil(clock, options.WarmSeconds);
        var before = ProcessCpu.Read(child.Id);
        var from = clock.Elapsed.TotalSeconds;
        SleepUntil(clock, options.WarmSeconds + options.Seconds);
        var after = ProcessCpu.Read(child.Id);
        var seconds = clock.Elapsed.TotalSeconds - from;
        child.WaitForExit();
        if (before is not { } b || after is not { } a || child.ExitCode != 0)
            return new ChildRun(double.NaN, double.NaN, output);
        var used = a - b;
        var frames = seconds * 60;
        return new ChildRun(used.Total * 1000 / frames, used.Main * 1000 / frames, output);
    }

    /// <summary>The game's figures for a scene, from its line <c>frame-stats: SCENE frames N mean M p50 A p99 B worst C</c>.</summary>
    public FrameFigures? Frames(string scene)
    {
        var prefix = $"frame-stats: {scene} ";
        var line = Output.FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal));
        if (line is null)
            return null;
        var words = line.Split(' ');
        double Field(string name) => double.Parse(words[Array.IndexOf(words, name) + 1], CultureInfo.InvariantCulture);
        return new FrameFigures(1000 / Field("mean"), Field("p99"), Field("worst"));
    }

    private static void SleepUntil(Stopwatch clock, double seconds)
    {
        var left = seconds - clock.Elapsed.TotalSeconds;
        if (left > 0)
            Thread.Sleep(TimeSpan.FromSeconds(left));
    }
}

internal readonly record struct FrameFigures(double Fps, double P99, double Worst);
