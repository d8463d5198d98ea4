using System.Numerics;
using Game.Content.Kit;
using Game.Content.Stage;
using Game.Flow;
using Game.Missions;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Rendering;
using P = Platform.Animation.TrackProperty;
using Platform.Languages;

namespace Game.Content;

/// <summary>
/// Hotel room 1: a man stands humming at the tall window, looking out, under a heavy brass curtain rail;
/// a notice board hangs on the wall behind him, by the door with its "do not disturb" hanger. Bring the
/// rail down on his head and he is dead. Knock the board off its nail and it clatters to the floor: he
/// turns round and sees you.
/// </summary>
internal static class HotelRoom1
{
    /// <summary>The looks of the target (or targets), as the scene and the briefing's portrait show them.</summary>
    public static readonly PuppetLook[] Targets = [PuppetLook.Man with { Top = KitPalette.Navy, Extras = PuppetExtras.Mustache, Accent = KitPalette.Coin }];

    private const float Floor = -1.5f;

    private static readonly Vector2 Him = new(1.45f, Floor);
    private static readonly Vector2 RailAt = new(1.45f, 2.35f);
    private static readonly Vector2 WindowAt = new(1.45f, 0.6f);
    private static readonly Vector2 BoardAt = new(-0.85f, 0.45f);
    private static readonly Vector2 DoorAt = new(-2.2f, Floor);

    /// <summary>Where the drapes hang under the rail, each side of the window.</summary>
    private const float DrapeX = 0.93f;

    /// <summary>The top of his head, where the rail strikes 0.2 s after it lets go.</summary>
    private const float HeadTop = Floor + 2.3f;

    /// <summary>The rail lies across him on the floor.</summary>
    private const float RailDown = Floor + 0.18f;

    // When the rail strikes and when it lands; when the board hits the floor, and when he turns at the noise.
    private const float Strike = 0.2f;
    private const float Landed = 0.6f;
    private const float BoardLands = 0.3f;
    private const float Heard = 0.4f;

    // Back to front: the room, the drapes, the man, what falls and the signs over them.
    private const int DrapeOrder = -10;
    private const int FallingOrder = 20;
    private const int EffectOrder = 30;

    public static void Build(GameObject root, MyGameHandler handler)
    {
        var scene = new ContractScene(root, handler, Backdrop());
        Scenery.Part(root, "Hanger", DoorAt + new Vector2(0.28f, 1.15f), HotelRoom1Art.Hanger, 0);

        var rail = Rail(root, "CurtainRail", DrapeOrder);
        var male = Man(root);
        var falling = RailFall(root);
        var board = Scenery.Part(root, "NoticeBoard", BoardAt, HotelRoom1Art.Board, 0);
        var warn = Layers.Sort(VisualEffects.Create(root, "Warn", EffectKind.Warning, new Vector3(Him.X, HeadTop + 0.6f, 0f)), EffectOrder);
        warn.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        var boardFall = BoardFall(root, male, warn);

        scene.Button("CurtainButton", new Vector2(-0.25f, RailAt.Y), HotelRoom1Art.CurtainIcon)
            .Calls(nameof(MyGameHandler.OnClickCrtnM5), handler.OnClickCrtnM5)
            .Hides(rail).Shows(falling).Once();
        scene.Button("BoardButton", new Vector2(BoardAt.X, BoardAt.Y - 0.65f), HotelRoom1Art.BoardIcon)
            .Calls(nameof(MyGameHandler.OnClickbrdM5), handler.OnClickbrdM5)
            .Hides(board).Shows(boardFall).Once();

        scene.Handler.MN5D = new Mission5NewData { Male = male };
        scene.ExplainsLoss("Warn", Phrase.Of("hotel room 1 loss", "The board crashed down, and he turned to see."));
        scene.Require(nameof(scene.Handler.MN5D), scene.Handler.MN5D, d => [($"{nameof(d.Male)} animator", d.Male.GetComponent<Animator>())]);
    }

    /// <summary>
    /// He faces the window, humming to himself. Startled, he stops and turns round to the room; struck by
    /// the rail, he goes down backwards onto the floor.
    /// </summary>
    private static GameObject Man(GameObject root)
    {
        var man = Puppets.Create(root, "Male", Targets[0], new Vector3(Him, 0f));
        man.Add<AudioSource>(s =>
        {
            s.Clip = KitSounds.Hum;
            s.Loop = true;
            s.Volume = 0.35f;
            s.PlayOnAwake = true;
        });
        var controller = man.GetComponent<Animator>()!.Controller!;
        controller.ClipOf("Shock")!.Add(new FloatTrack(PuppetParts.Body, P.ScaleX, [(0f, 1f), (0.12f, -1f)]));
        controller.ClipOf("ShockHold")!.Add(new FloatTrack(PuppetParts.Body, P.ScaleX, [(0f, -1f)]));
        return man;
    }

    /// <summary>The brass rail with a drape hanging from each end, as it hangs over the window.</summary>
    private static GameObject Rail(GameObject root, string name, int order)
    {
        var rail = root.CreateChild(name, new Vector3(RailAt, 0f));
        Scenery.Part(rail, "DrapeL", new Vector2(-DrapeX, 0f), HotelRoom1Art.Drape, order);
        Scenery.Part(rail, "DrapeR", new Vector2(DrapeX, 0f), HotelRoom1Art.Drape, order);
        Scenery.Part(rail, "Rod", Vector2.Zero, HotelRoom1Art.Rail, order + 1);
        return rail;
    }

    /// <summary>
    /// The rail on its way down: off its brackets, onto his head at 0.2 s with a bonk, then across him on
    /// the floor with a crash and a cloud of dust, the drapes heaped under it; his blood seeps out after.
    /// </summary>
    private static GameObject RailFall(GameObject root)
    {
        var falling = Rail(root, "CurtainFall", FallingOrder);
        falling.SetActive(false);
        var dust = VisualEffects.Create(falling, "Dust", EffectKind.Puff, new Vector3(0f, RailDown - RailAt.Y, 0f));
        dust.Transform.LocalScale = new Vector3(1.5f, 0.8f, 1f);
        Layers.Sort(dust, EffectOrder);
        // His head lies a body's length behind where he stood; the pool spreads out past the velvet.
        var blood = VisualEffects.Create(falling, "Blood", EffectKind.Blood, new Vector3(-1.3f, Floor + 0.05f - RailAt.Y, 0f));
        blood.Transform.LocalScale = new Vector3(1.3f, 1f, 1f);
        Layers.Sort(blood, FallingOrder - 1);
        falling.Add<AudioSource>(s => s.Clip = KitSounds.Thud);

        var onHead = HeadTop - RailAt.Y;
        var down = RailDown - RailAt.Y;
        float[] times = [0f, Strike, Strike + 0.08f, Landed, Landed + 0.08f, Landed + 0.14f];
        float[] drops = [0f, onHead, onHead + 0.1f, down, down + 0.06f, down];
        var clip = new AnimationClip("rail falls", 1.2f)
            .Add(new FloatTrack("Rod", P.PositionY, Keys(times, drops)))
            .Add(new FloatTrack("Rod", P.RotationZ, [(0f, 0f), (Strike, 4f), (Landed, -3f)]))
            .Add(new ActiveTrack("Dust", [(0f, false), (Landed, true)]))
            .Add(new ActiveTrack("Blood", [(0f, false), (1.0f, true)]))
            .Event(Strike, nameof(AudioSource.Play), o => o.GetComponent<AudioSource>()!.Play())
            .Event(Landed, nameof(AudioSource.PlayOneShot), o => o.GetComponent<AudioSource>()!.PlayOneShot(KitSounds.Crash, 0.8f));
        foreach (var drape in new[] { "DrapeL", "DrapeR" })
        {
            // The hem stays on the floor as the rail comes down: the velvet heaps up under it.
            clip.Add(new FloatTrack(drape, P.PositionY, Keys(times, drops)))
                .Add(new FloatTrack(drape, P.ScaleX, [(0f, 1f), (Landed, 1.4f)]))
                .Add(new FloatTrack(drape, P.ScaleY, Keys(times, drops.Select(d => Math.Max((RailAt.Y + d - Floor) / HotelRoom1Art.DrapeLength, 0.12f)).ToArray())));
        }
        falling.Add<Animator>(a => a.Controller = new AnimatorController("Fall").State("Fall", clip));
        return falling;
    }

    /// <summary>
    /// The board slipping off its nail: it drops to the floor with a clatter, a note flutters off, and at
    /// the noise the man stops humming, cries out and turns round to see who is there.
    /// </summary>
    private static GameObject BoardFall(GameObject root, GameObject man, GameObject warn)
    {
        var falling = root.CreateChild("BoardFall", new Vector3(BoardAt, 0f), active: false);
        Scenery.Part(falling, "Art", Vector2.Zero, HotelRoom1Art.Board, FallingOrder);
        Scenery.Part(falling, "Note", new Vector2(-0.27f, 0.55f), HotelRoom1Art.LooseNote, FallingOrder);
        falling.Add<AudioSource>(s => s.Clip = HotelRoom1Art.Clatter);
        var floor = Floor - BoardAt.Y;
        // It lands on its edge, then falls flat on its face onto the floor, toward the room.
        var flat = BoardLands + 0.2f;
        var clip = new AnimationClip("board falls", 1.3f)
            .Add(new FloatTrack("Art", P.PositionY, [(0f, 0f), (BoardLands, floor), (flat, floor - 0.3f), (flat + 0.06f, floor - 0.26f), (flat + 0.12f, floor - 0.3f)]))
            .Add(new FloatTrack("Art", P.RotationZ, [(0f, 0f), (BoardLands, 6f), (flat, 0f)]))
            .Add(new FloatTrack("Art", P.ScaleY, [(0f, 1f), (BoardLands, 1f), (flat, 0.22f)]))
            .Add(new FloatTrack("Note", P.PositionX, [(0f, -0.27f), (1.3f, 0.35f)]))
            .Add(new FloatTrack("Note", P.PositionY, [(0f, 0.55f), (0.5f, 0.2f), (0.9f, floor + 0.35f), (1.3f, floor + 0.05f)]))
            .Add(new FloatTrack("Note", P.RotationZ, [(0f, 0f), (0.45f, 35f), (0.9f, -25f), (1.3f, 80f)]))
            .Event(BoardLands, nameof(AudioSource.Play), o => o.GetComponent<AudioSource>()!.Play())
            .Event(Heard, "Noticed", _ =>
            {
                var voice = man.GetComponent<AudioSource>()!;
                voice.Stop();
                voice.PlayOneShot(KitSounds.Shout);
                man.GetComponent<Animator>()!.SetTrigger("Shock");
                warn.SetActive(true);
            });
        falling.Add<Animator>(a => a.Controller = new AnimatorController("Fall").State("Fall", clip));
        return falling;
    }

    private static (float, float)[] Keys(float[] times, float[] values) => times.Zip(values).ToArray();

    private static Sprite Backdrop()
    {
        var b = Ink.Sprite("hotel room 1").Strip(Scenery.Top, Floor, KitPalette.HotelRoom1Wall);
        for (var x = Scenery.Left + 0.2f; x < Scenery.Right; x += 0.4f)
            b.Rect(new Vector2(x, 1.8f), new Vector2(0.14f, 6.6f), KitPalette.HotelRoom1Stripe, 0);
        b.Rect(new Vector2(0f, Floor + 1.1f), new Vector2(Scenery.Width, 0.08f), Scenery.WoodDark, Scenery.Rim);
        View(b);
        // The rail's two brackets, left on the wall when it comes down.
        foreach (var x in new[] { RailAt.X - 0.85f, RailAt.X + 0.85f })
            b.Rect(new Vector2(x, RailAt.Y + 0.1f), new Vector2(0.08f, 0.26f), Scenery.Outline, 0);
        Door(b);
        return b.Tiles(Floor, KitPalette.CarpetTeal, KitPalette.CarpetTealDark, 0.45f)
            .Skirting(Floor, Color.White)
            .Add(Scenery.Oval(new Vector2(0.2f, -3.2f), new Vector2(4.2f, 1.1f), Scenery.Coral))
            .Add(Scenery.Oval(new Vector2(0.2f, -3.2f), new Vector2(3.4f, 0.75f), Scenery.Sand, 0))
            .Build();
    }

    /// <summary>The tall window and the city beyond it.</summary>
    private static void View(SpriteBuilder b)
    {
        var size = new Vector2(1.6f, 3.1f);
        var bottom = WindowAt.Y - (size.Y / 2f);
        b.Rect(WindowAt, size + new Vector2(0.12f), Color.White, Scenery.Rim)
            .Rect(WindowAt, size, Scenery.Sky, 0)
            .Cloud(WindowAt + new Vector2(-0.3f, 1.05f), 0.4f);
        foreach (var (x, w, h) in new[] { (-0.6f, 0.4f, 1.3f), (-0.15f, 0.35f, 1.9f), (0.25f, 0.4f, 1.1f), (0.6f, 0.35f, 1.6f) })
        {
            b.Rect(new Vector2(WindowAt.X + x, bottom + (h / 2f)), new Vector2(w, h), KitPalette.Skyline, 0);
            for (var y = bottom + h - 0.2f; y > bottom + 0.1f; y -= 0.3f)
                b.Rect(new Vector2(WindowAt.X + x, y), new Vector2(w * 0.6f, 0.07f), KitPalette.SkylineLight, 0);
        }
        b.Rect(WindowAt, new Vector2(0.06f, size.Y), Color.White, 0)
            .Rect(WindowAt + new Vector2(0f, 0.3f), new Vector2(size.X, 0.06f), Color.White, 0)
            .Polygon(Color.White.WithAlpha(0.3f), 0,
                WindowAt + new Vector2(-0.7f, -0.4f), WindowAt + new Vector2(-0.35f, 1.4f),
                WindowAt + new Vector2(-0.15f, 1.4f), WindowAt + new Vector2(-0.5f, -0.4f));
    }

    /// <summary>The room's door, shut, its handle on the right.</summary>
    private static void Door(SpriteBuilder b)
    {
        var centre = DoorAt + new Vector2(0f, 1.25f);
        b.Rect(centre, new Vector2(1.0f, 2.55f), Color.White, Scenery.Rim)
            .Rect(centre - new Vector2(0f, 0.03f), new Vector2(0.84f, 2.45f), KitPalette.DoorWood, Scenery.Rim)
            .Rect(centre + new Vector2(0f, 0.55f), new Vector2(0.6f, 0.85f), KitPalette.Chestnut, Scenery.Rim)
            .Rect(centre - new Vector2(0f, 0.6f), new Vector2(0.6f, 0.85f), KitPalette.Chestnut, Scenery.Rim)
            .Rect(DoorAt + new Vector2(0.28f, 1.13f), new Vector2(0.16f, 0.05f), Scenery.Sand, Scenery.Rim);
    }
}
