/*
 * Holds the scene objects that the shooting-range steps in MissionHandler switch, test and
 * animate; each starts null and must be assigned first.
 */
using Platform.Core;

namespace Game.Missions;

/// <summary>The shooting range.</summary>
public sealed class Mission8Data
{
    public GameObject Shooter = null!;
    public GameObject LightOnObj = null!;
    public GameObject IronTarget = null!;
    public GameObject MuzzleObj = null!;
    public GameObject Hit1 = null!;
    public GameObject Hit2 = null!;
    public GameObject Hit3 = null!;
    public GameObject TargetObj = null!;
}
