using Platform.Diagnostics;
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class JsonFilePreferenceStoreTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly Trace _trace = new() { Keep = true };
    private readonly StringWriter _stderr = new();

    public void Dispose()
    {
        _dir.Dispose();
        _stderr.Dispose();
    }

    [Fact]
    public void ValuesSurviveAReopenInASortedReadableFile()
    {
        var store = Open();
        Assert.Equal(1, store.GetInt("MusicValue", 1));
        Assert.False(store.HasKey("MusicValue"));
        Assert.False(File.Exists(_dir.File("prefs.json")));

        store.SetInt("VirtualCash", 1500);
        store.SetInt("AlreadyPlayed", 1);
        store.SetInt("MusicValue", 0);
        store.SetInt("low", int.MinValue);
        store.SetInt("high", int.MaxValue);
        store.SetInt("VirtualCash", 1600);

        var again = Open();
        Assert.Equal(1600, again.GetInt("VirtualCash", 0));
        Assert.Equal(0, again.GetInt("MusicValue", 1));
        Assert.Equal(int.MinValue, again.GetInt("low", 0));
        Assert.Equal(int.MaxValue, again.GetInt("high", 0));
        Assert.True(again.HasKey("AlreadyPlayed"));
        Assert.Equal(
            "{\n  \"AlreadyPlayed\": 1,\n  \"MusicValue\": 0,\n  \"VirtualCash\": 1600,\n  \"high\": 2147483647,\n  \"low\": -2147483648\n}\n",
            File.ReadAllText(_dir.File("prefs.json")).ReplaceLineEndings("\n"));
        Assert.Equal(["prefs.json"], Directory.GetFiles(_dir.Path).Select(Path.GetFileName));
        Assert.Empty(_stderr.ToString());
    }

    [Fact]
    public void TheFolderIsCreatedAndALeftoverTemporaryFileIsHarmless()
    {
        var dir = Path.Combine(_dir.Path, "nested", "data");
        var store = JsonFilePreferenceStore.Open(dir, new Log(_trace) { ErrorOutput = _stderr });
        File.WriteAllText(Path.Combine(dir, "prefs.json.tmp"), "{\"VirtualCash\": 9");

        store.SetInt("VirtualCash", 300);

        Assert.Equal(300, JsonFilePreferenceStore.Open(dir, new Log(_trace)).GetInt("VirtualCash", 0));
        Assert.False(File.Exists(Path.Combine(dir, "prefs.json.tmp")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"VirtualCash\": 1500,")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("7")]
    [InlineData("{\"VirtualCash\": 2147483648}")]
    [InlineData("{\"VirtualCash\": -2147483649}")]
    [InlineData("{\"VirtualCash\": 1.5}")]
    [InlineData("{\"VirtualCash\": 1e3}")]
    [InlineData("{\"VirtualCash\": \"1500\"}")]
    [InlineData("{\"VirtualCash\": true}")]
    [InlineData("{\"VirtualCash\": null}")]
    [InlineData("{\"VirtualCash\": {\"a\": 1}}")]
    [InlineData("{\"VirtualCash\": 1500, \"VirtualCash\": 0}")]
    [InlineData("{\"MusicValue\": 0, \"VirtualCash\": [1500]}")]
    public void ACorruptFileIsMovedAsideAndTheGameStartsFromTheDefaults(string content)
    {
        File.WriteAllText(_dir.File("prefs.json"), content);

        var store = Open();

        Assert.Equal(0, store.GetInt("VirtualCash", 0));
        Assert.Equal(1, store.GetInt("MusicValue", 1));
        var aside = Assert.Single(Directory.GetFiles(_dir.Path, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(_dir.File("prefs.json")));
        Assert.Contains(aside, _stderr.ToString(), StringComparison.Ordinal);
        Assert.StartsWith("warning: ", _stderr.ToString(), StringComparison.Ordinal);
        Assert.Contains(_trace.Lines, l => l.Contains("log \"warning: the saved progress", StringComparison.Ordinal));

        store.SetInt("VirtualCash", 100);
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(100, Open().GetInt("VirtualCash", 0));
    }

    [Fact]
    public void EveryCorruptFileKeepsItsOwnCopy()
    {
        File.WriteAllText(_dir.File("prefs.json"), "first");
        Open();
        File.WriteAllText(_dir.File("prefs.json"), "second");
        Open();

        var copies = Directory.GetFiles(_dir.Path, "prefs.json.corrupt-*").Select(File.ReadAllText).Order(StringComparer.Ordinal);
        Assert.Equal(["first", "second"], copies);
    }

    [Fact]
    public void AWriteThatCannotReachTheDiskIsReportedAndTheValueStaysForThisRun()
    {
        var store = Open();
        Directory.CreateDirectory(_dir.File("prefs.json.tmp"));

        store.SetInt("VirtualCash", 700);

        Assert.Equal(700, store.GetInt("VirtualCash", 0));
        Assert.StartsWith("error: could not save progress to ", _stderr.ToString(), StringComparison.Ordinal);
        Assert.False(File.Exists(_dir.File("prefs.json")));
    }

    private JsonFilePreferenceStore Open() => JsonFilePreferenceStore.Open(_dir.Path, new Log(_trace) { ErrorOutput = _stderr });
}
