using Platform.Core;

namespace Platform.Rendering;

/// <summary>Draws a sprite at its object; it can be hidden without deactivating the object.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies every colour of the drawing (alpha fades, a red flush).</summary>
    public Color Color { get; set; } = Color.White;

    public bool Visible { get; set; } = true;

    /// <summary>Higher draws later, on top; equal orders keep the hierarchy order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>When set, the sprite is drawn just after this canvas (over its buttons, under the canvases after it), in world units as ever.</summary>
    public UI.Canvas? DrawnOver { get; set; }
}
