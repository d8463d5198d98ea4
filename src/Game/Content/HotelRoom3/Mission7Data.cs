/*
 * Holds the scene objects that the shot and briefcase sequences switch and test.
 */
using Platform.Core;

namespace Game.Missions;

/// <summary>The two guns, the camera and the briefcase.</summary>
public sealed class Mission7Data
{
    public GameObject Male1 = null!;
    public GameObject Male2 = null!;
    public GameObject MuzzleObj = null!;
    public GameObject MuzzleObj2 = null!;
    /// <summary>
    /// Needs a first child: while that is active, a shot fails the mission.
    /// </summary>
    public GameObject CCtvOnObj = null!;
    /// <summary>
    /// Doubles as state: the briefcase wins only if this is already active.
    /// </summary>
    public GameObject Blood = null!;
    public GameObject Blood2 = null!;
    public GameObject WarnCctv = null!;
    public GameObject WarnMale = null!;
}
