using System.Reflection;
using Platform.Languages;

namespace Game.Languages;

/// <summary>
/// The languages the game ships, in the order the language choice lists them, and their string tables,
/// read from the PO files built into the game the first time each is wanted.
/// </summary>
public static class GameLanguages
{
    public static readonly Language English = new("en", "English", 1);

    public static readonly IReadOnlyList<Language> All =
    [
        English,
        new("es", "Español", 2),
        new("pt-BR", "Português (Brasil)", 3),
        new("fr", "Français", 4),
        new("de", "Deutsch", 5),
        new("it", "Italiano", 6),
        new("ru", "Русский", 7),
        new("tr", "Türkçe", 8),
        new("ja", "日本語", 9),
        new("ko", "한국어", 10),
        new("zh-Hans", "简体中文", 11),
        new("ar", "العربية", 12),
        new("hi", "हिन्दी", 13),
    ];

    /// <summary>The made-up language that shows where a box is too small: English accented and 40% longer.</summary>
    public const string Pseudo = "qps";

    private static readonly Dictionary<string, Lazy<Catalog>> Tables = All.ToDictionary(
        l => l.Code,
        l => new Lazy<Catalog>(() => l == English ? Catalog.English : Catalog.FromPo(l.Code, PoText(l.Code))),
        StringComparer.Ordinal);

    /// <summary>The shipped language with this code, matched without regard to case; null for none.</summary>
    public static Language? Find(string code) => All.FirstOrDefault(l => l.Code.Equals(code, StringComparison.OrdinalIgnoreCase));

    /// <summary>The stored choice's language; null for none chosen or a number no language has.</summary>
    public static Language? FromStored(int stored) => All.FirstOrDefault(l => l.Stored == stored);

    /// <summary>Whether a command line or script may name <paramref name="code"/>: a shipped language or the pseudo-language.</summary>
    public static bool Known(string code) => Find(code) is not null || code.Equals(Pseudo, StringComparison.OrdinalIgnoreCase);

    /// <summary>The codes a command line or script may name, for its error message.</summary>
    public static string KnownCodes => string.Join(", ", All.Select(l => l.Code).Append(Pseudo));

    /// <summary>The string table of a known code; the pseudo-language's is made for each run, as it keeps what it has made.</summary>
    public static Catalog Table(string code) =>
        Find(code) is { } language ? Tables[language.Code].Value
        : code.Equals(Pseudo, StringComparison.OrdinalIgnoreCase) ? Catalog.Rewritten(Pseudo, PseudoText.Of)
        : throw new ArgumentException($"no language {code}", nameof(code));

    /// <summary>The text of a shipped language's PO file.</summary>
    public static string PoText(string code)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"Languages.{code}.po")
            ?? throw new InvalidOperationException($"the game holds no string table for {code}");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
