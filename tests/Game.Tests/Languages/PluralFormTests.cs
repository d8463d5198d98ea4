/*
 * Checks that counted phrases pick the right plural form. One test takes each language's rule from
 * its table, turns counts into form numbers and compares them with the categories listed in Cldr;
 * the other reads whole sentences for one phrase, so that the rule, the translation and the
 * filling in of the number are tried together.
 */
using Game.Languages;

namespace Game.Tests.Languages;

/// <summary>Each table's Plural-Forms rule against the CLDR plural categories of whole numbers in its language.</summary>
public class PluralFormTests
{
    /// <summary>The language, its CLDR categories in the order of its plural forms, and counts of each category.</summary>
    public static TheoryData<string, string[], string> Cldr => new()
    {
        { "en", ["one", "other"], "one: 1; other: 0 2 5 11 100 1000000" },
        { "es", ["one", "many", "other"], "one: 1; many: 1000000 2000000; other: 0 2 11 100 1000 1000001" },
        { "pt-BR", ["one", "many", "other"], "one: 0 1; many: 1000000 3000000; other: 2 17 100 1000001" },
        { "fr", ["one", "many", "other"], "one: 0 1; many: 1000000; other: 2 100 1100" },
        { "it", ["one", "many", "other"], "one: 1; many: 1000000; other: 0 2 100" },
        { "de", ["one", "other"], "one: 1; other: 0 2 100 1000000" },
        { "ru", ["one", "few", "many"], "one: 1 21 101 1001; few: 2 3 4 22 24 102; many: 0 5 11 12 14 19 100 111 1000" },
        { "tr", ["one", "other"], "one: 1; other: 0 2 100" },
        { "ja", ["other"], "other: 0 1 2 100" },
        { "ko", ["other"], "other: 0 1 2 100" },
        { "zh-Hans", ["other"], "other: 0 1 2 100" },
        { "ar", ["zero", "one", "two", "few", "many", "other"], "zero: 0; one: 1; two: 2; few: 3 10 103 110 1003; many: 11 26 99 111 1011; other: 100 101 102 200 1000 100000" },
        { "hi", ["one", "other"], "one: 0 1; other: 2 5 100" },
    };

    [Theory]
    [MemberData(nameof(Cldr))]
    public void EachCountTakesTheFormOfItsCldrCategory(string code, string[] forms, string counts)
    {
        var rule = GameLanguages.Table(code).Plural;
        // The rule's form number is used as an index into forms below, so both must have the same
        // length before any count is tried.
        Assert.Equal(forms.Length, rule.Count);
        foreach (var group in counts.Split("; "))
        {
            // The group "few: 2 3 4" splits into the category "few" and, past the colon and space,
            // the counts 2, 3 and 4.
            var category = group[..group.IndexOf(':', StringComparison.Ordinal)];
            // In Russian 22 must give form 1, since forms[1] is "few", while 12 must give form 2,
            // "many".
            foreach (var n in group[(category.Length + 2)..].Split(' ').Select(long.Parse))
                Assert.True(forms[rule.FormOf(n)] == category, $"{code}: {n} is {category}, the rule gives {forms[rule.FormOf(n)]}");
        }
    }

    [Fact]
    public void TheCoinsOfTheDossierReadInEachLanguagesOwnForm()
    {
        // The context and both English texts together are the key the tables are searched by, so
        // they must match the entry exactly.
        var coins = Platform.Languages.Phrase.Counted("dossier", "{count} coin earned", "{count} coins earned");
        Assert.Equal("1 coin earned", GameLanguages.Table("en").Counted(coins, "count", 1));
        Assert.Equal("300 coins earned", GameLanguages.Table("en").Counted(coins, "count", 300));
        // Russian 300 falls under "many" and 2 under "few", so the noun differs between these two
        // lines.
        Assert.Equal("Заработано 300 монет", GameLanguages.Table("ru").Counted(coins, "count", 300));
        Assert.Equal("Заработано 2 монеты", GameLanguages.Table("ru").Counted(coins, "count", 2));
        // A round million has a form of its own in Spanish, the one with "de"; a rule with only
        // two forms would miss it.
        Assert.Equal("1000000 de monedas ganadas", GameLanguages.Table("es").Counted(coins, "count", 1000000));
        Assert.Equal("ربحت 2 عملتين", GameLanguages.Table("ar").Counted(coins, "count", 2));
    }
}
