using System.Numerics;
using Game.Flow;
using Game.Missions;
using Platform.Audio;
using Platform.Core;
using Platform.Input;
using Platform.Physics;
using Platform.Sequences;
using Platform.UI;

namespace Game.Actors;

/// <summary>
/// A prop the player drags. It follows the finger while pressed; when it leaves a drop zone (a trigger
/// area tagged "PosCheck") the drag ends for good and the mission action of its drop code fires.
/// The UI variant is moved by <see cref="DragHandler"/> from a drag event instead. Keys carry it too,
/// a step at a time or from place to place (<see cref="DropPlaces"/>); with tap to carry on, a tap picks
/// it up and it follows the pointer until the next press.
/// </summary>
public sealed class DragDrop : Component, IKeyCarried
{
    public bool IsThisUI;
    public int missionNo;
    public Transform PopUpObj = null!;
    public Canvas canvas = null!;

    /// <summary>The trigger area it starts in, which keys read the places to carry it to from.</summary>
    public GameObject? Zone;

    /// <summary>Where keys may carry it, in world units: the part of the scene a finger can reach.</summary>
    public Bounds2D Reach = new(new Vector2(-20f), new Vector2(20f));

    private StepSequence? _pop;
    private bool _byKeys;
    private Vector3 _pickedUpAt;
    private List<Vector2> _places = [];
    private int _place = -1;
    private bool _tapCarried;
    private bool _tapDropping;
    private Vector2 _pressedAt;

    /// <summary>How far, in screen pixels, a press may move and still be a tap.</summary>
    private const float TapSlop = 12f;

    /// <summary>A press on the prop has begun and not yet ended.</summary>
    public bool IsDragging { get; private set; }

    public Camera? MainCam { get; private set; }

    /// <summary>The drop has fired: the prop no longer follows the finger and cannot drop again.</summary>
    public bool StopMovement { get; private set; }

    public Vector3 DefaultPosition { get; private set; }

    /// <summary>The contract's outcome is decided: the prop lies where it was left and takes no more presses.</summary>
    public bool Resting { get; private set; }

    /// <summary>Stills the prop where it lies: a finger holding it lets go, and no press picks it up again.</summary>
    public void Rest()
    {
        Resting = true;
        _byKeys = false;
        _tapCarried = false;
        if (IsDragging)
            LetGo();
    }

    /// <summary>Puts the UI prop under the pointer of a drag event.</summary>
    public void DragHandler(PointerEventData data)
    {
        var local = canvas.ScreenPointToLocal(data.Position);
        var world = canvas.Transform.TransformPoint(local);
        Transform.Position = new Vector3(world, canvas.Transform.Position.Z);
    }

    protected override void Start()
    {
        if (!IsThisUI)
            MainCam = World.GameHandler!.MainCamera.GetComponent<Camera>();
        DefaultPosition = Transform.Position;
    }

    public bool CanPickUp => !IsThisUI && !Resting && !StopMovement && (!IsDragging || _byKeys);

    public bool InHand => _byKeys && IsDragging && !StopMovement;

    public void PickUp()
    {
        _byKeys = true;
        _pickedUpAt = Transform.Position;
        _places = Zone is null ? [] : DropPlaces.Around(Zone, GetComponent<Collider2D>()!, Reach);
        _place = -1;
        OnPressBegin();
    }

    public void Move(Vector2 by)
    {
        if (!InHand)
            return;
        var here = Transform.Position;
        var to = Vector2.Clamp(new Vector2(here.X, here.Y) + by, Reach.Min, Reach.Max);
        Transform.Position = new Vector3(to, here.Z);
    }

    public void NextPlace(int step)
    {
        if (!InHand || _places.Count == 0)
            return;
        _place = ((_place < 0 && step < 0 ? 0 : _place + step) + _places.Count) % _places.Count;
        Transform.Position = new Vector3(_places[_place], Transform.Position.Z);
    }

    public void Drop()
    {
        if (!_byKeys)
            return;
        _byKeys = false;
        LetGo();
    }

    public void PutBack()
    {
        if (InHand)
            Transform.Position = _pickedUpAt;
        Drop();
    }

    protected override void Update()
    {
        if (IsThisUI || StopMovement || !IsDragging || _byKeys)
            return;
        var p = MainCam!.ScreenToWorld(World.Pointer.Position);
        var here = Transform.Position;
        Transform.Translate(new Vector3(p.X - here.X, p.Y - here.Y, 0f));
    }

    protected override void OnPressBegin()
    {
        if (Resting)
            return;
        if (_tapCarried)
        {
            _tapCarried = false;
            _tapDropping = true;
            LetGo();
            return;
        }
        _pressedAt = World.Pointer.Position;
        IsDragging = true;
        if (HoldsSound)
            GetComponent<AudioSource>()!.Play();
        if (Pulses && World.Options.Motion)
            _pop = StartSequence(PopSteps());
    }

    protected override void OnPressEnd()
    {
        if (_tapDropping)
        {
            _tapDropping = false;
            return;
        }
        // A tap, not a drag, with tap to carry on: the prop goes on following the pointer until the next press.
        if (IsDragging && !_byKeys && !StopMovement && World.Options.TapToCarry && Vector2.Distance(World.Pointer.Position, _pressedAt) < TapSlop)
        {
            _tapCarried = true;
            return;
        }
        LetGo();
    }

    private void LetGo()
    {
        IsDragging = false;
        if (HoldsSound)
            GetComponent<AudioSource>()!.Stop();
        if (Pulses)
            StopSequence(_pop);
    }

    /// <summary>The mission action that this prop's drop code fires on <paramref name="mh"/>, or none.</summary>
    public Action? DropAction(MissionHandler mh) => missionNo switch
    {
        0 => mh.LidRemoved,
        1 => mh.SwitchGlass,
        3 => mh.OnDragChair,
        4 => mh.OnWaterPlant,
        5 => mh.SwitchCup,
        _ => null,
    };

    protected override void OnTriggerAreaLeft(Collider2D area)
    {
        if (area.GameObject.Tag != "PosCheck" || StopMovement)
            return;
        StopMovement = true;
        if (_tapCarried)
        {
            _tapCarried = false;
            LetGo();
        }
        // The mission's sequence starts before the prop goes away, so it runs on without it.
        DropAction(World.GameHandler!.MH!)?.Invoke();
        if (missionNo is 1 or 5)
            GameObject.SetActive(false);
        else if (missionNo == 4)
            GetComponent<AudioSource>()!.Play();
    }

    protected override void OnDisable()
    {
        Resting = false;
        _byKeys = false;
        _tapCarried = false;
        _tapDropping = false;
        StopMovement = false;
        Transform.Position = DefaultPosition;
        if (Pulses)
            StopSequence(_pop);
    }

    private bool HoldsSound => missionNo is 0 or 3;

    private bool Pulses => missionNo is 1 or 4 or 5;

    /// <summary>
    /// One grow-and-shrink of the hint, then the next. The shrink takes as many steps as the grow did,
    /// so an uneven frame time cannot make the hint creep in size from cycle to cycle.
    /// </summary>
    private IEnumerator<Wait> PopSteps()
    {
        var start = PopUpObj.LocalScale;
        yield return Wait.Seconds(0.05f);
        var c = 2f;
        var steps = 0;
        while (c > 0f)
        {
            Resize(0.005f);
            steps++;
            c -= 10f * World.Clock.DeltaTime;
            yield return Wait.Seconds(0.002f);
        }
        yield return Wait.Seconds(0.05f);
        for (var i = 1; i < steps; i++)
        {
            Resize(-0.005f);
            yield return Wait.Seconds(0.002f);
        }
        PopUpObj.LocalScale = new Vector3(start.X, start.Y, PopUpObj.LocalScale.Z);
        yield return Wait.Seconds(0.002f);
        yield return Wait.Seconds(0.05f);
        _pop = StartSequence(PopSteps());
    }

    private void Resize(float by)
    {
        var s = PopUpObj.LocalScale;
        PopUpObj.LocalScale = new Vector3(s.X + by, s.Y + by, s.Z);
    }
}
