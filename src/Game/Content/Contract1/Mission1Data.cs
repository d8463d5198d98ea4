/*
 * Hands MissionHandler the scene objects it animates and shows.
 */
using Platform.Core;

namespace Game.Missions;

/// <summary>The horn scene's objects.</summary>
public sealed class Mission1Data
{
    /// <summary>
    /// Must carry an Animator, since HornBlown fires its "Shot" trigger.
    /// </summary>
    public GameObject Victim = null!;
    public GameObject Hornbtn = null!;
    public GameObject HornWarning = null!;
    public GameObject PuffParticle = null!;
}
