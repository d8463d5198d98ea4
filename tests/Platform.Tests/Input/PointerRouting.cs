/*
 * Sets up one scene in which a pointer can meet a canvas button, the box behind it or neither, and
 * drives it. The constructor builds the world and puts a PressProbe on the box; Press, Release and
 * MoveTo then each pass one pointer event and step one frame.
 */
using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Physics;
using Platform.Tests.Core;
using Platform.UI;

namespace Platform.Tests.Input;

/// <summary>
/// A world with a camera, a pressable box at the world origin and a canvas whose button sits over it.
/// Screen 540 x 960: the world origin and the canvas origin are both at pixel (270, 480).
/// </summary>
internal sealed class PointerRouting
{
    public static readonly Vector2 Centre = new(270, 480);
    /// <summary>
    /// 60 pixels below the centre. The button is 100 canvas units high, 50 pixels, and ends 25
    /// pixels from the centre; the box reaches 96 pixels, one world unit.
    /// </summary>
    public static readonly Vector2 OffButtonOnBox = new(270, 540);
    public static readonly Vector2 Nowhere = new(20, 900);

    public PointerRouting()
    {
        GameObject box = null!, button = null!, canvas = null!;
        World = Worlds.Make(w =>
        {
            w.Create("Camera", localPosition: new Vector3(0, 0, -10)).Add<Camera>();
            box = w.Create("Box");
            box.Add<BoxCollider2D>(c => c.Size = new Vector2(2, 2));
            canvas = w.Create("Canvas");
            canvas.Add<Canvas>();
            button = canvas.CreateChild("Button");
            button.Add<Image>(i => i.Size = new Vector2(200, 100));
            button.Add<Button>();
        });
        Box = box;
        ButtonObject = button;
        Button = button.GetComponent<Button>()!;
        Canvas = canvas;
        Presses = box.Add<PressProbe>();
    }

    public World World { get; }
    public GameObject Box { get; }
    public GameObject ButtonObject { get; }
    public Button Button { get; }
    public GameObject Canvas { get; }
    public PressProbe Presses { get; }

    /// <summary>
    /// The frame lets the world handle the event, so results can be read on return. To put several
    /// events into one frame, call World.Pointer directly.
    /// </summary>
    public void Press(Vector2 at)
    {
        World.Pointer.Press(at);
        World.Frames(1);
    }

    public void Release(Vector2 at)
    {
        World.Pointer.Release(at);
        World.Frames(1);
    }

    public void MoveTo(Vector2 at)
    {
        World.Pointer.MoveTo(at);
        World.Frames(1);
    }

    public sealed class PressProbe : Component
    {
        /// <summary>
        /// Holds the calls in the order they came, so tests can check order as well as number.
        /// </summary>
        public List<string> Seen { get; } = [];

        protected internal override void OnPressBegin() => Seen.Add("begin");

        protected internal override void OnPressEnd() => Seen.Add("end");
    }
}
