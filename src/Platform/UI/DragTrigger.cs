using Platform.Core;
using Platform.Input;

namespace Platform.UI;

/// <summary>Drag events of a UI element, bound in the scene content.</summary>
public sealed class DragTrigger : Component
{
    public List<Action<PointerEventData>> BeginDrag { get; } = [];
    public List<Action<PointerEventData>> Drag { get; } = [];
    public List<Action<PointerEventData>> EndDrag { get; } = [];
}
