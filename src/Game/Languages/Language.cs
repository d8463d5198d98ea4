namespace Game.Languages;

/// <summary>
/// A language the game ships: its code ("pt-BR"), its name written in itself, as the language choice shows
/// it, and the number the saved choice keeps for it (never reused: saves hold it).
/// </summary>
public sealed record Language(string Code, string Name, int Stored);
