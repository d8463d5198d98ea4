/*
 * Checks when a DragTrigger on the button's object reports the begin, the moves and the end of a
 * drag. The constructor hooks its three events to Write, which turns each into a line of text with
 * position, delta and press point. The tests then send pointer input through PointerRouting and
 * compare the lines, so both order and numbers are covered.
 */
using System.Numerics;
using Platform.Input;
using Platform.Tests.Core;
using Platform.Tests.Input;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class DragTests
{
    private readonly PointerRouting _r = new();
    private readonly List<string> _events = [];

    public DragTests()
    {
        var drag = _r.ButtonObject.Add<DragTrigger>();
        drag.BeginDrag.Add(e => Write("begin", e));
        drag.Drag.Add(e => Write("drag", e));
        drag.EndDrag.Add(e => Write("end", e));
    }

    [Fact]
    public void ADragBeginsWithTheFirstMoveFollowsEachMoveAndEndsAtTheRelease()
    {
        _r.Press(PointerRouting.Centre);
        _r.World.Frames(1);
        Assert.Empty(_events);

        _r.MoveTo(new Vector2(280, 480));
        _r.MoveTo(new Vector2(300, 470));
        _r.World.Frames(1);
        _r.Release(new Vector2(310, 470));

        // The first move gives both "begin" and "drag". Deltas count from the previous position:
        // 280,480 to 300,470 is +20,-10. Releasing 10 further on yields one last "drag" before
        // "end".
        Assert.Equal(
        [
            "begin 280,480 +10,0 from 270,480",
            "drag 280,480 +10,0 from 270,480",
            "drag 300,470 +20,-10 from 270,480",
            "drag 310,470 +10,0 from 270,480",
            "end 310,470 +10,0 from 270,480",
        ], _events);
    }

    [Fact]
    public void APressWithoutAMoveIsNoDrag()
    {
        _r.Press(PointerRouting.Centre);
        _r.Release(PointerRouting.Centre);
        Assert.Empty(_events);
    }

    [Fact]
    public void MovesAfterTheReleaseAreNoDrag()
    {
        _r.Press(PointerRouting.Centre);
        _r.MoveTo(new Vector2(280, 480));
        _r.Release(new Vector2(280, 480));
        // Drops the finished drag's lines, so only the later move could fill the list.
        _events.Clear();
        _r.MoveTo(new Vector2(300, 480));
        Assert.Empty(_events);
    }

    [Fact]
    public void APressOutsideTheElementStartsNoDrag()
    {
        _r.Press(PointerRouting.Nowhere);
        _r.MoveTo(PointerRouting.Centre);
        _r.Release(PointerRouting.Centre);
        Assert.Empty(_events);
    }

    /// <summary>
    /// The plus sign is fixed text before X, so a negative X would read "+-20"; the replacement
    /// makes it "-20".
    /// </summary>
    private void Write(string kind, PointerEventData e) =>
        _events.Add($"{kind} {e.Position.X},{e.Position.Y} +{e.Delta.X},{e.Delta.Y} from {e.PressPosition.X},{e.PressPosition.Y}".Replace("+-", "-", StringComparison.Ordinal));
}
