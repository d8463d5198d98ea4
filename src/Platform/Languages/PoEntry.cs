namespace Platform.Languages;

/// <summary>
/// One entry of a PO file: its context, English text (and plural), translations, flags such as "fuzzy",
/// the comments for translators and the line it starts on.
/// </summary>
public sealed record PoEntry(
    string? Context,
    string Id,
    string? IdPlural,
    IReadOnlyList<string> Strings,
    IReadOnlyList<string> Flags,
    IReadOnlyList<string> Comments,
    int Line)
{
    public bool IsHeader => Id.Length == 0 && Context is null;

    public bool IsFuzzy => Flags.Contains("fuzzy");

    public bool IsTranslated => Strings.Count > 0 && Strings.All(s => s.Length > 0);
}
