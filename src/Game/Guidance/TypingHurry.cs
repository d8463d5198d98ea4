using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Game.Guidance;

/// <summary>
/// On a typed label: a tap on the label, or Enter where no focus ring takes it, asks the typing to show the
/// whole text at once; asked again once it is whole, to go on without waiting out the pause after it.
/// </summary>
public sealed class TypingHurry : Component
{
    /// <summary>A press asked to hurry since the typewriter last looked.</summary>
    public bool Asked { get; private set; }

    /// <summary>This text was shown whole at a press, so its pause may be cut short too.</summary>
    public bool Hurried { get; private set; }

    /// <summary>A new text starts typing: nothing asked yet.</summary>
    public void Begin() => (Asked, Hurried) = (false, false);

    /// <summary>Takes the press asked for, if there was one.</summary>
    public bool Take()
    {
        if (!Asked)
            return false;
        Asked = false;
        Hurried = true;
        return true;
    }

    protected override void Update()
    {
        foreach (var key in World.Keys.PressedThisFrame)
        {
            if (key == GameKey.Confirm && World.Input.Focus.Ring is null)
                Asked = true;
        }
        var pointer = World.Pointer;
        if (pointer.PressedThisFrame && GetComponent<Label>() is { } label && Canvas.Of(GameObject) is { } canvas
            && label.ContainsCanvasPoint(canvas.ScreenToCanvas(pointer.PressPosition)))
            Asked = true;
    }
}
