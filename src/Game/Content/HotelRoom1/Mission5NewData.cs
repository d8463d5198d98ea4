using Platform.Core;

namespace Game.Missions;

/// <summary>The curtain scene's target.</summary>
public sealed class Mission5NewData
{
    public GameObject Male = null!;
}
