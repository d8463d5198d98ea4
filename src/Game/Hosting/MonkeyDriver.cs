using System.Drawing;
using System.Globalization;
using System.Numerics;
using Game.Flow;
using Platform.Core;
using Platform.Input;
using Platform.Services;
using Platform.Storage;

namespace Game.Hosting;

/// <summary>
/// Plays the game with random presses, taps, drags and swipes on whatever takes input, and keys that move
/// the focus and press, and checks the game after every frame (<see cref="MonkeyChecks"/>). Everything random comes from the seed, and the
/// run starts from a fresh store, so a seed replays exactly headless. The first failure ends the run
/// with "monkey: seed S, event K: WHAT" and exit code 1.
/// </summary>
public sealed class MonkeyDriver : IFrameDriver
{
    private readonly int _events;
    private readonly int _seed;
    private readonly TextWriter _errors;
    private readonly SeededRandom _random;
    private readonly MonkeyTargets _targets = new();
    private readonly MonkeyGesture _gesture = new();
    private readonly MonkeyChecks _checks = new();
    // How rarely a press goes to what once led to a scene load: it still happens, but runs mostly stay.
    private const int LeaveOneIn = 200;

    // The keys a monkey presses, the ones that move and press the focus far more often than back or mute.
    private static readonly GameKey[] MonkeyKeys =
    [
        GameKey.Next, GameKey.Next, GameKey.Previous, GameKey.Left, GameKey.Right, GameKey.Up, GameKey.Down,
        GameKey.Confirm, GameKey.Confirm, GameKey.Confirm, GameKey.ShowFocus,
    ];

    private readonly HashSet<string> _leaving = new(StringComparer.Ordinal);
    private GameObject? _released;
    private long _releasedAt = -2;
    private bool _watching;
    private bool _over;

    public MonkeyDriver(int events, int seed, TextWriter errors)
    {
        _events = events;
        _seed = seed;
        _errors = errors;
        _random = new SeededRandom(seed);
    }

    /// <summary>The event under way, from 1.</summary>
    public int Event { get; private set; }

    public long Frames { get; private set; }

    public Vector2? Cursor { get; private set; }

    public int ExitCode { get; private set; }

    /// <summary>A fresh store on which every contract can be reached from the level selection.</summary>
    public static MemoryPreferenceStore SeededStore()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(PrefKeys.MissionUnlocked.Name, PrefKeys.MissionUnlocked.Max);
        return store;
    }

    public bool BeforeFrame(GameHost host)
    {
        if (_over)
            return false;
        var world = host.World;
        if (!_watching)
        {
            _watching = true;
            var writer = host.Trace.Writer;
            host.Trace.Writer = line =>
            {
                writer?.Invoke(line);
                Watch(line);
            };
            _checks.Begin(world.Prefs);
        }
        else
        {
            _checks.AfterFrame(world);
        }
        if (_checks.Failure is { } failure)
            return Fail(failure);
        if (_releasedAt == Frames - 1)
            _released = Taker(world.Input.LastPress.Object);
        if (!_gesture.Busy)
        {
            if (Event == _events)
            {
                _over = true;
                return false;
            }
            Event++;
            NextGesture(host);
        }
        if (_gesture.Feed(world.Pointer))
            _releasedAt = Frames;
        Cursor = _gesture.Position;
        Frames++;
        return true;
    }

    /// <summary>Runs every event with the fixed step, no window; a frame that throws is a failure. Returns the exit code.</summary>
    public int RunHeadless(GameHost host)
    {
        while (BeforeFrame(host))
        {
            try
            {
                host.Step(GameHost.FixedStep);
            }
            catch (Exception e)
            {
                var at = e.StackTrace?.Split('\n', 2)[0].Trim() ?? "";
                Fail($"the frame threw {e.GetType().Name}: {e.Message} {at}".TrimEnd());
            }
        }
        return ExitCode;
    }

    public string? TakeScreenshotRequest() => null;

    public void ScreenshotNotSaved(string reason)
    {
    }

    private bool Fail(string what)
    {
        if (!_over)
            _errors.WriteLine(string.Create(CultureInfo.InvariantCulture, $"monkey: seed {_seed}, event {Event}: {what}"));
        _over = true;
        ExitCode = 1;
        return false;
    }

    private void NextGesture(GameHost host)
    {
        var world = host.World;
        var screen = world.Screen.Size;
        _targets.Find(world);
        var from = PointOn(world);
        // Now and then a pause, long enough for briefings, walks and outcome delays to play out.
        var gap = _random.Next(100) < 2 ? _random.Next(30, 240) : 0;
        var kind = _random.Next(100);
        if (_random.Next(100) < 15)
        {
            world.Keys.Press(_random.Next(40) == 0 ? GameKey.Back : MonkeyKeys[_random.Next(MonkeyKeys.Length)]);
            _gesture.BeginKey(gap);
        }
        else if (kind < 60)
            _gesture.Begin(from, from, 0, _random.Next(100) < 70 ? 0 : _random.Next(1, 4), gap);
        else if (kind < 65)
            _gesture.Begin(from, from, 0, _random.Next(4, 30), gap);
        else if (kind < 95)
            _gesture.Begin(from, PointOn(world), _random.Next(2, 9), _random.Next(3), gap);
        else
        {
            var middle = screen / 2f;
            _gesture.Begin(middle, middle + new Vector2(_random.Next(2) == 0 ? -80f : 80f, 0f), 2, _random.Next(4, 11), gap);
        }
    }

    /// <summary>
    /// A point inside something that takes input, or now and then anywhere on the screen. A point whose
    /// press goes to what once led to a scene load (home, replay) is mostly passed over, so that runs get
    /// deep into the contracts.
    /// </summary>
    private Vector2 PointOn(World world)
    {
        var screen = world.Screen.Size;
        var found = _targets.Found;
        for (var tries = 0; tries < 4 && found.Count > 0 && _random.Next(100) >= 8; tries++)
        {
            var point = Inside(found[_random.Next(found.Count)].Rect);
            if (_leaving.Count == 0 || _random.Next(LeaveOneIn) == 0)
                return point;
            var taker = Taker(world.Input.HitElement(point)?.GameObject);
            if (taker is null || !_leaving.Contains(taker.Path))
                return point;
        }
        return new Vector2(_random.NextSingle() * screen.X, _random.NextSingle() * screen.Y);
    }

    /// <summary>The object a press went to: the nearest one up from what it landed on that has a button or collider.</summary>
    private static GameObject? Taker(GameObject? landed)
    {
        for (var o = landed; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Platform.UI.Button>() is not null || o.GetComponent<Platform.Physics.Collider2D>() is not null)
                return o;
        }
        return null;
    }

    private void Watch(string line)
    {
        _checks.Line(line);
        // A click loads the scene from a step sequence, a frame after its release.
        if (_released is not null && Frames - _releasedAt <= 2 && line.AsSpan(line.IndexOf(' ', StringComparison.Ordinal) + 1).StartsWith("scene load "))
            _leaving.Add(_released.Path);
    }

    private Vector2 Inside(RectangleF r) =>
        new(r.X + (r.Width * (0.1f + (0.8f * _random.NextSingle()))), r.Y + (r.Height * (0.1f + (0.8f * _random.NextSingle()))));
}
