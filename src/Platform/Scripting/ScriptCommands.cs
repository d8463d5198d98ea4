using System.Numerics;
using Platform.Input;

namespace Platform.Scripting;

/// <summary>One line of a script; <see cref="Line"/> is its 1-based line number, for messages.</summary>
public abstract record ScriptCommand(int Line);

public sealed record WaitCommand(int Line, double Seconds) : ScriptCommand(Line);

public sealed record FramesCommand(int Line, int Count) : ScriptCommand(Line);

public sealed record TapCommand(int Line, string Target) : ScriptCommand(Line);

public sealed record PressCommand(int Line, string Target) : ScriptCommand(Line);

public sealed record ReleaseCommand(int Line) : ScriptCommand(Line);

public sealed record DragOntoCommand(int Line, string Target, string Onto) : ScriptCommand(Line);

public sealed record DragOutCommand(int Line, string Target) : ScriptCommand(Line);

/// <summary>A drag by an offset in world units (y up).</summary>
public sealed record DragByCommand(int Line, string Target, Vector2 Offset) : ScriptCommand(Line);

/// <summary>A short sideways swipe; <see cref="Direction"/> is -1 for left, 1 for right.</summary>
public sealed record SwipeCommand(int Line, int Direction) : ScriptCommand(Line);

public sealed record PrefCommand(int Line, string Key, int Value) : ScriptCommand(Line);

public sealed record ExpectActiveCommand(int Line, string Name, bool Active) : ScriptCommand(Line);

public sealed record ExpectTextCommand(int Line, string Name, string Text) : ScriptCommand(Line);

public sealed record ExpectPrefCommand(int Line, string Key, int Value) : ScriptCommand(Line);

public sealed record ExpectTraceCommand(int Line, string Text) : ScriptCommand(Line);

/// <summary>The keys' focus rests on <see cref="Name"/>, or on nothing when it is null.</summary>
public sealed record ExpectFocusCommand(int Line, string? Name) : ScriptCommand(Line);

public sealed record ShotCommand(int Line, string File) : ScriptCommand(Line);

/// <summary>The game time of every frame after it, in seconds (otherwise 1/60 s headless, the real frame time in a window).</summary>
public sealed record StepCommand(int Line, float Seconds) : ScriptCommand(Line);

/// <summary>A press at a point of a 540 x 960 screen, seen by the next frame.</summary>
public sealed record PressAtCommand(int Line, Vector2 At) : ScriptCommand(Line);

/// <summary>A move of the pointer to a point of a 540 x 960 screen, seen by the next frame.</summary>
public sealed record MoveToCommand(int Line, Vector2 At) : ScriptCommand(Line);

/// <summary>A release at a point of a 540 x 960 screen, seen by the next frame; the script goes on at once.</summary>
public sealed record ReleaseAtCommand(int Line, Vector2 At) : ScriptCommand(Line);

/// <summary>The seed of the run's random numbers: the script is a recorded play (<see cref="Script.IsRecordedPlay"/>).</summary>
public sealed record SeedCommand(int Line, int Seed) : ScriptCommand(Line);

/// <summary>A key of the saved progress that a recorded play starts from.</summary>
public sealed record SavedCommand(int Line, string Key, int Value) : ScriptCommand(Line);

/// <summary>The language the run is played in, read before it begins, as --language gives it.</summary>
public sealed record LanguageCommand(int Line, string Code) : ScriptCommand(Line);

/// <summary>A key pressed, seen by the next frame: back (Esc), confirm (Enter, Space), mute (M), or one that moves the focus.</summary>
public sealed record KeyCommand(int Line, GameKey Key) : ScriptCommand(Line);

/// <summary>The application put aside (true) or back (false), as a window minimised or left and come back to.</summary>
public sealed record PauseCommand(int Line, bool Paused) : ScriptCommand(Line);
