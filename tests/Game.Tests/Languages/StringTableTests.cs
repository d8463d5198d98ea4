/*
 * Holds the translation files to the phrases in the code. The first test compares the template
 * with the phrases StringTables finds in the sources, in both directions; the second compares each
 * language's .po file with the template, entry by entry; the third hands the same files to
 * gettext's msgfmt where it is installed. A new phrase must therefore reach the template first and
 * then every language.
 */
using System.Diagnostics;
using Game.Languages;
using Platform.Languages;

namespace Game.Tests.Languages;

public class StringTableTests
{
    /// <summary>
    /// Skip(1) relies on the order of GameLanguages.All: its first language has no .po file checked
    /// here.
    /// </summary>
    public static TheoryData<string> Translations => new(GameLanguages.All.Skip(1).Select(l => l.Code));

    [Fact]
    public void TheTemplateHoldsEveryPhraseTheGameShowsAndNothingElse()
    {
        var inCode = StringTables.InCode();
        // If the scan found no phrases, nothing could be missing and the next check would pass
        // without testing anything.
        Assert.NotEmpty(inCode);
        var template = StringTables.Template().Where(e => !e.IsHeader).ToList();
        // Context and plural belong to the key, so the same English text in two contexts needs two
        // entries.
        var templateKeys = template.Select(e => (e.Context, e.Id, e.IdPlural)).ToHashSet();
        var missing = inCode.Where(p => !templateKeys.Contains((p.Phrase.Context, p.Phrase.Id, p.Phrase.IdPlural))).Select(p => $"{p.Phrase} in {Path.GetFileName(p.File)}");
        Assert.Empty(missing);
        // The cast makes the tuple's first part nullable like the entry's own context, so that the
        // set can be asked for either.
        var codeKeys = inCode.Select(p => ((string?)p.Phrase.Context, p.Phrase.Id, p.Phrase.IdPlural)).ToHashSet();
        Assert.Empty(template.Where(e => !codeKeys.Contains((e.Context, e.Id, e.IdPlural))).Select(e => $"unused: {e.Context} | {e.Id}"));
        // Translators are told where each text shows and how long it may be.
        Assert.Empty(template.Where(e => e.Comments.Count < 2 || !e.Comments.Any(c => c.StartsWith("Length:", StringComparison.Ordinal))).Select(e => e.Id));
        // The set drops repeats, so a smaller set means that some key stands in the template
        // twice.
        Assert.Equal(template.Count, templateKeys.Count);
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void EachLanguageTranslatesEveryEntryOfTheTemplateKeepingItsPlaceholders(string code)
    {
        var template = StringTables.Template().Where(e => !e.IsHeader).ToList();
        var entries = StringTables.Entries(Path.Combine(StringTables.Folder, code + ".po"));
        var plural = PluralRule.Parse(PoReader.Header(entries, "Plural-Forms")!);
        var translated = entries.Where(e => !e.IsHeader).ToList();
        // This compares sequences, so the entries must also stand in the template's order.
        Assert.Equal(template.Select(e => (e.Context, e.Id, e.IdPlural)), translated.Select(e => (e.Context, e.Id, e.IdPlural)));
        // Faults are gathered and asserted once at the end, so one run lists everything wrong with
        // a language.
        var problems = new List<string>();
        foreach (var entry in translated)
        {
            if (entry.IsFuzzy || !entry.IsTranslated)
                problems.Add($"line {entry.Line}: not translated: {entry.Id}");
            // The number of forms comes from the file's own Plural-Forms header: a counted phrase
            // needs three strings in Russian and one in Japanese.
            if (entry.IdPlural is not null && entry.Strings.Count != plural.Count)
                problems.Add($"line {entry.Line}: {entry.Strings.Count} plural forms where the language has {plural.Count}");
            // Singular and plural are searched as one text, and a missing plural adds nothing.
            // "{count} coin earned" with its plural gives {count} once.
            var wanted = StringTables.Placeholders(entry.Id + entry.IdPlural).Distinct();
            foreach (var (form, i) in entry.Strings.Select((s, i) => (s, i)))
            {
                // Every form needs every placeholder, even a form used for one count only.
                problems.AddRange(wanted.Where(p => !form.Contains(p, StringComparison.Ordinal)).Select(p => $"line {entry.Line}: form {i} lacks {p}: {form}"));
                problems.AddRange(StringTables.Placeholders(form).Where(p => !wanted.Contains(p)).Select(p => $"line {entry.Line}: form {i} has {p}, which the game never fills"));
            }
        }
        Assert.Empty(problems);
        // The file was read from disk so far; this asks the game itself for the table of that
        // code.
        Assert.Equal(code, GameLanguages.Table(code).Code);
    }

    [Fact]
    public void GnuMsgfmtAcceptsEveryTranslation()
    {
        foreach (var code in GameLanguages.All.Skip(1).Select(l => l.Code))
        {
            var file = Path.Combine(StringTables.Folder, code + ".po");
            // The compiled table is thrown away; only the exit code and the messages matter.
            var (exit, output) = Msgfmt("-c", "--statistics", "-o", "/dev/null", file);
            if (exit is null)
                return; // gettext is not installed here: the other tests still check every entry.
            Assert.True(exit == 0, output);
            // The statistics name fuzzy or untranslated entries only when there are some, so
            // neither word may appear.
            Assert.DoesNotContain("fuzzy", output, StringComparison.Ordinal);
            Assert.DoesNotContain("untranslated", output, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Runs msgfmt and returns its exit code with all it printed. A null exit means that it could
    /// not be started, which the caller treats differently from a failed check.
    /// </summary>
    private static (int? Exit, string Output) Msgfmt(params string[] arguments)
    {
        var start = new ProcessStartInfo("msgfmt") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in arguments)
            start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start)!;
            var output = process.StandardError.ReadToEnd() + process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, output);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this exception when the program cannot be found.
            return (null, "");
        }
    }
}
