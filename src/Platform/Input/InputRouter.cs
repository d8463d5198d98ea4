using System.Numerics;
using Platform.Core;
using Platform.Focus;
using Platform.Physics;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Input;

/// <summary>
/// Sends the pointer to what it touches, in one place: an open house advert takes everything; else the
/// topmost user-interface element that takes presses (its button, its drag events); else the topmost
/// plain collider of the world, whose object gets press begin and press end. A key goes to the focus
/// first (<see cref="KeyFocus"/>), else presses the button bound to it that shows uncovered; Back also
/// closes the house advert.
/// </summary>
public sealed class InputRouter
{
    private readonly World _world;
    /// <summary>
    /// One instance serves every drag event, so a listener that keeps it sees its values change
    /// with the next event.
    /// </summary>
    private readonly PointerEventData _drag = new();
    /// <summary>
    /// Null unless the press landed on an interactable button; Release clears it before the click
    /// runs.
    /// </summary>
    private Button? _pressedButton;
    private DragTrigger? _dragTarget;
    private bool _dragging;
    private GameObject? _pressedObject;
    private Vector2 _lastPosition;

    internal InputRouter(World world)
    {
        _world = world;
        Focus = new KeyFocus(world);
    }

    /// <summary>The keys' focus: the control Enter presses, and a prop carried by keys.</summary>
    public KeyFocus Focus { get; }

    /// <summary>The object whose collider the current press began on.</summary>
    public GameObject? PressedObject => _pressedObject;

    /// <summary>What the latest press landed on, so a scripted tap can tell whether it reached its target.</summary>
    public PressLanding LastPress { get; private set; }

    internal void Route()
    {
        Focus.BeginFrame();
        RouteKeys();
        var pointer = _world.Pointer;
        if (_world.Overlay is { Modal: true } overlay)
        {
            if (pointer.PressedThisFrame)
                LastPress = new PressLanding(null, PressCover.Advert);
            if (pointer.PressedThisFrame && overlay.CloseTarget(_world.Screen.Size).Contains(pointer.PressPosition.X, pointer.PressPosition.Y))
                overlay.Close();
            return;
        }
        var onBanner = _world.Overlay is { } cover && cover.Covers(_world.Screen.Size, pointer.PressPosition);
        // Between two frames an earlier press may have ended before a new one began: end it first.
        if (pointer.ReleasedBeforePress)
            Release(pointer.EarlierReleasePosition);
        if (pointer.PressedThisFrame && onBanner)
            LastPress = new PressLanding(null, PressCover.Banner);
        if (pointer.PressedThisFrame && !onBanner)
            Press(pointer.PressPosition);
        if (_dragTarget is not null && pointer.Position != _lastPosition && (pointer.IsDown || pointer.ReleasedThisFrame))
            Drag(pointer.Position);
        if (pointer.ReleasedThisFrame && !(pointer.ReleasedBeforePress && pointer.IsDown))
            Release(pointer.Position);
        if (_pressedButton is { } held && pointer.Position != _lastPosition)
            held.ShowsPressed = IsOnTopAt(held, pointer.Position);
        _lastPosition = pointer.Position;
    }

    /// <summary>Whether a press at this screen point would land on this button: its element, or one of its children, on top there.</summary>
    public bool IsOnTopAt(Button button, Vector2 screen) => HitElement(screen) is { } hit && FindUp<Button>(hit.GameObject) == button;

    /// <summary>The button a key presses now: bound to the key, live, and on top at its own centre; the last such one.</summary>
    public Button? KeyButton(GameKey key)
    {
        Button? found = null;
        foreach (var canvas in _world.Canvases)
        {
            if (!canvas.Live)
                continue;
            foreach (var element in ShownOn(canvas))
            {
                if (element is not { Live: true, RaycastTarget: true }
                    || element.GetComponent<Button>() is not { Live: true, Interactable: true } button || button.Key != key)
                    continue;
                var (min, max) = element.CanvasRect;
                if (IsOnTopAt(button, canvas.CanvasToScreen((min + max) / 2f)))
                    found = button;
            }
        }
        return found;
    }

    private void RouteKeys()
    {
        foreach (var key in _world.Keys.PressedThisFrame)
        {
            if (_world.Overlay is { Modal: true } overlay)
            {
                if (key == GameKey.Back)
                    overlay.Close();
                continue;
            }
            // The pad's Start is the main button, as Enter is where no focus ring shows.
            if (!Focus.Handle(key))
                KeyButton(key == GameKey.Main ? GameKey.Confirm : key)?.OnClick.Invoke();
        }
    }

    /// <summary>The topmost element that takes presses at a screen point, if any.</summary>
    public UIElement? HitElement(Vector2 screen)
    {
        var canvases = _world.Canvases;
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (canvas.Live && TopmostAt(canvas, canvas.ScreenToCanvas(screen)) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>The last element in hierarchy order on the canvas that takes presses at the point.</summary>
    private UIElement? TopmostAt(Canvas canvas, Vector2 point)
    {
        var shown = ShownOn(canvas);
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i] is { Live: true, RaycastTarget: true } e && e.ContainsCanvasPoint(point))
                return e;
        }
        return null;
    }

    /// <summary>
    /// The elements below the canvas under active objects, each object's before its children's: walked
    /// again only once the tree or its activation has changed, as many hit tests of a frame ask the same.
    /// </summary>
    private List<UIElement> ShownOn(Canvas canvas)
    {
        if (canvas.ShownAt == _world.ShownVersion)
            return canvas.Shown;
        canvas.Shown.Clear();
        Collect(canvas.GameObject, canvas.Shown);
        canvas.ShownAt = _world.ShownVersion;
        return canvas.Shown;
    }

    /// <summary>The topmost live plain collider at a world point: highest sorting order, then the latest made.</summary>
    public Collider2D? HitCollider(Vector2 world)
    {
        Collider2D? best = null;
        var bestOrder = int.MinValue;
        foreach (var c in _world.Physics.Colliders)
        {
            if (!c.Live || c.IsTrigger || !c.Contains(world))
                continue;
            // An object without a SpriteRenderer counts as order 0. With >= a tie goes to the
            // collider later in the list: orders 2, 5, 5 pick the third.
            var order = c.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
            if (order >= bestOrder)
            {
                best = c;
                bestOrder = order;
            }
        }
        return best;
    }

    private void Press(Vector2 screen)
    {
        _lastPosition = screen;
        LastPress = default;
        var element = HitElement(screen);
        if (element is not null)
        {
            LastPress = new PressLanding(element.GameObject, PressCover.None);
            _pressedButton = FindUp<Button>(element.GameObject);
            if (_pressedButton is { Interactable: true })
            {
                _pressedButton.Pressed = true;
                _pressedButton.ShowsPressed = true;
            }
            else
                _pressedButton = null;
            _dragTarget = FindUp<DragTrigger>(element.GameObject);
            _dragging = false;
            _drag.PressPosition = screen;
            return;
        }
        var camera = Camera.Main(_world);
        if (camera is null)
            return;
        var at = camera.ScreenToWorld(screen);
        var collider = HitCollider(new Vector2(at.X, at.Y));
        if (collider is null)
            return;
        _pressedObject = collider.GameObject;
        LastPress = new PressLanding(_pressedObject, PressCover.None);
        Send(_pressedObject, begin: true);
    }

    private void Drag(Vector2 screen)
    {
        var target = _dragTarget!;
        _drag.Delta = screen - _lastPosition;
        _drag.Position = screen;
        if (!_dragging)
        {
            // BeginDrag waits for the first movement; a press that never moves fires neither
            // BeginDrag nor EndDrag.
            _dragging = true;
            Fire(target.BeginDrag);
        }
        Fire(target.Drag);
    }

    private void Release(Vector2 screen)
    {
        if (_pressedButton is { } button)
        {
            button.Pressed = false;
            button.ShowsPressed = false;
            _pressedButton = null;
            if (button.Live && button.Interactable && IsOnTopAt(button, screen))
                button.OnClick.Invoke();
        }
        if (_dragTarget is { } target)
        {
            _dragTarget = null;
            if (_dragging)
            {
                _drag.Position = screen;
                Fire(target.EndDrag);
            }
            _dragging = false;
        }
        if (_pressedObject is { } obj)
        {
            _pressedObject = null;
            if (!obj.IsDestroyed)
                Send(obj, begin: false);
        }
    }

    private void Fire(List<Action<PointerEventData>> listeners)
    {
        foreach (var listener in listeners)
            listener(_drag);
    }

    private static void Send(GameObject obj, bool begin)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Read just before each call, as an earlier component's handler may have changed it.
            if (!components[i].Live)
                continue;
            if (begin)
                components[i].OnPressBegin();
            else
                components[i].OnPressEnd();
        }
    }

    /// <summary>
    /// Looks at the object itself first, then its ancestors; a component that is not live is passed
    /// over and the climb goes on.
    /// </summary>
    private static T? FindUp<T>(GameObject obj) where T : Component
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null && c.Live)
                return c;
        }
        return null;
    }

    private static void Collect(GameObject obj, List<UIElement> into)
    {
        if (!obj.ActiveInHierarchy)
            return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UIElement e)
                into.Add(e);
        }
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            Collect(obj.Child(i), into);
    }
}
