using Desktop.Cli;
using Desktop.Window;

namespace Desktop.Tests.Window;

/// <summary>Whether this test run has a display a window opens on: asked once, as the tests are found in parallel.</summary>
internal static class TestDisplay
{
    private static readonly Lazy<bool> Answer = new(() => DesktopWindow.HasDisplay() && DisplayCheck.Probe() is null);

    public static bool Usable => Answer.Value;
}
