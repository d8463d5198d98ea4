/*
 * Checks when a collider is told that it has left a trigger area. The zone spans -1 to 1 on the x
 * axis and the prop is a circle of radius 0.25, so they part once the prop's centre is beyond 1.25
 * on either side. Tests place the prop with Move, which also steps a frame, and read the notices
 * that LeftProbe has gathered.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Tests.Core;

namespace Platform.Tests.Physics;

public sealed class TriggerAreaTests
{
    private readonly World _world;
    private readonly GameObject _zone;
    private readonly GameObject _prop;
    private readonly LeftProbe _probe;

    public TriggerAreaTests()
    {
        GameObject zone = null!, prop = null!;
        _world = Worlds.Make(w =>
        {
            zone = w.Create("Zone");
            zone.Tag = "PosCheck";
            zone.Add<BoxCollider2D>(c => { c.IsTrigger = true; c.Size = new Vector2(2, 2); });
            prop = w.Create("Prop");
            prop.Add<CircleCollider2D>(c => c.Radius = 0.25f);
        });
        _zone = zone;
        _prop = prop;
        _probe = prop.Add<LeftProbe>();
    }

    [Fact]
    public void AColliderInsideFromTheStartHearsOnceThatTheAreaLeftIt()
    {
        // This frame lets the overlap at x = 0 be noticed before the prop moves. At 0.5 it is
        // still inside, at 5 it has left, and 6 must not add a second notice.
        _world.Frames(1);
        Move(0.5f);
        Assert.Empty(_probe.Left);
        Move(5f);
        Move(6f);

        var area = Assert.Single(_probe.Left);
        Assert.Same(_zone, area.GameObject);
        Assert.Equal("PosCheck", area.GameObject.Tag);
    }

    [Fact]
    public void AColliderDraggedAcrossAnAreaHearsItLeaveAndOneThatNeverOverlappedHearsNothing()
    {
        // The prop jumps from one side to the other and no frame finds it inside, so there is
        // nothing to leave. Stopping at 0 first makes the next move count.
        Move(-5f);
        Move(5f);
        Assert.Empty(_probe.Left);

        Move(0f);
        Move(-5f);
        Assert.Single(_probe.Left);
    }

    /// <summary>
    /// The switch below matches the first two names; the third falls to its default branch.
    /// </summary>
    public static TheoryData<string> Inactive => ["area", "collider", "area's collider switched off"];

    [Theory]
    [MemberData(nameof(Inactive))]
    public void NothingIsReportedWhileEitherSideIsInactive(string which)
    {
        // Makes the overlap known first; otherwise the test would pass simply because the prop had
        // never been inside.
        _world.Frames(1);
        switch (which)
        {
            case "area": _zone.SetActive(false); break;
            case "collider": _prop.SetActive(false); break;
            default: _zone.GetComponent<BoxCollider2D>()!.Enabled = false; break;
        }
        Move(5f);
        _zone.SetActive(true);
        _prop.SetActive(true);
        _zone.GetComponent<BoxCollider2D>()!.Enabled = true;
        // By now both sides are active again and the prop is outside, so a leave held back until
        // reactivation would show up here.
        Move(6f);
        Assert.Empty(_probe.Left);
    }

    [Fact]
    public void AnAreaThatIsDestroyedReportsNothing()
    {
        _world.Frames(1);
        _world.Destroy(_zone);
        _world.Frames(1);
        Move(5f);
        Move(6f);
        Assert.Empty(_probe.Left);
    }

    [Fact]
    public void TwoCollidersThatAreNotAreasReportNothing()
    {
        // The box lies at the origin with the prop, so the two overlap at first; with the zone
        // off, no trigger is involved when they part.
        var other = _world.Create("Other");
        other.Add<BoxCollider2D>();
        _zone.SetActive(false);
        _world.Frames(1);
        Move(5f);
        Assert.Empty(_probe.Left);
    }

    [Fact]
    public void TheTriggerCollidersOfOneObjectAreOneAreaLeftOnlyWhereNoneOfThemReaches()
    {
        // A second box beside the first, overlapping it: together they reach from -1 to 5.
        _zone.Add<BoxCollider2D>(c => { c.IsTrigger = true; c.Size = new Vector2(4, 2); c.Offset = new Vector2(3, 0); });
        _world.Frames(1);
        // At 2.5 the prop is clear of the first box but within the second, which spans 1 to 5, so
        // the object as a whole is not left. Only at 6 is it past both.
        Move(2.5f);
        Move(4.5f);
        Assert.Empty(_probe.Left);
        Move(6f);
        Assert.Same(_zone, Assert.Single(_probe.Left).GameObject);
    }

    private void Move(float x)
    {
        // Sets the position outright, without passing through the points between, so overlap is
        // judged only where a frame finds the prop.
        _prop.Transform.Position = new Vector3(x, 0, 0);
        _world.Frames(1);
    }

    private sealed class LeftProbe : Component
    {
        public List<Collider2D> Left { get; } = [];

        /// <summary>
        /// Called on the collider's own object, with the area it left as the argument.
        /// </summary>
        protected internal override void OnTriggerAreaLeft(Collider2D area) => Left.Add(area);
    }
}
