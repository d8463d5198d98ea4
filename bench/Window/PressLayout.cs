using System.Drawing;

namespace WindowBench;

/// <summary>Where the press benchmark clicks and looks, as parts of a 9:16 window, so any size finds the same spots.</summary>
internal static class PressLayout
{
    /// <summary>The menu's Settings button.</summary>
    public static Point Settings(int width, int height) => At(width, height, 0.615f, 0.831f);

    /// <summary>The middle of the Settings panel's Music switch, where each click lands.</summary>
    public static Point Click(int width, int height) => At(width, height, 0.731f, 0.328f);

    /// <summary>The Music switch (and the bare window's square): the row through its middle is watched.</summary>
    public static Rectangle Switch(int width, int height)
    {
        var topLeft = At(width, height, 0.63f, 0.305f);
        var bottomRight = At(width, height, 0.83f, 0.35f);
        return new Rectangle(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }

    private static Point At(int width, int height, float x, float y) => new((int)(width * x), (int)(height * y));
}
