/*
 * Reads the translation files and searches the game's sources for phrases, so that the tests can
 * compare the two. Both start from Root, which finds the repository from the place of this source
 * file. InCode runs two patterns over each source file, one strict and one loose, and refuses a
 * file where they disagree.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Platform.Languages;

namespace Game.Tests.Languages;

/// <summary>The string tables as files, and the phrases the game's code shows, found as gettext's extractor would find them.</summary>
internal static partial class StringTables
{
    public static string Folder => Path.Combine(Root(), "src", "Game", "Languages");

    public static IReadOnlyList<PoEntry> Template() => Entries(Path.Combine(Folder, "messages.pot"));

    public static IReadOnlyList<PoEntry> Entries(string file) => PoReader.Read(File.ReadAllText(file));

    /// <summary>Every Phrase.Of and Phrase.Counted in the code, with the file it is in; each must be written with literal strings.</summary>
    public static IReadOnlyList<(Phrase Phrase, string File)> InCode()
    {
        var found = new List<(Phrase, string)>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Root(), "src"), "*.cs", SearchOption.AllDirectories))
        {
            // Build output under obj is no source of the game, and phrases there would be counted
            // as well.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
                continue;
            var text = File.ReadAllText(file);
            var literal = LiteralPhrase().Matches(text);
            var written = AnyPhrase().Count(text);
            // Phrase.Of("menu", name) fits the loose pattern but not the strict one, so the counts
            // differ and the test fails with the file's name. A literal with a backslash in it is
            // refused the same way.
            Assert.True(written == literal.Count, $"{file}: a phrase written with other than string literals, which the tables cannot be checked against");
            // Group 1 is the method's name, 2 the context, 3 the text and 4 the plural. Without a
            // plural the phrase gets null, as entries without one have.
            foreach (Match m in literal)
                found.Add((new Phrase(m.Groups[2].Value, m.Groups[3].Value, m.Groups[4].Success ? m.Groups[4].Value : null), file));
        }
        return found;
    }

    public static IEnumerable<string> Placeholders(string text) => Placeholder().Matches(text).Select(m => m.Value);

    /// <summary>
    /// The compiler fills in the path of this file when the argument is left out. Three folders up
    /// from Languages is the root, so moving this file means changing the count.
    /// </summary>
    private static string Root([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));

    [GeneratedRegex("""Phrase\.(Of|Counted)\(\s*"([^"\\]*)"\s*,\s*"([^"\\]*)"\s*(?:,\s*"([^"\\]*)"\s*)?\)""")]
    private static partial Regex LiteralPhrase();

    [GeneratedRegex(@"Phrase\.(Of|Counted)\(")]
    private static partial Regex AnyPhrase();

    [GeneratedRegex(@"\{\w+\}")]
    private static partial Regex Placeholder();
}
