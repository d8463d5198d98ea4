/*
 * Builds the splash and main scenes in each language and tries the texts in their labels without
 * opening a window. Layout first checks each label with the text it was built with. The test then
 * takes phrases from the string table, translates them through the world's catalog and tries them
 * in the labels that receive them during play. Layout counts the tries and gathers the overflows,
 * so a single run names every text that does not fit. The filters by context and id decide which
 * phrases go to which label, and must follow the game when it writes a text somewhere new.
 */
using System.Text.RegularExpressions;
using Desktop.Text;
using Game;
using Game.Content;
using Game.Content.Main;
using Game.Hosting;
using Game.Languages;
using Platform.Core;
using Platform.Languages;
using Platform.Storage;
using Platform.Text;
using Platform.UI;

namespace Desktop.Tests.Text;

/// <summary>
/// Lays out every screen in every language, measured in the fonts the game carries, and fails on any text
/// that overflows its box even at its smallest size: each label as built, and each label the game writes
/// texts into as it runs, with every text of the string tables that goes there.
/// </summary>
public partial class EveryScreenFitsTests
{
    /// <summary>
    /// The pseudo language is added to the real ones and goes through the same checks.
    /// </summary>
    public static TheoryData<string> Languages => new(GameLanguages.All.Select(l => l.Code).Append(GameLanguages.Pseudo));

    [Theory]
    [MemberData(nameof(Languages))]
    public void NoTextOverflowsItsBoxInAnyLanguage(string code)
    {
        using var fonts = new FontSet();
        // The language is set before anything is measured, since the same FontSet does the
        // measuring for both scenes.
        fonts.PreferLanguage(code);
        var layout = new Layout(fonts);
        using (var splash = Host(code, GameScenes.Splash))
            layout.AllBuilt(splash.World);

        using var host = Host(code, GameScenes.Main);
        var world = host.World;
        world.CompleteAll();
        layout.AllBuilt(world);

        var game = world.GameHandler!;
        var words = world.Words;
        var table = Table();
        // The two ids left out share the briefing context but are not tried in this label.
        layout.Each(game.TargetTxt, table.Where(p => p.Context == "briefing" && p.Id is not ("TARGET BRIEFING" or "MARKED")).Select(words.Text));
        foreach (var presenter in game.InsData)
            layout.Each(presenter.InsTxt, table.Where(p => p.Context == "devil").Select(words.Text));
        // The default hint is added by hand because the filter takes only contexts that end in "
        // loss".
        layout.Each(game.LossHintTxt, table.Where(p => p.Context.EndsWith(" loss", StringComparison.Ordinal)).Append(Game.Flow.MyGameHandler.DefaultLossHint).Select(words.Text));
        layout.Each(game.COntractNo, Numbered(words, table, "gameplay bar", 10));
        // Leaving off the first letter lets "omplete" match both "Complete" and "complete".
        layout.Each(game.CompleteTitleTxt, Numbered(words, table.Where(p => p.Id.Contains("omplete", StringComparison.Ordinal) || p.Id.Contains("cleared", StringComparison.Ordinal)), "contract complete", 4));
        layout.Each(game.FailedTitleTxt, Numbered(words, table.Where(p => p.Id.Contains("failed", StringComparison.Ordinal)), "contract failed", 4));
        layout.Each(game.LanguageTxt, GameLanguages.All.Select(l => l.Name));
        // Values and rows are matched by index: label i must show the values of settings row i.
        for (var i = 0; i < game.AccessValues.Length; i++)
            layout.Each(game.AccessValues[i], Game.Flow.AccessSettings.Rows[i].Values.Select(words.Text));
        layout.Each(Find<MenuNote>(world).Txt, [words.Text(MainMenu.HotelLockedNote)]);

        var dossier = Find<DossierView>(world);
        // The "or" joins the three patterns under one "is", so the dossier context is required for
        // each of them, not just for "DONE".
        foreach (var status in dossier.StatusTxt)
            layout.Each(status, table.Where(p => p.Context == "dossier" && p.Id is "DONE" or "NEXT" or "LOCKED").Select(words.Text));
        layout.Each(dossier.SummaryTxt, Numbered(words, table.Where(p => p.Id.StartsWith("Contracts done", StringComparison.Ordinal)), "dossier", 10));
        layout.Each(dossier.HotelTxt, Numbered(words, table.Where(p => p.Id.StartsWith("Hotel rooms done", StringComparison.Ordinal)), "dossier", 4));
        // Single also demands that the table hold exactly one phrase with a plural; a second one
        // would stop the test here.
        var coins = table.Single(p => p.IdPlural is not null);
        // The amounts vary because languages choose their plural form by number, with 0, 1, 2, 3
        // and 11 as likely turning points. The largest, 2147483647, tries ten digits.
        layout.Each(dossier.CoinsTxt, new long[] { 0, 1, 2, 3, 11, 100, 5500, 1000000, int.MaxValue }.Select(n => words.Counted(coins, "count", n)));

        // Filters that match nothing would leave no overflows and pass, so a minimum number of
        // tries is required as well.
        Assert.True(layout.Checked > 150, $"only {layout.Checked} texts laid out");
        Assert.Empty(layout.Overflows);
    }

    /// <summary>Every phrase of the game: each table lists the template's, whatever the language.</summary>
    private static List<Phrase> Table() =>
        [.. PoReader.Read(GameLanguages.PoText("de"))
            .Where(e => !e.IsHeader)
            .Select(e => new Phrase(e.Context!, e.Id, e.IdPlural))];

    /// <summary>Each phrase of a context with its numbers filled in, the widest of each count of digits.</summary>
    private static IEnumerable<string> Numbered(Catalog words, IEnumerable<Phrase> phrases, string context, int highest) =>
        phrases.Where(p => p.Context == context).SelectMany(p =>
            new[] { 1, highest }.Select(n => Placeholder().Replace(words.Text(p), n.ToString(System.Globalization.CultureInfo.InvariantCulture))));

    /// <summary>
    /// Preferences live in memory, so no saved setting affects the result. One fixed step is run
    /// before the host is handed over, and the caller must dispose it.
    /// </summary>
    private static GameHost Host(string code, int scene)
    {
        var host = new GameHost(new HostOptions { Prefs = new MemoryPreferenceStore(), Language = code, FirstScene = scene, ErrorOutput = TextWriter.Null });
        host.Step(GameHost.FixedStep);
        return host;
    }

    /// <summary>
    /// Throws unless the world holds exactly one object with such a component, so a missing or
    /// doubled view fails the test.
    /// </summary>
    private static T Find<T>(World world) where T : Component =>
        world.AllObjects().Select(o => o.GetComponent<T>()).OfType<T>().Single();

    /// <summary>
    /// Matches a word in braces, such as "{count}". Numbered puts the same number in each one, so a
    /// phrase with two of them and a highest of 10 is tried with 1 and 1, then 10 and 10.
    /// </summary>
    [GeneratedRegex(@"\{\w+\}")]
    private static partial Regex Placeholder();

    /// <summary>Fits texts into labels and keeps the ones that do not fit, with where they are.</summary>
    private sealed class Layout(ITextMeasure measure)
    {
        public List<string> Overflows { get; } = [];
        public int Checked { get; private set; }

        /// <summary>
        /// Inactive objects are not filtered out, so panels that start hidden are checked if the
        /// world lists them. Labels without text are passed over.
        /// </summary>
        public void AllBuilt(World world)
        {
            foreach (var obj in world.AllObjects())
            {
                if (obj.GetComponent<Label>() is { Text.Length: > 0 } label)
                    Each(label, [label.Text]);
            }
        }

        public void Each(Label label, IEnumerable<string> texts)
        {
            // Each text is put into the label itself, so that Fit works with the label's own box
            // and font size. The first text is put back at the end, leaving the world as it was
            // for later checks.
            var kept = label.Text;
            foreach (var text in texts)
            {
                label.Text = text;
                Checked++;
                if (label.Fit(measure).Overflows)
                    Overflows.Add($"{Path(label.GameObject)} ({label.Size.X}x{label.Size.Y} at {label.FontSize}): \"{text}\"");
            }
            label.Text = kept;
        }

        /// <summary>
        /// Climbs to the topmost parent and joins the names from there down, as in
        /// "Canvas/Panel/Title", to tell apart labels of the same name.
        /// </summary>
        private static string Path(GameObject obj) => obj.Transform.Parent is { } parent ? Path(parent.GameObject) + "/" + obj.Name : obj.Name;
    }
}
