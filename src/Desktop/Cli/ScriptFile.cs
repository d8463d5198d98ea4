using System.Text;
using Platform.Diagnostics;
using Platform.Scripting;
using Platform.Storage;

namespace Desktop.Cli;

/// <summary>
/// Reads a script file for --script: a text file of at most <see cref="MaxBytes"/>, or a recorded play of at
/// most <see cref="Script.MaxRecordedPlayBytes"/>. Anything else (no such file, a folder, an unreadable, binary
/// or endless file, a pipe nobody writes to) is one line saying why, never a crash nor a wait for ever.
/// </summary>
public static class ScriptFile
{
    public const int MaxBytes = 1 << 20;

    /// <summary>How long a pipe may take to give the whole script.</summary>
    public static readonly TimeSpan PipeBound = TimeSpan.FromSeconds(5);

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
            // One byte past the limit tells a file at the limit from a longer one, endless ones included.
            var bytes = BoundedRead.Read(path, Script.MaxRecordedPlayBytes, PipeBound);
            var limit = Script.StartsAsRecordedPlay(Encoding.UTF8.GetString(bytes, 0, Math.Min(bytes.Length, 4096))) ? Script.MaxRecordedPlayBytes : MaxBytes;
            if (bytes.Length > limit)
                return Refuse(path, limit == MaxBytes ? "it is larger than 1 MiB" : $"it is a recorded play larger than {limit >> 20} MiB", out problem);
            var text = StrictUtf8.GetString(bytes);
            if (text.Contains('\0', StringComparison.Ordinal))
                return Refuse(path, "it is not a text file", out problem);
            return text.StartsWith('\uFEFF') ? text[1..] : text;
        }
        catch (DecoderFallbackException)
        {
            return Refuse(path, "it is not a text file", out problem);
        }
        catch (TimeoutException e)
        {
            return Refuse(path, e.Message, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Refuse(path, e.Message, out problem);
        }
    }

    private static string? Refuse(string path, string why, out string problem)
    {
        problem = $"error: cannot read the script {Printable.Escape(path)}: {Printable.Escape(why)}";
        return null;
    }
}
