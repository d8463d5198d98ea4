using System.Numerics;

namespace Platform.Text;

/// <summary>Measures shaped text: its advance and its height, both proportional to the size.</summary>
public interface ITextMeasure
{
    /// <summary>The width of the text at <paramref name="size"/> (its height from ascent to descent) and that height.</summary>
    Vector2 MeasureText(string text, float size);
}
