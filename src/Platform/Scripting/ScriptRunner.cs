using Platform.Diagnostics;
using System.Numerics;
using Platform.Core;

namespace Platform.Scripting;

/// <summary>
/// Plays a script on a world like a finger. Before each frame it runs the commands that take no time
/// (expectations, preference writes, a recorded play's presses, keys, pauses and steps) and advances the
/// one that does (waits, frames, taps, drags) by a frame.
/// The run is over after the last command, or at the first failure: a failed expectation or a target
/// that matches nothing or several objects, reported as "script:LINE: ..." on the error writer.
/// </summary>
public sealed class ScriptRunner(Script script, TextWriter errors, bool savesScreenshots)
{
    /// <summary>The name a script taps to close the full-window advert.</summary>
    public const string AdvertClose = "AdvertClose";

    private readonly ScriptFinger _finger = new();
    private int _next;
    private IScriptActivity? _activity;
    private string? _screenshot;
    private ShotCommand? _shot;
    private bool _over;
    private int _line;

    /// <summary>The defaults the game reads its preference keys with; expect pref compares an unwritten key as its default.</summary>
    public IReadOnlyDictionary<string, int> PrefDefaults { get; init; } = new Dictionary<string, int>();

    /// <summary>0 while every expectation held, 1 once one failed or a step could not be done.</summary>
    public int ExitCode { get; private set; }

    /// <summary>The game time of a frame as the script set it with step; null until it does.</summary>
    public float? Step { get; private set; }

    /// <summary>Where the script's finger is, in screen pixels; null before it first touched.</summary>
    public Vector2? Cursor => _finger.Position;

    /// <summary>Gives this frame's input; false once the run is over and no frame is wanted.</summary>
    public bool BeforeFrame(World world)
    {
        if (_over)
            return false;
        if (!world.Trace.Keep)
            throw new InvalidOperationException("a scripted run needs a trace that keeps its lines");
        _finger.NewFrame();
        try
        {
            while (true)
            {
                if (_activity is not null)
                {
                    if (_activity.Advance(world, _finger))
                        return true;
                    _activity = null;
                }
                // A release is done once a frame has handled it, so the next command sees what it did.
                if (_finger.ReleasedNow)
                    return true;
                if (_next == script.Commands.Count)
                {
                    _over = true;
                    // A press or release given just now still needs a frame to be seen.
                    return _finger.Touched;
                }
                var command = script.Commands[_next];
                _line = command.Line;
                _next++;
                _activity = Start(world, command);
            }
        }
        catch (ScriptFailure failure)
        {
            Fail(_line, failure.Message);
            return false;
        }
    }

    /// <summary>The screenshot of the latest shot could not be saved: the run fails with the reason.</summary>
    public void ScreenshotNotSaved(string reason)
    {
        if (_shot is { } shot && !_over)
            Fail(shot.Line, $"shot {Printable.Excerpt(shot.File)}: not saved: {reason}");
    }

    private void Fail(int line, string message)
    {
        errors.WriteLine($"script:{line}: {message}");
        ExitCode = 1;
        _over = true;
    }

    /// <summary>The file a frame just drawn should be saved to, once; only when the run saves screenshots.</summary>
    public string? TakeScreenshotRequest()
    {
        var shot = _screenshot;
        _screenshot = null;
        return shot;
    }

    /// <summary>Does a command that takes no time, or returns the activity that carries it out frame by frame.</summary>
    private IScriptActivity? Start(World world, ScriptCommand command)
    {
        switch (command)
        {
            case WaitCommand c:
                return new WaitActivity(c.Seconds);
            case FramesCommand c:
                return new FramesActivity(c.Count);
            case TapCommand { Target: AdvertClose } c:
                return TapActivity.AdvertClose(c.Target, AdvertCloseButton(world));
            case TapCommand c:
                var target = TargetFinder.Find(world, c.Target, activeOnly: true, operations: true);
                return new TapActivity(c.Target, target, TargetPoint.Of(target));
            case PressCommand c:
                _finger.Press(world, PointOf(world, c.Target));
                return null;
            case ReleaseCommand:
                _finger.Release(world, world.Pointer.Position);
                return null;
            case DragOntoCommand c:
                var from = PointOf(world, c.Target);
                return GlideActivity.Drag(from, TargetPoint.Of(TargetFinder.Find(world, c.Onto, activeOnly: true, operations: false)));
            case DragOutCommand c:
                return new DragOutActivity(TargetFinder.Find(world, c.Target, activeOnly: true, operations: true));
            case DragByCommand c:
                return DragBy(world, c);
            case SwipeCommand c:
                return GlideActivity.Swipe(world, c.Direction);
            case StepCommand c:
                Step = c.Seconds;
                return null;
            case PressAtCommand c:
                _finger.Press(world, OnScreen(world, c.At));
                return null;
            case MoveToCommand c:
                _finger.MoveTo(world, OnScreen(world, c.At));
                return null;
            case ReleaseAtCommand c:
                _finger.Lift(world, OnScreen(world, c.At));
                return null;
            case PauseCommand c:
                world.SetApplicationPaused(c.Paused);
                return null;
            case KeyCommand c:
                world.Keys.Press(c.Key);
                return null;
            case SeedCommand or SavedCommand or LanguageCommand:
                // Read when the run was set up.
                return null;
            case PrefCommand c:
                world.Prefs.SetInt(c.Key, c.Value);
                return null;
            case ExpectActiveCommand c:
                Expectations.Active(world, c);
                return null;
            case ExpectTextCommand c:
                Expectations.Text(world, c);
                return null;
            case ExpectPrefCommand c:
                Expectations.Pref(world, c, PrefDefaults);
                return null;
            case ExpectTraceCommand c:
                Expectations.Trace(world, c);
                return null;
            case ExpectFocusCommand c:
                Expectations.Focus(world, c);
                return null;
            case ShotCommand c:
                world.Trace.Write("shot", c.File);
                if (savesScreenshots)
                {
                    _screenshot = Path.GetFullPath(c.File);
                    _shot = c;
                }
                // The frame that follows is the one drawn and saved.
                return new FramesActivity(1);
            default:
                throw new InvalidOperationException($"no runner for {command}");
        }
    }

    private static Vector2 AdvertCloseButton(World world)
    {
        if (world.Overlay is not { Modal: true } overlay)
            throw new ScriptFailure($"no full-window advert is open for {AdvertClose} to close");
        var button = overlay.CloseTarget(world.Screen.Size);
        return new Vector2(button.X + (button.Width / 2f), button.Y + (button.Height / 2f));
    }

    /// <summary>A point of the 540 x 960 screen that scripts are written for, on this world's screen.</summary>
    private static Vector2 OnScreen(World world, Vector2 at) => at * (world.Screen.Size / world.Screen.Reference);

    private static Vector2 PointOf(World world, string target) => TargetPoint.Of(TargetFinder.Find(world, target, activeOnly: true, operations: true));

    private static GlideActivity DragBy(World world, DragByCommand c)
    {
        var from = PointOf(world, c.Target);
        var camera = TargetPoint.MainCamera(world);
        var world0 = camera.ScreenToWorld(from);
        var to = camera.WorldToScreen(new Vector2(world0.X + c.Offset.X, world0.Y + c.Offset.Y));
        return GlideActivity.Drag(from, to);
    }
}
