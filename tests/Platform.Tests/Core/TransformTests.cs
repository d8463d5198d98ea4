/*
 * Checks the transform hierarchy: world positions and turns, moving along an object's own axes,
 * changing parents and looking objects up. Each test builds a few objects in an empty world, sets
 * local values and compares the world values with numbers worked out by hand. The cases show the
 * order of the calculation: scale first, then the turn about y, then the one about z, then the
 * parent's position. Depth is simply added and is not turned.
 */
using System.Numerics;
using Platform.Core;
using Platform.Input;

namespace Platform.Tests.Core;

public sealed class TransformTests
{
    private readonly World _world = Worlds.Make(_ => { });

    /// <summary>
    /// The last row in steps: (1, 0) scaled by 2 is (2, 0), the half turn about y mirrors it to
    /// (-2, 0), and 90 degrees about z make it (0, -2). Depth is -1 + 0.5 = -0.5. Turning about z
    /// first would give (0, 2).
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3, Vector3> Parents => new()
    {
        // parent position, parent turn, parent scale, child local position, expected child world position
        { new(1, 2, 0), Vector3.Zero, Vector3.One, new(3, 4, 0), new(4, 6, 0) },
        { new(1, 2, 0), new(0, 0, 90), Vector3.One, new(1, 0, 0), new(1, 3, 0) },
        { Vector3.Zero, Vector3.Zero, new(2, 3, 1), new(1, 1, 0), new(2, 3, 0) },
        { new(5, 0, 0), new(0, 180, 0), Vector3.One, new(1, 0, 0), new(4, 0, 0) },
        { Vector3.Zero, new(180, 0, 0), Vector3.One, new(0, 2, 0), new(0, -2, 0) },
        { new(0, 0, -1), new(0, 180, 90), new(2, 2, 1), new(1, 0, 0.5f), new(0, -2, -0.5f) },
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void WorldPositionFollowsTurnedScaledAndMirroredParents(Vector3 position, Vector3 turn, Vector3 scale, Vector3 local, Vector3 expected)
    {
        var parent = _world.Create("Parent", localPosition: position);
        parent.Transform.LocalEulerAngles = turn;
        parent.Transform.LocalScale = scale;
        var child = parent.CreateChild("Child", local);

        AssertNear(expected, child.Transform.Position);

        // Setting a world position must be the exact reverse of reading one. A far-off point is
        // tried first, so that the return to the expected place has to bring back the original
        // local position.
        child.Transform.Position = new Vector3(-7, 9, 3);
        AssertNear(new Vector3(-7, 9, 3), child.Transform.Position);
        child.Transform.Position = expected;
        AssertNear(local, child.Transform.LocalPosition);
    }

    [Fact]
    public void MovingAGrandparentMovesTheCachedWorldPositionsBelowIt()
    {
        var top = _world.Create("Top");
        var middle = top.CreateChild("Middle", new Vector3(1, 0, 0));
        var leaf = middle.CreateChild("Leaf", new Vector3(1, 0, 0));
        // This read is needed: it fills the cached positions, so the later changes higher up have
        // something stale to replace.
        AssertNear(new Vector3(2, 0, 0), leaf.Transform.Position);

        top.Transform.LocalPosition = new Vector3(0, 5, 0);
        AssertNear(new Vector3(2, 5, 0), leaf.Transform.Position);
        top.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        AssertNear(new Vector3(0, 7, 0), leaf.Transform.Position);
        middle.Transform.LocalScale = new Vector3(3, 3, 1);
        // The leaf's offset of 1 is tripled by the middle's scale, and with the middle's own 1 it
        // is 4 from the top. The turn points that up, from y = 5 to 9.
        AssertNear(new Vector3(0, 9, 0), leaf.Transform.Position);

        leaf.Transform.SetParent(top.Transform);
        // A new parent keeps the local position (1, 0, 0) and not the place in the world, so the
        // leaf jumps from y = 9 to 5 + 1 = 6.
        AssertNear(new Vector3(0, 6, 0), leaf.Transform.Position);
    }

    [Fact]
    public void WorldTurnsAddUpTheChain()
    {
        var parent = _world.Create("Parent");
        parent.Transform.LocalEulerAngles = new Vector3(0, 180, 30);
        var child = parent.CreateChild("Child");
        child.Transform.EulerAngles = new Vector3(0, 180, 45);
        // Turns are added and subtracted angle by angle: 180 - 180 = 0 about y and 45 - 30 = 15
        // about z.
        Assert.Equal(new Vector3(0, 0, 15), child.Transform.LocalEulerAngles);
        Assert.Equal(new Vector3(0, 180, 45), child.Transform.EulerAngles);
    }

    /// <summary>
    /// Scale must not stretch a move, so the second row still goes (1, 2). A turn does redirect it:
    /// 90 degrees about z turn (1, 2) into (-2, 1), and the half turn about y flips only x.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Moves => new()
    {
        // own turn, own scale, parent scale, world move for a translation of (1, 2, 0)
        { Vector3.Zero, Vector3.One, Vector3.One, new(1, 2, 0) },
        { Vector3.Zero, new(2, 0.5f, 1), new(0.5f, 4, 1), new(1, 2, 0) },
        { new(0, 0, 90), Vector3.One, Vector3.One, new(-2, 1, 0) },
        { new(0, 180, 0), new(3, 3, 1), new(2, 2, 1), new(-1, 2, 0) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void TranslateMovesWorldUnitsAlongTheObjectsOwnAxes(Vector3 turn, Vector3 scale, Vector3 parentScale, Vector3 expected)
    {
        var parent = _world.Create("Parent", localPosition: new Vector3(3, 3, 0));
        parent.Transform.LocalScale = parentScale;
        var prop = parent.CreateChild("Prop", new Vector3(1, 1, 0));
        prop.Transform.LocalEulerAngles = turn;
        prop.Transform.LocalScale = scale;
        // Only the difference is compared, so the parent's place and scale drop out of the
        // expected values.
        var before = prop.Transform.Position;

        prop.Transform.Translate(new Vector3(1, 2, 0));

        AssertNear(expected, prop.Transform.Position - before);
    }

    [Fact]
    public void PlacingAChildOfAFlattenedParentKeepsItsPlaceInsteadOfBreaking()
    {
        var parent = _world.Create("Parent");
        // Seen from the side, the parent has no width: every local x lands on the same world x, so
        // no local position can be worked out for x = 4.
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = parent.CreateChild("Child", new Vector3(1, 1, 0));

        child.Transform.Position = new Vector3(4, 4, 2);

        // x and y stay as they were, and only the depth, which needs no division, takes its new
        // value of 2.
        Assert.Equal(new Vector3(1, 1, 2), child.Transform.LocalPosition);
    }

    [Fact]
    public void ObjectsAreFoundByNamePathIndexTagAndComponentType()
    {
        var root = _world.Create("Root");
        var a = root.CreateChild("A");
        var b = a.CreateChild("B");
        b.Tag = "PosCheck";
        var camera = b.Add<Camera>();
        root.CreateChild("C");

        // The path given to Find starts below the object it is called on, while Path further down
        // includes the root's own name.
        Assert.Same(b.Transform, root.Transform.Find("A/B"));
        Assert.Null(root.Transform.Find("A/X"));
        Assert.Equal(2, root.Transform.ChildCount);
        Assert.Same(a, root.Child(0));
        Assert.Same(root.Transform, a.Transform.Parent);
        Assert.Equal("Root/A/B", b.Path);
        Assert.Equal("PosCheck", b.Tag);
        Assert.Equal("Untagged", a.Tag);
        Assert.Same(camera, root.GetComponentInChildren<Camera>());
        // Asking for the base type finds the camera too, since a search accepts derived types.
        Assert.Same(camera, b.GetComponent<Component>());
        Assert.Null(a.GetComponent<Camera>());
    }

    /// <summary>
    /// Compares by distance, because sines and cosines of angles such as 90 degrees leave small
    /// rounding errors in floats.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");
    }
}
