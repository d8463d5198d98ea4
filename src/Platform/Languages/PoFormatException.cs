namespace Platform.Languages;

/// <summary>A PO text that cannot be read, with the line at fault.</summary>
public sealed class PoFormatException(int line, string message) : Exception($"line {line}: {message}")
{
    public int Line { get; } = line;
}
