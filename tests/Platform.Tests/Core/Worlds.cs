using Platform.Core;
using Platform.Diagnostics;
using Platform.Storage;

namespace Platform.Tests.Core;

/// <summary>Headless worlds for engine tests: scene 0 loaded, frames of 1/60 s.</summary>
internal static class Worlds
{
    public const float Frame = 1f / 60f;

    /// <summary>A portrait screen as a game gives one.</summary>
    public static readonly System.Numerics.Vector2 ScreenSize = new(540, 960);

    public static World Make(params Action<World>[] scenes)
    {
        var world = new World(new SceneList(scenes), new WorldServices { Trace = new Trace { Keep = true }, Prefs = new MemoryPreferenceStore(), ScreenSize = ScreenSize });
        world.Scenes.LoadNow(0);
        return world;
    }

    public static void Frames(this World world, int count)
    {
        for (var i = 0; i < count; i++)
            world.Step(Frame);
    }
}
