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
using Platform.Languages;

namespace Game.Content;

/// <summary>
/// Contract 10: an apartment hall. A man holds the elevator doors open; behind him a woman waits by a
/// side table with a covered dish, a rat hiding under the cover. Lift the cover: she runs after the rat
/// to its hole past the elevator and sets a trap there, her back to the doors. Then the doors, then the trap.
/// </summary>
internal static class Contract10
{
    /// <summary>The looks of the target (or targets), as the scene and the briefing's portrait show them.</summary>
    public static readonly PuppetLook[] Targets = [PuppetLook.Man with { Top = KitPalette.Stone, Hair = KitPalette.Ginger, Accent = KitPalette.Coin }, PuppetLook.Woman with { Top = KitPalette.Sand, Bottom = KitPalette.Sand, Hair = KitPalette.Dark }];

    /// <summary>Where the wall meets the floor; the people stand a little in front of it.</summary>
    private const float Floor = -2.3f;

    private const float Feet = -2.4f;

    private const float DoorX = 0.3f;

    private static readonly Vector2 ManAt = new(DoorX + 0.05f, Feet);

    /// <summary>Where the doors knock him to, staggering back into the car; he lies with his head in the hall.</summary>
    private static readonly Vector2 ManKnocked = new(DoorX + 0.3f, Feet);

    private static readonly Vector2 WomanAt = new(1.75f, Feet);

    /// <summary>Where she stops by the rat hole, facing it.</summary>
    private static readonly Vector2 AtHole = new(-1.65f, Feet);

    private static readonly Vector2 TrapAt = new(-2.2f, Feet - 0.05f);
    private static readonly Vector2 HoleAt = new(-2.62f, Floor);
    private static readonly Vector2 TableAt = new(2.45f, Floor);
    private static readonly Vector2 DishAt = TableAt + new Vector2(0f, Contract10Art.TableTop);

    // Back to front: the table and its dish, the man in the doorway, the doors, the woman, the trap and the rat, the signs.
    private const int PoolOrder = 4;
    private const int ManOrder = 5;
    private const int DoorOrder = 8;
    private const int WomanOrder = 10;
    private const int TrapOrder = 12;
    private const int RatOrder = 14;
    private const int EffectOrder = 30;

    public static void Build(GameObject root, MyGameHandler handler)
    {
        var scene = new ContractScene(root, handler, Backdrop());
        Scenery.Part(root, "SideTable", TableAt, Contract10Art.Table, 0);
        Scenery.Part(root, "Plate", DishAt, Contract10Art.Plate, 1);
        var cover = Scenery.Part(root, "Cover", DishAt, Contract10Art.Cloche, 2);
        // Lifted toward the room: the table stands against the right edge.
        var coverOff = Scenery.Part(root, "CoverOff", DishAt + new Vector2(-0.12f, 0.32f), Contract10Art.Cloche, 2);
        coverOff.Transform.LocalEulerAngles = new Vector3(0f, 0f, 35f);
        coverOff.SetActive(false);
        var rat = Rat(root);

        var man = Man(root);
        var headBlood = Pool(man, "HeadBlood", new Vector3(-1.05f, 0.03f, 0f));
        var elevator = Elevator(root);
        var woman = Woman(root);
        var hand = Puppets.Hand(woman).GameObject;
        var cheese = Layers.Sort(Puppets.Part(hand, "CheeseInHand", new Vector3(0.05f, -0.02f, 0f), PropArt.Cheese), WomanOrder);
        cheese.GetComponent<SpriteRenderer>()!.Visible = false;
        var bite = Layers.Sort(Puppets.Part(hand, "TrapBite", new Vector3(-0.1f, -0.08f, 0f), Contract10Art.TrapShut, active: false), WomanOrder);
        KitSounds.OnFirstShow(bite, KitSounds.Snap);
        var handBlood = Splash(hand, "HandBlood", new Vector3(0.02f, 0.02f, 0f));
        var warn = Layers.Sort(VisualEffects.Create(woman, "WarnFemale", EffectKind.Warning, new Vector3(0f, 2.75f, 0f)), EffectOrder);
        warn.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);

        // The trap's button comes with the trap: before she sets it out there is nothing to snap.
        var trapButton = scene.Button("TrapButton", TrapAt + new Vector2(0f, -1.05f), Contract10Art.TrapIcon, active: false);
        var trap = Trap(root, trapButton.GameObject, woman);
        trapButton.Calls(nameof(MyGameHandler.OnClickMouseTrapM10), handler.OnClickMouseTrapM10)
            .Hides(trap.Child(0)).Shows(bite).Once();
        scene.Button("DishButton", new Vector2(2.28f, DishAt.Y + 1.9f), Contract10Art.DishIcon)
            .Calls(nameof(MyGameHandler.OnClickDishM10), handler.OnClickDishM10)
            .Hides(cover).Shows(coverOff).Once();
        scene.Button("ElevatorButton", new Vector2(DoorX, Floor + Contract10Art.DoorHeight + 1.05f), Contract10Art.ElevatorIcon)
            .Calls(nameof(MyGameHandler.OnClickElevatorM10), handler.OnClickElevatorM10)
            .Once();

        scene.Handler.MN10D = new MissionNew10Data
        {
            Male = man,
            Female = woman,
            Rat = rat,
            Elevator = elevator,
            WarnFemale = warn,
            Trap = trap,
            CheeseInHand = cheese,
            HeadBlood = headBlood,
            HandBlood = handBlood,
        };
        scene.ExplainsLoss("WarnFemale", Phrase.Of("contract 10 loss", "She saw the doors close on him."));
        scene.ExplainsLoss("WarnMale", Phrase.Of("contract 10 loss", "He saw the trap bite her."));
        Check(scene);
    }

    /// <summary>
    /// He stands in the doorway holding the elevator for her, looking out into the hall toward the rat
    /// hole. Should he see her caught, his own warning sign goes up with his jump.
    /// </summary>
    private static GameObject Man(GameObject root)
    {
        var man = Puppets.Create(root, "Male", Targets[0], new Vector3(ManAt, 0f));
        man.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        man.Add<WalkCharacter>(w =>
        {
            w.speed = 1.2f;
            w.WayPoint = [Scenery.Way(root, "MaleWay", ManKnocked)];
        });
        Layers.Sort(man, ManOrder);
        var warn = Layers.Sort(VisualEffects.Create(man, "WarnMale", EffectKind.Warning, new Vector3(0f, 2.75f, 0f)), EffectOrder);
        warn.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        man.GetComponent<Animator>()!.Controller!.ClipOf("Shock")!
            .Event(0f, "Warn", _ => warn.SetActive(true));
        return man;
    }

    /// <summary>
    /// She faces the elevator; frightened, she walks past it after the rat and stops at its hole. While
    /// she baits the trap she bends over it, her back to the doors.
    /// </summary>
    private static GameObject Woman(GameObject root)
    {
        var woman = Puppets.Create(root, "Female", Targets[1], new Vector3(WomanAt, 0f));
        woman.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var controller = woman.GetComponent<Animator>()!.Controller!;
        controller.State("Bait", Bait(controller.ClipOf("Idle")!));
        // At the hole a little before the dish's 2.3 s of walking are up.
        woman.Add<WalkCharacter>(w =>
        {
            w.speed = Vector2.Distance(WomanAt, AtHole) / 2.2f;
            w.WayPoint = [Scenery.Way(root, "FemaleWay", AtHole)];
        });
        return Layers.Sort(woman, WomanOrder);
    }

    /// <summary>The idle pose bent forward, the cheese held out low over the trap.</summary>
    private static AnimationClip Bait(AnimationClip idle)
    {
        FloatTrack[] bent =
        [
            new(PuppetParts.Torso, P.RotationZ, [(0f, -28f)]),
            new(PuppetParts.Head, P.RotationZ, [(0f, -12f)]),
            new(PuppetParts.ArmFront, P.RotationZ, [(0f, 55f), (0.6f, 63f), (1.2f, 55f)]),
            new(PuppetParts.ForeFront, P.RotationZ, [(0f, 12f)]),
        ];
        var bait = new AnimationClip("bait", 1.2f, loop: true);
        foreach (var track in idle.Tracks)
        {
            if (track is not FloatTrack f || !bent.Any(b => b.Path == f.Path && b.Property == f.Property))
                bait.Add(track);
        }
        foreach (var track in bent)
            bait.Add(track);
        return bait;
    }

    /// <summary>The doors stand open round him; "Pop" slams them shut on him and lets them spring open again.</summary>
    private static GameObject Elevator(GameObject root)
    {
        var elevator = root.CreateChild("Elevator", new Vector3(DoorX, Floor, 0f));
        var half = Contract10Art.DoorHalf;
        Scenery.Part(elevator, "DoorL", new Vector2(-half, 0f), Contract10Art.DoorLeft, DoorOrder);
        Scenery.Part(elevator, "DoorR", new Vector2(half, 0f), Contract10Art.DoorRight, DoorOrder);
        elevator.Add<AudioSource>(s => s.Clip = KitSounds.Crash);
        const float open = 0.08f;
        var stay = new AnimationClip("doors open", 1f)
            .Add(new FloatTrack("DoorL", P.ScaleX, [(0f, open)]))
            .Add(new FloatTrack("DoorR", P.ScaleX, [(0f, open)]));
        (float, float)[] slam = [(0f, open), (0.14f, 1f), (0.4f, 1f), (0.65f, open)];
        var pop = new AnimationClip("doors slam", 0.65f)
            .Add(new FloatTrack("DoorL", P.ScaleX, slam))
            .Add(new FloatTrack("DoorR", P.ScaleX, slam))
            .Event(0f, "Ding", o => o.GetComponent<AudioSource>()!.PlayOneShot(KitSounds.Ding, 0.6f));
        elevator.Add<Animator>(a => a.Controller = new AnimatorController("Open")
            .State("Open", stay)
            .State("Pop", pop)
            .OnTrigger("Pop", "Pop"));
        return elevator;
    }

    /// <summary>The rat under the cover: each time it shows it leaps off the table and dashes into its hole.</summary>
    private static GameObject Rat(GameObject root)
    {
        var rat = root.CreateChild("Rat", new Vector3(DishAt, 0f), active: false);
        Scenery.Part(rat, "Art", Vector2.Zero, Contract10Art.Rat, RatOrder);
        KitSounds.OnFirstShow(rat, Contract10Art.Squeak);
        var down = Feet - DishAt.Y;
        var hole = HoleAt.X - DishAt.X;
        var run = new AnimationClip("rat run", 1f)
            .Add(new FloatTrack("Art", P.PositionX, [(0f, 0f), (0.2f, 0f), (0.4f, -0.4f), (0.95f, hole)]))
            .Add(new FloatTrack("Art", P.PositionY, [(0f, 0f), (0.2f, 0.12f), (0.4f, down), (0.95f, down + 0.08f)]))
            .Add(new ActiveTrack("Art", [(0f, true), (0.95f, false)]));
        rat.Add<Animator>(a => a.Controller = new AnimatorController("Run").State("Run", run));
        return rat;
    }

    /// <summary>The trap she sets out by the hole; it pops into place, she bends over it to bait it, and its button shows.</summary>
    private static GameObject Trap(GameObject root, GameObject button, GameObject woman)
    {
        var trap = root.CreateChild("Trap", new Vector3(TrapAt, 0f), active: false);
        Scenery.Part(trap, "TrapSet", Vector2.Zero, Contract10Art.TrapOpen, TrapOrder);
        var setOut = new AnimationClip("trap set out", 0.3f)
            .Add(new FloatTrack("TrapSet", P.Scale, [(0f, 0.3f), (0.2f, 1.6f), (0.3f, 1.4f)]))
            .Event(0f, "Bait", _ => woman.GetComponent<Animator>()!.Play("Bait"))
            .Event(0.3f, "ShowButton", _ => button.SetActive(true));
        trap.Add<Animator>(a => a.Controller = new AnimatorController("SetOut").State("SetOut", setOut));
        return trap;
    }

    /// <summary>A pool of blood where his head comes to rest as he falls: it spreads once the head is down.</summary>
    private static GameObject Pool(GameObject man, string name, Vector3 at)
    {
        var pool = man.CreateChild(name, at, active: false);
        Scenery.Part(pool, "Art", Vector2.Zero, EffectArt.Blood, PoolOrder);
        var spread = new AnimationClip("pool", 1f)
            .Add(new FloatTrack("Art", P.ScaleX, [(0f, 0f), (0.45f, 0f), (1f, 0.75f)]))
            .Add(new FloatTrack("Art", P.ScaleY, [(0f, 0f), (0.45f, 0f), (1f, 0.75f)]));
        pool.Add<Animator>(a => a.Controller = new AnimatorController("Spread").State("Spread", spread));
        return pool;
    }

    /// <summary>A splash of blood that bursts out each time it shows.</summary>
    private static GameObject Splash(GameObject parent, string name, Vector3 at)
    {
        var splash = parent.CreateChild(name, at, active: false);
        Scenery.Part(splash, "Art", Vector2.Zero, Contract10Art.Splat, EffectOrder);
        var burst = new AnimationClip("splash", 0.3f).Add(new FloatTrack("Art", P.Scale, [(0f, 0.2f), (0.2f, 1.2f), (0.3f, 1f)]));
        splash.Add<Animator>(a => a.Controller = new AnimatorController("Burst").State("Burst", burst));
        return splash;
    }

    private static void Check(ContractScene scene)
    {
        scene.Require(nameof(scene.Handler.MN10D), scene.Handler.MN10D, d =>
        [
            ($"{nameof(d.Male)} animator", d.Male.GetComponent<Animator>()),
            ($"{nameof(d.Male)} walker", d.Male.GetComponent<WalkCharacter>()),
            ($"{nameof(d.Female)} animator", d.Female.GetComponent<Animator>()),
            ($"{nameof(d.Female)} walker", d.Female.GetComponent<WalkCharacter>()),
            ($"{nameof(d.Elevator)} animator", d.Elevator.GetComponent<Animator>()),
            ($"{nameof(d.Elevator)} audio source", d.Elevator.GetComponent<AudioSource>()),
            ($"{nameof(d.CheeseInHand)} sprite renderer", d.CheeseInHand.GetComponent<SpriteRenderer>()),
        ]);
    }

    private static Sprite Backdrop()
    {
        var b = Ink.Sprite("apartment hall")
            .Strip(Scenery.Top, Floor, Scenery.WallLight)
            .Strip(Floor + 1.1f, Floor, KitPalette.Wainscot, Scenery.Rim)
            .Strip(Scenery.Top, 3.4f, Scenery.WallWarm, Scenery.Rim);
        for (var x = -1.8f; x < 2.8f; x += 1.8f)
            b.Rect(new Vector2(x, 3.3f), new Vector2(0.6f, 0.1f), KitPalette.Cream, Scenery.Rim)
                .Polygon(Scenery.Lit.WithAlpha(0.1f), 0, new(x - 0.3f, 3.25f), new(x + 0.3f, 3.25f), new(x + 0.9f, Floor), new(x - 0.9f, Floor));
        Door(b, -1.75f, Scenery.Navy);
        ElevatorFrame(b);
        b.Rect(new Vector2(1.9f, 1.35f), new Vector2(0.8f, 0.6f), Scenery.WoodDark, Scenery.Rim)
            .Rect(new Vector2(1.9f, 1.35f), new Vector2(0.66f, 0.46f), Scenery.Sky, 0)
            .Polygon(Scenery.Grass, 0, new(1.57f, 1.12f), new(1.9f, 1.45f), new(2.23f, 1.12f));
        b.Tiles(Floor, KitPalette.Grey, KitPalette.Silver, 0.5f)
            .Skirting(Floor, Scenery.WoodDark);
        // The rat's hole in the skirting, where the trap goes.
        return b.Polygon(Scenery.Outline, 0, Poly.Ellipse(HoleAt + new Vector2(0f, 0.02f), 0.16f, 0.16f, 10)[..6])
            .Build();
    }

    /// <summary>The doorway with the lit cabin behind it, the floor lamp above and the call buttons beside it.</summary>
    private static void ElevatorFrame(SpriteBuilder b)
    {
        var half = Contract10Art.DoorHalf;
        var height = Contract10Art.DoorHeight;
        var middle = new Vector2(DoorX, Floor + (height / 2f));
        b.Rect(middle + new Vector2(0f, 0.06f), new Vector2((half * 2f) + 0.3f, height + 0.12f), KitPalette.SteelLight, Scenery.Rim)
            .Rect(middle, new Vector2(half * 2f, height), KitPalette.WarmLight, Scenery.Rim)
            .Rect(new Vector2(DoorX, Floor + 1.0f), new Vector2(half * 2f, 0.06f), KitPalette.Cork, 0)
            .Rect(new Vector2(DoorX, Floor + 0.03f), new Vector2(half * 2f, 0.06f), KitPalette.SteelLight, 0)
            .Rect(new Vector2(DoorX, Floor + height + 0.35f), new Vector2(0.7f, 0.3f), Scenery.Outline, Scenery.Rim)
            .Polygon(KitPalette.Danger, 0, new(DoorX - 0.1f, Floor + height + 0.27f), new(DoorX + 0.1f, Floor + height + 0.27f), new(DoorX, Floor + height + 0.43f))
            .Rect(new Vector2(DoorX - half - 0.45f, Floor + 1.25f), new Vector2(0.2f, 0.38f), KitPalette.Grey, Scenery.Rim)
            .Rect(new Vector2(DoorX - half - 0.45f, Floor + 1.33f), new Vector2(0.08f, 0.08f), Scenery.Lit, 0)
            .Rect(new Vector2(DoorX - half - 0.45f, Floor + 1.17f), new Vector2(0.08f, 0.08f), Scenery.Lit, 0);
    }

    private static void Door(SpriteBuilder b, float x, Color color)
    {
        b.Rect(new Vector2(x, Floor + 1.2f), new Vector2(1.0f, 2.4f), Scenery.WoodDark, Scenery.Rim)
            .Rect(new Vector2(x, Floor + 1.15f), new Vector2(0.82f, 2.3f), color, 0)
            .Rect(new Vector2(x, Floor + 1.7f), new Vector2(0.55f, 0.7f), Color.Lerp(color, Color.White, 0.15f), Scenery.Rim)
            .Rect(new Vector2(x, Floor + 0.6f), new Vector2(0.55f, 0.7f), Color.Lerp(color, Color.White, 0.15f), Scenery.Rim)
            .Add(Scenery.Disc(new Vector2(x + 0.3f, Floor + 1.1f), 0.06f, Scenery.Lit))
            .Rect(new Vector2(x, Floor + 2.2f), new Vector2(0.28f, 0.16f), Scenery.Lit, Scenery.Rim);
    }
}
