using Game.Content.Kit;
using Game.Flow;
using Platform.Core;
using Platform.Languages;

namespace Game.Content;

/// <summary>
/// One contract or hotel room, as the main scene, the briefing and the dossier know it: the root its objects
/// are named under, what builds it, the record its handler part plays, its tutorial, its briefing (the last
/// line ends it), its targets, what it pays and, for a contract, the dossier's name of its place.
/// </summary>
internal sealed record MissionScene(
    string Root,
    Action<GameObject, MyGameHandler> Build,
    Type Record,
    int Tutorial,
    BriefingLine[] Briefing,
    PuppetLook[] Targets,
    int Reward,
    bool Hotel,
    Phrase? Place = null);
