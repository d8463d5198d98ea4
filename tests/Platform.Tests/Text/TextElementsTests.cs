/*
 * Walks a string from start to end by the lengths TextElements.NextLength returns and compares the
 * pieces with the expected typewriter steps. A combining accent, an Indic cluster or an emoji with
 * its skin tone must stay in one piece.
 */
using Platform.Text;

namespace Platform.Tests.Text;

public class TextElementsTests
{
    /// <summary>The steps a typewriter reveals, "|" between them.</summary>
    [Theory]
    [InlineData("Go!", "G|o|!")]
    [InlineData("cafe\u0301", "c|a|f|e\u0301")]
    [InlineData("क्षमा", "क्ष|मा")]
    [InlineData("श्रीमान", "श्री|मा|न")]
    [InlineData("पर्दा", "प|र्दा")]
    [InlineData("ثوانٍ", "ث|و|ا|نٍ")]
    [InlineData("لا بد", "لا| |ب|د")]
    [InlineData("a👍🏽b", "a|👍🏽|b")]
    public void ATextIsRevealedOneWholeLetterAtATime(string text, string steps)
    {
        var parts = new List<string>();
        for (var i = 0; i < text.Length;)
        {
            // Lengths count UTF-16 units, so "a👍🏽b" advances by 1, 4 and 1.
            var length = TextElements.NextLength(text, i);
            parts.Add(text.Substring(i, length));
            i += length;
        }
        Assert.Equal(steps, string.Join('|', parts));
    }
}
