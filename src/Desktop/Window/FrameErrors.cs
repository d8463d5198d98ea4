using Platform.Diagnostics;

namespace Desktop.Window;

/// <summary>A frame that throws is logged and the game goes on; each distinct error is logged once, not every frame.</summary>
internal sealed class FrameErrors
{
    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);

    public void Report(Log log, Exception error)
    {
        var text = $"{error.GetType().Name}: {error.Message}";
        if (_seen.Add(text))
            log.Error(text);
    }
}
