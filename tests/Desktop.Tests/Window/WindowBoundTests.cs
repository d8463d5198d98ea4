/*
 * Checks the largest size a window may have on a screen, and how a remembered place is moved and
 * shrunk to fit the work area with its frame.
 */
using Desktop.Window;

namespace Desktop.Tests.Window;

public class WindowBoundTests
{
    /// <summary>
    /// A screen size of zero sets no limit of its own, so the maximum of 4096 applies.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1920, 1080)]
    [InlineData(7680, 4320, 4096, 4096)]
    [InlineData(2160, 3840, 2160, 3840)]
    [InlineData(0, 0, 4096, 4096)]
    public void TheWindowIsAtMostTheScreenAndNeverMoreThanTheStatedMaximum(int screenWidth, int screenHeight, int width, int height) =>
        Assert.Equal((width, height), WindowBound.Largest(screenWidth, screenHeight));

    [Theory]
    // A panel of 40 at the bottom, a title bar of 24 and borders of 2: the window and its frame stay within.
    [InlineData(100, 50, 540, 900, 100, 50, 540, 900)]
    [InlineData(900, 50, 540, 900, 738, 50, 540, 900)]
    [InlineData(-400, -50, 540, 900, 2, 24, 540, 900)]
    [InlineData(300, 600, 540, 900, 300, 82, 540, 900)]
    [InlineData(0, 0, 1400, 1200, 2, 24, 1276, 958)]
    public void APlaceIsBroughtWithinTheWorkAreaTitleBarFirst(int x, int y, int width, int height, int keptX, int keptY, int keptWidth, int keptHeight)
    {
        // The usable height is 984, so a 900 tall window sits at most at 984 - 900 - 2 = 82.
        var area = new WorkArea.Area(0, 0, 1280, 1024 - 40);
        var frame = new WorkArea.Frame(2, 24, 2, 2);

        Assert.Equal(new WindowPlace(keptX, keptY, keptWidth, keptHeight), WorkArea.Within(new WindowPlace(x, y, width, height), area, frame));
    }
}
