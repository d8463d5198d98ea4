using System.Globalization;
using System.Text.Json;
using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// The durable store: "prefs.json" in the data folder, a flat object of key to integer with sorted keys.
/// Every save replaces the file atomically (temporary file, flush to disk, rename, flush of the folder), so a
/// crash leaves the old file or the new one, never half of one. A damaged file is moved aside, never
/// overwritten; its sound keys are kept.
/// </summary>
public sealed class JsonFilePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.json";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    private readonly SortedDictionary<string, int> _values;
    private readonly string _path;
    private readonly Log _log;
    private int _batches;
    private bool _unsaved;
    private bool _readOnly;
    private bool _failing;

    private JsonFilePreferenceStore(string path, SortedDictionary<string, int> values, Log log)
    {
        _path = path;
        _values = values;
        _log = log;
    }

    /// <summary>
    /// Reads the saved progress; throws <see cref="IOException"/> when the disk or the permissions fail.
    /// In a folder known not to take writes, <paramref name="saving"/> false keeps every change in memory
    /// without trying the disk.
    /// </summary>
    public static JsonFilePreferenceStore Open(string dataDir, Log log, bool saving = true)
    {
        Directory.CreateDirectory(dataDir);
        var path = Path.Combine(dataDir, FileName);
        var values = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var badKeys = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var problem = PreferenceFile.Read(path, values, badKeys);
        var store = new JsonFilePreferenceStore(path, values, log) { _readOnly = !saving };
        if (problem is not null)
        {
            var aside = MoveAside(path, problem);
            log.Warn($"the saved progress in {path} could not be read ({problem}); it was moved to {aside} and the game starts from the defaults");
        }
        else if (badKeys.Count > 0)
        {
            var named = string.Join(", ", badKeys.Select(k => $"\"{k.Key}\" ({k.Value})"));
            var aside = MoveAside(path, "bad values for " + named);
            log.Warn($"the saved progress in {path} has bad values for {named}; they read their defaults, the other keys are kept, and the damaged file was moved to {aside}");
            store.TrySave();
        }
        return store;
    }

    public int GetInt(string key, int defaultValue) => _values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        _values[key] = value;
        if (_batches > 0)
            _unsaved = true;
        else
            TrySave();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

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

    private void Save()
    {
        var tmp = _path + ".tmp";
        using (var file = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var json = new Utf8JsonWriter(file, WriterOptions))
            {
                json.WriteStartObject();
                foreach (var (key, value) in _values)
                    json.WriteNumber(key, value);
                json.WriteEndObject();
            }
            file.WriteByte((byte)'\n');
            file.Flush(flushToDisk: true);
        }
        File.Move(tmp, _path, overwrite: true);
        DirectorySync.Flush(Path.GetDirectoryName(_path)!);
    }

    private static string MoveAside(string path, string problem)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{path}.corrupt-{stamp}-{n}";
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
