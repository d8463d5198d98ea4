/*
 * Checks the conversions between screen pixels, world units and canvas units. Screen y grows
 * downwards while world and canvas y grow upwards, so the expected values flip its sign. Most
 * cases convert a point and then convert it back, which ties the two directions together.
 */
using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Tests.Core;
using Platform.UI;

namespace Platform.Tests.Input;

public sealed class CameraTests
{
    private readonly World _world = Worlds.Make(_ => { });

    /// <summary>
    /// The view is 10 units high on 960 pixels, so 96 pixels make a unit: (366, 384) is 96 right of
    /// and 96 above the centre (270, 480), giving (1, 1).
    /// </summary>
    [Theory]
    [InlineData(270f, 480f, 0f, 0f)]
    [InlineData(270f, 0f, 0f, 5f)]
    [InlineData(0f, 960f, -2.8125f, -5f)]
    [InlineData(366f, 384f, 1f, 1f)]
    public void ScreenPixelsMapToWorldUnitsAroundTheCamera(float sx, float sy, float wx, float wy)
    {
        var camera = _world.Create("Camera", localPosition: new Vector3(3, -2, -10)).Add<Camera>();
        var world = camera.ScreenToWorld(new Vector2(sx, sy));
        Assert.Equal(new Vector3(wx + 3, wy - 2, 0), world);
        Assert.Equal(new Vector2(sx, sy), camera.WorldToScreen(new Vector2(world.X, world.Y)));
    }

    [Fact]
    public void TheCameraShowsTwiceItsSizeInHeightWhateverTheScreen()
    {
        _world.Screen.Size = new Vector2(1080, 1920);
        var camera = _world.Create("Camera").Add<Camera>(c => c.OrthographicSize = 4);
        // Pixel row 0 is the top, hence top minus bottom: twice the size of 4 is 8 units.
        Assert.Equal(8f, camera.ScreenToWorld(new Vector2(540, 0)).Y - camera.ScreenToWorld(new Vector2(540, 1920)).Y, 4);
        Assert.Same(camera, Camera.Main(_world));
        camera.GameObject.SetActive(false);
        Assert.Null(Camera.Main(_world));
    }

    /// <summary>
    /// A pixel is two canvas units here: 270 pixels right of the centre give 540.
    /// </summary>
    [Theory]
    [InlineData(270f, 480f, 0f, 0f)]
    [InlineData(540f, 0f, 540f, 960f)]
    [InlineData(0f, 960f, -540f, -960f)]
    public void ScreenPixelsMapToCanvasUnits(float sx, float sy, float cx, float cy)
    {
        var canvas = _world.Create("Canvas").Add<Canvas>();
        Assert.Equal(new Vector2(cx, cy), canvas.ScreenToCanvas(new Vector2(sx, sy)));
        Assert.Equal(new Vector2(sx, sy), canvas.CanvasToScreen(new Vector2(cx, cy)));
    }

    [Fact]
    public void AScreenPointFallsIntoTheCanvassLocalSpace()
    {
        var canvas = _world.Create("Canvas", localPosition: new Vector3(100, 50, 0)).Add<Canvas>();
        canvas.Transform.LocalScale = new Vector3(2, 2, 1);
        // The centre pixel is canvas point (0, 0); taking off the position (100, 50) and dividing
        // by the scale 2 gives (-50, -25).
        Assert.Equal(new Vector2(-50, -25), canvas.ScreenPointToLocal(new Vector2(270, 480)));
    }
}
