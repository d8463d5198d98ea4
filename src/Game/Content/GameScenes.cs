using Platform.Core;

namespace Game.Content;

/// <summary>The scenes of the build, by index: 0 the splash, 1 the main scene.</summary>
public static class GameScenes
{
    public const int Splash = 0;
    public const int Main = 1;

    public static SceneList All { get; } = new([SplashScene.Build, MainScene.Build]);
}
