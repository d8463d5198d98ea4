using System.Globalization;

namespace Platform.Languages;

/// <summary>
/// One language's string table: each phrase's translation and the language's plural rule. A phrase the
/// table lacks shows in English, so a missing line never leaves a blank.
/// </summary>
public sealed class Catalog
{
    private readonly Dictionary<(string Context, string Id), IReadOnlyList<string>> _strings;
    private readonly Func<string, string>? _rewrite;
    private readonly Dictionary<string, string> _rewritten = new(StringComparer.Ordinal);

    private Catalog(string code, PluralRule plural, Dictionary<(string, string), IReadOnlyList<string>> strings, Func<string, string>? rewrite)
    {
        Code = code;
        Plural = plural;
        _strings = strings;
        _rewrite = rewrite;
    }

    /// <summary>The game's own words: every phrase as it is written.</summary>
    public static Catalog English { get; } = new("en", PluralRule.OneOther, [], null);

    public string Code { get; }

    public PluralRule Plural { get; }

    /// <summary>The table of a PO file's text; entries without a translation are left out.</summary>
    public static Catalog FromPo(string code, string poText)
    {
        var entries = PoReader.Read(poText);
        var plural = PoReader.Header(entries, "Plural-Forms") is { } rule ? PluralRule.Parse(rule) : PluralRule.OneOther;
        var strings = new Dictionary<(string, string), IReadOnlyList<string>>();
        foreach (var entry in entries)
        {
            if (!entry.IsHeader && entry.IsTranslated && !entry.IsFuzzy)
                strings[(entry.Context ?? "", entry.Id)] = entry.Strings;
        }
        return new Catalog(code, plural, strings, null);
    }

    /// <summary>English, every text passed through <paramref name="rewrite"/> (once per text): a made-up language for checking layouts.</summary>
    public static Catalog Rewritten(string code, Func<string, string> rewrite) => new(code, PluralRule.OneOther, [], rewrite);

    /// <summary>The phrase in this language.</summary>
    public string Text(Phrase phrase) => Form(phrase, 0, english: phrase.Id);

    /// <summary>The form of a counted phrase for <paramref name="count"/>, its placeholder not yet filled.</summary>
    public string Counted(Phrase phrase, long count)
    {
        var english = phrase.IdPlural is { } other && count != 1 ? other : phrase.Id;
        return Form(phrase, Plural.FormOf(count), english);
    }

    /// <summary>The phrase with its placeholder "{name}" filled by a number.</summary>
    public string Text(Phrase phrase, string name, long value) => Fill(Text(phrase), name, value);

    public string Text(Phrase phrase, string name, long value, string name2, long value2) =>
        Fill(Fill(Text(phrase), name, value), name2, value2);

    /// <summary>The form for <paramref name="count"/>, its placeholder "{name}" filled with the count.</summary>
    public string Counted(Phrase phrase, string name, long count) => Fill(Counted(phrase, count), name, count);

    private string Form(Phrase phrase, int form, string english)
    {
        if (_strings.TryGetValue((phrase.Context, phrase.Id), out var strings) && form < strings.Count)
            return strings[form];
        if (_rewrite is null)
            return english;
        if (!_rewritten.TryGetValue(english, out var rewritten))
            _rewritten[english] = rewritten = _rewrite(english);
        return rewritten;
    }

    private static string Fill(string text, string name, long value) =>
        text.Replace("{" + name + "}", value.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
