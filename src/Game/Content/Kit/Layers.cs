using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Kit;

/// <summary>Moves a whole figure in front of or behind the rest of its scene, its parts keeping their order among themselves.</summary>
internal static class Layers
{
    public static GameObject Sort(GameObject obj, int order)
    {
        if (obj.GetComponent<SpriteRenderer>() is { } renderer)
            renderer.SortingOrder = order;
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            Sort(obj.Child(i), order);
        return obj;
    }
}
