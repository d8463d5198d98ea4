/*
 * Tests reading of PO translation files at two levels: PoReader, which turns text into entries or
 * refuses it with the line at fault, and Catalog, which looks phrases up in those entries and
 * falls back to English. Both main tests share Sample, so a change to its lines or entries affects
 * the expected count, line number and texts.
 */
using Platform.Languages;

namespace Platform.Tests.Languages;

public class PoReaderTests
{
    /// <summary>
    /// A raw string, so the backslashes reach the reader as they are. "Levels" and the dossier
    /// entry have no blank line between them: a new msgctxt has to start an entry by itself.
    /// </summary>
    private const string Sample = """
        # translator's note, not kept
        msgid ""
        msgstr ""
        "Language: ru\n"
        "Plural-Forms: nplurals=3; plural=(n%10==1 && n%100!=11 ? 0 : n%10>=2 && n%10<=4 && (n%100<10 || n%100>=20) ? 1 : 2);\n"

        #. Where it shows.
        #. Length: about 9 letters.
        msgctxt "main menu"
        msgid "PLAY"
        msgstr "ИГРАТЬ"

        #, fuzzy
        msgctxt "main menu"
        msgid "Levels"
        msgstr "Уровни"
        msgctxt "dossier"
        msgid "{count} coin earned"
        msgid_plural "{count} coins earned"
        msgstr[0] "Заработана {count} монета"
        msgstr[1] "Заработано {count} "
        "монеты"
        msgstr[2] "Заработано {count} монет"

        msgctxt "notice"
        msgid "say \"hi\"\n\tto \\ all"
        msgstr ""

        #~ msgid "gone"
        #~ msgstr "ушло"
        """;

    [Fact]
    public void EntriesKeepTheirContextPluralsCommentsFlagsAndEscapes()
    {
        var entries = PoReader.Read(Sample);
        // The header, PLAY, Levels, the coins and the notice; the entry marked #~ is left out.
        Assert.Equal(5, entries.Count);
        Assert.True(entries[0].IsHeader);
        // Asked for in lower case, while the sample has "Language": the case of the name does not
        // matter.
        Assert.Equal("ru", PoReader.Header(entries, "language"));
        var play = entries[1];
        Assert.Equal(("main menu", "PLAY", "ИГРАТЬ", 9), (play.Context, play.Id, play.Strings[0], play.Line));
        Assert.Equal(["Where it shows.", "Length: about 9 letters."], play.Comments);
        Assert.True(entries[2].IsFuzzy);
        Assert.Equal(["Заработана {count} монета", "Заработано {count} монеты", "Заработано {count} монет"], entries[3].Strings);
        Assert.Equal("{count} coins earned", entries[3].IdPlural);
        Assert.Equal("say \"hi\"\n\tto \\ all", entries[4].Id);
        Assert.False(entries[4].IsTranslated);
    }

    /// <summary>
    /// One count for each Russian form: 21 ends in 1 but is not 11, so form 0; 3 gives form 1; 11
    /// is excluded from form 0 and gives form 2.
    /// </summary>
    private static readonly int[] Counts = [21, 3, 11];

    [Fact]
    public void ACatalogShowsWhatIsTranslatedAndEnglishForTheRest()
    {
        var catalog = Catalog.FromPo("ru", Sample);
        Assert.Equal("ИГРАТЬ", catalog.Text(Phrase.Of("main menu", "PLAY")));
        // Fuzzy is a translator's doubt, untranslated an empty string: neither is shown.
        Assert.Equal("Levels", catalog.Text(Phrase.Of("main menu", "Levels")));
        // The context is part of the key, so the translation for "main menu" is not borrowed.
        Assert.Equal("PLAY", catalog.Text(Phrase.Of("another screen", "PLAY")));
        var coins = Phrase.Counted("dossier", "{count} coin earned", "{count} coins earned");
        Assert.Equal(["Заработана 21 монета", "Заработано 3 монеты", "Заработано 11 монет"], Counts.Select(n => catalog.Counted(coins, "count", n)));
        Assert.Equal("2 coins earned", Catalog.English.Counted(coins, "count", 2));
        // Values follow the phrase as pairs of placeholder name and value.
        Assert.Equal("Room 2 of 4", Catalog.English.Text(Phrase.Of("x", "Room {room} of {rooms}"), "room", 2, "rooms", 4));
        Assert.Equal("[ROOM]", Catalog.Rewritten("qps", s => $"[{s}]").Text(Phrase.Of("x", "ROOM")));
    }

    [Theory]
    [InlineData("msgid \"a\nmsgstr \"b\"", 1, "within double quotes")]
    [InlineData("msgid \"a\"\nmsgstr \"b\\q\"", 2, "unknown escape")]
    [InlineData("msgid \"a\"\nmsgstr \"b\"c\"", 2, "needs a backslash")]
    [InlineData("msgid \"a\"\nmsgtext \"b\"", 2, "unknown keyword msgtext")]
    [InlineData("\"a\"", 1, "belongs to no keyword")]
    [InlineData("msgid \"a\"\nmsgstr \"b\"\nmsgstr \"c\"", 3, "given twice")]
    [InlineData("msgid \"a\"\nmsgid_plural \"as\"\nmsgstr[0] \"b\"\nmsgstr[2] \"c\"", 1, "numbered 0, 1, 2")]
    [InlineData("msgctxt \"x\"\nmsgstr \"b\"", 1, "no msgid")]
    [InlineData("msgid", 1, "expected a keyword")]
    public void AMalformedFileIsRefusedAtTheLineAtFault(string text, int line, string says)
    {
        var e = Assert.Throws<PoFormatException>(() => PoReader.Read(text));
        Assert.Equal(line, e.Line);
        Assert.Contains(says, e.Message, StringComparison.Ordinal);
    }
}
