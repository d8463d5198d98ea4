using Platform.Core;
using Platform.Input;

namespace Game.Content.Gallery;

/// <summary>Every puppet, prop and effect of the kit, with its clips playing in turn.</summary>
public static class GalleryScene
{
    public static SceneList Scenes { get; } = new([Build]);

    public static void Build(World world) => world.Create("Main Camera").Add<Camera>();
}
