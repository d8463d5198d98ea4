using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace WindowBench;

/// <summary>The yardstick: the same window, cleared, one full-screen rectangle, a circle and a text a frame.</summary>
internal static class BareWindow
{
    public const string ClicksTitle = "bare clicks";

    /// <summary>
    /// Shows frames until <paramref name="seconds"/> have passed (0: one frame), then prints the wall time
    /// between its frames after <paramref name="warmSeconds"/>, as the game's --frame-stats would.
    /// </summary>
    public static void Run(int width, int height, double seconds, double warmSeconds = 0)
    {
        var frames = new List<double>();
        var last = TimeSpan.Zero;
        var clock = Stopwatch.StartNew();
        Open(width, height, "bare");
        do
        {
            Raylib.BeginDrawing();
            DrawScene(width, height);
            Raylib.EndDrawing();
            var now = clock.Elapsed;
            if (last.TotalSeconds >= warmSeconds && last > TimeSpan.Zero)
                frames.Add((now - last).TotalMilliseconds);
            last = now;
        }
        while (clock.Elapsed.TotalSeconds < seconds);
        Raylib.CloseWindow();
        if (frames.Count == 0)
            return;
        frames.Sort();
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"frame-stats: bare frames {frames.Count} mean {frames.Average():0.00} p50 {frames[frames.Count / 2]:0.00} p99 {frames[(int)Math.Ceiling(frames.Count * 0.99) - 1]:0.00} worst {frames[^1]:0.00}"));
    }

    /// <summary>
    /// The same window, with a square where the game's Music switch is that turns the other colour on each
    /// release of the button, seen in the frame that takes it: the floor a game's press-to-picture can reach.
    /// Runs until it is closed.
    /// </summary>
    public static void Clicks(int width, int height)
    {
        Open(width, height, ClicksTitle);
        var on = false;
        var square = PressLayout.Switch(width, height);
        while (!Raylib.WindowShouldClose())
        {
            if (Raylib.IsMouseButtonReleased(MouseButton.Left))
                on = !on;
            Raylib.BeginDrawing();
            DrawScene(width, height);
            Raylib.DrawRectangle(square.X, square.Y, square.Width, square.Height, on ? Color.DarkGreen : Color.White);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
    }

    private static void Open(int width, int height, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, title);
        Raylib.SetTargetFPS(60);
    }

    private static void DrawScene(int width, int height)
    {
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawRectangle(0, 0, width, height, Color.SkyBlue);
        Raylib.DrawCircle(width / 2, height / 2, 40, Color.Orange);
        Raylib.DrawText("Contract No 4", 20, 20, 40, Color.DarkBlue);
    }
}
