using System.Numerics;
using Platform.Text;

namespace Platform.Tests.Text;

/// <summary>Every letter as wide as the size.</summary>
internal sealed class OneUnitLetters : ITextMeasure
{
    public Vector2 MeasureText(string text, float size) => new(text.Length * size, size);
}
