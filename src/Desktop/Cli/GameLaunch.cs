using System.Globalization;
using Desktop.Window;
using Game.Content.Gallery;
using Game.Flow;
using Game.Hosting;
using Game.Languages;
using Game.Services;
using Platform.Audio;
using Platform.Diagnostics;
using Platform.Scripting;
using Platform.Services;
using Platform.Storage;

namespace Desktop.Cli;

/// <summary>
/// Runs the game as the command line asked: reads the script, checks the display, takes the data folder,
/// opens the saved progress, then plays in the window or headless. The monkey needs no data folder. In the
/// game's own process (<paramref name="windowLibraryAhead"/>) a run in the window starts the window library
/// on workers first, and probes the display there, while the files are read.
/// </summary>
public sealed class GameLaunch(TextWriter output, TextWriter errors, Func<bool> hasDisplay, bool windowLibraryAhead = false)
{
    public const string EventsFileName = "events.jsonl";

    /// <summary>The game's subfolder of the user's application-data folder.</summary>
    public const string DataFolderName = "SneakyAccidents";
    public const string AppKeyVariable = "SNEAKY_ADS_APP_KEY";

    public int Run(LaunchSettings settings)
    {
        // Begun already, as a rule, before the command line was read (its caller waits for it to finish).
        var ahead = windowLibraryAhead && !settings.Headless && hasDisplay();
        if (ahead)
            WindowLibraryStart.Begin();
        return Start(settings, ahead);
    }

    private int Start(LaunchSettings settings, bool ahead)
    {
        Script? script = null;
        if (settings.ScriptFile is { } file)
        {
            script = ReadScript(file);
            if (script is null)
                return ExitCodes.Usage;
        }
        if ((DisplayCheck.Problem(settings.Headless, hasDisplay()) ?? (settings.Headless ? null : ahead ? WindowLibraryStart.DisplayProblem() : DisplayCheck.Probe())) is { } problem)
        {
            errors.WriteLine(problem);
            return ExitCodes.NoDisplay;
        }
        if (settings.MonkeyEvents is { } events)
            return PlayMonkey(settings, new MonkeyDriver(events, settings.Seed, errors));
        // A script plays on the folder it names; otherwise, and always for a recorded play, on a store in
        // memory: a test run never touches the player's own progress.
        if (script is { IsRecordedPlay: true } || (script is not null && settings.DataDir is null))
            return Play(settings, script, data: null);

        string? dataDir = null;
        DataFolderIdentity folder;
        string? writeProblem;
        DataFolderLock? folderLock;
        try
        {
            dataDir = settings.DataDir is { } dir ? Path.GetFullPath(dir) : DataFolder.Default(DataFolderName);
            if (DataFolder.Problem(dataDir) is { } notAFolder)
                return Refuse($"the data folder {dataDir} cannot be used: {notAFolder}");
            Directory.CreateDirectory(dataDir);
            folder = DataFolderIdentity.Of(dataDir);
            // A folder that takes no writes cannot be spoilt by a second game either: it needs no lock.
            writeProblem = DataFolder.WriteProblem(dataDir);
            folderLock = writeProblem is null ? DataFolderLock.Acquire(dataDir) : null;
        }
        catch (DataFolderInUseException e)
        {
            errors.WriteLine("error: " + Printable.Escape(e.Message));
            return ExitCodes.DataFolderInUse;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            return Refuse((dataDir is null ? "the data folder" : $"the data folder {dataDir}") + " cannot be used: " + e.Message);
        }
        using (folderLock)
        {
            // Told before anything is written, the log included: a refused start changes nothing.
            if (SavedProgressProblem(folder.Path, saving: writeProblem is null) is { } refused)
                return Refuse(refused);
            RecordFile? record = null;
            if (settings.RecordFile is { } recordPath && (record = RecordFile.Create(recordPath, folder, out var recordProblem)) is null)
            {
                errors.WriteLine(recordProblem);
                return ExitCodes.Usage;
            }
            using (record)
                return Play(settings, script, new PlayerData(folder, writeProblem, record));
        }
    }

    private int Refuse(string problem)
    {
        errors.WriteLine("error: " + Printable.Escape(problem));
        return ExitCodes.Failed;
    }

    /// <summary>
    /// Plays the game on the saved progress of the data folder; with none, on a store in memory (the progress a
    /// recorded play starts from, or a fresh one). A folder that cannot be written is said once; the game goes on
    /// without saving, and shows that it does not. What the mouse plays in the window is recorded, for --record
    /// and for the report of a play that stops on an error.
    /// </summary>
    private int Play(LaunchSettings settings, Script? script, PlayerData? data)
    {
        // What goes to standard error goes to the data folder's log too.
        using var logged = data is not { WriteProblem: null } ? null : GameLogFile.Open(data.Folder.Path, errors);
        return Play(settings, script, data, logged ?? errors);
    }

    private int Play(LaunchSettings settings, Script? script, PlayerData? data, TextWriter errors)
    {
        var tail = new TraceTail();
        Action<string>? print = settings.PrintTrace ? output.WriteLine : null;
        var trace = new Trace
        {
            Keep = script is not null,
            Writer = script is null ? line => { tail.Add(line); print?.Invoke(line); } : print,
        };
        var driver = script is null ? null : new ScriptDriver(new ScriptRunner(script, errors, savesScreenshots: !settings.Headless) { PrefDefaults = PrefKeys.Defaults });
        var seed = script?.Seed ?? Environment.TickCount;
        var log = new Log(trace) { ErrorOutput = errors };
        var saving = data is { WriteProblem: null };
        if (data is { WriteProblem: { } writeProblem })
            log.Warn($"the data folder {data.Folder.Path} cannot be written ({writeProblem}); progress is not being saved");
        PlayRecorder? recorder = null;
        var stats = settings.FrameStats ? new FrameStats() : null;

        // Made while the window opens; the saved progress is read then too.
        GameHost MakeHost(IAudioOutput audio) => Measured(settings.Headless ? stats : null, new HostOptions
        {
            Trace = trace,
            ErrorOutput = errors,
            Prefs = data is null ? StartInMemory(script) : OpenSavedProgress(data.Folder.Path, log, saving),
            AudioOutput = audio,
            EventsFile = saving ? Path.Combine(data!.Folder.Path, EventsFileName) : null,
            Random = new SeededRandomSource(seed),
            Scenes = settings.Gallery ? GalleryScene.Scenes : null,
            Settings = HostSettings(),
            // A script plays in English unless it or the command line names a language: it reads the same everywhere.
            Language = settings.Language ?? script?.Language?.Code ?? (script is null ? null : GameLanguages.English.Code),
            SystemLanguage = script is null ? DisplayLanguage.OfSystem() : null,
        });

        PlayRecorder Record(GameHost host)
        {
            recorder = new PlayRecorder(host.World);
            recorder.Begin(
                string.Create(CultureInfo.InvariantCulture, $"{VersionAction.Text}: a play in the window, {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC\nreplay: --headless --trace --script FILE"),
                seed,
                host.World.Prefs);
            return recorder;
        }

        int code;
        try
        {
            if (!settings.Headless)
            {
                code = DesktopWindow.Run(MakeHost, WindowFor(settings, script is null ? data : null, stats), driver, script is null ? Record : null);
            }
            else
            {
                using var host = MakeHost(new SilentAudioOutput());
                code = driver!.RunHeadless(host);
            }
        }
        catch (SavedProgressException e)
        {
            errors.WriteLine("error: " + Printable.Escape(e.Message));
            code = ExitCodes.Failed;
        }
        catch (Exception e)
        {
            // A fault of the game itself: tell it in full, for whoever fixes it.
            errors.WriteLine("error: the game stopped: " + e);
            if (recorder is not null && data is not null)
                ReportStoppedPlay(saving && data.Folder.IsInPlace ? data.Folder.Path : Path.GetTempPath(), recorder, e, tail, errors);
            code = ExitCodes.Failed;
        }
        finally
        {
            stats?.Print(output);
        }
        if (data?.Record is { } record)
        {
            if (recorder is null)
                record.Remove();
            else if (!record.Write(recorder.Script, errors) && code == ExitCodes.Ok)
                code = ExitCodes.Failed;
        }
        return code;
    }

    /// <summary>
    /// A player's window comes back where it was left, unless the command line gives its size; a scripted
    /// window always opens as asked, so that it runs the same everywhere. Nothing is saved into a data folder
    /// that was deleted or replaced while the game ran.
    /// </summary>
    private static WindowOptions WindowFor(LaunchSettings settings, PlayerData? player, FrameStats? stats)
    {
        var options = new WindowOptions(settings.Window.Width, settings.Window.Height) { FrameShown = Shown(stats) };
        if (player is null)
            return options;
        var folder = player.Folder;
        return options with
        {
            Place = settings.WindowGiven ? null : WindowPlaceFile.Read(folder.Path),
            Closing = place =>
            {
                if (folder.IsInPlace)
                    WindowPlaceFile.Write(folder.Path, place);
            },
        };
    }

    /// <summary>Into the data folder, or the temporary folder when the data folder takes no writes.</summary>
    private static void ReportStoppedPlay(string folder, PlayRecorder recorder, Exception error, TraceTail tail, TextWriter errors)
    {
        if (PlayReport.Write(folder, recorder.Script, error, tail, out var problem) is { } path)
            errors.WriteLine("the play up to this error, to send with a report (it replays with --headless --script): " + path);
        else
            errors.WriteLine("error: the play up to this error could not be saved: " + problem);
    }

    /// <summary>
    /// A store in memory: the saved progress a recorded play starts from, or a fresh one. A run on it touches
    /// no data folder.
    /// </summary>
    private static MemoryPreferenceStore StartInMemory(Script? script)
    {
        var store = new MemoryPreferenceStore();
        foreach (var (key, value) in script?.Saved ?? [])
            store.SetInt(key, value);
        return store;
    }

    /// <summary>The monkey plays on a fresh store in memory and writes nothing to the data folder, so a seed replays exactly.</summary>
    private int PlayMonkey(LaunchSettings settings, MonkeyDriver monkey)
    {
        var trace = new Trace { Writer = settings.PrintTrace ? output.WriteLine : null };
        var stats = settings.FrameStats ? new FrameStats() : null;
        GameHost MakeHost(IAudioOutput audio) => Measured(settings.Headless ? stats : null, new HostOptions
        {
            Trace = trace,
            ErrorOutput = errors,
            Prefs = MonkeyDriver.SeededStore(),
            AudioOutput = audio,
            Random = new SeededRandomSource(settings.Seed),
            Scenes = settings.Gallery ? GalleryScene.Scenes : null,
            Language = settings.Language ?? GameLanguages.English.Code,
        });

        int code;
        try
        {
            if (!settings.Headless)
            {
                code = DesktopWindow.Run(MakeHost, new WindowOptions(settings.Window.Width, settings.Window.Height) { FrameShown = Shown(stats) }, monkey);
            }
            else
            {
                using var host = MakeHost(new MonkeyAudioOutput());
                code = monkey.RunHeadless(host);
            }
        }
        catch (Exception e)
        {
            errors.WriteLine("error: the game stopped: " + e);
            return ExitCodes.Failed;
        }
        if (code == ExitCodes.Ok && monkey.Event == settings.MonkeyEvents)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"monkey: seed {settings.Seed}, {monkey.Event} events: every check held"));
        stats?.Print(output);
        return code;
    }

    /// <summary>The window tells the frame times of what it shows when the command line asked for them.</summary>
    private static Action<int, bool>? Shown(FrameStats? stats) => stats is null ? null : stats.Frame;

    /// <summary>The host, headless with its steps timed as frames when asked.</summary>
    private static GameHost Measured(FrameStats? stats, HostOptions options)
    {
        var host = new GameHost(options);
        if (stats is not null)
            host.World.AddSystem(stats);
        return host;
    }

    /// <summary>
    /// What stops the start before anything is written: saved progress that is no plain file or cannot be
    /// read, or an events file that is no plain file of the game's own.
    /// </summary>
    private static string? SavedProgressProblem(string dataDir, bool saving) =>
        JsonFilePreferenceStore.ReadProblem(dataDir)
        ?? (saving ? DataFile.Problem(Path.Combine(dataDir, EventsFileName), "the analytics events") : null);

    private static JsonFilePreferenceStore OpenSavedProgress(string dataDir, Log log, bool saving)
    {
        try
        {
            return JsonFilePreferenceStore.Open(dataDir, log, saving);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SavedProgressException(e.Message, e);
        }
    }

    private Script? ReadScript(string file)
    {
        if (ScriptFile.Read(file, out var problem) is not { } text)
        {
            errors.WriteLine(problem);
            return null;
        }
        try
        {
            var script = Script.Parse(text);
            if (script.Language is { } language && !GameLanguages.Known(language.Code))
            {
                errors.WriteLine($"script:{language.Line}: language needs one of {GameLanguages.KnownCodes}, got \"{Printable.Escape(language.Code)}\"");
                return null;
            }
            return script;
        }
        catch (ScriptSyntaxException e)
        {
            errors.WriteLine(e.Message);
            return null;
        }
    }

    /// <summary>The advertising key comes from the environment when set; it is never printed.</summary>
    private static Dictionary<string, string> HostSettings()
    {
        var settings = new Dictionary<string, string>();
        if (Environment.GetEnvironmentVariable(AppKeyVariable) is { Length: > 0 } key)
            settings[AdsManager.AppKeySetting] = key;
        return settings;
    }

    /// <summary>The player's data folder taken for the run: whether it takes writes, and the file --record writes, if any.</summary>
    private sealed record PlayerData(DataFolderIdentity Folder, string? WriteProblem, RecordFile? Record);
}
