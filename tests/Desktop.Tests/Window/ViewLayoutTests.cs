/*
 * Checks how the nine by sixteen view is fitted into a window and how mouse positions are shifted
 * into it.
 */
using Desktop.Drawing;
using System.Numerics;

namespace Desktop.Tests.Window;

public class ViewLayoutTests
{
    /// <summary>
    /// For 800x600 the width is 337.5, rounded to 338, leaving (800 - 338) / 2 = 231 on the left.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(800, 600, 231, 0, 338, 600)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1921, 1080, 656, 0, 608, 1080)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void KeepsNineBySixteenCentredInAnyWindow(int w, int h, int x, int y, int viewW, int viewH)
    {
        Assert.Equal(new ViewLayout(x, y, viewW, viewH), ViewLayout.Fit(w, h));
    }

    [Fact]
    public void MapsTheMouseIntoViewPixels()
    {
        var view = ViewLayout.Fit(800, 600);
        Assert.Equal(new Vector2(0, 0), view.ToView(new Vector2(231, 0)));
        Assert.Equal(new Vector2(169, 300), view.ToView(new Vector2(400, 300)));
    }
}
