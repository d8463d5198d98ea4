/*
 * Starts the game's executable as a child process and judges it from outside, by its exit code,
 * error output, screenshots and saved window place. The scripted tests go through RunGame, which
 * waits for the game to end and returns its code and errors, and ReadPng then measures the
 * screenshot. The test of the window's place keeps the process in hand instead: it follows the
 * trace until the menu is loaded, then closes the window through X11. Each test has a temporary
 * folder of its own as working and data directory.
 */
using System.Diagnostics;
using Desktop.Cli;
using Desktop.Tests.Cli;
using Desktop.Window;
using Raylib_cs;

namespace Desktop.Tests.Window;

/// <summary>The whole game in its own window, started as a process of its own as a player starts it.</summary>
public sealed class GameWindowTests
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The picture holds the view and not the whole window. In 800x600 the view keeps the height of
    /// 600 and is 600 x 9 / 16 = 337.5 wide, saved as 338; 540x960 has that shape already.
    /// </summary>
    [WindowTheory]
    [InlineData("540x960", 540, 960)]
    [InlineData("800x600", 338, 600)]
    public void DrawsTheSplashAndSavesJustTheView(string window, int viewWidth, int viewHeight)
    {
        using var dir = new TempFolder();
        var script = dir.Script("frames 30\nshot splash.png\n");

        var (code, errors) = RunGame(dir.Path, "--window", window, "--data-dir", dir.Path, "--script", script);

        Assert.True(code == 0, $"exit code {code}: {errors}");
        var (w, h, colours) = ReadPng(dir.File("splash.png"));
        Assert.Equal((viewWidth, viewHeight), (w, h));
        Assert.True(colours >= 8, $"only {colours} colours: the frame is blank");
    }

    [WindowFact]
    public void AFirstSizeLargerThanTheScreenOpensNoLargerThanTheScreen()
    {
        using var dir = new TempFolder();
        var script = dir.Script("frames 10\nshot big.png\n");

        var (code, errors) = RunGame(dir.Path, "--window", "4000x4000", "--data-dir", dir.Path, "--script", script);

        Assert.True(code == 0, $"exit code {code}: {errors}");
        // A view 4000 pixels tall would be 4000 x 9 / 16 = 2250 wide, which gives the limit on the
        // width below.
        var (w, h, _) = ReadPng(dir.File("big.png"));
        // No virtual or real screen the tests run on is 4000 pixels tall.
        Assert.True(h < 4000 && w < 2250, $"the view is {w}x{h}");
    }

    [WindowFact]
    public void AMachineWithoutSoundHearsOfItInOneLine()
    {
        using var dir = new TempFolder();
        var script = dir.Script("frames 5\n");

        var (code, errors) = RunGame(dir.Path, "--data-dir", dir.Path, "--script", script);

        Assert.True(code == 0, $"exit code {code}: {errors}");
        // With a sound device the game has nothing to say; without one, just this.
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(lines.Length == 0 || lines.SequenceEqual(["warning: no sound device: the game runs silent"]), errors);
    }

    [WindowFact]
    public void APlayersWindowComesBackWhereAndAsLargeAsItWasLeft()
    {
        using var dir = new TempFolder();
        // The place the game is to open with; the last check expects the same four numbers in the
        // file after the window has closed.
        File.WriteAllText(dir.File("window.json"), """{"x":130,"y":70,"width":360,"height":640}""");
        var start = GameStart(dir.Path, "--data-dir", dir.Path, "--trace");
        start.RedirectStandardOutput = true;
        using var game = Process.Start(start)!;
        // Read in the background from the start, since a game that fills the error pipe would
        // block while the test is busy with its standard output.
        var errors = game.StandardError.ReadToEndAsync();
        // The player's window is open once the menu is there.
        for (var line = game.StandardOutput.ReadLine(); line is not null && !line.EndsWith(" scene loaded 1", StringComparison.Ordinal); line = game.StandardOutput.ReadLine())
        {
        }
        // The rest of the trace must still be read, or a full pipe could keep the game from
        // ending. If the output closed before the menu came, the loop above stops too and the
        // search for the window fails.
        _ = game.StandardOutput.ReadToEndAsync();

        using (var x = new FakeX11Input())
            Assert.True(x.CloseWindow(DesktopWindow.Title), "no window of the game's title");
        // CloseWindow only asks, so the game shuts itself down and needs time to do it.
        Assert.True(game.WaitForExit(RunLimit), "the window's close button did not end the game");

        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {errors.Result}");
        Assert.Equal(new WindowPlace(130, 70, 360, 640), WindowPlaceFile.Read(dir.Path));
    }

    private static ProcessStartInfo GameStart(string workingDirectory, params string[] args)
    {
        var start = new ProcessStartInfo(GameExecutable.Path)
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardError = true,
        };
        // ArgumentList passes each argument on whole, so a path with spaces needs no quoting.
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return start;
    }

    private static (int Code, string Errors) RunGame(string workingDirectory, params string[] args)
    {
        using var game = Process.Start(GameStart(workingDirectory, args))!;
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(RunLimit))
        {
            // A game that hangs is ended with its child processes, so nothing outlives the failed
            // test.
            game.Kill(entireProcessTree: true);
            Assert.Fail($"the game still ran after {RunLimit.TotalSeconds} s");
        }
        game.WaitForExit();
        // Result waits for the end of the error stream, so the text is complete.
        return (game.ExitCode, errors.Result);
    }

    private static (int Width, int Height, int Colours) ReadPng(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            // raylib reports a file it cannot load as an image without a size, not as an
            // exception.
            Assert.True(image.Width > 0, $"{path} is not a readable image");
            // Every second pixel of every second row is looked at, so the count is a lower bound:
            // enough to tell a blank frame, with its single colour, from a drawn one.
            var seen = new HashSet<(byte, byte, byte)>();
            for (var y = 0; y < image.Height; y += 2)
            {
                for (var x = 0; x < image.Width; x += 2)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    seen.Add((c.R, c.G, c.B));
                }
            }
            return (image.Width, image.Height, seen.Count);
        }
        finally
        {
            // The pixels lie in native memory that the garbage collector does not free, so they
            // are released even when the check above fails.
            Raylib.UnloadImage(image);
        }
    }
}
