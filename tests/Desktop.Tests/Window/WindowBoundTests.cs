/*
 * Checks that the largest window is the screen's size, capped at 4096 a side, and 4096 by 4096
 * when the screen size is zero.
 */
using Desktop.Window;

namespace Desktop.Tests.Window;

public class WindowBoundTests
{
    [Theory]
    [InlineData(1920, 1080, 1920, 1080)]
    [InlineData(7680, 4320, 4096, 4096)]
    [InlineData(2160, 3840, 2160, 3840)]
    [InlineData(0, 0, 4096, 4096)]
    public void TheWindowIsAtMostTheScreenAndNeverMoreThanTheStatedMaximum(int screenWidth, int screenHeight, int width, int height) =>
        Assert.Equal((width, height), WindowBound.Largest(screenWidth, screenHeight));
}
