using System.Globalization;
using Desktop.Window;
using Game.Content.Gallery;
using Game.Flow;
using Game.Hosting;
using Game.Languages;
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
        var ahead = windowLibraryAhead && !settings.Headless && hasDisplay();
        if (ahead)
            WindowLibraryStart.Begin();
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
        if (script is { IsRecordedPlay: true })
            return Play(settings, script, dataDir: null, writeProblem: null);

        string dataDir;
        string? writeProblem;
        DataFolderLock? folderLock;
        try
        {
            dataDir = settings.DataDir is { } dir ? Path.GetFullPath(dir) : DataFolder.Default(DataFolderName);
            if (File.Exists(dataDir))
                throw new IOException($"{dataDir} is a file, not a folder");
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
            errors.WriteLine("error: the data folder cannot be used: " + Printable.Escape(e.Message));
            return ExitCodes.Failed;
        }
        using (folderLock)
            return Play(settings, script, dataDir, writeProblem);
    }

    /// <summary>
    /// Plays the game on the saved progress of <paramref name="dataDir"/>; a recorded play replays with none,
    /// on the progress it starts from. A folder that cannot be written is said once; the game goes on without
    /// saving, and shows that it does not. What the mouse plays in the window is recorded, for --record and for
    /// the report of a play that stops on an error.
    /// </summary>
    private int Play(LaunchSettings settings, Script? script, string? dataDir, string? writeProblem)
    {
        // What goes to standard error goes to the data folder's log too.
        using var logged = dataDir is null || writeProblem is not null ? null : GameLogFile.Open(dataDir, errors);
        return Play(settings, script, dataDir, writeProblem, logged ?? errors);
    }

    private int Play(LaunchSettings settings, Script? script, string? dataDir, string? writeProblem, TextWriter errors)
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
        if (writeProblem is not null)
            log.Warn($"the data folder {dataDir} cannot be written ({writeProblem}); progress is not being saved");
        PlayRecorder? recorder = null;
        var stats = settings.FrameStats ? new FrameStats() : null;

        // Made while the window opens; the saved progress is read then too.
        GameHost MakeHost(IAudioOutput audio) => Measured(settings.Headless ? stats : null, new HostOptions
        {
            Trace = trace,
            ErrorOutput = errors,
            Prefs = dataDir is null ? RecordedStart(script!) : OpenSavedProgress(dataDir, log, saving: writeProblem is null),
            AudioOutput = audio,
            EventsFile = dataDir is null || writeProblem is not null ? null : Path.Combine(dataDir, EventsFileName),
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

        try
        {
            if (!settings.Headless)
                return DesktopWindow.Run(MakeHost, WindowFor(settings, script is null ? dataDir : null, stats), driver, script is null ? Record : null);
            using var host = MakeHost(new SilentAudioOutput());
            return driver!.RunHeadless(host);
        }
        catch (SavedProgressException e)
        {
            errors.WriteLine("error: " + Printable.Escape(e.Message));
            return ExitCodes.Failed;
        }
        catch (Exception e)
        {
            // A fault of the game itself: tell it in full, for whoever fixes it.
            errors.WriteLine("error: the game stopped: " + e);
            if (recorder is not null && dataDir is not null)
                ReportStoppedPlay(writeProblem is null ? dataDir : Path.GetTempPath(), recorder, e, tail, errors);
            return ExitCodes.Failed;
        }
        finally
        {
            stats?.Print(output);
            if (recorder is not null && settings.RecordFile is { } file)
                WriteRecord(file, recorder, errors);
        }
    }

    /// <summary>
    /// A player's window comes back where it was left, unless the command line gives its size; a scripted
    /// window always opens as asked, so that it runs the same everywhere.
    /// </summary>
    private static WindowOptions WindowFor(LaunchSettings settings, string? playerDataDir, FrameStats? stats)
    {
        var options = new WindowOptions(settings.Window.Width, settings.Window.Height) { FrameShown = Shown(stats) };
        if (playerDataDir is null)
            return options;
        return options with
        {
            Place = settings.WindowGiven ? null : WindowPlaceFile.Read(playerDataDir),
            Closing = place => WindowPlaceFile.Write(playerDataDir, place),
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

    private static void WriteRecord(string file, PlayRecorder recorder, TextWriter errors)
    {
        try
        {
            File.WriteAllText(file, recorder.Script);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"error: the play could not be written to {file}: {e.Message}");
        }
    }

    /// <summary>The saved progress a recorded play starts from, in memory: a replay touches no data folder.</summary>
    private static MemoryPreferenceStore RecordedStart(Script script)
    {
        var store = new MemoryPreferenceStore();
        foreach (var (key, value) in script.Saved)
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
    private static Action<int>? Shown(FrameStats? stats) => stats is null ? null : stats.Frame;

    /// <summary>The host, headless with its steps timed as frames when asked.</summary>
    private static GameHost Measured(FrameStats? stats, HostOptions options)
    {
        var host = new GameHost(options);
        if (stats is not null)
            host.World.AddSystem(stats);
        return host;
    }

    private static JsonFilePreferenceStore OpenSavedProgress(string dataDir, Log log, bool saving)
    {
        try
        {
            // Checked first, so that a start refused for it has changed nothing.
            if (saving && DataFile.Problem(Path.Combine(dataDir, EventsFileName), "the analytics events") is { } problem)
                throw new SavedProgressException(problem, null);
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
            settings["ads.appKey"] = key;
        return settings;
    }
}
