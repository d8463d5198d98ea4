using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Physics;

namespace Platform.Focus;

/// <summary>
/// The keys' focus: which control Enter presses, shown by a ring. The first key that moves the focus shows
/// the ring on the screen's main button (else its first control but Back); Tab and Shift+Tab walk the
/// controls in reading order, the arrows go to the nearest one that way. Enter on a prop picks it up; then
/// the arrows carry it, Tab jumps it between the places where it does its work, Enter drops it and Back
/// puts it back. The mouse moving hides the ring. A focus whose control goes away (a panel closed, a
/// button spent) rests on nothing until the next move.
/// </summary>
public sealed class KeyFocus
{
    /// <summary>How far one arrow key carries a prop, in world units.</summary>
    public const float CarryStep = 0.2f;

    private readonly World _world;
    private Vector2 _pointerSeen;
    private FocusControl? _settled;

    internal KeyFocus(World world) => _world = world;

    /// <summary>The control the focus rests on, if any.</summary>
    public GameObject? Focused { get; private set; }

    /// <summary>Whether the ring shows: from the first key that moves the focus until the mouse moves.</summary>
    public bool Shown { get; private set; }

    /// <summary>The prop carried by keys, if one is.</summary>
    public IKeyCarried? Carried { get; private set; }

    /// <summary>The focused control and its rectangle in screen pixels as the last frame left it, while the ring shows on one.</summary>
    public FocusControl? Ring => Shown ? _settled : null;

    /// <summary>Every control the keys can reach now, in reading order.</summary>
    public List<FocusControl> Controls() => FocusControls.Find(_world);

    /// <summary>Whether the keys can reach this object now: whether <see cref="Controls"/> lists it.</summary>
    public bool Reaches(GameObject obj) => FocusControls.Of(_world, obj) is not null;

    /// <summary>Shows the ring on the main control, if it is not shown yet.</summary>
    private void Show()
    {
        if (Shown)
            return;
        Shown = true;
        Focused = Initial(Controls());
    }

    /// <summary>Before the keys of a frame: a mouse that moved hides the ring and lets go of a carried prop.</summary>
    internal void BeginFrame()
    {
        var pointer = _world.Pointer;
        if (pointer.Position == _pointerSeen && !pointer.PressedThisFrame)
            return;
        _pointerSeen = pointer.Position;
        Carried?.Drop();
        Carried = null;
        Shown = false;
    }

    /// <summary>After a frame: a prop that has done its work is out of hand, and a control gone leaves the focus on nothing.</summary>
    internal void EndFrame()
    {
        if (Carried is { InHand: false } done)
        {
            done.Drop();
            Carried = null;
        }
        _settled = Focused is null ? null : Find(Focused);
        if (_settled is null)
            Focused = null;
    }

    /// <summary>Takes a key if it is the focus's to handle; false leaves it to the buttons bound to keys.</summary>
    internal bool Handle(GameKey key)
    {
        if (Carried is { } prop)
            return Carry(prop, key);
        switch (key)
        {
            case GameKey.Next or GameKey.Previous or GameKey.Left or GameKey.Right or GameKey.Up or GameKey.Down:
                Move(key);
                return true;
            case GameKey.ShowFocus:
                Show();
                return true;
            case GameKey.Confirm when Shown && Focused is not null && Find(Focused) is { } control:
                Press(control);
                return true;
            default:
                return false;
        }
    }

    private bool Carry(IKeyCarried prop, GameKey key)
    {
        switch (key)
        {
            case GameKey.Left or GameKey.Right or GameKey.Up or GameKey.Down:
                // The screen's y runs down, the world's up.
                var screen = Step(key);
                prop.Move(new Vector2(screen.X, 0f - screen.Y) * CarryStep);
                return true;
            case GameKey.Next or GameKey.Previous:
                prop.NextPlace(key == GameKey.Next ? 1 : -1);
                return true;
            case GameKey.Confirm:
                prop.Drop();
                Carried = null;
                return true;
            case GameKey.Back:
                prop.PutBack();
                Carried = null;
                return true;
            default:
                return false;
        }
    }

    private void Move(GameKey key)
    {
        var controls = Controls();
        var at = Focused is null ? -1 : controls.FindIndex(c => c.Object == Focused);
        if (!Shown || at < 0)
        {
            Shown = true;
            Focused = Initial(controls);
            return;
        }
        var next = key switch
        {
            GameKey.Next => (at + 1) % controls.Count,
            GameKey.Previous => (at + controls.Count - 1) % controls.Count,
            _ => FocusDirection.Nearest(controls, at, Step(key)),
        };
        if (next >= 0)
            Focused = controls[next].Object;
    }

    private void Press(FocusControl control)
    {
        if (control.Button is { } button)
        {
            button.OnClick.Invoke();
            return;
        }
        Carried = control.Prop;
        Carried!.PickUp();
    }

    /// <summary>The main button (bound to Confirm), else the first control that is not Back, else the first.</summary>
    private GameObject? Initial(List<FocusControl> controls)
    {
        if (controls.Count == 0)
            return null;
        foreach (var c in controls)
        {
            if (c.Button?.Key == GameKey.Confirm)
                return c.Object;
        }
        foreach (var c in controls)
        {
            if (c.Button?.Key != GameKey.Back)
                return c.Object;
        }
        return controls[0].Object;
    }

    private FocusControl? Find(GameObject obj)
    {
        if (FocusControls.Of(_world, obj) is { } control)
            return control;
        // A carried prop stays focused while it is in hand, even under a panel the finder would pass it over for.
        if (Carried is { InHand: true } && obj.GetComponent<IKeyCarried>() == Carried && Camera.Main(_world) is { } camera
            && obj.GetComponent<Collider2D>() is { } collider)
            return new FocusControl(obj, FocusControls.ScreenRect(camera, collider), null, Carried);
        return null;
    }

    private static Vector2 Step(GameKey key) => key switch
    {
        GameKey.Left => new Vector2(-1, 0),
        GameKey.Right => new Vector2(1, 0),
        GameKey.Up => new Vector2(0, -1),
        _ => new Vector2(0, 1),
    };
}
