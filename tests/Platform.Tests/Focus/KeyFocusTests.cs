/*
 * Drives keyboard and gamepad focus through FocusStage, a small screen with five buttons and a
 * prop that keys can carry. Keys presses its arguments in order and then runs one frame, so a
 * single call can hold a whole sequence. The results are read from Focused, the ring, the Pressed
 * log and the prop's Seen log.
 */
using Platform.Input;
using Platform.Tests.Core;
using Platform.UI;

namespace Platform.Tests.Focus;

public sealed class KeyFocusTests
{
    /// <summary>
    /// A new stage for each test, as xUnit creates the class anew, so no focus or log carries over.
    /// </summary>
    private readonly FocusStage _s = new();

    [Fact]
    public void TheFirstMoveShowsTheRingOnTheMainButtonThenTabWalksInReadingOrder()
    {
        Assert.Null(_s.World.Input.Focus.Ring);

        _s.Keys(GameKey.Next);
        Assert.Equal("D", _s.Focused);
        Assert.NotNull(_s.World.Input.Focus.Ring);

        var walked = new List<string?>();
        for (var i = 0; i < 5; i++)
        {
            // From D the walk goes on to Prop, the lowest control, then wraps round to Back at the
            // top.
            _s.Keys(GameKey.Next);
            walked.Add(_s.Focused);
        }
        // Rows from the top, each from the left: B is a little higher than A, but on A's row.
        Assert.Equal(["Prop", "Back", "A", "B", "C"], walked);

        // Both presses count although they share a frame: C to B, then B to A.
        _s.Keys(GameKey.Previous, GameKey.Previous);
        Assert.Equal("A", _s.Focused);
    }

    [Theory]
    [InlineData(GameKey.Up, "B")]
    [InlineData(GameKey.Left, "C")]
    [InlineData(GameKey.Down, "Prop")]
    [InlineData(GameKey.Right, "D")]
    public void AnArrowGoesToTheNearestControlThatWayOrStays(GameKey arrow, string reached)
    {
        // Puts the ring on D, from which each arrow is tried. Nothing lies to the right of D, so
        // the focus stays there.
        _s.Keys(GameKey.Next);

        _s.Keys(arrow);

        Assert.Equal(reached, _s.Focused);
    }

    [Fact]
    public void EnterPressesTheFocusedControlAndWithoutTheRingTheMainButton()
    {
        _s.Keys(GameKey.Confirm);
        Assert.Equal(["D"], _s.Pressed);

        // Next only shows the ring on D, Up moves it to B, and Confirm then presses B rather than
        // the main button.
        _s.Keys(GameKey.Next, GameKey.Up, GameKey.Confirm);
        Assert.Equal(["D", "B"], _s.Pressed);

        // The mouse moving hides the ring: Enter is the main button's again.
        _s.World.Pointer.MoveTo(new System.Numerics.Vector2(10, 10));
        _s.Keys(GameKey.Confirm);
        Assert.Equal(["D", "B", "D"], _s.Pressed);
        Assert.Null(_s.World.Input.Focus.Ring);
    }

    [Fact]
    public void APadShowsTheRingAtOnceAndItsStartIsTheMainButtonWhereverTheFocusIs()
    {
        _s.Keys(GameKey.ShowFocus);
        Assert.Equal("D", _s.Focused);
        Assert.NotNull(_s.World.Input.Focus.Ring);

        // Main presses D and leaves the focus on B.
        _s.Keys(GameKey.Up, GameKey.Main);

        Assert.Equal("B", _s.Focused);
        Assert.Equal(["D"], _s.Pressed);
    }

    [Fact]
    public void ControlsThatTakeNoInputOrLieCoveredAreNotReachedAndAFocusOnOneGoneRestsOnNothing()
    {
        _s.C.Interactable = false;
        // Centred on B and larger than its 160 x 120, so it hides B whole. As the canvas's last
        // child it lies on top, and it does not reach A.
        var cover = _s.A.GameObject.Parent!.CreateChild("Cover", new System.Numerics.Vector3(200, 420, 0));
        cover.Add<Image>(i => i.Size = new System.Numerics.Vector2(200, 200));

        var focus = _s.World.Input.Focus;
        var names = focus.Controls().Select(c => c.Object.Name);
        Assert.Equal(["Back", "A", "D", "Prop"], names);
        // Asked of one object, the answer is the list's.
        var objects = new[] { _s.Back, _s.A, _s.B, _s.C, _s.D }.Select(b => b.GameObject).Append(_s.Prop.GameObject).Append(cover);
        Assert.Equal(["Back", "A", "D", "Prop"], objects.Where(focus.Reaches).Select(o => o.Name));

        _s.Keys(GameKey.Next);
        _s.D.GameObject.SetActive(false);
        _s.World.Frames(1);
        Assert.Null(_s.Focused);
        // No control has the focus, and the main button D is inactive, so Enter has nothing to
        // press.
        _s.Keys(GameKey.Confirm);
        Assert.Empty(_s.Pressed);
    }

    [Fact]
    public void APropIsPickedUpCarriedJumpedDroppedAndPutBackByKeys()
    {
        _s.Keys(GameKey.Next, GameKey.Next);
        Assert.Equal("Prop", _s.Focused);

        // While the prop is in hand the arrows move it by 0.2 and Next and Previous ask for
        // another place, so the focus does not walk. The second Confirm drops it.
        _s.Keys(GameKey.Confirm, GameKey.Left, GameKey.Up, GameKey.Next, GameKey.Previous, GameKey.Confirm);
        _s.Keys(GameKey.Confirm, GameKey.Back);

        Assert.Equal(["pick up", "move -0.2 0.0", "move 0.0 0.2", "place 1", "place -1", "drop", "pick up", "put back"], _s.Prop.Seen);
        // Back while carrying puts the prop back, and only that.
        Assert.Empty(_s.Pressed);
        Assert.Null(_s.World.Input.Focus.Carried);
    }

    [Fact]
    public void APropThatHasDoneItsWorkIsLetGoAndTheFocusLeavesIt()
    {
        _s.Keys(GameKey.Next, GameKey.Next, GameKey.Confirm);
        // Finish clears InHand without logging. The "drop" seen below therefore comes from the
        // focus, which lets go in the next frame; CanPickUp is now false, so the focus leaves too.
        _s.Prop.Finish();

        _s.World.Frames(1);

        Assert.Equal(["pick up", "drop"], _s.Prop.Seen);
        Assert.Null(_s.World.Input.Focus.Carried);
        Assert.Null(_s.Focused);
    }
}
