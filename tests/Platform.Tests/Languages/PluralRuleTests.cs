/*
 * Checks PluralRule, which parses the plural header of a translation catalogue and gives the form
 * number for a count. One theory compares the forms of valid rules, the other the messages of
 * refused ones.
 */
using Platform.Languages;

namespace Platform.Tests.Languages;

public class PluralRuleTests
{
    /// <summary>
    /// The second string holds the forms for 0, 1, 2, 3, 12 and 100. In the fourth rule 2 gives
    /// form 0 by its last digit, while 12 is excluded there and, being even, gives 1. Dividing by
    /// zero counts as 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData("nplurals=1; plural=0;", "0 0 0 0 0 0")]
    [InlineData("nplurals=2; plural=(n != 1);", "1 0 1 1 1 1")]
    [InlineData("nplurals=2; plural=n>1;", "0 0 1 1 1 1")]
    // C's precedence: && binds before ||, comparisons before both, % before comparisons.
    [InlineData("nplurals=3; plural=n==1 || n%10==2 && n!=12 ? 0 : !(n%2) ? 1 : 2;", "1 0 0 2 1 1")]
    [InlineData("nplurals=6; plural=(n==0 ? 0 : n==1 ? 1 : n==2 ? 2 : n%100>=3 && n%100<=10 ? 3 : n%100>=11 ? 4 : 5);", "0 1 2 3 4 5")]
    // A rule that names a form the language has not is taken as its last form.
    [InlineData("nplurals=2; plural=n+3;", "1 1 1 1 1 1")]
    [InlineData("nplurals=2; plural=n/0 + n%0;", "0 0 0 0 0 0")]
    public void TheFormOfEachCountFollowsTheCExpression(string header, string forms)
    {
        var rule = PluralRule.Parse(header);
        Assert.Equal(forms, string.Join(' ', new long[] { 0, 1, 2, 3, 12, 100 }.Select(n => rule.FormOf(n))));
    }

    /// <summary>
    /// Each case pairs a broken header with a part of the message expected.
    /// </summary>
    [Theory]
    [InlineData("plural=(n != 1);", "needs nplurals and plural")]
    [InlineData("nplurals=7; plural=0;", "from 1 to 6")]
    [InlineData("nplurals=2; plural=(n != 1;", "without its )")]
    [InlineData("nplurals=2; plural=n ? 1;", "without its :")]
    [InlineData("nplurals=2; plural=n = 1;", "unexpected character")]
    [InlineData("nplurals=2; plural=x;", "expected n, a number or (")]
    public void AMalformedRuleIsRefused(string header, string says) =>
        Assert.Contains(says, Assert.Throws<FormatException>(() => PluralRule.Parse(header)).Message, StringComparison.Ordinal);
}
