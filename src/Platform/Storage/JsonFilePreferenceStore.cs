using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// The durable store: "prefs.json" in the data folder, a flat object of key to integer with sorted keys.
/// Every save replaces the file atomically (temporary file, flush to disk, rename, flush of the folder), so a
/// crash leaves the old file or the new one, never half of one. A damaged file is kept aside, never
/// overwritten; its sound keys are kept. No link in the data folder is followed.
/// </summary>
public sealed class JsonFilePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.json";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    private readonly SortedDictionary<string, int> _values;
    private readonly string _path;
    private readonly Log _log;
    private readonly DataFolderIdentity _folder;

    /// <summary>
    /// Told each file system call of a save or a salvage just before it is made. The crash test stops its
    /// writer at each in turn, to see that every instant leaves a whole file behind.
    /// </summary>
    private readonly Action<string>? _beforeCall;
    private int _batches;
    private bool _unsaved;
    private bool _readOnly;
    private bool _failing;

    private JsonFilePreferenceStore(string path, SortedDictionary<string, int> values, Log log, DataFolderIdentity folder, Action<string>? beforeCall)
    {
        _path = path;
        _values = values;
        _log = log;
        _folder = folder;
        _beforeCall = beforeCall;
    }

    /// <summary>
    /// Reads the saved progress; throws <see cref="IOException"/> when the disk or the permissions fail.
    /// In a folder known not to take writes, <paramref name="saving"/> false keeps every change in memory
    /// without trying the disk, and a damaged file is left as it is: its good keys are played on for the run.
    /// </summary>
    public static JsonFilePreferenceStore Open(string dataDir, Log log, bool saving = true) => Open(dataDir, log, saving, beforeCall: null);

    /// <summary>As the other, telling <paramref name="beforeCall"/> each file system call of its saves, from the salvage on.</summary>
    internal static JsonFilePreferenceStore Open(string dataDir, Log log, bool saving, Action<string>? beforeCall)
    {
        Directory.CreateDirectory(dataDir);
        var path = Path.Combine(dataDir, FileName);
        var values = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var badKeys = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var bytes = PreferenceFile.ReadBytes(path);
        var problem = bytes is null ? null : PreferenceFile.Parse(bytes, values, badKeys);
        var store = new JsonFilePreferenceStore(path, values, log, DataFolderIdentity.Of(dataDir), beforeCall) { _readOnly = !saving };
        if (saving)
            store.ClearLeftover();
        if (problem is not null && !saving)
            log.Warn($"the saved progress in {path} could not be read ({problem}); the folder cannot be written, so the file is left as it is and the game starts from the defaults for this run");
        else if (problem is not null)
        {
            var aside = MoveAside(path, problem);
            log.Warn($"the saved progress in {path} could not be read ({problem}); it was moved to {aside} and the game starts from the defaults");
        }
        else if (badKeys.Count > 0 && !saving)
        {
            log.Warn($"the saved progress in {path} has bad values for {Named(badKeys)}; they read their defaults and the other keys are kept for this run; the folder cannot be written, so the file is left as it is");
        }
        else if (badKeys.Count > 0)
        {
            var named = Named(badKeys);
            var aside = store.Salvage(bytes!, named);
            log.Warn($"the saved progress in {path} has bad values for {named}; they read their defaults, the other keys are kept, and the damaged file was moved to {aside}");
        }
        return store;
    }

    /// <summary>Why the saved progress in <paramref name="dataDir"/> cannot be read (it is no plain file, or the disk refuses it), or null.</summary>
    public static string? ReadProblem(string dataDir)
    {
        try
        {
            PreferenceFile.Check(Path.Combine(dataDir, FileName));
            return null;
        }
        catch (IOException e)
        {
            return e.Message;
        }
    }

    public int GetInt(string key, int defaultValue) => _values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        _values[key] = value;
        Writes++;
        if (_batches > 0)
            _unsaved = true;
        else
            TrySave();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int Writes { get; private set; }

    public bool IsSaving => !_readOnly && !_failing;


    public IDisposable Batch()
    {
        _batches++;
        return new BatchScope(this);
    }

    private void EndBatch()
    {
        if (--_batches > 0 || !_unsaved)
            return;
        _unsaved = false;
        TrySave();
    }

    private void TrySave()
    {
        if (_readOnly)
            return;
        if (!_folder.IsInPlace)
        {
            // Another game may be saving into the folder made in its place by now.
            _readOnly = true;
            _log.Warn(_folder.Gone("progress is not being saved, it is kept for this run only"));
            return;
        }
        try
        {
            Save();
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game plays on with the value in memory rather than stopping mid-contract; said once, not at every save.
            _failing = true;
            _log.WarnOnce(_path, $"could not save progress to {_path} ({e.Message}); progress is not being saved, it is kept for this run only");
        }
    }

    private void Save() => Replace(beforeRename: null);

    private static string Named(SortedDictionary<string, string> badKeys) =>
        string.Join(", ", badKeys.Select(k => $"\"{k.Key}\" ({k.Value})"));

    /// <summary>
    /// What an earlier run left as the temporary file goes at the start, an empty folder included; anything
    /// else there would fail every save, so it is named now and the game says from the start that it does not save.
    /// </summary>
    private void ClearLeftover()
    {
        var tmp = _path + ".tmp";
        try
        {
            DataFile.RemoveLeftover(tmp);
            if (Directory.Exists(tmp))
                Directory.Delete(tmp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failing = true;
            _log.WarnOnce(_path, $"could not save progress to {_path} ({tmp} is in the way and cannot be removed: {e.Message}); progress is not being saved, it is kept for this run only");
        }
    }

    /// <summary>
    /// Writes the kept keys to a fresh temporary file and renames it over the saved one: at every instant the
    /// saved file is the old one or the new one. <paramref name="beforeRename"/> runs once the new one is on disk.
    /// </summary>
    private void Replace(Action? beforeRename)
    {
        var bytes = Serialized();
        var tmp = _path + ".tmp";
        Next("remove a leftover temporary file");
        DataFile.RemoveLeftover(tmp);
        WriteNew(tmp, bytes, "the temporary file");
        beforeRename?.Invoke();
        Next("rename the temporary file");
        File.Move(tmp, _path, overwrite: true);
        Next("flush the folder");
        DirectorySync.Flush(Path.GetDirectoryName(_path)!);
    }

    /// <summary>Creates the file, which must not be there yet, and puts <paramref name="bytes"/> on the disk.</summary>
    private void WriteNew(string path, byte[] bytes, string what)
    {
        Next("create " + what);
        using var file = DataFile.CreateNew(path);
        Next("write " + what);
        file.Write(bytes);
        Next("flush " + what);
        file.Flush(flushToDisk: true);
    }

    private void Next(string call) => _beforeCall?.Invoke(call);

    /// <summary>Indented, or compact when indented would pass the limit; never more than the next start reads.</summary>
    private byte[] Serialized()
    {
        var bytes = Serialized(WriterOptions);
        if (bytes.Length > PreferenceFile.MaxBytes)
            bytes = Serialized(default);
        if (bytes.Length > PreferenceFile.MaxBytes)
            throw new IOException($"it would be larger than {PreferenceFile.MaxBytes} bytes, more than the game reads back");
        return bytes;
    }

    private byte[] Serialized(JsonWriterOptions options)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        using (var json = new Utf8JsonWriter(buffer, options))
        {
            json.WriteStartObject();
            foreach (var (key, value) in _values)
                json.WriteNumber(key, value);
            json.WriteEndObject();
        }
        return [.. buffer.WrittenSpan, (byte)'\n'];
    }

    /// <summary>
    /// Saves the good keys of a damaged file over it, with a copy of it kept aside first: at every instant the
    /// saved file is the damaged one or the mended one. Returns the copy's name.
    /// </summary>
    private string Salvage(byte[] damaged, string named)
    {
        var aside = AsideName(_path);
        try
        {
            Replace(beforeRename: () =>
            {
                WriteNew(aside, damaged, "the copy of the damaged file");
                Next("flush the folder with the copy");
                DirectorySync.Flush(Path.GetDirectoryName(_path)!);
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"the saved progress in {_path} has bad values for {named}, and the other keys could not be saved in its place ({e.Message}); the file was left as it is", e);
        }
        return aside;
    }

    private static string AsideName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 2; DataFile.Exists(aside); n++)
            aside = $"{path}.corrupt-{stamp}-{n}";
        return aside;
    }

    private static string MoveAside(string path, string problem)
    {
        var aside = AsideName(path);
        try
        {
            File.Move(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Starting anyway would overwrite the file at the first write.
            throw new IOException($"the saved progress in {path} could not be read ({problem}) nor moved aside ({e.Message}); move it away by hand", e);
        }
        return aside;
    }

    private sealed class BatchScope(JsonFilePreferenceStore store) : IDisposable
    {
        private bool _ended;

        public void Dispose()
        {
            if (_ended)
                return;
            _ended = true;
            store.EndBatch();
        }
    }
}
