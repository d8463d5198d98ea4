using System.Globalization;

namespace Platform.Diagnostics;

/// <summary>
/// One line per event, "SECONDS KIND DETAILS", SECONDS being the game clock since launch. Lines are kept
/// for scripted checks when asked, and handed to a writer (standard output under --trace).
/// </summary>
public sealed class Trace
{
    private readonly List<string> _lines = [];
    private Func<double> _clock = () => 0;

    /// <summary>Keep every line in memory, for scripted expectations and tests.</summary>
    public bool Keep { get; set; }

    public Action<string>? Writer { get; set; }

    public IReadOnlyList<string> Lines => _lines;

    internal void UseClock(Func<double> clock) => _clock = clock;

    public void Write(string kind, string details)
    {
        if (!Keep && Writer is null)
            return;
        var line = string.Create(CultureInfo.InvariantCulture, $"{_clock():0.00} {kind} {details}");
        if (Keep)
            _lines.Add(line);
        Writer?.Invoke(line);
    }

    /// <summary>Quotes a text for a trace line: \" and \\ escaped.</summary>
    public static string Quote(string text) => "\"" + text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal) + "\"";
}
