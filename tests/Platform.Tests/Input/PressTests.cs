/*
 * Checks which object a pointer press reaches and that its begin and end calls come in pairs. Each
 * test drives a new PointerRouting scene and reads the probe on its box. Where two pointer events
 * must fall into the same frame, the test goes to World.Pointer itself, since the helper methods
 * step a frame after each event.
 */
using System.Numerics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Tests.Core;

namespace Platform.Tests.Input;

public sealed class PressTests
{
    private readonly PointerRouting _r = new();

    [Fact]
    public void APressOnAColliderBeginsAndEndsWhereverThePointerIsReleased()
    {
        _r.Press(PointerRouting.OffButtonOnBox);
        Assert.Equal(["begin"], _r.Presses.Seen);
        Assert.Same(_r.Box, _r.World.Input.PressedObject);
        // The pointer leaves the box before it is let go; the end still goes to the object that
        // took the press.
        _r.MoveTo(PointerRouting.Nowhere);
        _r.Release(PointerRouting.Nowhere);
        Assert.Equal(["begin", "end"], _r.Presses.Seen);
        Assert.Null(_r.World.Input.PressedObject);
    }

    [Fact]
    public void APressAndReleaseBetweenTwoFramesAreBothSeen()
    {
        _r.World.Pointer.Press(PointerRouting.OffButtonOnBox);
        _r.World.Pointer.Release(PointerRouting.OffButtonOnBox);
        // The pointer is already up again when this frame runs, so looking only at its current
        // state would miss the press.
        _r.World.Frames(1);
        Assert.Equal(["begin", "end"], _r.Presses.Seen);
    }

    [Fact]
    public void AReleaseThenANewPressBetweenTwoFramesLeaveTheNewPressHeld()
    {
        _r.Press(PointerRouting.OffButtonOnBox);
        _r.World.Pointer.Release(PointerRouting.OffButtonOnBox);
        _r.World.Pointer.Press(PointerRouting.OffButtonOnBox);
        // The frame has to end the old press before it begins the new one; the other order would
        // leave nothing held.
        _r.World.Frames(1);
        Assert.Equal(["begin", "end", "begin"], _r.Presses.Seen);
        Assert.Same(_r.Box, _r.World.Input.PressedObject);

        _r.Release(PointerRouting.OffButtonOnBox);
        Assert.Equal(["begin", "end", "begin", "end"], _r.Presses.Seen);
    }

    [Fact]
    public void APressOnAButtonDoesNotReachTheColliderBehindIt()
    {
        _r.Press(PointerRouting.Centre);
        _r.Release(PointerRouting.Centre);
        Assert.Empty(_r.Presses.Seen);
    }

    [Fact]
    public void ElementsThatTakeNoPressesLetThemThroughToTheWorld()
    {
        // With its image no longer a target, the button at the centre stops covering the box.
        _r.ButtonObject.GetComponent<Platform.UI.Image>()!.RaycastTarget = false;
        _r.Press(PointerRouting.Centre);
        Assert.Equal(["begin"], _r.Presses.Seen);
    }

    [Fact]
    public void TheTopmostColliderTakesThePressAndAreasTakeNone()
    {
        _r.Canvas.SetActive(false);
        var top = _r.World.Create("Top");
        top.Add<BoxCollider2D>();
        top.Add<SpriteRenderer>(s => s.SortingOrder = 5);
        var topPresses = top.Add<PointerRouting.PressProbe>();
        var area = _r.World.Create("Area");
        // The area is larger and sorted higher (9 against 5), so it would win if order alone
        // decided; being a trigger rules it out.
        area.Add<BoxCollider2D>(c => { c.IsTrigger = true; c.Size = new Vector2(9, 9); });
        area.Add<SpriteRenderer>(s => s.SortingOrder = 9);
        var areaPresses = area.Add<PointerRouting.PressProbe>();

        _r.Press(PointerRouting.Centre);

        Assert.Equal(["begin"], topPresses.Seen);
        Assert.Empty(_r.Presses.Seen);
        Assert.Empty(areaPresses.Seen);
    }

    [Fact]
    public void AnInactiveColliderTakesNoPress()
    {
        _r.Canvas.SetActive(false);
        _r.Box.SetActive(false);
        _r.Press(PointerRouting.Centre);
        // The box is back before the release, yet gets no end, because no press began on it.
        _r.Box.SetActive(true);
        _r.Release(PointerRouting.Centre);
        Assert.Empty(_r.Presses.Seen);
    }
}
