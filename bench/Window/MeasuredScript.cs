using System.Numerics;
using Game.Hosting;

namespace WindowBench;

/// <summary>Plays a script into the scene to measure, then lets the game run on, counting its frames.</summary>
internal sealed class MeasuredScript(ScriptDriver script, FrameCpu cpu) : IFrameDriver
{
    private bool _scripted = true;

    public Vector2? Cursor => _scripted ? script.Cursor : null;

    public int ExitCode => script.ExitCode;

    public bool BeforeFrame(GameHost host)
    {
        if (_scripted && script.BeforeFrame(host))
            return true;
        _scripted = false;
        return script.ExitCode == 0 && cpu.Next();
    }

    public string? TakeScreenshotRequest() => null;

    // It never asks for one.
    public void ScreenshotNotSaved(string reason)
    {
    }
}
