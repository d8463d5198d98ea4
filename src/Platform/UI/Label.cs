using Platform.Core;

namespace Platform.UI;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>A text label; it takes no presses unless told to. Its colours are the game's to give.</summary>
public sealed class Label : UIElement
{
    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 56f;
    public Color Color { get; set; } = Color.Black;
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Breaks a text too wide for the label's rectangle into lines at its spaces.</summary>
    public bool Wrap { get; set; }

    /// <summary>A dark rim around the letters, in canvas units; 0 for none.</summary>
    public float Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;
}
