/*
 * Starts the built game as a separate process and judges it from outside: by exit code, standard
 * error, log file, saved screenshots and the window place it leaves in window.json. Scripted runs
 * go through RunGame, which waits for the game to end by itself. Player runs go through
 * StartPlayer, which returns once the menu scene has loaded; the test then closes the window,
 * sends a signal or takes the display away, and waits for the exit. Each test keeps its data in a
 * temporary folder of its own.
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
    /// <summary>
    /// Bounds the waits for the game's exit, so that a hung game fails its test instead of stalling
    /// the run.
    /// </summary>
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The view keeps nine by sixteen: 540x960 fits exactly, while a height of 600 gives 600 * 9 /
    /// 16 = 337.5, rounded to 338, and the bars beside it are left out of the image.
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
        // ReadPng counts distinct colours, so a frame of one flat colour fails here although its
        // size is right.
        Assert.True(colours >= 8, $"only {colours} colours: the frame is blank");
    }

    [WindowFact]
    public void AFirstSizeLargerThanTheScreenOpensNoLargerThanTheScreen()
    {
        using var dir = new TempFolder();
        var script = dir.Script("frames 10\nshot big.png\n");

        var (code, errors) = RunGame(dir.Path, "--window", "4000x4000", "--data-dir", dir.Path, "--script", script);

        Assert.True(code == 0, $"exit code {code}: {errors}");
        // A view 4000 pixels tall would be 4000 * 9 / 16 = 2250 wide, which is where the second
        // limit below comes from.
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
        // Both outcomes pass because the test machine may or may not have a sound device; any
        // further line on standard error fails.
        Assert.True(lines.Length == 0 || lines.SequenceEqual(["warning: no sound device: the game runs silent"]), errors);
    }

    [WindowFact]
    public void APlayersWindowComesBackWhereAndAsLargeAsItWasLeft()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("window.json"), """{"x":130,"y":70,"width":360,"height":640}""");
        var (game, errors) = StartPlayer(dir.Path);

        using (var x = new FakeX11Input())
        {
            // X11 gives a window a pair of class names, instance and class, and both are expected
            // to be the same here.
            Assert.Equal((DesktopWindow.ClassName, DesktopWindow.ClassName), x.ClassOf(DesktopWindow.Title));
            Assert.True(x.CloseWindow(DesktopWindow.Title), "no window of the game's title");
        }
        Assert.True(game.WaitForExit(RunLimit), "the window's close button did not end the game");

        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {errors.Result}");
        Assert.Equal(new WindowPlace(130, 70, 360, 640), WindowPlaceFile.Read(dir.Path));
        game.Dispose();
    }

    [WindowTheory]
    [InlineData("minimised")]
    [InlineData("full screen")]
    public void AWindowClosedMinimisedOrInFullScreenEndsAtOnceAndKeepsItsPlainPlace(string how)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("window.json"), """{"x":130,"y":70,"width":360,"height":640}""");
        var (game, errors) = StartPlayer(dir.Path);
        // The game has reached its menu by now, so with the file gone the place read at the end
        // can only be one the game wrote on closing.
        File.Delete(dir.File("window.json"));

        using (var x = new FakeX11Input())
        {
            if (how == "minimised")
            {
                x.Minimise(DesktopWindow.Title);
            }
            else
            {
                x.Focus(DesktopWindow.Title);
                x.Key("F11");
            }
            // Gives the window time to be minimised or to fill the screen before the close
            // arrives, since neither change is waited for otherwise.
            Thread.Sleep(500);
            Assert.True(x.CloseWindow(DesktopWindow.Title), "no window of the game's title");
        }
        // Ten seconds instead of RunLimit, because the game has to end promptly in these states.
        var ended = game.WaitForExit(TimeSpan.FromSeconds(10));
        // Kills a game that hangs before the assertion throws, so that a failing test leaves no
        // process behind.
        if (!ended)
            game.Kill(entireProcessTree: true);

        Assert.True(ended, $"the game, {how}, did not end on its close");
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {errors.Result}");
        Assert.Equal(new WindowPlace(130, 70, 360, 640), WindowPlaceFile.Read(dir.Path));
        game.Dispose();
    }

    [WindowFact]
    public void SigtermEndsThePlayAsTheCloseButtonDoes()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("window.json"), """{"x":130,"y":70,"width":360,"height":640}""");
        var (game, errors) = StartPlayer(dir.Path);
        File.Delete(dir.File("window.json"));

        // Process.Kill would send SIGKILL on Linux, which no program can handle, so the kill
        // command is used to send SIGTERM.
        using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        Assert.True(game.WaitForExit(RunLimit), "SIGTERM did not end the game");

        const string told = "the game was asked to end (SIGTERM) and closed as its window's close button closes it";
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {errors.Result}");
        Assert.Equal(new WindowPlace(130, 70, 360, 640), WindowPlaceFile.Read(dir.Path));
        Assert.Equal(told, File.ReadAllLines(dir.File(GameLogFile.FileName)).Last());
        game.Dispose();
    }

    [WindowFact]
    public void ALostDisplayIsOneLine()
    {
        using var dir = new TempFolder();
        // With -displayfd 1 the server picks a free display number and writes it to its standard
        // output, so the test cannot collide with a display already in use. Reading that line also
        // waits until the server is ready.
        using var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "800x600x24"]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var display = ":" + server.StandardOutput.ReadLine();
        var start = GameStart(dir.Path, "--data-dir", dir.Path, "--trace");
        // Only this child process is pointed at the private server, so killing it leaves the
        // display of the other tests alone.
        start.Environment["DISPLAY"] = display;
        var (game, errors) = StartPlayer(start);

        server.Kill();
        Assert.True(game.WaitForExit(RunLimit), "the game ran on without its display");

        const string told = "error: the connection to the display was lost; the game ends here, its progress saved as it went";
        Assert.Equal(1, game.ExitCode);
        Assert.Equal(told, errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).Last());
        Assert.Equal(told, File.ReadAllLines(dir.File(GameLogFile.FileName)).Last());
        game.Dispose();
    }

    /// <summary>The player's window of the data folder, once its menu is there.</summary>
    private static (Process Game, Task<string> Errors) StartPlayer(string dataDir) =>
        StartPlayer(GameStart(dataDir, "--data-dir", dataDir, "--trace"));

    /// <summary>
    /// Takes over standard output, starts the game and returns when a line ending in " scene loaded
    /// 1" arrives, or when the output ends because the game quit early. The caller owns the
    /// returned process and must dispose of it.
    /// </summary>
    private static (Process Game, Task<string> Errors) StartPlayer(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        var game = Process.Start(start)!;
        // Read in the background from the start, since a full error pipe would block the game
        // while this method waits on standard output.
        var errors = game.StandardError.ReadToEndAsync();
        for (var line = game.StandardOutput.ReadLine(); line is not null && !line.EndsWith(" scene loaded 1", StringComparison.Ordinal); line = game.StandardOutput.ReadLine())
        {
        }
        // The rest of the output is still drained, or the game would block on a full pipe once
        // nobody reads it.
        _ = game.StandardOutput.ReadToEndAsync();
        return (game, errors);
    }

    /// <summary>
    /// ArgumentList passes each argument on whole, so paths with spaces need no quoting. Standard
    /// error is redirected here because both ways of starting the game read it.
    /// </summary>
    private static ProcessStartInfo GameStart(string workingDirectory, params string[] args)
    {
        var start = new ProcessStartInfo(GameExecutable.Path)
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardError = true,
        };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return start;
    }

    /// <summary>
    /// Only standard error is redirected on this path, so it is the one stream that has to be
    /// drained while waiting.
    /// </summary>
    private static (int Code, string Errors) RunGame(string workingDirectory, params string[] args)
    {
        using var game = Process.Start(GameStart(workingDirectory, args))!;
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(RunLimit))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail($"the game still ran after {RunLimit.TotalSeconds} s");
        }
        game.WaitForExit();
        // Result blocks until the error stream has ended, so the text is complete.
        return (game.ExitCode, errors.Result);
    }

    /// <summary>
    /// Looks at every second pixel in both directions, which is plenty for telling a drawn frame
    /// from a blank one; the count is therefore a lower bound on the image's colours.
    /// </summary>
    private static (int Width, int Height, int Colours) ReadPng(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            // LoadImage reports a missing or broken file by an empty image rather than an
            // exception, so the width is checked first.
            Assert.True(image.Width > 0, $"{path} is not a readable image");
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
            Raylib.UnloadImage(image);
        }
    }
}
