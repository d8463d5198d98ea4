using System.Diagnostics;
using Raylib_cs;

namespace WindowBench;

/// <summary>The yardstick: the same window, cleared, one full-screen rectangle, a circle and a text a frame.</summary>
internal static class BareWindow
{
    /// <summary>Shows frames until <paramref name="seconds"/> have passed; 0 shows one frame.</summary>
    public static void Run(int width, int height, double seconds)
    {
        var clock = Stopwatch.StartNew();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, "bare");
        Raylib.SetTargetFPS(60);
        do
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawRectangle(0, 0, width, height, Color.SkyBlue);
            Raylib.DrawCircle(width / 2, height / 2, 40, Color.Orange);
            Raylib.DrawText("Contract No 4", 20, 20, 40, Color.DarkBlue);
            Raylib.EndDrawing();
        }
        while (clock.Elapsed.TotalSeconds < seconds);
        Raylib.CloseWindow();
    }
}
