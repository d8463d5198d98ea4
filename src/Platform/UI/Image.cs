using Platform.Core;
using Platform.Rendering;

namespace Platform.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,
}

/// <summary>A sprite or a flat rectangle, tinted, optionally filled only in part (a progress bar).</summary>
public sealed class Image : UIElement
{
    private float _fill = 1f;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Corner radius, in canvas units, of a sprite-less image.</summary>
    public float CornerRadius { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0..1: how much of the image shows, from the left (or the bottom).</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = Math.Clamp(value, 0f, 1f);
    }
}
