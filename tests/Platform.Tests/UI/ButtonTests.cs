/*
 * Sends simulated presses, moves and releases to a button and checks when its click listeners run.
 * The input goes through a PointerRouting scene, the listeners append their names to one list, and
 * the click tests compare that list with the expected order. xUnit builds a new instance for each
 * test case, so scene and list start fresh, with the "Op" listener already registered by the
 * constructor.
 */
using System.Numerics;
using Platform.Tests.Core;
using Platform.Tests.Input;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class ButtonTests
{
    private readonly PointerRouting _r = new();
    private readonly List<string> _clicks = [];

    public ButtonTests() => _r.Button.OnClick.AddPersistent("Op", () => _clicks.Add("Op"));

    /// <summary>
    /// Press point, release point, and whether a click is expected. The second row releases 45,20
    /// away from the press but still on the button, so the two points need not match.
    /// </summary>
    public static TheoryData<Vector2, Vector2, bool> Taps => new()
    {
        { PointerRouting.Centre, PointerRouting.Centre, true },
        { PointerRouting.Centre, PointerRouting.Centre + new Vector2(45, 20), true },
        { PointerRouting.Centre, PointerRouting.OffButtonOnBox, false },
        { PointerRouting.OffButtonOnBox, PointerRouting.Centre, false },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void AButtonIsClickedOnlyWhenAPressThatBeganOnItIsReleasedOnIt(Vector2 press, Vector2 release, bool clicked)
    {
        _r.Press(press);
        _r.MoveTo(release);
        _r.Release(release);
        Assert.Equal(clicked ? ["Op"] : [], _clicks);
        // Holds for all rows: a release off the button ends the pressed state too, though it gives
        // no click.
        Assert.False(_r.Button.Pressed);
    }

    [Fact]
    public void TheButtonLooksPressedWhileThePressLasts()
    {
        _r.Press(PointerRouting.Centre);
        Assert.True(_r.Button.Pressed);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void PersistentListenersRunInOrderBeforeRunTimeListeners()
    {
        _r.Button.OnClick.AddListener(() => _clicks.Add("runtime"));
        // Registered after the run-time listener yet expected before it, so the order depends on
        // the kind of listener first. The fixed argument true reaches the callback as "on".
        _r.Button.OnClick.AddPersistent("Toggle", true, on => _clicks.Add($"Toggle {on}"));
        _r.Press(PointerRouting.Centre);
        _r.Release(PointerRouting.Centre);

        Assert.Equal(["Op", "Toggle True", "runtime"], _clicks);
        Assert.Equal(["Op", "Toggle(true)"], _r.Button.OnClick.PersistentCalls.Select(c => c.Operation));
    }

    [Fact]
    public void AListenerRemovedAtRunTimeIsNotCalled()
    {
        void Listener() => _clicks.Add("runtime");
        _r.Button.OnClick.AddListener(Listener);
        // Each use of Listener as an argument creates a new delegate, so removal relies on
        // delegate equality, not on the same reference.
        _r.Button.OnClick.RemoveListener(Listener);
        _r.Button.OnClick.Invoke();
        Assert.Equal(["Op"], _clicks);
    }

    [Fact]
    public void AButtonThatIsNotInteractableOrInactiveIsNotClicked()
    {
        _r.Button.Interactable = false;
        _r.Press(PointerRouting.Centre);
        _r.Release(PointerRouting.Centre);
        // Made interactable again so that the second attempt tests only the deactivation between
        // press and release.
        _r.Button.Interactable = true;
        _r.Press(PointerRouting.Centre);
        _r.ButtonObject.SetActive(false);
        _r.Release(PointerRouting.Centre);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void APressOnALabelOverTheButtonStillClicksIt()
    {
        _r.ButtonObject.CreateChild("Text").Add<Label>(l => l.Text = "Play");
        _r.Press(PointerRouting.Centre);
        _r.Release(PointerRouting.Centre);
        Assert.Equal(["Op"], _clicks);
    }

    [Fact]
    public void TheFillAmountOfAnImageStaysWithinNoneAndAll()
    {
        var image = _r.ButtonObject.GetComponent<Image>()!;
        // Values are clamped on assignment: 1.5 reads back as 1, -0.5 as 0, and 0.25 is kept.
        image.FillAmount = 1.5f;
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = -0.5f;
        Assert.Equal(0f, image.FillAmount);
        image.FillAmount = 0.25f;
        Assert.Equal(0.25f, image.FillAmount);
    }
}
