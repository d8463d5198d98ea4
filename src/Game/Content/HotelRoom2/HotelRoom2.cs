using System.Numerics;
using Game.Actors;
using Game.Content.Kit;
using Game.Content.Stage;
using Game.Flow;
using Game.Missions;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using P = Platform.Animation.TrackProperty;
using Platform.Languages;

namespace Game.Content;

/// <summary>
/// Hotel room 2: the hotel café. A woman sits at her table with her tea, her phone beside it and a bottle
/// of poison at its far edge; at the next table a man faces her under a pendant lamp. Ring her phone so she
/// looks away, poison her tea, then drop the lamp on him once she is drinking.
/// </summary>
internal static class HotelRoom2
{
    /// <summary>The looks of the target (or targets), as the scene and the briefing's portrait show them.</summary>
    public static readonly PuppetLook[] Targets = [PuppetLook.Woman with { Top = KitPalette.Coral, Bottom = KitPalette.Navy, HairStyle = HairStyle.Bun, Hair = KitPalette.Ginger }];

    private const float Floor = -1.6f;
    private const float Feet = -3.2f;
    private const float TableTop = Feet + HotelRoom2Art.TableTop;

    private static readonly Vector2 HerSeat = new(-1.9f, Feet);
    private static readonly Vector2 HerTableAt = new(-0.7f, Feet);
    private static readonly Vector2 PhoneAt = new(-1.05f, TableTop);
    private static readonly Vector2 CupAt = new(-0.75f, TableTop);
    private static readonly Vector2 BottleAt = new(-0.25f, TableTop);
    private static readonly Vector2 HisSeat = new(2.0f, Feet);
    private static readonly Vector2 HisTableAt = new(0.85f, Feet);

    /// <summary>The rim of the lamp's shade, over his head; it falls onto him from here.</summary>
    private static readonly Vector2 LampAt = new(HisSeat.X, Feet + 2.95f);

    /// <summary>How far the shade drops to land on his head, and where it rides on it as he slumps back.</summary>
    private const float LampDrop = 1.0f;

    private static readonly Vector2 LampRest = new(0.35f, -1.55f);

    // Back to front: chairs, people, tables, what stands on them, the pouring, the lamp, signs.
    private const int ChairOrder = 0;
    private const int PeopleOrder = 5;
    private const int TableOrder = 10;
    private const int OnTableOrder = 12;
    private const int PourOrder = 16;
    private const int LampOrder = 20;
    private const int EffectOrder = 30;

    public static void Build(GameObject root, MyGameHandler handler)
    {
        var scene = new ContractScene(root, handler, Backdrop());

        Scenery.Part(root, "FemaleChair", HerSeat + new Vector2(-0.05f, 0f), PropArt.Chair, ChairOrder);
        var maleChair = Scenery.Part(root, "MaleChair", HisSeat + new Vector2(0.05f, 0f), PropArt.Chair, ChairOrder);
        maleChair.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var (female, poisonCupInHand) = Woman(root);
        var male = Man(root);
        Scenery.Part(root, "FemaleTable", HerTableAt, HotelRoom2Art.HerTable, TableOrder);
        Scenery.Part(root, "MaleTable", HisTableAt, HotelRoom2Art.HisTable, TableOrder);

        var tablePhone = Scenery.Part(root, "TablePhone", PhoneAt, HotelRoom2Art.TablePhone, OnTableOrder);
        var cup = Scenery.Part(root, "Cup", CupAt, HotelRoom2Art.TeaCup, OnTableOrder);
        Scenery.Part(cup, "Pouring", new Vector2(0f, HotelRoom2Art.CupRim), Contract6Art.Pouring, PourOrder).SetActive(false);
        var poisonCup = Scenery.Part(root, "PoisonCup", CupAt, HotelRoom2Art.PoisonedTeaCup, OnTableOrder);
        poisonCup.SetActive(false);
        Poison(scene);

        var phoneFemale = Call(root);
        // She puts the phone down to drink: the chatter stops, though the call is still on.
        female.GetComponent<Animator>()!.Controller!.ClipOf("Tea")!
            .Event(0f, nameof(GameObject.SetActive), _ => phoneFemale.Child(0).SetActive(false));
        var (lamp, lampFall) = Lamp(root);
        var warn = VisualEffects.Warning(root, "warn", new Vector2(HerSeat.X, Feet + 2.45f), 0.7f, EffectOrder);
        var warnMale = VisualEffects.Warning(root, "WarnMale", new Vector2(HisSeat.X + 0.1f, Feet + 2.45f), 0.7f, EffectOrder);

        // Over her table, between her and her tea: it rings the phone lying there.
        scene.Button("PhoneButton", new Vector2(-0.95f, Feet + 2.1f), HotelRoom2Art.PhoneIcon)
            .Hides(tablePhone)
            .Calls(nameof(MyGameHandler.OnClickPhoneM6), handler.OnClickPhoneM6)
            .Once();
        // Beside the lamp over his head: it drops onto him.
        scene.Button("LampButton", new Vector2(1.05f, LampAt.Y + 0.25f), HotelRoom2Art.LampIcon)
            .Hides(lamp)
            .Shows(lampFall)
            .Calls(nameof(MyGameHandler.OnTapMaleM6), handler.OnTapMaleM6)
            .Once();

        scene.Handler.MN6D = new Mission6NewData
        {
            Female = female,
            Male = male,
            warn = warn,
            PoisonCup = poisonCup,
            Cup = cup,
            PhoneFemale = phoneFemale,
            PoisonCupInHand = poisonCupInHand,
            WarnMale = warnMale,
        };
        // Her poisoned cup still on the table says she watched it go in; else she saw him fall.
        scene.ExplainsLoss("PoisonCup", Phrase.Of("hotel room 2 loss", "She saw the poison go into her tea."));
        scene.ExplainsLoss("warn", Phrase.Of("hotel room 2 loss", "She saw him fall before she drank."));
        Check(scene);
    }

    /// <summary>
    /// She sits facing her table and, beyond it, the man. The cup a puppet's hand holds would share the table
    /// cup's name, so hers is the poisoned one she takes, turned with her wrist as she drinks.
    /// </summary>
    private static (GameObject Woman, GameObject CupInHand) Woman(GameObject root)
    {
        var woman = Layers.Sort(Puppets.Create(root, "Female", Targets[0], new Vector3(HerSeat, 0f), seated: true), PeopleOrder);
        var cup = Puppets.Hand(woman).Find("Cup")!.GameObject;
        cup.Name = "PoisonCupInHand";
        cup.GetComponent<SpriteRenderer>()!.Sprite = HotelRoom2Art.PoisonedCupInHand;
        cup.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        var tea = woman.GetComponent<Animator>()!.Controller!.ClipOf("Tea")!;
        foreach (var track in tea.Tracks.OfType<FloatTrack>().Where(t => t.Path == PuppetParts.Cup).ToList())
            tea.Add(track with { Path = PuppetParts.Hand + "/" + cup.Name });
        return (woman, cup);
    }

    /// <summary>He faces her from the next table; his own hand's cup gives the name up to hers on the table.</summary>
    private static GameObject Man(GameObject root)
    {
        var look = PuppetLook.Man with { Top = KitPalette.Navy, Accent = KitPalette.Sand, HairStyle = HairStyle.Spiky, Hair = KitPalette.Dark };
        var man = Layers.Sort(Puppets.Create(root, "Male", look, new Vector3(HisSeat, 0f), seated: true), PeopleOrder);
        man.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        Puppets.Hand(man).Find("Cup")!.GameObject.Name = "HandCup";
        return man;
    }

    /// <summary>The bottle at the far edge of her table: held over her cup, it is poured in.</summary>
    private static void Poison(ContractScene scene)
    {
        var grip = new Vector2(0f, 0.25f);
        var poison = scene.DragProp("Poison", BottleAt + grip, new Vector2(0.5f, 0.7f), Contract6Art.PoisonBottle, -grip,
            ContractScene.AllBut(new Bounds2D(CupAt + new Vector2(-0.375f, -0.5f), CupAt + new Vector2(0.375f, 0.75f))), dropCode: 5, KitSounds.Pour, PourOrder);
        // A held bottle throbs to show it is held.
        poison.GetComponent<DragDrop>()!.PopUpObj = poison.Child(0).Transform;
    }

    /// <summary>Her call: a bubble of chatter by her ear, with the ring that starts it.</summary>
    private static GameObject Call(GameObject root)
    {
        var call = root.CreateChild("PhoneFemale", new Vector3(HerSeat.X + 0.65f, Feet + 2.05f, 0f), active: false);
        Scenery.Part(call, "Bubble", Vector2.Zero, HotelRoom2Art.Call, EffectOrder);
        var chatter = new AnimationClip("chatter", 0.8f, true)
            .Add(new FloatTrack("Bubble", P.Scale, [(0f, 0.95f), (0.4f, 1.05f), (0.8f, 0.95f)]));
        call.Add<Animator>(a => a.Controller = new AnimatorController("Chatter").State("Chatter", chatter));
        KitSounds.OnFirstShow(call, HotelRoom2Art.Ring);
        return call;
    }

    /// <summary>The lamp hanging over him, and the same lamp on its way down: it lands on his head as he slumps, the bulb bursting.</summary>
    private static (GameObject Lamp, GameObject Falling) Lamp(GameObject root)
    {
        var lamp = Scenery.Part(root, "Lamp", LampAt, HotelRoom2Art.Lamp, LampOrder);
        var falling = root.CreateChild("LampFall", new Vector3(LampAt, 0f), active: false);
        Scenery.Part(falling, "Art", Vector2.Zero, HotelRoom2Art.Lamp, LampOrder);
        Scenery.Part(falling, "Shards", new Vector2(-0.2f, Feet - LampAt.Y + 0.02f), HotelRoom2Art.LampShards, LampOrder).SetActive(false);
        falling.Add<AudioSource>(s => s.Clip = KitSounds.Crash);
        var clip = new AnimationClip("lamp fall", 0.55f)
            .Add(new FloatTrack("Art", P.PositionY, [(0f, 0f), (0.18f, -LampDrop), (0.24f, -LampDrop + 0.06f), (0.55f, LampRest.Y)]))
            .Add(new FloatTrack("Art", P.PositionX, [(0f, 0f), (0.18f, 0f), (0.55f, LampRest.X)]))
            .Add(new FloatTrack("Art", P.RotationZ, [(0f, 0f), (0.18f, -4f), (0.55f, -35f)]))
            .Add(new ActiveTrack("Shards", [(0f, false), (0.18f, true)]))
            .Event(0.18f, nameof(AudioSource.Play), o => o.GetComponent<AudioSource>()!.Play());
        falling.Add<Animator>(a => a.Controller = new AnimatorController("Fall").State("Fall", clip));
        return (lamp, falling);
    }


    private static void Check(ContractScene scene)
    {
        scene.Require(nameof(scene.Handler.MN6D), scene.Handler.MN6D, d =>
        [
            ($"{nameof(d.Female)} animator", d.Female.GetComponent<Animator>()),
            ($"{nameof(d.Male)} animator", d.Male.GetComponent<Animator>()),
            ($"{nameof(d.Cup)} pouring", d.Cup.Transform.ChildCount > 0 ? d.Cup.Child(0) : null),
        ]);
    }

    private static Sprite Backdrop()
    {
        var wall = KitPalette.HotelRoom2Wall;
        var b = Ink.Sprite("hotel cafe")
            .Strip(Scenery.Top, Floor, wall)
            .Strip(Floor + 0.9f, Floor, Scenery.Teal, Scenery.Rim)
            .Strip(Floor + 0.95f, Floor + 0.87f, Scenery.WoodDark, 0);
        // Striped awning over the big window onto the street.
        b.Window(new Vector2(-0.9f, 1.2f), new Vector2(2.3f, 1.7f), KitPalette.PaneBright, Scenery.WoodDark);
        for (var i = 0; i < 6; i++)
            b.Rect(new Vector2(-2.0f + (i * 0.44f), 2.3f), new Vector2(0.44f, 0.32f), i % 2 == 0 ? Scenery.Coral : Color.White, Scenery.Rim);
        // The menu on its chalkboard.
        b.Rect(new Vector2(1.75f, 1.35f), new Vector2(1.34f, 1.44f), Scenery.Wood, Scenery.Rim)
            .Rect(new Vector2(1.75f, 1.35f), new Vector2(1.2f, 1.3f), KitPalette.Spruce, 0);
        foreach (var (y, w) in new[] { (1.75f, 0.7f), (1.5f, 0.9f), (1.25f, 0.6f), (1.0f, 0.8f) })
            b.Rect(new Vector2(1.65f, y), new Vector2(w, 0.05f), Color.White.WithAlpha(0.75f), 0);
        b.Circle(new Vector2(2.15f, 0.95f), 0.1f, KitPalette.Sand, 0);
        // The lamp's cord, down from the ceiling to its shade.
        b.Rect(new Vector2(LampAt.X, (Scenery.Top + LampAt.Y + 0.4f) / 2f), new Vector2(0.03f, Scenery.Top - LampAt.Y - 0.4f), Scenery.Outline, 0);
        b.PottedPlant(new Vector2(-2.45f, Floor - 0.1f), 0.9f);
        return b.Tiles(Floor, KitPalette.WallLight, KitPalette.TileGrey, 0.5f).Build();
    }
}
