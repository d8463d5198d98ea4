namespace Desktop.Cli;

/// <summary>The last lines of the trace, for the report of a play that stopped on an error.</summary>
internal sealed class TraceTail
{
    public const int Length = 200;

    private readonly Queue<string> _lines = new();

    public IEnumerable<string> Lines => _lines;

    public void Add(string line)
    {
        if (_lines.Count == Length)
            _lines.Dequeue();
        _lines.Enqueue(line);
    }
}
