using System.Text;

namespace Desktop.Window;

/// <summary>
/// Zero-terminated UTF-8 copies of the texts drawn, kept so that a frame that draws the same labels
/// as the last one converts nothing.
/// </summary>
internal sealed class Utf8Texts
{
    // Typewriter text makes a new string every few frames; forgetting them all now and then bounds the cache.
    private const int MaxTexts = 512;

    private readonly Dictionary<string, byte[]> _bytes = new(StringComparer.Ordinal);

    public byte[] Get(string text)
    {
        if (_bytes.TryGetValue(text, out var bytes))
            return bytes;
        if (_bytes.Count >= MaxTexts)
            _bytes.Clear();
        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        _bytes[text] = bytes;
        return bytes;
    }
}
