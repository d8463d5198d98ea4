using System.Numerics;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Sequences;
using Platform.Storage;

namespace Bench;

/// <summary>
/// The measured scene: 200 objects in a hierarchy three levels deep (8 roots, 4 children each, 5
/// grandchildren each), every one drifting a little each frame and reading its world position, and
/// 50 of them running a step sequence that resumes every frame.
/// </summary>
public static class FrameScene
{
    public const int Roots = 8;
    public const int ChildrenPerRoot = 4;
    public const int GrandchildrenPerChild = 5;
    public const int Objects = Roots * (1 + (ChildrenPerRoot * (1 + GrandchildrenPerChild)));
    public const int Sequences = 50;

    public static World Build()
    {
        var world = new World(new SceneList([Populate]), new WorldServices { ScreenSize = Game.Hosting.GameHost.ScreenSize, Trace = new Trace(), Prefs = new MemoryPreferenceStore() });
        world.Scenes.LoadNow(0);
        return world;
    }

    private static void Populate(World world)
    {
        var made = 0;
        for (var r = 0; r < Roots; r++)
        {
            var root = Make(world, null, new Vector3(r - 4, 0, 0), ref made);
            root.Transform.LocalEulerAngles = new Vector3(0, r % 2 == 0 ? 0 : 180, 10 * r);
            for (var c = 0; c < ChildrenPerRoot; c++)
            {
                var child = Make(world, root, new Vector3(0, c * 0.5f, 0), ref made);
                child.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
                for (var g = 0; g < GrandchildrenPerChild; g++)
                    Make(world, child, new Vector3(g * 0.2f, 0, -0.1f), ref made);
            }
        }
    }

    private static GameObject Make(World world, GameObject? parent, Vector3 at, ref int made)
    {
        var obj = world.Create("Obj" + made, parent, at);
        var ticking = made % 4 == 0 && made / 4 < Sequences;
        obj.Add<Drifter>(d => d.Ticking = ticking);
        made++;
        return obj;
    }
}

/// <summary>Moves its object to and fro by a hair each frame, reads its world position, and may tick a sequence.</summary>
public sealed class Drifter : Component
{
    private static readonly Vector3 Drift = new(0.001f, 0.0005f, 0f);
    private bool _back;

    public bool Ticking { get; set; }
    public float Seen { get; private set; }
    public int Ticks { get; private set; }

    protected override void Start()
    {
        if (Ticking)
            StartSequence(Tick());
    }

    protected override void Update()
    {
        Transform.LocalPosition += _back ? -Drift : Drift;
        _back = !_back;
        Seen += Transform.Position.X;
    }

    private IEnumerator<Wait> Tick()
    {
        while (true)
        {
            Ticks++;
            yield return Wait.Seconds(0.001f);
        }
    }
}
