/*
 * Holds one row for each playable scene and derives the contract list and the hotel list from it.
 * Both lists keep the table's order, and the main scene fills the handler's scenes and portraits
 * from them, so a position means the same scene in each. Of goes the other way, from a built root
 * object to its row, by an exact match on the root's name, and throws when no row has it. A root's
 * name therefore has to be unique in the table and must not change once the object is made.
 */
using Game.Missions;
using Platform.Core;
using Platform.Languages;

namespace Game.Content;

/// <summary>
/// Every contract and hotel room, once each, in the order they are played: the one table the main scene,
/// the briefing, the portraits, the dossier and the content check read. The tutorial is the handler's
/// selector of a first-play tutorial (0 and 2 have one); a record's number is not its contract's.
/// </summary>
internal static class MissionScenes
{
    /// <summary>
    /// Must stay above All: static fields are initialised in the order they are written, and the
    /// rows that use this phrase would otherwise be given null.
    /// </summary>
    private static readonly Phrase Witnesses = Phrase.Of("briefing", "Don't let other spot murder.");

    /// <summary>
    /// The number in a root's name, the record type and the tutorial are independent, so none can
    /// be worked out from another: "Mission2" plays Mission3Data with tutorial 2, while "Mission6"
    /// plays Mission2Data with tutorial 1. Build is only referenced here and runs when the scene is
    /// made, but Targets is read as the table is created. Hotel rows leave out the place, which is
    /// then null, so code that reads Place has to allow for that. Moving a row changes its position
    /// in the lists below.
    /// </summary>
    public static readonly IReadOnlyList<MissionScene> All =
    [
        new("Mission1", Contract1.Build, typeof(Mission1Data), 0, [new(Phrase.Of("briefing", "Sneaky kill him"), 0), new(Phrase.Of("briefing", "Push him in the gutter"), 3)], Contract1.Targets, 100, false, Phrase.Of("dossier", "The street at dusk")),
        new("Mission2", Contract2.Build, typeof(Mission3Data), 2, [new(Phrase.Of("briefing", "Avoid the camera"), 0), new(Phrase.Of("briefing", "Slip to death"), 3)], Contract2.Targets, 200, false, Phrase.Of("dossier", "The shopping corridor")),
        new("Mission3", Contract3.Build, typeof(Mission10Data), 3, [new(Phrase.Of("briefing", "A road accident."), 0)], Contract3.Targets, 300, false, Phrase.Of("dossier", "The parking place")),
        new("Mission4", Contract4.Build, typeof(Mission4Data), 4, [new(Witnesses, 0), new(Phrase.Of("briefing", "Fall off the building"), 3)], Contract4.Targets, 400, false, Phrase.Of("dossier", "The rooftop")),
        new("Mission5", Contract5.Build, typeof(Mission9Data), 5, [new(Phrase.Of("briefing", "Strike hard."), 0)], Contract5.Targets, 500, false, Phrase.Of("dossier", "The office")),
        new("Mission6", Contract6.Build, typeof(Mission2Data), 1, [new(Witnesses, 0), new(Phrase.Of("briefing", "Push him off."), 3)], Contract6.Targets, 600, false, Phrase.Of("dossier", "The hotel lobby")),
        new("Mission7", Contract7.Build, typeof(Mission6Data), 7, [new(Witnesses, 0), new(Phrase.Of("briefing", "Smash her."), 3), new(Phrase.Of("briefing", "Burn him."), 5)], Contract7.Targets, 700, false, Phrase.Of("dossier", "The restaurant")),
        new("Mission8", Contract8.Build, typeof(Mission5Data), 8, [new(Witnesses, 0), new(Phrase.Of("briefing", "Stinky death."), 3)], Contract8.Targets, 800, false, Phrase.Of("dossier", "The living room")),
        new("Mission9", Contract9.Build, typeof(Mission11Data), 9, [new(Witnesses, 0), new(Phrase.Of("briefing", "Smash her."), 3)], Contract9.Targets, 900, false, Phrase.Of("dossier", "The park")),
        new("Mission10", Contract10.Build, typeof(MissionNew10Data), 10, [new(Witnesses, 0), new(Phrase.Of("briefing", "Bleed to death."), 3)], Contract10.Targets, 1000, false, Phrase.Of("dossier", "The apartment hall")),
        new("HotelRoom1", HotelRoom1.Build, typeof(Mission5NewData), 11, [new(Phrase.Of("briefing", "Do not disturb."), 0), new(Phrase.Of("briefing", "Bring the curtain down."), 3)], HotelRoom1.Targets, 1250, true),
        new("HotelRoom2", HotelRoom2.Build, typeof(Mission6NewData), 12, [new(Witnesses, 0), new(Phrase.Of("briefing", "Poison her tea."), 3)], HotelRoom2.Targets, 1500, true),
        new("HotelRoom3", HotelRoom3.Build, typeof(Mission7Data), 13, [new(Phrase.Of("briefing", "Mind the camera."), 0), new(Phrase.Of("briefing", "Shoot him."), 3)], HotelRoom3.Targets, 1750, true),
        new("HotelRoom4", HotelRoom4.Build, typeof(Mission8Data), 14, [new(Phrase.Of("briefing", "Target practice."), 0), new(Phrase.Of("briefing", "Make it a stray shot."), 3)], HotelRoom4.Targets, 2000, true),
    ];

    /// <summary>
    /// Has to come after All, which it reads while the class is being initialised; placed above it,
    /// the filter would get null and throw. The first entry is "Mission1".
    /// </summary>
    public static readonly IReadOnlyList<MissionScene> Contracts = [.. All.Where(s => !s.Hotel)];

    /// <summary>
    /// Positions start again from 0 here: "HotelRoom1" is the eleventh row of All but entry 0 of
    /// this list, so an index is only good for the list it came from.
    /// </summary>
    public static readonly IReadOnlyList<MissionScene> HotelRooms = [.. All.Where(s => s.Hotel)];

    /// <summary>The row of the scene whose root is <paramref name="root"/>.</summary>
    public static MissionScene Of(GameObject root) =>
        All.FirstOrDefault(s => s.Root == root.Name) ?? throw new InvalidOperationException($"{root.Name} is no contract or hotel room");
}
