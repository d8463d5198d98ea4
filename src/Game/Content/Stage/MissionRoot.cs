using Game.Flow;
using Game.Missions;
using Platform.Core;

namespace Game.Content.Stage;

/// <summary>The frame every contract scene shares: its inactive root, the root's Enabler and the MD object with the mission handler.</summary>
internal static class MissionRoot
{
    /// <summary>Gives an inactive root ("Mission3" for a contract, "HotelRoom2" for a hotel room) its MD object and Enabler.</summary>
    /// <param name="tutorialSelector">The handler's own CurrentMissionNo, which picks the first-play tutorial.</param>
    /// <returns>The mission handler on MD.</returns>
    public static MissionHandler Fill(GameObject root, int tutorialSelector)
    {
        var md = root.CreateChild("MD");
        var handler = md.Add<MissionHandler>(h => h.CurrentMissionNo = tutorialSelector);
        root.Add<Enabler>(e => e.MD = md);
        return handler;
    }
}
