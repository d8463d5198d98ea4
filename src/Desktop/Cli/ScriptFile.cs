using System.Text;
using Platform.Diagnostics;

namespace Desktop.Cli;

/// <summary>
/// Reads a script file for --script: a text file of at most <see cref="MaxBytes"/>. Anything else (no such
/// file, a folder, an unreadable, binary or endless file) is one line saying why, never a crash.
/// </summary>
public static class ScriptFile
{
    public const int MaxBytes = 1 << 20;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The script's text, or null and the problem in one line.</summary>
    public static string? Read(string path, out string? problem)
    {
        problem = null;
        try
        {
            if (Directory.Exists(path))
                return Refuse(path, "it is a folder", out problem);
            if (!File.Exists(path))
                return Refuse(path, "there is no such file", out problem);
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            // One byte past the limit tells a file at the limit from a longer one, endless ones included.
            var bytes = new byte[MaxBytes + 1];
            var length = 0;
            int read;
            while (length < bytes.Length && (read = stream.Read(bytes, length, bytes.Length - length)) > 0)
                length += read;
            if (length > MaxBytes)
                return Refuse(path, "it is larger than 1 MiB", out problem);
            var text = StrictUtf8.GetString(bytes, 0, length);
            if (text.Contains('\0', StringComparison.Ordinal))
                return Refuse(path, "it is not a text file", out problem);
            return text.StartsWith('\uFEFF') ? text[1..] : text;
        }
        catch (DecoderFallbackException)
        {
            return Refuse(path, "it is not a text file", out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Refuse(path, e.Message, out problem);
        }
    }

    private static string? Refuse(string path, string why, out string problem)
    {
        problem = $"error: cannot read the script {Printable.Escape(path)}: {why}";
        return null;
    }
}
