using Desktop.Window;
using System.Diagnostics;
using Desktop.Cli;

namespace Desktop.Tests.Cli;

/// <summary>
/// A display the window cannot open on stops the game with one line and exit code 3, before the window
/// library tries: it says nothing of its own, even though it is started ahead while the game reads its files.
/// </summary>
public sealed class BrokenDisplayTests
{
    public static TheoryData<string?, string?, string> Displays => new()
    {
        { ":12345", null, "error: DISPLAY=:12345 names no X11 display that answers" },
        { null, "wayland-0", DisplayCheck.WaylandOnlyMessage },
        { null, null, DisplayCheck.NoDisplayMessage },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public async Task TheGameSaysWhatIsWrongInOneLine(string? display, string? wayland, string message)
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var dir = new TempFolder();
        var start = new ProcessStartInfo(GameExecutable.Path) { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dir.Path);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        if (wayland is not null)
            start.Environment["WAYLAND_DISPLAY"] = wayland;

        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = await game.StandardError.ReadToEndAsync();
        await game.WaitForExitAsync();

        Assert.Equal(3, game.ExitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(message, line, StringComparison.Ordinal);
        Assert.Equal("", await output);
    }

    [Fact]
    public void MissingX11LibrariesAreNamed()
    {
        var problem = DisplayCheck.Probe(":0", null, "libX11-not-installed.so.6");
        Assert.StartsWith("error: the X11 library (libX11-not-installed.so.6) is not installed", problem, StringComparison.Ordinal);
    }
}
