using Game.Tests.Kit;

namespace Game.Tests.Contracts;

public class Contract45CostTests
{
    /// <summary>
    /// A frame in play, with the panels over it, drawn under a software renderer: a filled circle or a
    /// rounded rectangle costs about twenty triangles, a triangle, a rectangle or a line about 1 µs.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void AFrameInPlayDrawsInAFewMilliseconds(int index)
    {
        using var play = new ContractPlay(index);
        play.Run(6f);
        var surface = new CountingSurface();
        play.Host.Render(surface);
        var micros = (20 * (surface.Circles + surface.RoundRects)) + surface.Triangles + surface.Others;
        Assert.InRange(micros, 1000, 6000);
    }
}
