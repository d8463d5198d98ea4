using System.Numerics;
using Platform.Core;

namespace Platform.Input;

/// <summary>An orthographic camera looking down z; it shows 2 × OrthographicSize world units of height.</summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;
    public Color Background { get; set; } = Color.Black;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => World.Screen.Size.Y / (2f * OrthographicSize);

    /// <summary>Screen pixels (y down) to world units, at depth 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var size = World.Screen.Size;
        var ppu = PixelsPerUnit;
        var center = Transform.Position;
        return new Vector3(center.X + (screen.X - size.X / 2f) / ppu, center.Y + (size.Y / 2f - screen.Y) / ppu, 0f);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var size = World.Screen.Size;
        var ppu = PixelsPerUnit;
        var center = Transform.Position;
        return new Vector2(size.X / 2f + (world.X - center.X) * ppu, size.Y / 2f - (world.Y - center.Y) * ppu);
    }

    /// <summary>The first live camera of the world.</summary>
    public static Camera? Main(World world)
    {
        foreach (var c in world.Cameras)
        {
            if (c.Live)
                return c;
        }
        return null;
    }
}
