using System.Numerics;

namespace Game.Hosting;

/// <summary>
/// Something that plays the game instead of a person (a script): it is asked before every frame to move
/// the pointer, and says when the run is over.
/// </summary>
public interface IFrameDriver
{
    /// <summary>Feeds this frame's pointer input to the host; false once the run is over.</summary>
    bool BeforeFrame(GameHost host);

    /// <summary>Called after the frame was rendered; a window saves the screenshot asked for, if any.</summary>
    string? TakeScreenshotRequest();

    /// <summary>The screenshot asked for could not be saved, for this reason: the run fails.</summary>
    void ScreenshotNotSaved(string reason);

    /// <summary>The game time of the coming frame when the driver sets it; otherwise the window's own.</summary>
    float? Step => null;

    /// <summary>Where the driven pointer is, in screen pixels, so a window can show it.</summary>
    Vector2? Cursor { get; }

    /// <summary>0 when every expectation held, 1 when one failed or a target was not found.</summary>
    int ExitCode { get; }
}
