/*
 * Gives the kit tests a small world to build in and a surface that counts instead of painting.
 * KitStage owns a GameHost whose scene has only a camera; tests hang their pieces under Root,
 * advance time with Frame or Run, and dispose the stage to dispose the host. CountingSurface takes
 * draw calls and sorts them into a few totals.
 */
using System.Drawing;
using System.Numerics;
using Game.Hosting;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;
using Color = Platform.Core.Color;

namespace Game.Tests.Kit;

/// <summary>An empty world with a camera, for building kit pieces in and stepping them.</summary>
internal sealed class KitStage : IDisposable
{
    public KitStage()
    {
        Host = new GameHost(new HostOptions { Scenes = new SceneList([w => w.Create("Main Camera").Add<Camera>()]) });
        Root = Host.World.Create("Stage");
    }

    public GameHost Host { get; }
    public GameObject Root { get; }
    public World World => Host.World;

    /// <summary>
    /// One fixed step, for checks on the very first frame; Run takes a length in seconds.
    /// </summary>
    public void Frame() => Host.Step(GameHost.FixedStep);

    public void Run(float seconds) => Host.Run(seconds);

    public void Dispose() => Host.Dispose();
}

/// <summary>Counts what a frame costs to draw, and keeps the texts it draws.</summary>
internal sealed class CountingSurface : IDrawSurface
{
    /// <summary>
    /// The totals only grow and Clear leaves them alone, so the cost of one frame needs a new
    /// surface or a difference of two readings.
    /// </summary>
    public int Circles { get; private set; }
    public int RoundRects { get; private set; }
    public int Triangles { get; private set; }
    public int Others { get; private set; }
    public List<(string Text, Vector2 At, float Size)> Texts { get; } = [];

    public Vector2 Size => new(540, 960);

    public void Clear(Color color) { }

    public void FillCircle(Vector2 center, float radius, Color color) => Circles++;

    public void FillRect(RectangleF rect, Color color) => Others++;

    public void FillRoundRect(RectangleF rect, float radius, Color color) => RoundRects++;

    /// <summary>
    /// A polygon of n points is counted as the n - 2 triangles that fill it: 2 for a quad, 6 for an
    /// octagon.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Triangles += points.Length - 2;

    public void Line(Vector2 from, Vector2 to, float thickness, Color color) => Others++;

    public void Text(string text, Vector2 position, float size, Color color)
    {
        Others++;
        Texts.Add((text, position, size));
    }

    /// <summary>
    /// Needs no font: each character is half the size wide, so four characters at size 20 measure
    /// 40 by 20.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);

    public void BeginClip(RectangleF rect) { }

    public void EndClip() { }
}
