using System.Text;
using System.Text.Json;

namespace Platform.Storage;

/// <summary>
/// Reads the preference file's flat object of key to 32-bit integer. A key whose value is not such an integer
/// is left out and named, so one bad value does not cost the rest of the player's progress.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>
    /// Far above any real file, and the limit of what is read and of what is written alike: the game never
    /// saves a file it would refuse at the next start.
    /// </summary>
    public const int MaxBytes = 1 << 20;

    private const int MaxQuoted = 40;

    /// <summary>
    /// The file's bytes, one more than the limit at most; null when there is no file. Throws
    /// <see cref="IOException"/> when something is there but cannot be read, a link or a pipe included.
    /// </summary>
    public static byte[]? ReadBytes(string path) => Opened(path, file => BoundedRead.ReadFrom(file, MaxBytes));

    /// <summary>Opens the file and lets go of it: throws as <see cref="ReadBytes"/> does, reading nothing.</summary>
    public static void Check(string path) => Opened(path, _ => Array.Empty<byte>());

    private static byte[]? Opened(string path, Func<FileStream, byte[]> read)
    {
        try
        {
            using var file = DataFile.OpenPlain(path, FileAccess.Read);
            return read(file);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A fault of the disk or the permissions, not of the file: moving it aside would lose good progress.
            throw new IOException($"the saved progress in {path} cannot be read ({e.Message}); nothing was changed", e);
        }
    }

    /// <summary>
    /// Fills <paramref name="values"/> and each bad key with what is wrong with it in <paramref name="badKeys"/>; returns what is
    /// wrong with the file as a whole (then nothing of it is kept), or null.
    /// </summary>
    public static string? Parse(byte[] bytes, IDictionary<string, int> values, IDictionary<string, string> badKeys)
    {
        if (bytes.Length > MaxBytes)
            return $"it is larger than {MaxBytes} bytes";
        try
        {
            return ParseObject(bytes, values, badKeys);
        }
        catch (JsonException e)
        {
            values.Clear();
            badKeys.Clear();
            return "it is not valid JSON: " + e.Message;
        }
    }

    private static string? ParseObject(byte[] bytes, IDictionary<string, int> values, IDictionary<string, string> badKeys)
    {
        var reader = new Utf8JsonReader(bytes);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            return "it is not a JSON object";
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            // Named as written in the file: escapes stay escaped, so a warning stays one line.
            var written = Written(reader.ValueSpan);
            var name = Text(ref reader);
            reader.Read();
            var valueText = Quoted(reader);
            reader.Skip();
            if (name is null)
                badKeys[written] = "not a valid key";
            else if (!seen.Add(name))
            {
                values.Remove(name);
                badKeys[written] = "given twice";
            }
            else if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value))
                values[name] = value;
            else
                badKeys[written] = valueText + " is not a 32-bit integer";
        }
        // Anything after the object's end is an error of the reader.
        reader.Read();
        return null;
    }

    /// <summary>The key as text, or null when it does not make valid text (a lone surrogate).</summary>
    private static string? Text(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>A value for a warning: short text as written, or its kind.</summary>
    private static string Quoted(Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.String => "\"" + Written(reader.ValueSpan) + "\"",
        _ => Written(reader.ValueSpan),
    };

    /// <summary>Text as written in the file, cut short for a warning.</summary>
    private static string Written(ReadOnlySpan<byte> raw)
    {
        var text = Encoding.UTF8.GetString(raw);
        return text.Length <= MaxQuoted ? text : text[..MaxQuoted] + "...";
    }
}
