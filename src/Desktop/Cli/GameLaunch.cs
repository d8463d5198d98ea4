using System.Globalization;
using Desktop.Window;
using Game.Content.Gallery;
using Game.Flow;
using Game.Hosting;
using Platform.Audio;
using Platform.Diagnostics;
using Platform.Scripting;
using Platform.Services;
using Platform.Storage;

namespace Desktop.Cli;

/// <summary>
/// Runs the game as the command line asked: reads the script, checks the display, takes the data folder,
/// opens the saved progress, then plays in the window or headless. The monkey needs no data folder.
/// </summary>
public sealed class GameLaunch(TextWriter output, TextWriter errors, Func<bool> hasDisplay)
{
    public const string EventsFileName = "events.jsonl";
    public const string AppKeyVariable = "SNEAKY_ADS_APP_KEY";

    public int Run(LaunchSettings settings)
    {
        Script? script = null;
        if (settings.ScriptFile is { } file)
        {
            script = ReadScript(file);
            if (script is null)
                return ExitCodes.Usage;
        }
        if (DisplayCheck.Problem(settings.Headless, hasDisplay()) is { } problem)
        {
            errors.WriteLine(problem);
            return ExitCodes.NoDisplay;
        }
        if (settings.MonkeyEvents is { } events)
            return PlayMonkey(settings, new MonkeyDriver(events, settings.Seed, errors));

        string dataDir;
        DataFolderLock folderLock;
        try
        {
            dataDir = settings.DataDir is { } dir ? Path.GetFullPath(dir) : DataFolder.Default();
            folderLock = DataFolderLock.Acquire(dataDir);
        }
        catch (DataFolderInUseException e)
        {
            errors.WriteLine("error: " + e.Message);
            return ExitCodes.DataFolderInUse;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            errors.WriteLine("error: the data folder cannot be used: " + e.Message);
            return ExitCodes.Failed;
        }
        using (folderLock)
            return Play(settings, script, dataDir);
    }

    private int Play(LaunchSettings settings, Script? script, string dataDir)
    {
        var trace = new Trace { Keep = script is not null, Writer = settings.PrintTrace ? output.WriteLine : null };
        var driver = script is null ? null : new ScriptDriver(new ScriptRunner(script, errors, savesScreenshots: !settings.Headless) { PrefDefaults = PrefKeys.Defaults });
        var stats = settings.FrameStats ? new FrameStats() : null;

        // Made while the window opens; the saved progress is read then too.
        GameHost MakeHost(IAudioOutput audio) => Measured(settings.Headless ? stats : null, new HostOptions
        {
            Trace = trace,
            ErrorOutput = errors,
            Prefs = OpenSavedProgress(dataDir, new Log(trace) { ErrorOutput = errors }),
            AudioOutput = audio,
            EventsFile = Path.Combine(dataDir, EventsFileName),
            Scenes = settings.Gallery ? GalleryScene.Scenes : null,
            Settings = HostSettings(),
        });

        try
        {
            if (!settings.Headless)
                return DesktopWindow.Run(MakeHost, Window(settings, stats), driver);
            using var host = MakeHost(new SilentAudioOutput());
            return driver!.RunHeadless(host);
        }
        catch (SavedProgressException e)
        {
            errors.WriteLine("error: " + e.Message);
            return ExitCodes.Failed;
        }
        catch (Exception e)
        {
            // A fault of the game itself: tell it in full, for whoever fixes it.
            errors.WriteLine("error: the game stopped: " + e);
            return ExitCodes.Failed;
        }
        finally
        {
            stats?.Print(output);
        }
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
            Random = new SystemRandomSource(settings.Seed),
            Scenes = settings.Gallery ? GalleryScene.Scenes : null,
        });

        int code;
        try
        {
            if (!settings.Headless)
            {
                code = DesktopWindow.Run(MakeHost, Window(settings, stats), monkey);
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

    /// <summary>The window, telling the frame times of what it shows when the command line asked for them.</summary>
    private static WindowOptions Window(LaunchSettings settings, FrameStats? stats) =>
        new(settings.Window.Width, settings.Window.Height, FrameShown: stats is null ? null : stats.Frame);

    /// <summary>The host, headless with its steps timed as frames when asked.</summary>
    private static GameHost Measured(FrameStats? stats, HostOptions options)
    {
        var host = new GameHost(options);
        if (stats is not null)
            host.World.AddSystem(stats);
        return host;
    }

    private static JsonFilePreferenceStore OpenSavedProgress(string dataDir, Log log)
    {
        try
        {
            return JsonFilePreferenceStore.Open(dataDir, log);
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
            return Script.Parse(text);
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
