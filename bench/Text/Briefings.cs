/*
 * Supplies the text to lay out for each language: the longest translated briefing in each .po
 * file, or, when no file yields one, the tab-separated samples kept with the tests.
 */
using Platform.Languages;

namespace TextBench;

/// <summary>The longest briefing of each language: from the translations' briefing entries, else the text engine's sample of it.</summary>
internal static class Briefings
{
    public static IEnumerable<(string Language, string Text)> Longest(string root)
    {
        var languages = Path.Combine(root, "src", "Game", "Languages");
        // Sorted by ordinal because directory enumeration promises no order. A file without a
        // translated briefing gives null and is dropped.
        var translated = Directory.Exists(languages)
            ? Directory.EnumerateFiles(languages, "*.po").Order(StringComparer.Ordinal)
                .Select(file => (Path.GetFileNameWithoutExtension(file), LongestBriefing(file)))
                .Where(entry => entry.Item2 is not null)
                .Select(entry => (entry.Item1, entry.Item2!))
                .ToList()
            : [];
        // A single translated language is enough to leave the samples unread; the two sources are
        // never mixed.
        if (translated.Count > 0)
            return translated;
        // Read lazily, as the caller enumerates.
        return File.ReadLines(Path.Combine(root, "tests", "Desktop.Tests", "Text", "samples.txt"))
            .Where(line => line.Length > 0 && line[0] != '#')
            .Select(line => line.Split('\t'))
            .Select(parts => (parts[0], parts[1]));
    }

    /// <summary>The longest translation whose context names a briefing.</summary>
    private static string? LongestBriefing(string file) =>
        PoReader.Read(File.ReadAllText(file))
            .Where(e => e.IsTranslated && (e.Context ?? "").Contains("brief", StringComparison.OrdinalIgnoreCase))
            .Select(e => e.Strings[0])
            .MaxBy(s => s.Length);
}
