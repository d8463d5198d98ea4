using Platform.Text;

namespace Platform.Tests.Text;

public class BidiOrderTests
{
    /// <summary>Each line's runs as drawn from left to right, a run that reads right to left marked with "&lt;".</summary>
    [Theory]
    [InlineData("Contract No 3", new[] { "Contract No 3" })]
    [InlineData("عقد رقم 123", new[] { "123", "<عقد رقم " })]
    [InlineData("عقد رقم 3: أسقط", new[] { "<: أسقط", "3", "<عقد رقم " })]
    [InlineData("السيد Brown قبل 10 ثوانٍ!", new[] { "< ثوانٍ!", "10", "< قبل ", "Brown", "<السيد " })]
    [InlineData("Call عقد رقم now", new[] { "Call ", "<عقد رقم", " now" })]
    // After Arabic letters digits are Arabic numbers, which a following sign does not join.
    [InlineData("عقد 1,000 ريال 50%", new[] { "<%", "50", "< ريال ", "1,000", "<عقد " })]
    [InlineData("(عقد)", new[] { "<(عقد)" })]
    [InlineData("", new string[0])]
    public void ALineIsDrawnInRunsOfOneDirection(string line, string[] drawn)
    {
        var runs = new List<BidiRun>();
        new BidiOrder().Runs(line, runs);
        Assert.Equal(drawn, runs.Select(r => string.Concat(r.RightToLeft ? "<" : "", line.AsSpan(r.Start, r.Length))));
    }

    [Theory]
    [InlineData("عقد رقم 3", true)]
    [InlineData("3 عقد", true)]
    [InlineData("Brown عقد", false)]
    [InlineData("123 ...", false)]
    [InlineData("अनुबंध", false)]
    public void ATextReadsRightToLeftWhenItsFirstLetterDoes(string text, bool rightToLeft) =>
        Assert.Equal(rightToLeft, BidiClasses.IsRightToLeft(text));
}
