using System.Numerics;
using Game.Actors;
using Game.Content.Kit;
using Game.Content.Stage;
using Game.Flow;
using Game.Missions;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Rendering;
using P = Platform.Animation.TrackProperty;

namespace Game.Content;

/// <summary>
/// Contract 2: a shopping corridor under a security camera, where a cleaner mops. The bin stands where
/// the camera cannot see; a tap on it throws a peel into his path.
/// </summary>
public static class Contract2
{
    /// <summary>The looks of the target (or targets), as the scene and the briefing's portrait show them.</summary>
    public static readonly PuppetLook[] Targets = [PuppetLook.Cleaner];

    private const float Floor = -1.2f;

    /// <summary>Where the camera looks from; its sight reaches the floor's front edge at <see cref="SightLeft"/>.</summary>
    private static readonly Vector2 Lens = new(0.95f, 2.05f);

    // The camera watches the far end of the corridor; the cleaner mops, slips and lies in the part it cannot see.
    private const float SightLeft = 1.6f;
    private const float SightFloor = -4.1f;

    private static readonly Vector2 BinAt = new(-2.05f, -2.4f);

    /// <summary>Where the peel lands: in his path, just outside the camera's sight.</summary>
    private static readonly Vector2 PeelAt = new(-1.1f, -2.66f);

    private static readonly Vector2 CleanerAt = new(0.55f, -2.6f);

    private const int SightOrder = -60;
    private const int SpotOrder = -55;
    private const int BloodOrder = -1;
    private const int PeelOrder = 5;
    private const int PointerOrder = 40;

    public static void Build(GameObject root, MyGameHandler handler)
    {
        var scene = new ContractScene(root, handler, Backdrop());
        var mh = scene.Handler;
        Scenery.Part(root, "Sight", Vector2.Zero, Contract2Art.Sight(Lens, SightLeft, SightFloor, Scenery.Right + 0.1f), SightOrder);
        SecurityCamera(root);
        var sign = Scenery.Part(root, "CbrdObj", new Vector2(2.25f, -3.1f), Contract2Art.WetFloorSign, 0);
        Scenery.Part(root, "Bin", BinAt, Contract2Art.Bin, 0);
        var cleaner = Cleaner(root);
        var peel = Peel(root);

        // One peel does it; a second throw would stand him up to slip again.
        var bin = scene.Button("BinButton", new Vector2(BinAt.X + 0.9f, BinAt.Y + 0.45f), Contract2Art.BinIcon)
            .Calls(nameof(MyGameHandler.BinTap), handler.BinTap)
            .Once();

        mh.M3D = new Mission3Data
        {
            Cleaner = cleaner,
            Peel = peel,
            Blood = cleaner.Transform.Find("Blood")!.GameObject,
            CbrdObj = sign,
        };
        // First play: the floor the camera cannot see, then the bin to tap.
        handler.M3T_Pos = [BlindSpot(root), SceneButtons.Pointer(bin, "M3T_Pos1")];
        Check(scene);
    }

    private static void SecurityCamera(GameObject root)
    {
        const float scale = 1.5f;
        var camera = Scenery.Part(root, "SecurityCamera", Lens + (new Vector2(0.44f, 0.18f) * scale), Contract2Art.Camera, 0);
        camera.Transform.LocalScale = new Vector3(scale, scale, 1f);
        Scenery.Part(camera, "Led", new Vector2(0.08f, 0.08f), Contract2Art.Led, 0);
        var blink = new AnimationClip("recording", 1f, loop: true).Add(new ActiveTrack("Led", [(0f, true), (0.5f, false)]));
        camera.Add<Animator>(a =>
        {
            a.Controller = new AnimatorController("Rec").State("Rec", blink);
            a.Flashes = true;
        });
    }

    private static GameObject Cleaner(GameObject root)
    {
        var cleaner = Puppets.Create(root, "Cleaner", Targets[0], new Vector3(CleanerAt, 0f), PuppetMove.Slip);
        cleaner.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        // A few steps along his path, in the time his slip walks before his foot finds the peel.
        cleaner.Add<WalkCharacter>(w =>
        {
            w.speed = 1.6f;
            w.WayPoint = [root.CreateChild("CleanerWay", new Vector3(PeelAt.X + 0.85f, CleanerAt.Y, 0f)).Transform];
        });
        // Under his head as it comes to rest on his back (behind him: his own -x, mirrored here).
        var blood = VisualEffects.Create(cleaner, "Blood", EffectKind.Blood, new Vector3(-1.15f, 0.03f, 0f));
        blood.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        Layers.Sort(blood, BloodOrder);
        return cleaner;
    }

    private static GameObject Peel(GameObject root)
    {
        var peel = root.CreateChild("Peel", new Vector3(PeelAt, 0f));
        Scenery.Part(peel, "Art", Vector2.Zero, Contract2Art.PeelArt, PeelOrder).Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        // From the bin's mouth, over in an arc, onto the floor with a little bounce.
        var from = BinAt + new Vector2(0.05f, 0.95f) - PeelAt;
        var hidden = new AnimationClip("peel in the bin", 0.1f).Add(new ActiveTrack("Art", [(0f, false)]));
        var thrown = new AnimationClip("peel thrown", 1f)
            .Add(new ActiveTrack("Art", [(0f, true)]))
            .Add(new FloatTrack("Art", P.PositionX, [(0f, from.X), (0.8f, 0f)]))
            .Add(new FloatTrack("Art", P.PositionY, [(0f, from.Y), (0.35f, 2.1f), (0.8f, 0f), (0.9f, 0.06f), (1f, 0f)]))
            .Add(new FloatTrack("Art", P.RotationZ, [(0f, 0f), (0.8f, -720f)]));
        peel.Add<Animator>(a => a.Controller = new AnimatorController("Hidden")
            .State("Hidden", hidden)
            .State("Thrown", thrown)
            .OnTrigger("Shot", "Thrown"));
        peel.Add<AudioSource>(s => s.Clip = KitSounds.Squelch);
        return peel;
    }

    /// <summary>The first pointer: the patch of floor the camera cannot see lights up, and then the bin's pointer is asked for.</summary>
    private static GameObject BlindSpot(GameObject root)
    {
        var spot = root.CreateChild("M3T_Pos0", new Vector3(BinAt, 0f), active: false);
        // Up to just short of the camera's sight, along its edge.
        const float top = -1.95f;
        const float bottom = -3.25f;
        var patch = Contract2Art.BlindSpot(
            new Vector2(Scenery.Left - 0.1f, top) - BinAt,
            new Vector2(SightEdge(top) - 0.1f, top) - BinAt,
            new Vector2(SightEdge(bottom) - 0.1f, bottom) - BinAt,
            new Vector2(Scenery.Left - 0.1f, bottom) - BinAt);
        Scenery.Part(spot, "Patch", Vector2.Zero, patch, SpotOrder);
        Scenery.Part(spot, "Badge", new Vector2(0f, 1.45f), Contract2Art.UnseenBadge, PointerOrder);
        var show = new AnimationClip("blind spot shows", 0.5f)
            .Add(new FloatTrack("Patch", P.Alpha, [(0f, 0f), (0.5f, 1f)]))
            .Add(new FloatTrack("Badge", P.Scale, [(0f, 0f), (0.35f, 1.2f), (0.5f, 1f)]))
            .Event(0.5f, nameof(MyGameHandler.TutorialForBin), o => o.World.GameHandler!.TutorialForBin());
        var glow = new AnimationClip("blind spot glows", 1.2f, loop: true)
            .Add(new FloatTrack("Patch", P.Alpha, [(0f, 1f), (0.6f, 0.55f), (1.2f, 1f)]))
            .Add(new FloatTrack("Badge", P.Scale, [(0f, 1f), (0.6f, 1.08f), (1.2f, 1f)]));
        spot.Add<Animator>(a => a.Controller = new AnimatorController("Show")
            .State("Show", show)
            .State("Glow", glow)
            .AfterClip("Show", "Glow"));
        return spot;
    }

    /// <summary>The left edge of the camera's sight at height <paramref name="y"/>.</summary>
    private static float SightEdge(float y) => Lens.X + ((SightLeft - Lens.X) * (Lens.Y - y) / (Lens.Y - SightFloor));


    private static void Check(ContractScene scene)
    {
        scene.Require(nameof(scene.Handler.M3D), scene.Handler.M3D, d =>
        [
            ($"{nameof(d.Cleaner)} animator", d.Cleaner.GetComponent<Animator>()),
            ($"{nameof(d.Cleaner)} walker", d.Cleaner.GetComponent<WalkCharacter>()),
            ($"{nameof(d.Peel)} animator", d.Peel.GetComponent<Animator>()),
            ($"{nameof(d.Peel)} audio source", d.Peel.GetComponent<AudioSource>()),
        ]);
    }

    private static Sprite Backdrop()
    {
        var b = Ink.Sprite("shopping corridor")
            .Strip(Scenery.Top, 3.3f, KitPalette.Taupe)
            .Strip(3.3f, Floor, Scenery.WallLight);
        for (var x = -2.2f; x < 2.8f; x += 1.45f)
            b.Rect(new Vector2(x, 3.5f), new Vector2(0.9f, 0.12f), KitPalette.Cream, Scenery.Rim);
        Shop(b, -1.9f, Scenery.Coral, Scenery.Sand);
        Shop(b, 0f, Scenery.Teal, Scenery.Peach);
        Shop(b, 1.9f, Scenery.Sand, Scenery.Coral);
        return b.Tiles(Floor, KitPalette.TileLight, KitPalette.TileDark, 0.6f)
            .Skirting(Floor, Scenery.WallWarm)
            .PottedPlant(new Vector2(-0.95f, Floor), 0.8f)
            .PottedPlant(new Vector2(0.95f, Floor), 0.8f)
            .Build();
    }

    private static void Shop(SpriteBuilder b, float x, Color awning, Color sign)
    {
        const float w = 1.6f;
        b.Rect(new Vector2(x, 0.9f), new Vector2(w, 4.2f), Scenery.WallWarm, Scenery.Rim)
            .Rect(new Vector2(x, 2.55f), new Vector2(w - 0.2f, 0.4f), sign, Scenery.Rim)
            .Rect(new Vector2(x, 2.55f), new Vector2(w - 0.8f, 0.08f), Color.White.WithAlpha(0.8f), 0);
        for (var i = 0; i < 4; i++)
        {
            var sx = x - (w / 2f) + (w / 8f) + (i * w / 4f);
            b.Polygon(i % 2 == 0 ? awning : Color.White, Scenery.Rim,
                new(sx - (w / 8f), 2.2f), new(sx + (w / 8f), 2.2f), new(sx + (w / 8f) + 0.04f, 1.85f), new(sx - (w / 8f) - 0.04f, 1.85f));
        }
        b.Rect(new Vector2(x - 0.25f, 0.45f), new Vector2(0.85f, 2.3f), KitPalette.Pane, Scenery.Rim)
            .Rect(new Vector2(x - 0.45f, -0.2f), new Vector2(0.25f, 0.3f), awning, Scenery.Rim)
            .Rect(new Vector2(x - 0.1f, -0.25f), new Vector2(0.28f, 0.2f), sign, Scenery.Rim)
            .Rect(new Vector2(x - 0.25f, 0.9f), new Vector2(0.6f, 0.04f), Scenery.Outline, 0)
            .Rect(new Vector2(x - 0.4f, 1.1f), new Vector2(0.2f, 0.3f), sign, Scenery.Rim)
            .Rect(new Vector2(x + 0.52f, -0.15f), new Vector2(0.45f, 2.1f), KitPalette.PaneShade, Scenery.Rim)
            .Rect(new Vector2(x + 0.4f, -0.15f), new Vector2(0.04f, 0.25f), Scenery.Outline, 0);
    }
}
