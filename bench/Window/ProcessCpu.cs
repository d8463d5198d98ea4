using System.Globalization;

namespace WindowBench;

/// <summary>A running process's CPU seconds so far, all its threads and its main thread alone, read from /proc.</summary>
internal readonly record struct ProcessCpu(double Total, double Main)
{
    // The kernel counts CPU time in ticks of 1/100 s.
    private const double TickSeconds = 0.01;

    public static ProcessCpu? Read(int pid)
    {
        try
        {
            return new ProcessCpu(Seconds($"/proc/{pid}/stat"), Seconds($"/proc/{pid}/task/{pid}/stat"));
        }
        catch (IOException)
        {
            return null;
        }
    }

    public static ProcessCpu operator -(ProcessCpu a, ProcessCpu b) => new(a.Total - b.Total, a.Main - b.Main);

    /// <summary>User and system time, the 14th and 15th fields; the name before them may hold spaces, so count after its ')'.</summary>
    private static double Seconds(string statFile)
    {
        var text = File.ReadAllText(statFile);
        var fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) * TickSeconds;
    }
}
