using System.Numerics;
using Platform.Scripting;

namespace Game.Hosting;

/// <summary>A script playing the host, in the window or headless.</summary>
public sealed class ScriptDriver(ScriptRunner runner) : IFrameDriver
{
    public Vector2? Cursor => runner.Cursor;

    public int ExitCode => runner.ExitCode;

    public float? Step => runner.Step;

    public bool BeforeFrame(GameHost host) => runner.BeforeFrame(host.World);

    public string? TakeScreenshotRequest() => runner.TakeScreenshotRequest();

    public void ScreenshotNotSaved(string reason) => runner.ScreenshotNotSaved(reason);

    /// <summary>Runs the script to its end with the fixed step, no window; returns the exit code.</summary>
    public int RunHeadless(GameHost host)
    {
        while (BeforeFrame(host))
            host.Step(Step ?? GameHost.FixedStep);
        return ExitCode;
    }
}
