using Platform.Core;
using Platform.Input;

namespace Platform.UI;

/// <summary>Clicked when a press that began on its rectangle ends on it.</summary>
public sealed class Button : Component
{
    public ClickEvent OnClick { get; } = new();
    public bool Interactable { get; set; } = true;

    /// <summary>True while a press that began on the button lasts.</summary>
    public bool Pressed { get; internal set; }

    /// <summary>Pressed with the pointer over it: drawn darker and a little lower, from the press until the release or the pointer leaves.</summary>
    public bool ShowsPressed { get; internal set; }

    public UIElement? Graphic => GetComponent<UIElement>();

    /// <summary>The key that presses this button while it shows, uncovered.</summary>
    public GameKey? Key { get; set; }

    public Button PressedBy(GameKey key)
    {
        Key = key;
        return this;
    }
}
