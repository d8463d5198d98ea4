namespace Platform.Diagnostics;

/// <summary>The platform log: debug lines go to the trace; warnings and errors also to standard error.</summary>
public sealed class Log(Trace trace)
{
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    public TextWriter ErrorOutput { get; set; } = Console.Error;

    public void Info(string text) => trace.Write("log", Trace.Quote(text));

    public void Warn(string text)
    {
        trace.Write("log", Trace.Quote("warning: " + text));
        ErrorOutput.WriteLine("warning: " + text);
    }

    public void Error(string text)
    {
        trace.Write("log", Trace.Quote("error: " + text));
        ErrorOutput.WriteLine("error: " + text);
    }

    /// <summary>A warning about something read again and again (a damaged stored key): told once per subject and run.</summary>
    public void WarnOnce(string subject, string text)
    {
        if (_warned.Add(subject))
            Warn(text);
    }
}
