namespace Platform.Core;

/// <summary>The scenes of the build, by index; each builds its objects into the world.</summary>
public sealed class SceneList(IReadOnlyList<Action<World>> builders)
{
    public int Count => builders.Count;

    public void Build(int index, World world)
    {
        if (index < 0 || index >= builders.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"there is no scene {index}; the build has {builders.Count}");
        builders[index](world);
    }
}
