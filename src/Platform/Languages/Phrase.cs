namespace Platform.Languages;

/// <summary>
/// A text the player sees, known by its English wording and the screen or object it belongs to, as the
/// string tables name it; <see cref="IdPlural"/> is set for a text with a count in it.
/// </summary>
public sealed record Phrase(string Context, string Id, string? IdPlural = null)
{
    public static Phrase Of(string context, string english) => new(context, english);

    /// <summary>A text with a count in it: the English for one, then for any other count.</summary>
    public static Phrase Counted(string context, string one, string other) => new(context, one, other);
}
