using System.Numerics;
using Platform.Core;

namespace Platform.Scripting;

/// <summary>The script's finger on the world's pointer; remembers where it is and whether it touched this frame.</summary>
internal sealed class ScriptFinger
{
    public Vector2? Position { get; private set; }

    /// <summary>A press, move or release was given since the last frame and has not been seen yet.</summary>
    public bool Touched { get; private set; }

    /// <summary>A release was given since the last frame; the next command waits until a frame has handled it.</summary>
    public bool ReleasedNow { get; private set; }

    /// <summary>A frame is about to see what the finger did.</summary>
    public void NewFrame()
    {
        Touched = false;
        ReleasedNow = false;
    }

    public void Press(World world, Vector2 at)
    {
        world.Pointer.Press(at);
        Moved(at);
    }

    public void MoveTo(World world, Vector2 at)
    {
        world.Pointer.MoveTo(at);
        Moved(at);
    }

    public void Release(World world, Vector2 at)
    {
        world.Pointer.Release(at);
        Moved(at);
        ReleasedNow = true;
    }

    /// <summary>A release that the script does not wait for: a recorded play goes on by its own frames.</summary>
    public void Lift(World world, Vector2 at)
    {
        world.Pointer.Release(at);
        Moved(at);
    }

    private void Moved(Vector2 at)
    {
        Position = at;
        Touched = true;
    }
}
