namespace TextBench;

/// <summary>The longest briefing of each language: from the translations' briefing entries, else the text engine's sample of it.</summary>
internal static class Briefings
{
    public static IEnumerable<(string Language, string Text)> Longest(string root)
    {
        var languages = Path.Combine(root, "src", "Game", "Languages");
        var translated = Directory.Exists(languages)
            ? Directory.EnumerateFiles(languages, "*.po").Order(StringComparer.Ordinal)
                .Select(file => (Path.GetFileNameWithoutExtension(file), LongestBriefing(file)))
                .Where(entry => entry.Item2 is not null)
                .Select(entry => (entry.Item1, entry.Item2!))
                .ToList()
            : [];
        if (translated.Count > 0)
            return translated;
        return File.ReadLines(Path.Combine(root, "tests", "Desktop.Tests", "Text", "samples.txt"))
            .Where(line => line.Length > 0 && line[0] != '#')
            .Select(line => line.Split('\t'))
            .Select(parts => (parts[0], parts[1]));
    }

    /// <summary>The longest translation whose context names a briefing.</summary>
    private static string? LongestBriefing(string file)
    {
        string? longest = null;
        string context = "";
        string? field = null;
        var value = "";
        foreach (var raw in File.ReadLines(file).Append(""))
        {
            var line = raw.Trim();
            if (line.StartsWith('"') && field is not null)
            {
                value += Unquote(line);
                continue;
            }
            if (field == "msgctxt")
                context = value;
            else if (field == "msgstr" && context.Contains("brief", StringComparison.OrdinalIgnoreCase) && value.Length > (longest?.Length ?? 0))
                longest = value;
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            field = line.StartsWith("msg", StringComparison.Ordinal) && space > 0 ? line[..space] : null;
            value = field is null ? "" : Unquote(line[(space + 1)..]);
            if (line.Length == 0)
                context = "";
        }
        return longest;
    }

    private static string Unquote(string quoted) => quoted.Length >= 2 ? quoted[1..^1].Replace("\\\"", "\"", StringComparison.Ordinal).Replace("\\n", "\n", StringComparison.Ordinal).Replace("\\\\", "\\", StringComparison.Ordinal) : "";
}
