using System.Globalization;
using System.Text.Json;
using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// The durable store: "prefs.json" in the data folder, a flat object of key to integer with sorted keys.
/// Every write replaces the file atomically (temporary file, flush to disk, rename), so a crash leaves the
/// old file or the new one, never half of one. A file that cannot be read is moved aside, never overwritten.
/// </summary>
public sealed class JsonFilePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.json";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    private readonly SortedDictionary<string, int> _values;
    private readonly string _path;
    private readonly Log _log;

    private JsonFilePreferenceStore(string path, SortedDictionary<string, int> values, Log log)
    {
        _path = path;
        _values = values;
        _log = log;
    }

    public static JsonFilePreferenceStore Open(string dataDir, Log log)
    {
        Directory.CreateDirectory(dataDir);
        var path = Path.Combine(dataDir, FileName);
        var values = new SortedDictionary<string, int>(StringComparer.Ordinal);
        if (File.Exists(path))
        {
            var problem = PreferenceFile.Read(path, values);
            if (problem is not null)
            {
                values.Clear();
                var aside = MoveAside(path, problem);
                log.Warn($"the saved progress in {path} could not be read ({problem}); it was moved to {aside} and the game starts from the defaults");
            }
        }
        return new JsonFilePreferenceStore(path, values, log);
    }

    public int GetInt(string key, int defaultValue) => _values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        _values[key] = value;
        try
        {
            Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game plays on with the value in memory rather than stopping mid-contract.
            _log.Error($"could not save progress to {_path} ({e.Message}); it is kept for this run only");
        }
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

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
}
