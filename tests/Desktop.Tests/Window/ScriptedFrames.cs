using System.Numerics;
using Game.Hosting;

namespace Desktop.Tests.Window;

/// <summary>A driver that lets the game run a number of frames, asks for one screenshot, and ends.</summary>
internal sealed class ScriptedFrames(int frames, string screenshot, int exitCode = 0) : IFrameDriver
{
    private int _frame;
    private bool _shotTaken;

    public Vector2? Cursor { get; } = new Vector2(100, 200);

    public int ExitCode => exitCode;

    public int FramesRun => _frame;

    /// <summary>Why the screenshot was not saved, once the window said so.</summary>
    public string? NotSaved { get; private set; }

    public bool BeforeFrame(GameHost host)
    {
        if (_shotTaken)
            return false;
        _frame++;
        return true;
    }

    public string? TakeScreenshotRequest()
    {
        if (_frame < frames)
            return null;
        _shotTaken = true;
        return screenshot;
    }

    public void ScreenshotNotSaved(string reason) => NotSaved = reason;
}
