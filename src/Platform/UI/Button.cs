using Platform.Core;

namespace Platform.UI;

/// <summary>Clicked when a press that began on its rectangle ends on it.</summary>
public sealed class Button : Component
{
    public ClickEvent OnClick { get; } = new();
    public bool Interactable { get; set; } = true;

    /// <summary>True while a press that began on the button lasts (for the pressed look).</summary>
    public bool Pressed { get; internal set; }

    public UIElement? Graphic => GetComponent<UIElement>();
}
