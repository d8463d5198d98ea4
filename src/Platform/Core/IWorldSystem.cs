namespace Platform.Core;

/// <summary>A part of the engine stepped once a frame, before the components.</summary>
public interface IWorldSystem
{
    void Step(World world);
}
