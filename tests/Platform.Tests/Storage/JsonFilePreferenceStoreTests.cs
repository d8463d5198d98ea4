/*
 * Drives JsonFilePreferenceStore through real files in a temporary folder: what it writes, how it
 * mends or puts aside a damaged file, and what it does when it cannot save. The usual pattern is
 * to write prefs.json by hand, call Open, and then check the values, the files left in the folder
 * and the warnings gathered in _stderr. A second Open on the same folder plays the next start of
 * the game, since it reads the file afresh. Failures fall into two groups: those that stop the
 * start with an IOException and those that warn once and let the game go on from memory.
 */
using Platform.Diagnostics;
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class JsonFilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// The only two states the salvage test accepts at any step.
    /// </summary>
    private static readonly string[] SeenStates = ["damaged", "mended"];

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
        // The default is handed back without being stored: the key stays absent and no file is
        // made until the first SetInt.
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
        // The order is by character code, so capitals come first and "high" follows "VirtualCash".
        // Line endings are evened out because they may differ between platforms.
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
        // Written after Open, which would have cleared it, so here it is the save that has to get
        // past the half-written file.
        File.WriteAllText(Path.Combine(dir, "prefs.json.tmp"), "{\"VirtualCash\": 9");

        store.SetInt("VirtualCash", 300);

        Assert.Equal(300, JsonFilePreferenceStore.Open(dir, new Log(_trace)).GetInt("VirtualCash", 0));
        Assert.False(File.Exists(Path.Combine(dir, "prefs.json.tmp")));
    }

    [Theory]
    [InlineData("a file", true)]
    [InlineData("a link", true)]
    [InlineData("an empty folder", true)]
    [InlineData("a folder with something in it", false)]
    public void ALeftoverTemporaryFileIsClearedAtTheStartOrNamedThere(string what, bool cleared)
    {
        var tmp = _dir.File("prefs.json.tmp");
        switch (what)
        {
            case "a file":
                File.WriteAllText(tmp, "{\"VirtualCash\": 9");
                break;
            case "a link":
                File.CreateSymbolicLink(tmp, _dir.File("nowhere"));
                break;
            case "an empty folder":
                Directory.CreateDirectory(tmp);
                break;
            default:
                // Makes both levels at once: a folder in the place of the temporary file, with
                // another folder inside it.
                Directory.CreateDirectory(Path.Combine(tmp, "kept"));
                break;
        }

        var store = Open();

        // File.Exists would say false for a folder, and so would miss the one case where the entry
        // stays.
        Assert.Equal(cleared, !DataFile.Exists(tmp));
        // The trouble shows right after opening, before anything has been set.
        Assert.Equal(cleared, store.IsSaving);
        if (cleared)
        {
            Assert.Empty(_stderr.ToString());
            return;
        }
        var warning = Assert.Single(_stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"warning: could not save progress to {_dir.File("prefs.json")} ({tmp} is in the way and cannot be removed: ", warning, StringComparison.Ordinal);
        store.SetInt("VirtualCash", 5);
        // Still one line: the failed SetInt adds nothing to the warning given at the start.
        Assert.Single(_stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.True(Directory.Exists(Path.Combine(tmp, "kept")));
    }

    /// <summary>
    /// The first row is an object with one bad value, so its cash is kept. The second cannot be
    /// read at all, so the cash falls back to 0.
    /// </summary>
    [Theory]
    [InlineData("{\"VirtualCash\": 900, \"TM1\": \"x\"}", 900)]
    [InlineData("not json", 0)]
    public void ADamagedFileInAFolderThatTakesNoWritesIsPlayedOnAndLeftAsItIs(string damaged, int cash)
    {
        File.WriteAllText(_dir.File("prefs.json"), damaged);

        // With saving off the damage is neither mended nor copied aside; values set later are held
        // in memory only.
        var store = JsonFilePreferenceStore.Open(_dir.Path, new Log(_trace) { ErrorOutput = _stderr }, saving: false);
        store.SetInt("CurrentMission", 2);

        Assert.Equal(cash, store.GetInt("VirtualCash", 0));
        Assert.Equal(2, store.GetInt("CurrentMission", 0));
        Assert.Equal(damaged, File.ReadAllText(_dir.File("prefs.json")));
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(_dir.Path).Select(Path.GetFileName));
        var warning = Assert.Single(_stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Here a cash of 0 marks the row where nothing could be read, the one case in which the
        // warning adds the part about the defaults.
        Assert.EndsWith("the file is left as it is" + (cash == 0 ? " and the game starts from the defaults for this run" : ""), warning, StringComparison.Ordinal);
    }

    /// <summary>
    /// Some rows do not parse, some parse to something other than an object, and the last is a good
    /// object with more text after it. Not even its 1500 is kept.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"VirtualCash\": 1500,")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("7")]
    [InlineData("{\"VirtualCash\": 1500} 7")]
    public void AFileThatIsNotAJsonObjectIsMovedAsideAndTheGameStartsFromTheDefaults(string content)
    {
        File.WriteAllText(_dir.File("prefs.json"), content);

        var store = Open();

        Assert.Equal(0, store.GetInt("VirtualCash", 0));
        Assert.Equal(1, store.GetInt("MusicValue", 1));
        var aside = Assert.Single(Directory.GetFiles(_dir.Path, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        // No new file takes its place until something is set.
        Assert.False(File.Exists(_dir.File("prefs.json")));
        Assert.Contains(aside, _stderr.ToString(), StringComparison.Ordinal);
        Assert.StartsWith("warning: ", _stderr.ToString(), StringComparison.Ordinal);
        Assert.Contains(_trace.Lines, l => l.Contains("log \"warning: the saved progress", StringComparison.Ordinal));

        store.SetInt("VirtualCash", 100);
        // The save after the damage goes to a new prefs.json and leaves the copy alone.
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(100, Open().GetInt("VirtualCash", 0));
    }

    /// <summary>
    /// Each row is the damaged piece of JSON, the key as the warning prints it with its escapes
    /// left in, and the reason. The limits are missed by one on either side, and 1e3 is refused
    /// although it equals 1000. A long text is cut to 40 characters. A key given twice loses both
    /// values, even if one is good, and that reason wins over a bad value.
    /// </summary>
    public static TheoryData<string, string, string> BadKeys => new()
    {
        { "\"CurrentMission\": 1.5", "CurrentMission", "1.5 is not a 32-bit integer" },
        { "\"VirtualCash\": \"lots\"", "VirtualCash", "\"lots\" is not a 32-bit integer" },
        { "\"VirtualCash\": 2147483648", "VirtualCash", "2147483648 is not a 32-bit integer" },
        { "\"VirtualCash\": -2147483649", "VirtualCash", "-2147483649 is not a 32-bit integer" },
        { "\"VirtualCash\": 1e3", "VirtualCash", "1e3 is not a 32-bit integer" },
        { "\"VirtualCash\": true", "VirtualCash", "true is not a 32-bit integer" },
        { "\"VirtualCash\": null", "VirtualCash", "null is not a 32-bit integer" },
        { "\"VirtualCash\": {\"a\": [1]}", "VirtualCash", "an object is not a 32-bit integer" },
        { "\"VirtualCash\": [1500]", "VirtualCash", "an array is not a 32-bit integer" },
        { "\"VirtualCash\": \"" + new string('9', 100) + "\"", "VirtualCash", "\"" + new string('9', 40) + "...\" is not a 32-bit integer" },
        { "\"VirtualCash\": 1500, \"VirtualCash\": 0", "VirtualCash", "given twice" },
        { "\"VirtualCash\": 1.5, \"VirtualCash\": 0", "VirtualCash", "given twice" },
        { "\"\\ud800\": 1, \"VirtualCash\": 5", "\\ud800", "not a valid key" },
        { "\"Line\\nBreak\": \"x\"", "Line\\nBreak", "\"x\" is not a 32-bit integer" },
    };

    [Theory]
    [MemberData(nameof(BadKeys))]
    public void ABadValueReadsItsDefaultAndEveryWellFormedKeyIsKept(string bad, string key, string reason)
    {
        // The bad piece sits between two good keys, so reading has to go on past it and not merely
        // keep what came before.
        var content = "{\"MusicValue\": 0, " + bad + ", \"TM1\": 1}";
        File.WriteAllText(_dir.File("prefs.json"), content);

        var store = Open();

        Assert.Equal(0, store.GetInt("MusicValue", 1));
        Assert.Equal(1, store.GetInt("TM1", 0));
        Assert.Equal(-1, store.GetInt(key, -1));
        var aside = Assert.Single(Directory.GetFiles(_dir.Path, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        // The whole output is compared, so a second warning would fail the test as well.
        Assert.Equal(
            $"warning: the saved progress in {_dir.File("prefs.json")} has bad values for \"{key}\" ({reason}); they read their defaults, the other keys are kept, and the damaged file was moved to {aside}\n",
            _stderr.ToString().ReplaceLineEndings("\n"));
        // Kept on disk at once, so a start that writes nothing does not lose them.
        var again = Open();
        Assert.Equal(0, again.GetInt("MusicValue", 1));
        Assert.Equal(1, again.GetInt("TM1", 0));
    }

    [Fact]
    public void AFileOverTheLimitIsDamageReadNoFurther()
    {
        // Still valid JSON, since spaces may stand before the closing brace. It is MaxBytes + 18
        // bytes long, so size is the only thing wrong with it.
        File.WriteAllText(_dir.File("prefs.json"), "{\"VirtualCash\": 5" + new string(' ', PreferenceFile.MaxBytes) + "}");

        var store = Open();

        Assert.False(store.HasKey("VirtualCash"));
        Assert.Contains("it is larger than 1048576 bytes", _stderr.ToString(), StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(_dir.Path, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void WhatTheGameSavesItReadsBackHoweverManyKeysTheFileHolds()
    {
        // Compact, just under the limit: written out indented it would be far over it.
        var keys = new List<string>();
        var compact = new System.Text.StringBuilder("{\"VirtualCash\":700");
        // Stops within 200 bytes of the limit. An entry takes about 11 bytes, so the last one
        // cannot cross it, and there is room left for the key added below. That makes some 96,000
        // keys, and an indented layout would cost about four more bytes for each.
        for (var i = 0; compact.Length < PreferenceFile.MaxBytes - 200; i++)
        {
            var key = "k" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            keys.Add(key);
            compact.Append(",\"").Append(key).Append("\":1");
        }
        File.WriteAllText(_dir.File("prefs.json"), compact.Append('}').ToString());

        // Opens, changes one key and saves the whole set again, which must still fit the limit
        // that the next start reads by.
        Open().SetInt("CurrentMission", 4);

        Assert.True(new FileInfo(_dir.File("prefs.json")).Length <= PreferenceFile.MaxBytes);
        var again = Open();
        Assert.Equal(700, again.GetInt("VirtualCash", 0));
        Assert.Equal(4, again.GetInt("CurrentMission", 0));
        Assert.All(keys, k => Assert.Equal(1, again.GetInt(k, 0)));
        Assert.Empty(_stderr.ToString());
    }

    [Fact]
    public void AStoreTooLargeToSaveIsNeverWrittenAndTheLastSaveStays()
    {
        var store = Open();
        store.SetInt("VirtualCash", 700);
        var saved = File.ReadAllText(_dir.File("prefs.json"));

        // The batch turns 60,000 writes into one attempt to save. At up to 23 bytes an entry they
        // come to about 1.37 million bytes even when written compactly, well over the limit of
        // 1048576.
        using (store.Batch())
        {
            for (var i = 0; i < 60_000; i++)
                store.SetInt("key" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), int.MinValue);
        }

        Assert.Equal(saved, File.ReadAllText(_dir.File("prefs.json")));
        // Too large to save does not mean dropped: the running game still reads the values.
        Assert.Equal(int.MinValue, store.GetInt("key59999", 0));
        Assert.StartsWith("warning: could not save progress to ", _stderr.ToString(), StringComparison.Ordinal);
        Assert.Contains("larger than 1048576 bytes", _stderr.ToString(), StringComparison.Ordinal);
        Assert.Equal(700, Open().GetInt("VirtualCash", 0));
    }

    [Fact]
    public void AtEveryStepOfASalvageTheFileIsTheDamagedOneOrTheMendedOne()
    {
        const string damaged = "{\"VirtualCash\": 900, \"CurrentMission\": \"three\", \"TM1\": 1}";
        File.WriteAllText(_dir.File("prefs.json"), damaged);
        var seen = new List<string>();
        // The hook runs before the store's calls, so it sees the file as a crash at that point
        // would leave it. Reading it there also needs prefs.json to exist at each step, with no
        // gap between the old file and the new.
        JsonFilePreferenceStore.Open(_dir.Path, new Log(_trace) { ErrorOutput = _stderr }, saving: true, beforeCall: step =>
        {
            var now = File.ReadAllText(_dir.File("prefs.json"));
            seen.Add(now == damaged ? "damaged" : now.Contains("\"VirtualCash\": 900", StringComparison.Ordinal) && now.Contains("\"TM1\": 1", StringComparison.Ordinal) ? "mended" : "other: " + now);
        });

        // The two ends are pinned so the check cannot pass on one state alone: the first call must
        // find the old file, and the mended one must be in place before the last call.
        Assert.Equal("damaged", seen[0]);
        Assert.Equal("mended", seen[^1]);
        Assert.All(seen, s => Assert.Contains(s, SeenStates));
        var again = Open();
        Assert.Equal(900, again.GetInt("VirtualCash", 0));
        Assert.Equal(1, again.GetInt("TM1", 0));
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(_dir.Path, "prefs.json.corrupt-*"))));
    }

    [Theory]
    [InlineData("a link to itself")]
    [InlineData("a file the player may not read")]
    public void AFileTheDiskWillNotReadStopsTheStartAndIsLeftAlone(string what)
    {
        var path = _dir.File("prefs.json");
        if (what == "a link to itself")
            File.CreateSymbolicLink(path, path);
        else
        {
            if (OperatingSystem.IsWindows())
                return;
            File.WriteAllText(path, "{\"VirtualCash\": 5}");
            // With no permission bits set, the owner cannot read the file either.
            File.SetUnixFileMode(path, UnixFileMode.None);
            // The superuser reads it anyway.
            if (Environment.UserName == "root")
                return;
        }

        var fault = Assert.Throws<IOException>(Open);

        // Only the start and the end are compared, because the reason between them differs from
        // case to case.
        Assert.StartsWith($"the saved progress in {path} cannot be read (", fault.Message, StringComparison.Ordinal);
        Assert.EndsWith("); nothing was changed", fault.Message, StringComparison.Ordinal);
        // Nothing is moved aside: a file that cannot be read is not treated as a damaged one.
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(_dir.Path).Select(Path.GetFileName));
        Assert.Empty(_stderr.ToString());
    }

    [Fact]
    public void WritesInABatchAreReadAtOnceAndSavedTogetherWhenTheOutermostEnds()
    {
        var store = Open();
        store.SetInt("VirtualCash", 100);
        var saved = File.ReadAllText(_dir.File("prefs.json"));

        using (store.Batch())
        {
            store.SetInt("CurrentMission", 3);
            // Ending the inner batch must not save, which the comparison with the old text below
            // shows; only the end of the outer one writes both keys.
            using (store.Batch())
                store.SetInt("VirtualCash", 400);
            Assert.Equal(400, store.GetInt("VirtualCash", 0));
            Assert.Equal(saved, File.ReadAllText(_dir.File("prefs.json")));
        }

        var again = Open();
        Assert.Equal(3, again.GetInt("CurrentMission", 0));
        Assert.Equal(400, again.GetInt("VirtualCash", 0));
    }

    [Fact]
    public void ASalvageThatCannotBeSavedStopsTheStartAndLeavesTheDamagedFile()
    {
        const string damaged = "{\"VirtualCash\": 900, \"TM1\": \"x\"}";
        File.WriteAllText(_dir.File("prefs.json"), damaged);
        // A folder with something in it stands where the temporary file goes, so the mended
        // version cannot be written.
        Directory.CreateDirectory(Path.Combine(_dir.File("prefs.json.tmp"), "kept"));

        // With undamaged progress the same obstacle only brings a warning. With a salvage due, the
        // start stops and the damaged file stays in place.
        var fault = Assert.Throws<IOException>(Open);

        Assert.StartsWith($"the saved progress in {_dir.File("prefs.json")} has bad values for \"TM1\"", fault.Message, StringComparison.Ordinal);
        Assert.EndsWith("; the file was left as it is", fault.Message, StringComparison.Ordinal);
        Assert.Equal(damaged, File.ReadAllText(_dir.File("prefs.json")));
    }

    [Fact]
    public void EveryCorruptFileKeepsItsOwnCopy()
    {
        File.WriteAllText(_dir.File("prefs.json"), "first");
        Open();
        // The two salvages may follow each other within moments, so the names of the copies must
        // differ even then.
        File.WriteAllText(_dir.File("prefs.json"), "second");
        Open();

        // Sorted because GetFiles promises no order.
        var copies = Directory.GetFiles(_dir.Path, "prefs.json.corrupt-*").Select(File.ReadAllText).Order(StringComparer.Ordinal);
        Assert.Equal(["first", "second"], copies);
    }

    [Fact]
    public void AWriteThatCannotReachTheDiskIsReportedOnceAndTheValueStaysForThisRun()
    {
        var store = Open();
        // Made after Open, which would have removed an empty folder. Left there, it makes the
        // saves below fail.
        Directory.CreateDirectory(_dir.File("prefs.json.tmp"));

        store.SetInt("VirtualCash", 700);
        // Fails like the one before it, but only the first failure is reported.
        store.SetInt("VirtualCash", 800);

        Assert.Equal(800, store.GetInt("VirtualCash", 0));
        var warning = Assert.Single(_stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("warning: could not save progress to ", warning, StringComparison.Ordinal);
        Assert.False(File.Exists(_dir.File("prefs.json")));
        Assert.False(store.IsSaving);

        // Once the disk takes writes again, so does the store.
        Directory.Delete(_dir.File("prefs.json.tmp"));
        // No reopening is needed: the next SetInt tries the disk again, and IsSaving turns true
        // once that succeeds.
        store.SetInt("VirtualCash", 900);
        Assert.True(store.IsSaving);
        Assert.Contains("900", File.ReadAllText(_dir.File("prefs.json")), StringComparison.Ordinal);
    }

    /// <summary>
    /// Can be called while an earlier store on the folder is still around, which is how the tests
    /// look at what a later start would find.
    /// </summary>
    private JsonFilePreferenceStore Open() => JsonFilePreferenceStore.Open(_dir.Path, new Log(_trace) { ErrorOutput = _stderr });
}
