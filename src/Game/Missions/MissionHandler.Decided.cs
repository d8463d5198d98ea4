using Game.Actors;
using Platform.Core;
using Platform.UI;

namespace Game.Missions;

// Once nothing can change how a contract ends, its buttons and props stop taking input: a later press
// would otherwise undo what the player saw, standing the dead up or winning a contract already lost.
public sealed partial class MissionHandler
{
    /// <summary>Every action button and draggable prop of this contract stops taking input and pulsing; props stay where they lie.</summary>
    public void OutcomeDecided() => Freeze(Transform.Parent!.GameObject);

    private static void Freeze(GameObject obj)
    {
        if (obj.GetComponent<Button>() is { } button)
            button.Interactable = false;
        obj.GetComponent<PopObj>()?.Rest();
        obj.GetComponent<DragDrop>()?.Rest();
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            Freeze(obj.Child(i));
    }
}
