using System.Text;

namespace Desktop.Cli;

/// <summary>
/// A writer that opens the one it stands for on the first write. Opening the console takes a good part of
/// the time a window takes to open, and most runs of the game print nothing before their first frame.
/// </summary>
internal sealed class DeferredWriter(Func<TextWriter> open) : TextWriter
{
    private readonly Lazy<TextWriter> _writer = new(open);

    public override Encoding Encoding => _writer.Value.Encoding;

    public override void Write(char value) => _writer.Value.Write(value);

    public override void Write(string? value) => _writer.Value.Write(value);

    public override void WriteLine(string? value) => _writer.Value.WriteLine(value);

    public override void Flush()
    {
        if (_writer.IsValueCreated)
            _writer.Value.Flush();
    }
}
