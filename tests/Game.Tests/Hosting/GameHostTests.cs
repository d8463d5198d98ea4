/*
 * Checks that a warning logged in a component's Awake, while the constructor of GameHost is still
 * loading the first scene, already reaches the ErrorOutput given in its options.
 */
using Game.Hosting;
using Platform.Core;

namespace Game.Tests.Hosting;

public class GameHostTests
{
    [Fact]
    public void WarningsWhileTheFirstSceneLoadsGoToTheGivenOutput()
    {
        var errors = new StringWriter();
        var scenes = new SceneList([world => world.Create("Grumpy").Add<WarnsOnAwake>()]);

        using var host = new GameHost(new HostOptions { Scenes = scenes, ErrorOutput = errors });

        Assert.Equal("warning: the floor is wet", errors.ToString().Trim());
    }

    private sealed class WarnsOnAwake : Component
    {
        protected override void Awake() => World.Log.Warn("the floor is wet");
    }
}
