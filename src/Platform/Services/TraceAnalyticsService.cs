using Platform.Diagnostics;

namespace Platform.Services;

/// <summary>Analytics kept on this machine: each event goes to the trace and, given a file, one JSON line to it.</summary>
public sealed class TraceAnalyticsService(Trace trace, string? eventsFile) : IAnalyticsService
{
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
        var line = System.Text.Json.JsonSerializer.Serialize(new AnalyticsEvent(DateTimeOffset.UtcNow.ToString("O"), kind, text), AnalyticsJson.Default.AnalyticsEvent);
        File.AppendAllText(eventsFile, line + "\n");
    }
}

public sealed record AnalyticsEvent(string Time, string Event, string? Text);

[System.Text.Json.Serialization.JsonSerializable(typeof(AnalyticsEvent))]
[System.Text.Json.Serialization.JsonSourceGenerationOptions(PropertyNamingPolicy = System.Text.Json.Serialization.JsonKnownNamingPolicy.CamelCase)]
internal sealed partial class AnalyticsJson : System.Text.Json.Serialization.JsonSerializerContext;
