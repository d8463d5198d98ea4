/*
 * Turns PO text into a list of entries in one pass over the lines, then lets a caller look up a
 * field of the header entry. Read fills one Builder at a time and remembers the last keyword, so
 * that a bare quoted line can be added to the right string. A blank line, a comment after a
 * started entry, a new msgctxt or the end of the text closes the entry through Finish, and a new
 * Builder must follow before more is read. Malformed input stops the read with a
 * PoFormatException, so no partial list is returned.
 */
using System.Text;

namespace Platform.Languages;

/// <summary>
/// Reads the text of a gettext PO file into its entries: msgctxt, msgid, msgid_plural, msgstr and
/// msgstr[N], each a quoted string that may go on over quoted lines; "#." comments for translators and
/// "#," flags are kept, other comments and obsolete ("#~") entries are skipped.
/// </summary>
public static class PoReader
{
    public static IReadOnlyList<PoEntry> Read(string text)
    {
        var entries = new List<PoEntry>();
        var entry = new Builder();
        string? field = null;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Counted from 1 for error messages, and Builder relies on it too: a line number of 0
            // there means the entry has not started.
            var n = i + 1;
            var line = lines[i].TrimEnd('\r').Trim();
            if (line.Length == 0)
            {
                // Comments and flags followed by a blank line are dropped here, because Finish
                // adds nothing for a builder without a keyword and the builder is then replaced.
                Finish(entry, entries);
                entry = new Builder();
                field = null;
                continue;
            }
            // Skipped before the general comment case below, so an obsolete line does not close
            // the entry being read.
            if (line.StartsWith("#~", StringComparison.Ordinal))
                continue;
            if (line[0] == '#')
            {
                // Comments stand before the entry they describe, so one that comes after a keyword
                // belongs to the next entry.
                if (entry.Started)
                {
                    Finish(entry, entries);
                    entry = new Builder();
                    field = null;
                }
                if (line.StartsWith("#.", StringComparison.Ordinal))
                    entry.Comments.Add(line[2..].Trim());
                else if (line.StartsWith("#,", StringComparison.Ordinal))
                    entry.Flags.AddRange(line[2..].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries));
                continue;
            }
            if (line[0] == '"')
            {
                // The field is null at the start and after an entry is closed by a blank line or a
                // comment, so a continuation cannot leak into the wrong entry.
                if (field is null)
                    throw new PoFormatException(n, "a quoted line belongs to no keyword");
                entry.Append(field, Unquote(n, line));
                continue;
            }
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            if (space < 0)
                throw new PoFormatException(n, $"expected a keyword and a quoted string, found \"{line}\"");
            var keyword = line[..space];
            // A msgctxt opens a new entry even without a blank line. When only comments have been
            // read the builder is kept, so they stay with this entry. A msgid gets no such
            // treatment: a second one in the same entry is an error from New.
            if (keyword == "msgctxt" && entry.Started)
            {
                Finish(entry, entries);
                entry = new Builder();
            }
            field = keyword;
            entry.Start(n, keyword, Unquote(n, line[(space + 1)..].Trim()));
        }
        // The last entry may have no blank line after it to close it.
        Finish(entry, entries);
        return entries;
    }

    /// <summary>The value of one header field ("Plural-Forms"), or null when the header has none.</summary>
    public static string? Header(IReadOnlyList<PoEntry> entries, string name)
    {
        // The header's fields are lines inside its msgstr, split on the line feeds that Unquote
        // made from \n. For "Plural-Forms: nplurals=2; plural=(n != 1);" the name ends at the
        // first colon and the trimmed rest is returned. The first matching line wins, whatever the
        // letter case of the name.
        var header = entries.FirstOrDefault(e => e.IsHeader);
        if (header is null || header.Strings.Count == 0)
            return null;
        foreach (var line in header.Strings[0].Split('\n'))
        {
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon > 0 && line[..colon].Trim().Equals(name, StringComparison.OrdinalIgnoreCase))
                return line[(colon + 1)..].Trim();
        }
        return null;
    }

    private static void Finish(Builder entry, List<PoEntry> entries)
    {
        if (entry.Started)
            entries.Add(entry.Build());
    }

    private static string Unquote(int n, string quoted)
    {
        // The length is checked as well because a lone double quote is both the first and the last
        // character.
        if (quoted.Length < 2 || quoted[0] != '"' || quoted[^1] != '"')
            throw new PoFormatException(n, "a string is not within double quotes");
        var s = new StringBuilder(quoted.Length);
        for (var i = 1; i < quoted.Length - 1; i++)
        {
            var c = quoted[i];
            if (c == '"')
                throw new PoFormatException(n, "a double quote inside a string needs a backslash");
            if (c != '\\')
            {
                s.Append(c);
                continue;
            }
            // Steps on to the escaped character. In "a\" the backslash is at index 2 and the step
            // reaches index 3, the closing quote, so nothing is left to escape.
            if (++i == quoted.Length - 1)
                throw new PoFormatException(n, "a string ends in a lone backslash");
            s.Append(quoted[i] switch
            {
                'n' => '\n',
                't' => '\t',
                '"' => '"',
                '\\' => '\\',
                var other => throw new PoFormatException(n, $"unknown escape \\{other}"),
            });
        }
        return s.ToString();
    }

    private sealed class Builder
    {
        /// <summary>
        /// Sorted by index, so msgstr[1] may come before msgstr[0] in the text and Build still
        /// lists them in order. A plain msgstr shares slot 0 with msgstr[0].
        /// </summary>
        private readonly SortedDictionary<int, StringBuilder> _strings = [];
        private StringBuilder? _context;
        private StringBuilder? _id;
        private StringBuilder? _plural;
        private int _line;

        public List<string> Flags { get; } = [];
        public List<string> Comments { get; } = [];
        public bool Started => _line > 0;

        public void Start(int n, string keyword, string value)
        {
            // Keeps the line of the entry's first keyword, which Build reports and which makes
            // Started true.
            if (_line == 0)
                _line = n;
            var target = Field(n, keyword, starting: true);
            target.Append(value);
        }

        /// <summary>
        /// The 0 never reaches an error message: Start has already accepted this keyword and made
        /// its buffer, so Field just finds it again.
        /// </summary>
        public void Append(string keyword, string value) => Field(0, keyword, starting: false).Append(value);

        private StringBuilder Field(int n, string keyword, bool starting)
        {
            if (keyword.StartsWith("msgstr[", StringComparison.Ordinal) && keyword.EndsWith(']'))
            {
                // NumberStyles.None takes digits alone, so a sign or a space is refused and an
                // index is never negative; Build's numbering check rests on that.
                if (!int.TryParse(keyword[7..^1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var index))
                    throw new PoFormatException(n, $"unknown keyword {keyword}");
                return Slot(n, index, starting);
            }
            return keyword switch
            {
                "msgctxt" => New(n, ref _context, starting, keyword),
                "msgid" => New(n, ref _id, starting, keyword),
                "msgid_plural" => New(n, ref _plural, starting, keyword),
                "msgstr" => Slot(n, 0, starting),
                _ => throw new PoFormatException(n, $"unknown keyword {keyword}"),
            };
        }

        private static StringBuilder New(int n, ref StringBuilder? field, bool starting, string keyword)
        {
            if (starting && field is not null)
                throw new PoFormatException(n, $"{keyword} given twice in one entry");
            return field ??= new StringBuilder();
        }

        private StringBuilder Slot(int n, int index, bool starting)
        {
            if (starting && _strings.ContainsKey(index))
                throw new PoFormatException(n, $"msgstr[{index}] given twice in one entry");
            if (!_strings.TryGetValue(index, out var s))
                _strings[index] = s = new StringBuilder();
            return s;
        }

        public PoEntry Build()
        {
            if (_id is null)
                throw new PoFormatException(_line, "an entry has no msgid");
            var strings = _strings.Values.Select(s => s.ToString()).ToList();
            // The keys are distinct and not negative, so they run from 0 without a gap exactly
            // when the last equals the count less one. Keys 0 and 2 give 2 against 1 and are
            // refused. No msgstr at all is allowed and gives an empty list.
            if (_strings.Count > 0 && _strings.Keys.Last() != _strings.Count - 1)
                throw new PoFormatException(_line, "the plural strings are not numbered 0, 1, 2 ...");
            return new PoEntry(_context?.ToString(), _id.ToString(), _plural?.ToString(), strings, Flags, Comments, _line);
        }
    }
}
