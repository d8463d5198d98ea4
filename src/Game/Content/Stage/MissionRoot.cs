using Game.Flow;
using Game.Missions;
using Platform.Core;

namespace Game.Content.Stage;

/// <summary>The frame every contract scene shares: its inactive root, the root's Enabler and the MD object with the mission handler.</summary>
public static class MissionRoot
{
    /// <param name="number">The contract number the player sees, 1 to 10.</param>
    /// <param name="tutorialSelector">The handler's own CurrentMissionNo, which picks the first-play tutorial.</param>
    public static GameObject Create(World world, int number, int tutorialSelector) => Create(world, $"Mission{number}", tutorialSelector);

    /// <param name="name">The root's name: "Mission3" for a contract, "HotelRoom2" for a hotel room.</param>
    public static GameObject Create(World world, string name, int tutorialSelector)
    {
        var root = world.Create(name, null, default, active: false);
        var md = root.CreateChild("MD");
        md.Add<MissionHandler>(h => h.CurrentMissionNo = tutorialSelector);
        root.Add<Enabler>(e => e.MD = md);
        return root;
    }

    /// <summary>The mission handler of a root made by <see cref="Create"/>.</summary>
    public static MissionHandler HandlerOf(GameObject root) => root.GetComponent<Enabler>()!.MD.GetComponent<MissionHandler>()!;
}
