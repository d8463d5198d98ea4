/*
 * Runs a script through the real frame loop and gives back, for each shot, the picture's pixels
 * together with a value read from the world. Play sends the shots to a temp folder and wraps the
 * script's driver in Looking, which reads the world as each shot is requested. Once the loop ends,
 * Pixels loads the saved files before the folder is deleted. RectOf and Inside let a test find an
 * element's box and take the pixels in it.
 */
using System.Drawing;
using System.Numerics;
using Desktop.Drawing;
using Desktop.Tests.Window;
using Desktop.Window;
using Game.Hosting;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Scripting;
using Platform.Storage;
using Platform.UI;
using Raylib_cs;
using Color = Platform.Core.Color;

namespace Desktop.Tests.Screens;

/// <summary>
/// Plays a script in the test window at the scripts' own 540 x 960 and keeps, for each shot it asks for,
/// the pixels drawn and what the world held at that frame (read by <paramref name="look"/>).
/// </summary>
internal static class ScreenShot
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>
    /// The list follows the order in which the script took its shots, so a test can pick them by
    /// index.
    /// </summary>
    public static List<(Pixels Pixels, T State)> Play<T>(SharedWindow window, string script, Func<World, T> look)
    {
        var folder = Directory.CreateTempSubdirectory("screens-").FullName;
        var states = new List<(string File, T State)>();
        // The window is shared between tests, so its size is changed here and put back in the
        // finally block even when the script fails.
        Raylib.SetWindowSize(Width, Height);
        try
        {
            // Only the shot lines are rewritten: "shot a.png" becomes "shot {folder}/a.png", the
            // name being what follows the five characters of "shot ".
            var shots = string.Join('\n', script.Split('\n').Select(l => l.StartsWith("shot ", StringComparison.Ordinal) ? $"shot {folder}/{l[5..]}" : l));
            var errors = new StringWriter();
            var runner = new ScriptRunner(Script.Parse(shots), errors, savesScreenshots: true);
            using var host = new GameHost(new HostOptions { Trace = new Trace { Keep = true }, Prefs = new MemoryPreferenceStore() });
            var driver = new Looking<T>(new ScriptDriver(runner), look, (file, state) => states.Add((file, state)));
            new FrameLoop(host, new RecordingSurface(window.Fonts), null, driver, new WindowOptions(0, 0, folder), new StartupTiming()).Run();
            Assert.True(runner.ExitCode == 0, errors.ToString());
            // The spread loads every picture here, before the finally block deletes the folder. A
            // lazy sequence would look for the files too late.
            return [.. states.Select(s => (Pixels.Read(s.File), s.State))];
        }
        finally
        {
            Raylib.SetWindowSize(SharedWindow.Width, SharedWindow.Height);
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Where a user-interface element is on the screen, in pixels.</summary>
    public static RectangleF RectOf(UIElement element)
    {
        var canvas = Canvas.Of(element.GameObject)!;
        var (min, max) = element.CanvasRect;
        // Canvas y grows upwards and screen y downwards, so the box's top left on the screen comes
        // from the smallest x and the largest y.
        var a = canvas.CanvasToScreen(new Vector2(min.X, max.Y));
        var b = canvas.CanvasToScreen(new Vector2(max.X, min.Y));
        return RectangleF.FromLTRB(a.X, a.Y, b.X, b.Y);
    }

    /// <summary>The script's driver, without its pointer drawn, telling of each shot with the world's state.</summary>
    private sealed class Looking<T>(ScriptDriver inner, Func<World, T> look, Action<string, T> shot) : IFrameDriver
    {
        /// <summary>
        /// Set before each frame, so it is there by the time a shot of that frame is requested.
        /// </summary>
        private World? _world;

        public Vector2? Cursor => null;

        public int ExitCode => inner.ExitCode;

        public float? Step => inner.Step;

        public bool BeforeFrame(GameHost host)
        {
            _world = host.World;
            return inner.BeforeFrame(host);
        }

        public string? TakeScreenshotRequest()
        {
            // The inner driver is asked once and its answer passed on. The state is read in
            // between, so it belongs to the frame being saved.
            var file = inner.TakeScreenshotRequest();
            if (file is not null)
                shot(file, look(_world!));
            return file;
        }

        public void ScreenshotNotSaved(string reason) => Assert.Fail("a shot was not saved: " + reason);
    }
}

/// <summary>A picture's pixels, read once.</summary>
internal sealed class Pixels
{
    /// <summary>
    /// Row after row from the top: in a picture 540 wide, the pixel at x 2, y 1 has index 542.
    /// </summary>
    private readonly Color[] _colours;

    private Pixels(int width, int height, Color[] colours) => (Width, Height, _colours) = (width, height, colours);

    public int Width { get; }
    public int Height { get; }

    public Color this[int x, int y] => _colours[(y * Width) + x];

    public static Pixels Read(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var colours = new Color[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours[(y * image.Width) + x] = new Color(c.R, c.G, c.B);
                }
            }
            return new Pixels(image.Width, image.Height, colours);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The pixels inside <paramref name="rect"/>, cut to the picture.</summary>
    public IEnumerable<Color> Inside(RectangleF rect)
    {
        // Left and top round up, right and bottom round down, so pixels only partly in the box are
        // left out: 10.2 to 20.8 gives columns 11 to 19. A box wholly outside the picture gives
        // none.
        var x0 = Math.Max(0, (int)MathF.Ceiling(rect.Left));
        var y0 = Math.Max(0, (int)MathF.Ceiling(rect.Top));
        var x1 = Math.Min(Width, (int)rect.Right);
        var y1 = Math.Min(Height, (int)rect.Bottom);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
                yield return this[x, y];
        }
    }
}
