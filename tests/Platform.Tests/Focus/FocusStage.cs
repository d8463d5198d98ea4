using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Physics;
using Platform.Tests.Core;
using Platform.UI;

namespace Platform.Tests.Focus;

/// <summary>
/// A 540 x 960 screen with a Back button at the top left, two rows of buttons (A B / C D, D the main
/// button) and a prop keys can carry at the world origin, below them. Each press is logged by name.
/// </summary>
internal sealed class FocusStage
{
    public FocusStage()
    {
        World = Worlds.Make(w =>
        {
            w.Create("Camera", localPosition: new Vector3(0, 0, -10)).Add<Camera>();
            var prop = w.Create("Prop", localPosition: new Vector3(0, -2, 0));
            prop.Add<BoxCollider2D>();
            Prop = prop.Add<CarriedProbe>();
            var canvas = w.Create("Canvas");
            canvas.Add<Canvas>();
            Back = Make(canvas, "Back", new Vector2(-440, 860)).PressedBy(GameKey.Back);
            A = Make(canvas, "A", new Vector2(-200, 400));
            B = Make(canvas, "B", new Vector2(200, 420));
            C = Make(canvas, "C", new Vector2(-200, 100));
            D = Make(canvas, "D", new Vector2(200, 100)).PressedBy(GameKey.Confirm);
        });
    }

    public World World { get; }
    public List<string> Pressed { get; } = [];
    public Button Back { get; private set; } = null!;
    public Button A { get; private set; } = null!;
    public Button B { get; private set; } = null!;
    public Button C { get; private set; } = null!;
    public Button D { get; private set; } = null!;
    public CarriedProbe Prop { get; private set; } = null!;

    public string? Focused => World.Input.Focus.Focused?.Name;

    public void Keys(params GameKey[] keys)
    {
        foreach (var key in keys)
            World.Keys.Press(key);
        World.Frames(1);
    }

    private Button Make(GameObject canvas, string name, Vector2 at)
    {
        var obj = canvas.CreateChild(name, new Vector3(at, 0));
        obj.Add<Image>(i => i.Size = new Vector2(160, 120));
        var button = obj.Add<Button>();
        button.OnClick.AddListener(() => Pressed.Add(name));
        return button;
    }

    /// <summary>A prop that logs what the keys asked of it.</summary>
    public sealed class CarriedProbe : Component, IKeyCarried
    {
        public List<string> Seen { get; } = [];
        public bool Done { get; private set; }

        /// <summary>It has done what it was carried for, as a prop that left its drop zone.</summary>
        public void Finish()
        {
            Done = true;
            InHand = false;
        }

        public bool CanPickUp => !Done;

        public bool InHand { get; private set; }

        public void PickUp()
        {
            InHand = true;
            Seen.Add("pick up");
        }

        public void Move(Vector2 by) => Seen.Add($"move {by.X:0.0} {by.Y:0.0}");

        public void NextPlace(int step) => Seen.Add($"place {step}");

        public void Drop()
        {
            InHand = false;
            Seen.Add("drop");
        }

        public void PutBack()
        {
            InHand = false;
            Seen.Add("put back");
        }
    }
}
