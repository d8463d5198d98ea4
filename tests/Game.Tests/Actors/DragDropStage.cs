/*
 * Builds a one-scene GameHost in which a drag can be driven by pointer and its effects read back.
 * The constructor stores its settings and then creates the host, which runs Build; Build reads
 * those settings and fills the objects that the properties return. The world-space helpers convert
 * through Camera and run one fixed step after each input, so a caller can assert straight away.
 * Action and PropSounds turn the outcome, a delegate or the kept trace lines, into simple values.
 * The stage owns the host, so dispose it after use.
 */
using System.Numerics;
using Game.Actors;
using Game.Flow;
using Game.Hosting;
using Game.Missions;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Physics;
using Platform.Rendering;
using Platform.UI;

namespace Game.Tests.Actors;

/// <summary>
/// A prop with a drop code on a drop zone, a mission handler whose records hold what each drop action
/// touches first, and a controller that only lends its camera, pointers and mission handler.
/// </summary>
internal sealed class DragDropStage : IDisposable
{
    private readonly int _missionNo;
    private readonly string _zoneTag;
    private readonly Vector3 _propAt;
    private readonly bool _ui;

    /// <summary>With <paramref name="ui"/> the prop and its zone are on a canvas, 200 canvas units to a world unit's place.</summary>
    public DragDropStage(int missionNo, string zoneTag = "PosCheck", Vector3 propAt = default, bool ui = false)
    {
        // These must be set before the host is created, because its constructor loads the scene
        // and Build reads them there.
        _missionNo = missionNo;
        _zoneTag = zoneTag;
        _propAt = propAt;
        _ui = ui;
        Host = new GameHost(new HostOptions { Trace = Trace, Scenes = new SceneList([Build]) });
        // Build has run by now, so Handler is set. The controller is inactive, so the world is
        // handed it directly.
        Host.World.GameHandler = Handler;
        Host.Step(GameHost.FixedStep);
    }

    /// <summary>
    /// Property initializers run before the constructor body, so the trace exists when the host
    /// options take it. Keep makes it hold the lines that PropSounds counts.
    /// </summary>
    public Trace Trace { get; } = new() { Keep = true };
    public GameHost Host { get; }
    public MyGameHandler Handler { get; private set; } = null!;
    public MissionHandler MH { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public GameObject Prop { get; private set; } = null!;
    public DragDrop Drag { get; private set; } = null!;
    public GameObject Zone { get; private set; } = null!;
    public Transform Hint { get; private set; } = null!;

    /// <summary>
    /// The count runs from the creation of the stage, so a test of one drag has to allow for
    /// earlier sounds. The object's name is part of the match, which leaves out other sources.
    /// </summary>
    public int PropSounds => Trace.Lines.Count(l => l.EndsWith("sound source Prop", StringComparison.Ordinal));

    /// <summary>The mission action the prop's drop code names, by its operation name.</summary>
    public string Action()
    {
        var action = Drag.DropAction(MH);
        if (action is null)
            return "";
        // Two delegates are equal when target and method are the same, so a fresh Action over MH
        // matches the one the prop returned. A method outside this list gives "another", and a
        // missing action gives the empty string.
        return action.Equals(new Action(MH.LidRemoved)) ? nameof(MissionHandler.LidRemoved)
            : action.Equals(new Action(MH.SwitchGlass)) ? nameof(MissionHandler.SwitchGlass)
            : action.Equals(new Action(MH.OnDragChair)) ? nameof(MissionHandler.OnDragChair)
            : action.Equals(new Action(MH.OnWaterPlant)) ? nameof(MissionHandler.OnWaterPlant)
            : action.Equals(new Action(MH.SwitchCup)) ? nameof(MissionHandler.SwitchCup)
            : "another";
    }

    public void Press(Vector2 world)
    {
        Host.World.Pointer.Press(Camera.WorldToScreen(world));
        Host.Step(GameHost.FixedStep);
    }

    public void MoveTo(Vector2 world)
    {
        Host.World.Pointer.MoveTo(Camera.WorldToScreen(world));
        Host.Step(GameHost.FixedStep);
    }

    public void Release()
    {
        // Letting go at the pointer's present position adds no movement to the drag.
        Host.World.Pointer.Release(Host.World.Pointer.Position);
        Host.Step(GameHost.FixedStep);
    }

    /// <summary>Presses the prop where it stands and drags it to <paramref name="world"/>.</summary>
    public void DragTo(Vector2 world)
    {
        // The start is read from the transform at each call, so a second drag begins where the
        // first left the prop. The pointer stays down afterwards until Release is called.
        var at = Prop.Transform.Position;
        Press(new Vector2(at.X, at.Y));
        MoveTo(world);
    }

    /// <summary>A drag on the screen, in pixels: press, move, release.</summary>
    public void ScreenDrag(Vector2 from, Vector2 to)
    {
        // Press, move and release each get their own step, so the game handles them as three
        // separate frames.
        Host.World.Pointer.Press(from);
        Host.Step(GameHost.FixedStep);
        Host.World.Pointer.MoveTo(to);
        Host.Step(GameHost.FixedStep);
        Host.World.Pointer.Release(to);
        Host.Step(GameHost.FixedStep);
    }

    public void Dispose() => Host.Dispose();

    private void Build(World world)
    {
        var cam = world.Create("Main Camera");
        Camera = cam.Add<Camera>();

        // The controller stays inactive: only its fields are lent.
        var pointers = world.Create("Pointers");
        Handler = world.Create("Controller", active: false).Add<MyGameHandler>(h =>
        {
            h.MainCamera = cam;
            h.M1T_Pos = [pointers.CreateChild("P0"), pointers.CreateChild("P1", active: false)];
            h.M2T_Pos = [pointers.CreateChild("Q0"), pointers.CreateChild("Q1")];
            h.PoisonSprite = new SpriteBuilder("poison").Build(Vector2.One);
        });

        var scene = world.Create("Scene");
        var glass = scene.CreateChild("Glass");
        glass.Add<SpriteRenderer>();
        glass.CreateChild("Pour", active: false);
        var famale = scene.CreateChild("Famale");
        famale.Add<Animator>();
        var cup = scene.CreateChild("Cup");
        cup.CreateChild("Pour", active: false);
        MH = world.Create("Mission").Add<MissionHandler>(m =>
        {
            m.M1D.Hornbtn = scene.CreateChild("Hornbtn", active: false);
            m.M2D.PoisonCheck = scene.CreateChild("PoisonCheck");
            // Nobody at the desk to see the poison go in.
            m.M2D.Receptionist = scene.CreateChild("Receptionist", active: false);
            m.M2D.PaintingCheck = scene.CreateChild("PaintingCheck");
            m.M2D.Glass = glass;
            m.M4D.Famale = famale;
            m.M4D.Hearts = scene.CreateChild("Hearts");
            m.M5D.Puff = scene.CreateChild("Puff", active: false);
            m.MN6D.Cup = cup;
        });
        // The mission handler is created after the controller, so the link between them can only
        // be made here.
        Handler.MH = MH;

        // Everything on the canvas is 200 times larger: the zone's side of 2 becomes 400 and the
        // prop's 0.5 becomes 100, which matches the Image size set below.
        var unit = _ui ? 200f : 1f;
        var layer = _ui ? world.Create("Canvas") : null;
        var canvas = layer?.Add<Canvas>();
        Zone = world.Create("Zone", layer);
        Zone.Tag = _zoneTag;
        // Centred on the origin, the zone reaches 1 unit each way. A prop at the default place
        // starts inside, and with its half width of 0.25 it is clear of the zone once its centre
        // passes 1.25.
        Zone.Add<BoxCollider2D>(b =>
        {
            b.Size = new Vector2(2, 2) * unit;
            b.IsTrigger = true;
        });

        var hint = world.Create("Hint");
        Hint = hint.Transform;
        Prop = world.Create("Prop", layer, _propAt * unit);
        Prop.Add<BoxCollider2D>(b => b.Size = new Vector2(0.5f, 0.5f) * unit);
        Prop.Add<AudioSource>(s => s.Clip = new AudioClip("prop", new float[22050], 22050));
        Drag = Prop.Add<DragDrop>(d =>
        {
            d.missionNo = _missionNo;
            d.Zone = Zone;
            d.PopUpObj = Hint;
            d.IsThisUI = _ui;
            // Without a UI there is no canvas and this stays null; the exclamation mark only
            // silences the compiler.
            d.canvas = canvas!;
        });
        if (_ui)
        {
            Prop.Add<Image>(i => i.Size = new Vector2(100, 100));
            // This comes after Drag is assigned, because the trigger is bound to that component's
            // DragHandler.
            Prop.Add<DragTrigger>().Drag.Add(Drag.DragHandler);
        }
    }
}
