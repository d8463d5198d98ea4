using System.Numerics;
using Platform.Core;

namespace Game.Actors;

/// <summary>
/// On a walker whose last waypoint is a way out of the scene (a door): arrived there, the walker goes
/// through it and is gone, rather than standing in the doorway.
/// </summary>
public sealed class LeavesAtWayOut : Component
{
    private const float Arrived = 0.1f;

    protected override void Update()
    {
        var walker = GetComponent<WalkCharacter>()!;
        if (walker.WayPoint.Length > 0 && Vector3.Distance(Transform.Position, walker.WayPoint[^1].Position) < Arrived)
            GameObject.SetActive(false);
    }
}
