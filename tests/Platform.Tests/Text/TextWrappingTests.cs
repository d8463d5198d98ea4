/*
 * Checks where TextWrapping.Lines breaks a text, using letters one unit wide at size 1 so that the
 * width is simply a number of characters.
 */
using Platform.Text;

namespace Platform.Tests.Text;

public class TextWrappingTests
{
    [Theory]
    [InlineData(" Make sure they don't see", 10f, new[] { " Make sure", "they don't", "see" })]
    [InlineData("short", 10f, new[] { "short" })]
    [InlineData("unbreakableword and", 10f, new[] { "unbreakableword", "and" })]
    [InlineData("", 10f, new[] { "" })]
    [InlineData("契約その3：誰にも気づかれずに", 5f, new[] { "契約その", "3：誰にも", "気づかれず", "に" })]
    [InlineData("あ「かぎ」です", 2f, new[] { "あ", "「か", "ぎ」", "です" })]
    [InlineData("아무도 눈치채지 못하게", 8f, new[] { "아무도 눈치채지", "못하게" })]
    [InlineData("아무도 눈치채지", 3f, new[] { "아무도", "눈치채", "지" })]
    [InlineData(" Supercalifragilistic and", 10f, new[] { " Supercalifragilistic", "and" })]
    [InlineData("Go 東京へ", 4f, new[] { "Go 東", "京へ" })]
    public void LinesBreakAtSpacesOrBetweenIdeographsWithinTheWidth(string text, float width, string[] lines)
    {
        var wrapping = new TextWrapping();
        // In "契約その3：誰にも気づかれずに" five characters would fit, but "：" may not begin a line, so "3"
        // moves down with it. A word wider than the line stays whole.
        Assert.Equal(lines, wrapping.Lines(new OneUnitLetters(), text, width, 1f));
    }
}
