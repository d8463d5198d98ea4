/*
 * Checks how a Tween drives its object's transform while a test world is stepped frame by frame.
 * Make puts a tween from (2, 0, 0) to (4, 2, 0) on a new object; a test then plays it, advances
 * the world and compares the transform with a value worked out by hand. xUnit builds a new
 * instance of the class for each test case, so no case sees another's world or clock.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Tests.Core;

namespace Platform.Tests.Animation;

public sealed class TweenTests
{
    private readonly World _world = Worlds.Make(_ => { });

    [Fact]
    public void PlayMovesFromTheStartToTheEndOverTheDurationAndStops()
    {
        var tween = Make(TweenLoop.Once, 1f);
        _world.Frames(5);
        // Until Play is called the tween writes nothing, so the object is still at zero and not at
        // From.
        Assert.Equal(Vector3.Zero, tween.Transform.LocalPosition);

        tween.Play();
        Assert.True(tween.IsPlaying);
        // Play itself writes the start value, before a frame has passed.
        Assert.Equal(new Vector3(2, 0, 0), tween.Transform.LocalPosition);
        _world.Frames(30);
        // 30 frames are half of the one second, so x is halfway from 2 to 4 and y halfway from 0
        // to 2.
        AssertNear(new Vector3(3, 1, 0), tween.Transform.LocalPosition);
        _world.Frames(30);
        AssertNear(new Vector3(4, 2, 0), tween.Transform.LocalPosition);
        Assert.False(tween.IsPlaying);

        // A finished tween must let go of the transform; if it went on writing its end value, this
        // zero would not last.
        tween.Transform.LocalPosition = Vector3.Zero;
        _world.Frames(5);
        Assert.Equal(Vector3.Zero, tween.Transform.LocalPosition);
    }

    [Fact]
    public void APingPongSwingsBackToTheStartAndGoesOn()
    {
        // The duration is that of one leg: 30 frames out, 30 frames back.
        var tween = Make(TweenLoop.PingPong, 0.5f);
        tween.Play();
        _world.Frames(30);
        AssertNear(new Vector3(4, 2, 0), tween.Transform.LocalPosition);
        _world.Frames(30);
        AssertNear(new Vector3(2, 0, 0), tween.Transform.LocalPosition);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void ATweenWithoutDurationJumpsToTheEnd()
    {
        var tween = Make(TweenLoop.PingPong, 0f);
        tween.Play();
        _world.Frames(2);
        // With no duration even a ping-pong ends at To instead of swinging for ever.
        Assert.Equal(new Vector3(4, 2, 0), tween.Transform.LocalPosition);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void ATweenFollowsScaledTime()
    {
        var tween = Make(TweenLoop.Once, 1f);
        _world.Clock.TimeScale = 0f;
        tween.Play();
        _world.Frames(60);
        Assert.Equal(new Vector3(2, 0, 0), tween.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(TweenProperty.LocalRotation)]
    [InlineData(TweenProperty.LocalScale)]
    public void ATweenDrivesTheValueItIsSetTo(TweenProperty property)
    {
        var tween = Make(TweenLoop.Once, 0.5f);
        tween.Property = property;
        tween.Play();
        _world.Frames(30);
        var t = tween.Transform;
        Assert.Equal(new Vector3(4, 2, 0), property == TweenProperty.LocalRotation ? t.LocalEulerAngles : t.LocalScale);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
    }

    /// <summary>
    /// The middle values follow from the curves at 0.25: InQuad gives 0.25 * 0.25 = 0.0625 and
    /// OutQuad gives 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f)]
    [InlineData(Ease.InOutSine, 0.1464466f)]
    [InlineData(Ease.OutQuad, 0.4375f)]
    [InlineData(Ease.InQuad, 0.0625f)]
    [InlineData(Ease.OutBack, 0.8174f)]
    public void EasingsRunFromNoneToAll(Ease ease, float atQuarter)
    {
        Assert.Equal(0f, Tween.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Tween.Evaluate(ease, 1f), 4);
        Assert.Equal(atQuarter, Tween.Evaluate(ease, 0.25f), 3);
    }

    private Tween Make(TweenLoop loop, float duration) =>
        _world.Create("Prop").Add<Tween>(t =>
        {
            t.Property = TweenProperty.LocalPosition;
            t.From = new Vector3(2, 0, 0);
            t.To = new Vector3(4, 2, 0);
            t.Duration = duration;
            t.Ease = Ease.Linear;
            t.Loop = loop;
        });

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
}
