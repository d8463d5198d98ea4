using System.Globalization;
using System.Text.Json;
using Platform.Diagnostics;
using Platform.Storage;

namespace Platform.Services;

/// <summary>
/// Analytics kept on this machine: each event goes to the trace and, given a file, one JSON line to it.
/// The file is written by a worker, in order, so the game never waits on the disk; Flush waits for it.
/// A line left partial by a crash or a full disk is cut off before the first event of a run. The file is
/// only ever a plain file of its own: a link in its place is not followed. A write that fails is told once;
/// the events after it are lost quietly. Once the file's folder is deleted or replaced, nothing more is written.
/// </summary>
public sealed class TraceAnalyticsService(Trace trace, string? eventsFile) : IAnalyticsService
{
    private Task _writing = Task.CompletedTask;
    private volatile string? _failure;
    private bool _failureReported;
    private bool _checked;
    private DataFolderIdentity? _folder;
    private bool _folderGone;

    public TextWriter ErrorOutput { get; set; } = Console.Error;

    public void Initialize()
    {
        trace.Write("analytics", "init");
        Append("init", null);
    }

    public void ProgressionEvent(ProgressionStatus status, string text)
    {
        var kind = status.ToString().ToLowerInvariant();
        trace.Write("analytics", $"{kind} {Trace.Quote(text)}");
        Append(kind, text);
    }

    /// <summary>Waits until every event so far is in the file, and reports a write that failed.</summary>
    public void Flush()
    {
        _writing.Wait();
        ReportFailure();
    }

    /// <summary>{"time":"…","event":"…","text":"…"} and a newline.</summary>
    private static byte[] Line(DateTimeOffset time, string kind, string? text)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(128);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("event", kind);
            if (text is not null)
                json.WriteString("text", text);
            json.WriteEndObject();
        }
        return [.. buffer.WrittenSpan, (byte)'\n'];
    }

    private void Append(string kind, string? text)
    {
        ReportFailure();
        if (eventsFile is not { } file)
            return;
        if (!_checked)
        {
            _checked = true;
            _folder = DataFolderIdentity.Of(Path.GetDirectoryName(Path.GetFullPath(file))!);
            CutPartialLine(file);
        }
        if (_folderGone)
            return;
        if (!_folder!.IsInPlace)
        {
            // Another game may be writing its events into the folder made in its place by now.
            _folderGone = true;
            var message = "warning: " + _folder.Gone("no more analytics events are written there");
            trace.Write("log", Trace.Quote(message));
            ErrorOutput.WriteLine(message);
            return;
        }
        var time = DateTimeOffset.UtcNow;
        _writing = _writing.ContinueWith(_ => Write(file, Line(time, kind, text)), TaskScheduler.Default);
    }

    /// <summary>One write of the whole line; a write that fails part way is taken back.</summary>
    private void Write(string file, byte[] line)
    {
        try
        {
            using var stream = DataFile.OpenForAppend(file);
            var end = stream.Position;
            try
            {
                stream.Write(line);
            }
            catch (IOException)
            {
                stream.SetLength(end);
                throw;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A lost event must not stop the game; it is told on the game's thread.
            _failure = $"error: could not write an analytics event to {file}: {e.Message}";
        }
    }

    /// <summary>Cuts the file back to its last whole line, and says so once.</summary>
    private void CutPartialLine(string file)
    {
        try
        {
            using var stream = DataFile.OpenPlain(file, FileAccess.ReadWrite);
            var whole = EndOfLastLine(stream);
            if (whole == stream.Length)
                return;
            stream.SetLength(whole);
            var message = $"warning: the last line of {file} was cut short by an earlier run; it was removed";
            trace.Write("log", Trace.Quote(message));
            ErrorOutput.WriteLine(message);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // No events yet.
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The append that follows meets the same fault and reports it.
        }
    }

    /// <summary>The length up to and including the last newline; reads backwards from the end.</summary>
    private static long EndOfLastLine(FileStream stream)
    {
        var buffer = new byte[4096];
        var end = stream.Length;
        while (end > 0)
        {
            var start = Math.Max(0, end - buffer.Length);
            stream.Position = start;
            stream.ReadExactly(buffer, 0, (int)(end - start));
            var at = Array.LastIndexOf(buffer, (byte)'\n', (int)(end - start) - 1);
            if (at >= 0)
                return start + at + 1;
            end = start;
        }
        return 0;
    }

    /// <summary>The first lost event is told; the rest of the run's losses would only repeat it.</summary>
    private void ReportFailure()
    {
        if (_failure is not { } message || _failureReported)
            return;
        _failureReported = true;
        trace.Write("log", Trace.Quote(message));
        ErrorOutput.WriteLine(message);
    }
}
