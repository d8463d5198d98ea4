using System.Numerics;
using Game.Flow;
using Platform.Audio;
using Platform.Core;

namespace Game.Actors;

/// <summary>
/// Walks its object through a list of waypoints at a constant speed. A looping walker sets off whenever
/// it is enabled and cycles for ever, facing each waypoint's turn as it heads for it. The character's
/// clips call the remaining operations as animation events; they forward to the running mission.
/// </summary>
internal sealed class WalkCharacter : Component
{
    private const float ArrivalDistance = 0.1f;

    public bool Loop;
    public float speed = 2f;
    public Transform[] WayPoint = [];

    public bool Walking { get; private set; }

    /// <summary>Distance to the current waypoint, measured before the latest frame's move.</summary>
    public float dist { get; private set; }

    public int CurrentWayPoint { get; private set; }

    /// <summary>Where the object stood on its first frame; it goes back there when disabled.</summary>
    public Vector3 Dafaultpos { get; private set; }

    public void StartWalking()
    {
        Walking = true;
        GetComponent<AudioSource>()?.Stop();
    }

    public void StopWalking() => Walking = false;

    public void Scream() => GetComponent<AudioSource>()!.Play();

    public void PuffEffect()
    {
        Scream();
        World.GameHandler!.MH!.M1D.PuffParticle.SetActive(true);
    }

    public void Shoot() => World.GameHandler!.MH!.ShootContinueus();

    public void ResetShots() => World.GameHandler!.MH!.ResetShots();

    public void PullTargetUp() => World.GameHandler!.MH!.TargetMechSet(true);

    public void PullTargetDown() => World.GameHandler!.MH!.TargetMechSet(false);

    protected override void OnEnable()
    {
        CurrentWayPoint = 0;
        if (Loop)
            StartWalking();
    }

    protected override void Start() => Dafaultpos = Transform.Position;

    protected override void Update()
    {
        // A walker without waypoints is a content fault; it stays put rather than fail every frame.
        if (!Walking || WayPoint.Length == 0)
            return;
        var target = WayPoint[CurrentWayPoint].Position;
        var here = Transform.Position;
        dist = Vector3.Distance(here, target);
        Transform.Position = Vectors.MoveTowards(here, target, speed * World.Clock.DeltaTime);
        if (dist >= ArrivalDistance)
            return;
        if (CurrentWayPoint < WayPoint.Length - 1)
        {
            CurrentWayPoint++;
            if (Loop)
                Transform.EulerAngles = WayPoint[CurrentWayPoint].EulerAngles;
        }
        else if (Loop)
        {
            CurrentWayPoint = 0;
            Transform.EulerAngles = WayPoint[0].EulerAngles;
        }
        else
        {
            Walking = false;
        }
    }

    protected override void OnDisable() => Transform.Position = Dafaultpos;
}
