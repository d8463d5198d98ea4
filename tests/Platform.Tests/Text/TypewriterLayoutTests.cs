/*
 * Checks that a label showing part of its TypedText keeps the size and line breaks of the whole
 * text, so words do not jump while being typed. One test compares the fitted result for different
 * shown parts; the other counts measurements to see that the whole text's layout is reused until
 * the box changes.
 */
using System.Numerics;
using Platform.Text;
using Platform.UI;

namespace Platform.Tests.Text;

public class TypewriterLayoutTests
{
    /// <summary>Letters one unit wide at size 1: a wrapping label 7 wide, or a one-line label 5 wide.</summary>
    [Theory]
    [InlineData("aaa bbb ccc", true, "aaa b", 1f, "aaa b")]
    [InlineData("aaa bbb ccc", true, "aaa bbb c", 1f, "aaa bbb|c")]
    [InlineData("aaa bbb ccc", true, "aaa bbb ccc", 1f, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", true, "", 1f, "")]
    // Shrunk and wrapped for the whole text from its first letter.
    [InlineData("Settings menu", false, "Set", 0.6f, "Set")]
    [InlineData("Settings menu", false, "Settings m", 0.6f, "Settings|m")]
    // A text that is not what is being typed is laid out on its own.
    [InlineData("aaa bbb ccc", true, "Go", 1f, "Go")]
    public void ATypedTextKeepsTheSizeAndLinesOfTheWholeText(string whole, bool wrap, string shown, float size, string lines)
    {
        // The one-line case cannot fit 13 letters in 5 units at the 0.6 floor, so it wraps:
        // "Settings" takes 8 × 0.6 = 4.8.
        var label = new Label { Text = shown, TypedText = whole, FontSize = 1f, Size = wrap ? new Vector2(7f, 10f) : new Vector2(5f, 1.4f), Wrap = wrap };

        var fitted = label.Fit(new OneUnitLetters());

        Assert.Equal(size, fitted.Size, 3);
        Assert.Equal(lines, string.Join('|', fitted.Lines));
    }

    private sealed class CountedLetters : ITextMeasure
    {
        public int Wholes;
        public string Whole = "";

        public Vector2 MeasureText(string text, float size)
        {
            // Counts only strings equal to the whole text; measuring a word or a shown part leaves
            // the count alone.
            if (text == Whole)
                Wholes++;
            return new(text.Length * size, size);
        }
    }

    [Fact]
    public void AWholeTextIsLaidOutOnceWhileItIsTypedAndAgainOnlyOnceItOrItsBoxChanges()
    {
        var measure = new CountedLetters { Whole = "aaa bbb ccc" };
        new Label { Text = measure.Whole, FontSize = 1f, Size = new Vector2(7f, 10f), Wrap = true }.Fit(measure);
        // One layout may measure the whole text more than once, so an ordinary label sets the
        // number to compare with.
        var once = measure.Wholes;
        measure.Wholes = 0;
        var label = new Label { TypedText = measure.Whole, FontSize = 1f, Size = new Vector2(7f, 10f), Wrap = true };
        // Runs from the empty text to the full one, 12 fits for 11 characters.
        for (var shown = 0; shown <= measure.Whole.Length; shown++)
        {
            label.Text = measure.Whole[..shown];
            label.Fit(measure);
        }
        // Saved before the resize, because the same counter keeps running.
        var typing = measure.Wholes;

        label.Size = new Vector2(5f, 10f);
        var narrower = label.Fit(measure);

        Assert.Equal(once, typing);
        Assert.True(measure.Wholes > typing);
        Assert.Equal("aaa|bbb|ccc", string.Join('|', narrower.Lines));
    }
}
