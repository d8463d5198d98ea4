using System.Numerics;
using Platform.Core;

namespace Game.Actors;

/// <summary>
/// On a walker whose last waypoint is a way out of the scene (a door): arrived there, the walker goes
/// through it and is gone, rather than standing in the doorway.
/// </summary>
internal sealed class LeavesAtWayOut : Component
{
    private const float Arrived = 0.1f;

    private WalkCharacter _walker = null!;

    protected override void Awake() => _walker = GetComponent<WalkCharacter>()!;

    protected override void Update()
    {
        if (_walker.WayPoint.Length > 0 && Vector3.Distance(Transform.Position, _walker.WayPoint[^1].Position) < Arrived)
            GameObject.SetActive(false);
    }
}
