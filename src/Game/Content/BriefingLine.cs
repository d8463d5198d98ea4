using Platform.Languages;

namespace Game.Content;

/// <summary>A line of a scene's briefing, typed <see cref="Delay"/> seconds after the briefing starts.</summary>
internal sealed record BriefingLine(Phrase Text, int Delay);
