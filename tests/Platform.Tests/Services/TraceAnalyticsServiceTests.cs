/*
 * Checks that analytics events reach both the trace and a file with one JSON object per line. Each
 * test works on events.jsonl in a temporary directory, which is removed when xUnit disposes the
 * test object. The tests call Flush before they look at the file or the error output, and Field
 * reads single properties back from the written lines. The last two tests cover a file that can't
 * be written and one that an earlier run left with an unfinished last line.
 */
using System.Globalization;
using System.Text.Json;
using Platform.Diagnostics;
using Platform.Services;

namespace Platform.Tests.Services;

public sealed class TraceAnalyticsServiceTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly Trace _trace = new() { Keep = true };

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void EventsGoToTheTraceAndAreAppendedAsJsonLines()
    {
        var file = _dir.File("events.jsonl");
        // A complete line from before must survive, so the file ends up with 1 + 4 = 5 lines and
        // the new events start at index 1.
        File.WriteAllText(file, "{\"time\":\"earlier\",\"event\":\"init\"}\n");
        var analytics = new TraceAnalyticsService(_trace, file);

        analytics.Initialize();
        analytics.ProgressionEvent(ProgressionStatus.Start, "Mission No 0 Started");
        analytics.ProgressionEvent(ProgressionStatus.Complete, "Mission No 0 Completed");
        analytics.ProgressionEvent(ProgressionStatus.Fail, "Mission \"No\" 1 Failed");
        analytics.Flush();

        Assert.Equal(
            ["analytics init", "analytics start \"Mission No 0 Started\"", "analytics complete \"Mission No 0 Completed\"", "analytics fail \"Mission \\\"No\\\" 1 Failed\""],
            _trace.Lines.Select(l => l[(l.IndexOf(' ', StringComparison.Ordinal) + 1)..]));
        var lines = File.ReadAllLines(file);
        Assert.Equal(5, lines.Length);
        Assert.Equal("earlier", Field(lines[0], "time"));
        // The init event carries no text, which Field reports as null. The quotes inside the last
        // text must come back unchanged after JSON escaping.
        string?[][] expected = [["init", null], ["start", "Mission No 0 Started"], ["complete", "Mission No 0 Completed"], ["fail", "Mission \"No\" 1 Failed"]];
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i][0], Field(lines[i + 1], "event"));
            Assert.Equal(expected[i][1], Field(lines[i + 1], "text"));
            var time = DateTimeOffset.Parse(Field(lines[i + 1], "time")!, CultureInfo.InvariantCulture);
            // The exact time can't be known, so a minute of leeway is allowed for a slow run.
            Assert.True(DateTimeOffset.UtcNow - time < TimeSpan.FromMinutes(1));
        }
    }

    [Fact]
    public void AnEventThatCannotBeWrittenIsReportedAndTheGameGoesOn()
    {
        var file = _dir.File("events.jsonl");
        // A directory under the file's own name makes the write fail without needing special
        // permissions.
        Directory.CreateDirectory(file);
        using var stderr = new StringWriter();
        var analytics = new TraceAnalyticsService(_trace, file) { ErrorOutput = stderr };

        analytics.ProgressionEvent(ProgressionStatus.Start, "Mission No 0 Started");
        analytics.Flush();

        // Only the start is compared, because the reason that follows may differ between systems.
        // The same error must also appear in the trace as a log line.
        Assert.StartsWith("error: could not write an analytics event to " + file, stderr.ToString(), StringComparison.Ordinal);
        Assert.Contains(_trace.Lines, l => l.Contains("log \"error: could not write an analytics event", StringComparison.Ordinal));
    }

    /// <summary>
    /// Whatever follows the last line break counts as unfinished: the first case keeps its whole
    /// line, and the second keeps nothing. A file that ends in a line break, or is empty, stays as
    /// it is and causes no warning.
    /// </summary>
    [Theory]
    [InlineData("{\"event\":\"init\"}\n{\"event\":\"sta", "{\"event\":\"init\"}\n")]
    [InlineData("{\"event\":\"sta", "")]
    [InlineData("{\"event\":\"init\"}\n", "{\"event\":\"init\"}\n")]
    [InlineData("", "")]
    public void APartialLastLineIsCutOffBeforeTheFirstEventAndSaidOnce(string before, string kept)
    {
        var file = _dir.File("events.jsonl");
        File.WriteAllText(file, before);
        using var stderr = new StringWriter();
        var analytics = new TraceAnalyticsService(_trace, file) { ErrorOutput = stderr };

        analytics.Initialize();
        analytics.ProgressionEvent(ProgressionStatus.Start, "Mission No 0 Started");
        analytics.Flush();

        var text = File.ReadAllText(file);
        Assert.StartsWith(kept, text, StringComparison.Ordinal);
        // Parsing each new line also proves that no remnant of the cut line was left in front of
        // the first event.
        Assert.Equal(["init", "start"], text[kept.Length..].Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => Field(l, "event")));
        // Two events are written but one warning is expected, so the check must not run again for
        // the second event.
        var said = before == kept ? "" : $"warning: the last line of {file} was cut short by an earlier run; it was removed\n";
        Assert.Equal(said, stderr.ToString().ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// Gives null when the property is missing, and throws when the line isn't valid JSON, which
    /// fails the test.
    /// </summary>
    private static string? Field(string line, string name)
    {
        using var doc = JsonDocument.Parse(line);
        return doc.RootElement.TryGetProperty(name, out var value) ? value.GetString() : null;
    }
}
