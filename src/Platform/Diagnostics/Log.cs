namespace Platform.Diagnostics;

/// <summary>The platform log: debug lines go to the trace; warnings and errors also to standard error.</summary>
public sealed class Log(Trace trace)
{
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
}
