using System.Globalization;
using System.Text.Json.Serialization;
using Platform.Diagnostics;

namespace Platform.Services;

/// <summary>Analytics kept on this machine: each event goes to the trace and, given a file, one JSON line to it.</summary>
public sealed class TraceAnalyticsService(Trace trace, string? eventsFile) : IAnalyticsService
{
    public TextWriter ErrorOutput { get; set; } = Console.Error;

    public void Initialize()
    {
        trace.Write("analytics", "init");
        Append("init", null);
    }

    public void ProgressionEvent(ProgressionStatus status, string text)
    {
        var kind = status.ToString().ToLowerInvariant();
        trace.Write("analytics", $"{kind} {Trace.Quote(text)}");
        Append(kind, text);
    }

    private void Append(string kind, string? text)
    {
        if (eventsFile is null)
            return;
        var time = DateTimeOffset.UtcNow.ToString("O", CultureInfo.InvariantCulture);
        var line = System.Text.Json.JsonSerializer.Serialize(new AnalyticsEvent(time, kind, text), AnalyticsJson.Default.AnalyticsEvent);
        try
        {
            File.AppendAllText(eventsFile, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A lost event must not stop the game.
            var message = $"error: could not write an analytics event to {eventsFile}: {e.Message}";
            trace.Write("log", Trace.Quote(message));
            ErrorOutput.WriteLine(message);
        }
    }
}

public sealed record AnalyticsEvent(string Time, string Event, string? Text);

[JsonSerializable(typeof(AnalyticsEvent))]
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
internal sealed partial class AnalyticsJson : JsonSerializerContext;
