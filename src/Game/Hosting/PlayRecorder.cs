using System.Globalization;
using System.Numerics;
using System.Text;
using Game.Flow;
using Game.Languages;
using Platform.Core;
using Platform.Input;
using Platform.Scripting;
using Platform.Storage;

namespace Game.Hosting;

/// <summary>
/// A player's input, heard as the world's pointer, keys and pause take it, written down as a script that
/// replays the play exactly, headless: the seed and saved progress it started from, then every press, move
/// and release before the frame that saw it, the keys and pauses, and the frames with their step. Points
/// are written on the 540 x 960 screen that scripts use, whatever the window's size.
/// </summary>
public sealed class PlayRecorder
{
    private const int FramesALine = 3600;

    // Room kept below the limit for the lines of the frame that finds the script full.
    private const int Reserve = 4096;

    private readonly World _world;
    private readonly StringBuilder _script = new();
    private float _step = GameHost.FixedStep;
    private int _frames;
    private bool _input;
    private double _seconds;
    private bool _full;

    /// <summary>Listens to <paramref name="world"/>'s input from now on, for as long as the world lives.</summary>
    public PlayRecorder(World world)
    {
        _world = world;
        world.Pointer.Pressed += Pressed;
        world.Pointer.Released += Released;
        world.Pointer.Moved += Moved;
        world.Keys.Pressed += KeyPressed;
        world.ApplicationPauseSet += PauseSet;
    }

    /// <summary>The script so far; replayed, it plays every frame stepped until now.</summary>
    public string Script => _script.ToString() + Frames(_frames);

    /// <summary>Starts the script with what the run begins from: its random seed, the saved progress and the language.</summary>
    public void Begin(string heading, int seed, IPreferenceStore saved)
    {
        foreach (var line in heading.Split('\n'))
            _script.Append(Line("# " + line));
        _script.Append(Line($"seed {seed}"));
        foreach (var key in PrefKeys.All)
        {
            if (saved.HasKey(key.Name))
                _script.Append(Line($"saved {key.Name} {key.Stored(saved)}"));
        }
        // Texts differ in length between languages, and so does the time they take to type.
        if (_world.Words.Code != GameLanguages.English.Code)
            _script.Append(Line($"language {_world.Words.Code}"));
    }

    private void Pressed(Vector2 at) => Write($"press at {Point(at)}");

    private void Released(Vector2 at) => Write($"release at {Point(at)}");

    /// <summary>Only a move while the pointer is down changes what the game does; a hover is not written.</summary>
    private void Moved(Vector2 at)
    {
        if (_world.Pointer.IsDown)
            Write($"move to {Point(at)}");
    }

    private void KeyPressed(GameKey key) => Write("key " + ScriptNames.Key(key));

    /// <summary>The window put aside or back: the game pauses or goes on, in the replay too.</summary>
    private void PauseSet(bool paused) => Write(paused ? "pause true" : "pause false");

    /// <summary>The frame given its input is about to be stepped by <paramref name="seconds"/>.</summary>
    public void Stepping(float seconds)
    {
        if (_full)
            return;
        _seconds += seconds;
        if (_seconds > Platform.Scripting.Script.MaxTotalSeconds || _script.Length > Platform.Scripting.Script.MaxRecordedPlayBytes - Reserve)
        {
            // Past this the script would not replay: it keeps the play up to here.
            Flush();
            _script.Append(Line("# the play went on past here; a recording keeps what a script can replay"));
            _full = true;
            return;
        }
        if (seconds != _step)
        {
            Flush();
            _step = seconds;
            _script.Append(Line($"step {Number(seconds)}"));
        }
        _frames++;
        _input = false;
    }

    /// <summary>Input before a frame: the frames before it are written first.</summary>
    private void Write(string command)
    {
        if (_full)
            return;
        if (!_input)
            Flush();
        _input = true;
        _script.Append(Line(command));
    }

    private void Flush()
    {
        _script.Append(Frames(_frames));
        _frames = 0;
    }

    /// <summary>A long quiet spell is written a minute of frames a line, as a person would write it.</summary>
    private static string Frames(int count)
    {
        var lines = new StringBuilder();
        for (; count > 0; count -= FramesALine)
            lines.Append(Line($"frames {Math.Min(count, FramesALine)}"));
        return lines.ToString();
    }

    private string Point(Vector2 at)
    {
        var p = at * (_world.Screen.Reference / _world.Screen.Size);
        return Number(p.X) + " " + Number(p.Y);
    }

    // The shortest text that reads back as the same number, so a replay steps and points alike.
    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string Line(string text) => text + "\n";
}
