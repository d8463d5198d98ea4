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
/// Contract 8: a living room. The target dozes off easily in his armchair on the right, a man stands on
/// the left by a little potted plant, and in front a man on a pouf watches TV. Switch the TV off so the
/// watcher leaves, play the radio so the target sleeps, then water the plant: it grows, eats the man on
/// the left and spits out his sock, whose smell finishes the sleeper.
/// </summary>
internal static class Contract8
{
    /// <summary>The looks of the target (or targets), as the scene and the briefing's portrait show them.</summary>
    public static readonly PuppetLook[] Targets = [PuppetLook.TvWatcher with { Top = KitPalette.Sand, Hair = KitPalette.Ginger }];

    private const float Floor = -1.4f;

    /// <summary>Where the feet of the people along the back wall stand, and of those in front.</summary>
    private const float Back = -1.55f;
    private const float Front = -3.75f;

    private static readonly Vector2 LeftMan = new(-2.3f, Back);
    private static readonly Vector2 PotSpot = new(-1.3f, Back);
    private static readonly Vector2 CanSpot = new(-0.25f, Back);
    private static readonly Vector2 TableSpot = new(0.5f, Back);
    private static readonly Vector2 Armchair = new(1.8f, Back);
    private static readonly Vector2 Lap = new(1.35f, Back + 0.62f);
    private static readonly Vector2 TvSpot = new(-2.1f, Front);
    private static readonly Vector2 Watcher = new(-0.7f, Front);

    /// <summary>How far left the watcher walks: out of the view.</summary>
    private const float Exit = -3.6f;

    private const float WalkSpeed = 2.4f;

    /// <summary>His shrug at the dark screen before he gets up.</summary>
    private const float Shrug = 0.8f;

    private const int FrontOrder = 10;
    private const int PlantOrder = 5;
    private const int EffectOrder = 30;

    public static void Build(GameObject root, MyGameHandler handler)
    {
        var scene = new ContractScene(root, handler, Backdrop());
        var mh = scene.Handler;

        var maleL = LeftManOf(root);
        var (dummy, leaf) = LittlePlant(root);
        var plant = HungryPlant(root);
        Scenery.Part(root, "SideTable", TableSpot, Contract8Art.SideTable, 0);
        Scenery.Part(root, "Radio", TableSpot + new Vector2(0f, 0.72f), Contract8Art.Radio, 0);
        var music = RadioMusic(root);
        var chair = ArmchairOf(root);
        var maleR = Target(root);

        Scenery.Part(root, "Tv", TvSpot, Contract8Art.Tv, FrontOrder);
        var picture = TvPicture(root);
        var (tvGuy, leaving) = TvWatcher(root);

        var puff = Layers.Sort(VisualEffects.Create(root, "Puff", EffectKind.Puff, new Vector3(PotSpot + new Vector2(0f, 0.55f), 0f)), EffectOrder);
        var sleep = Layers.Sort(VisualEffects.Create(root, "SleepObj", EffectKind.Zzz, new Vector3(Armchair + new Vector2(-0.45f, 2.05f), 0f)), EffectOrder);
        var sock = SockOf(root);
        var smell = Layers.Sort(VisualEffects.Create(root, "SockSmell", EffectKind.Smell, new Vector3(Lap + new Vector2(-0.05f, 0.45f), 0f)), EffectOrder);
        smell.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        var warnMale = VisualEffects.Warning(root, "WarnMale", Armchair + new Vector2(0.1f, 2.45f), 0.7f, EffectOrder);
        // His sign and his shout go with him, on his way out too; he faces the TV, so his x runs the other way.
        // Raised, it stops him where he is.
        var warnTv = VisualEffects.Warning(tvGuy, "WarnTv", new Vector2(-0.75f, 1.7f), 0.7f, EffectOrder);
        warnTv.Add<WitnessHold>(h => h.Witness = leaving.GameObject);
        var scream = Layers.Sort(VisualEffects.Create(tvGuy, "ScreamObj", EffectKind.Scream, new Vector3(1.0f, 1.4f, 0f)), EffectOrder);

        WateringCan(scene);
        scene.Button("RadioButton", TableSpot + new Vector2(0f, 2.05f), Contract8Art.RadioIcon)
            .Calls(nameof(MyGameHandler.OnRadioPlayM5), handler.OnRadioPlayM5)
            .Shows(music).Once();
        // The screen goes dark, he shrugs and walks out; he is in the room until he is out of the view.
        scene.Button("Remote", TvSpot + new Vector2(0f, 1.55f), Contract8Art.RemoteIcon)
            .Hides(picture)
            .Calls(nameof(Animator.SetTrigger), () => leaving.SetTrigger("Leave"))
            .Once();

        mh.M5D = new Mission5Data
        {
            TvGuy = tvGuy,
            MaleL = maleL,
            MaleR = maleR,
            Plant = plant,
            DummyPlant = dummy,
            Leaf = leaf,
            Sock = sock,
            WarnTv = warnTv,
            WarnMale = warnMale,
            SockSmell = smell,
            SleepObj = sleep,
            ScreamObj = scream,
            ChairR = chair,
            Puff = puff,
        };
        scene.ExplainsLoss("WarnTv", Phrase.Of("contract 8 loss", "The TV watcher heard the radio."));
        scene.ExplainsLoss("WarnMale", Phrase.Of("contract 8 loss", "He was awake to see the plant."));
        Check(scene);
    }

    /// <summary>The man on the left, facing the plant; when it has him, his spot is pulled up into its jaws.</summary>
    private static GameObject LeftManOf(GameObject root)
    {
        var spot = root.CreateChild("MaleLSpot", new Vector3(LeftMan, 0f));
        spot.Add<AudioSource>(s => s.Clip = KitSounds.Chomp);
        var look = PuppetLook.Man with { Top = KitPalette.Coral, Bottom = KitPalette.Navy, Extras = PuppetExtras.Glasses, HairStyle = HairStyle.Spiky, Hair = KitPalette.Dark };
        var man = Puppets.Create(spot, "MaleL", look, Vector3.Zero);
        var swallowed = new AnimationClip("swallowed", 0.5f)
            .Add(new FloatTrack("", P.PositionY, [(0f, LeftMan.Y), (0.5f, LeftMan.Y + 1.75f)]))
            .Add(new FloatTrack("", P.PositionX, [(0f, LeftMan.X), (0.5f, PotSpot.X - 0.65f)]))
            .Add(new FloatTrack("", P.Scale, [(0f, 1f), (0.5f, 0.2f)]))
            .Add(new FloatTrack("", P.RotationZ, [(0f, 0f), (0.5f, 60f)]))
            .Event(0.4f, nameof(AudioSource.Play), o => o.GetComponent<AudioSource>()!.Play());
        SwitchedOff(spot, swallowed);
        return man;
    }

    /// <summary>The little plant in its pot, and one leaf of it, as the watering finds them.</summary>
    private static (GameObject Dummy, GameObject Leaf) LittlePlant(GameObject root)
    {
        var dummy = Scenery.Part(root, "DummyPlant", PotSpot, Contract8Art.FlowerPot, PlantOrder);
        var sprout = Scenery.Part(dummy, "Sprout", Vector2.Zero, Contract8Art.Sprout, PlantOrder);
        var leaf = Scenery.Part(sprout, "Leaf", new Vector2(0.01f, 0.66f), Contract8Art.SproutLeaf, PlantOrder);
        return (dummy, leaf);
    }

    /// <summary>
    /// The plant once watered. It shoots up out of its pot, bends over the man on the left and bites (1 s
    /// after it shows, when he is "Attacked"), holds him while he struggles and swallows him as his spot is
    /// pulled up (2.5 s to 3 s); then it chews. Its burp comes before it spits out the sock.
    /// </summary>
    private static GameObject HungryPlant(GameObject root)
    {
        var plant = root.CreateChild("Plant", new Vector3(PotSpot, 0f), active: false);
        Scenery.Part(plant, "Pot", Vector2.Zero, Contract8Art.FlowerPot, PlantOrder);
        var stalk = Scenery.Part(plant, "Stalk", Vector2.Zero, Contract8Art.Stalk, PlantOrder);
        Scenery.Part(stalk, "Jaw", Contract8Art.PlantHead + new Vector2(0.18f, 0.02f), Contract8Art.Jaw, PlantOrder);
        plant.Add<AudioSource>(s => s.Clip = Contract8Art.Burp);
        var grow = new AnimationClip("plant grows and bites", 3f)
            .Add(new FloatTrack("Stalk", P.Scale, [(0f, 0.15f), (0.35f, 1.1f), (0.5f, 1f)]))
            .Add(new FloatTrack("Stalk", P.RotationZ, [(0f, 0f), (0.5f, 0f), (0.9f, -6f), (1.05f, 24f), (2.5f, 24f), (3f, 8f)]))
            .Add(new FloatTrack("Stalk/Jaw", P.RotationZ, [(0f, 30f), (0.95f, 30f), (1.05f, 0f), (2.5f, 0f), (2.7f, 35f), (3f, 0f)]));
        var chew = new AnimationClip("plant chews", 0.8f, true)
            .Add(new FloatTrack("Stalk", P.RotationZ, [(0f, 8f), (0.4f, 11f), (0.8f, 8f)]))
            .Add(new FloatTrack("Stalk/Jaw", P.RotationZ, [(0f, 0f), (0.2f, 18f), (0.4f, 0f), (0.6f, 18f), (0.8f, 0f)]));
        plant.Add<Animator>(a => a.Controller = new AnimatorController("Grow")
            .State("Grow", grow)
            .State("Chew", chew)
            .AfterClip("Grow", "Chew"));
        return plant;
    }

    /// <summary>The tune out of the radio, shown by its button: notes bob over it while it plays.</summary>
    private static GameObject RadioMusic(GameObject root)
    {
        var music = root.CreateChild("RadioMusic", new Vector3(TableSpot + new Vector2(0f, 1.35f), 0f), active: false);
        music.CreateChild("Art").Add<SpriteRenderer>(r => r.Sprite = Contract8Art.Notes);
        music.Add<AudioSource>(s =>
        {
            s.Clip = KitSounds.Radio;
            s.Loop = true;
            s.Volume = 0.5f;
            s.PlayOnAwake = true;
        });
        var bob = new AnimationClip("notes", 1.2f, true)
            .Add(new FloatTrack("Art", P.PositionY, [(0f, 0f), (0.6f, 0.15f), (1.2f, 0f)]))
            .Add(new FloatTrack("Art", P.RotationZ, [(0f, -10f), (0.6f, 10f), (1.2f, -10f)]));
        music.Add<Animator>(a => a.Controller = new AnimatorController("Play").State("Play", bob));
        return Layers.Sort(music, EffectOrder);
    }

    /// <summary>His armchair, facing into the room; the watcher's scream rocks it.</summary>
    private static GameObject ArmchairOf(GameObject root)
    {
        var chair = root.CreateChild("ChairR", new Vector3(Armchair, 0f));
        chair.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        Scenery.Part(chair, "Art", Vector2.Zero, PropArt.Armchair, 0);
        var rock = new AnimationClip("chair rocks", 0.6f)
            .Add(new FloatTrack("Art", P.RotationZ, [(0f, 0f), (0.1f, -7f), (0.25f, 6f), (0.4f, -3f), (0.6f, 0f)]));
        SwitchedOff(chair, rock);
        return chair;
    }

    /// <summary>The target in his armchair, facing left; he snores once asleep, and the scream jolts him in his seat.</summary>
    private static GameObject Target(GameObject root)
    {
        var seat = root.CreateChild("MaleRSeat", new Vector3(Armchair + new Vector2(-0.05f, 0f), 0f));
        seat.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var man = Puppets.Create(seat, "MaleR", Targets[0], Vector3.Zero, seated: true);
        man.Add<AudioSource>(s => s.Clip = KitSounds.Snore);
        // The record's sleep sign is his only Zzz.
        man.GetComponent<Animator>()!.Controller!.ClipOf("Sleeping")!.Add(new ActiveTrack(PuppetParts.Zzz, [(0f, false)]));
        var jolt = new AnimationClip("jolt", 0.5f)
            .Add(new FloatTrack("", P.PositionY, [(0f, Back), (0.12f, Back + 0.35f), (0.3f, Back), (0.4f, Back + 0.08f), (0.5f, Back)]));
        SwitchedOff(seat, jolt);
        return man;
    }

    /// <summary>The picture on the TV's screen, flickering; the remote switches it off.</summary>
    private static GameObject TvPicture(GameObject root)
    {
        var picture = root.CreateChild("TvPicture", new Vector3(TvSpot + new Vector2(0f, 0.72f), 0f));
        picture.CreateChild("Art").Add<SpriteRenderer>(r => r.Sprite = Contract8Art.TvPicture);
        var flicker = new AnimationClip("tv flicker", 0.9f, true)
            .Add(new FloatTrack("Art", P.Alpha, [(0f, 1f), (0.3f, 0.8f), (0.45f, 1f), (0.9f, 0.9f)]));
        picture.Add<Animator>(a => a.Controller = new AnimatorController("Show").State("Show", flicker));
        return Layers.Sort(picture, FrontOrder);
    }

    /// <summary>
    /// The watcher on his pouf, facing the TV. His walker stands above him; on "Leave" it plays his exit:
    /// a shrug, the walk out to the left, and once out of the view he is gone from the room.
    /// </summary>
    private static (GameObject Watcher, Animator Leaving) TvWatcher(GameObject root)
    {
        Scenery.Part(root, "Pouf", Watcher + new Vector2(-0.05f, 0f), Contract8Art.Pouf, FrontOrder);
        var walker = root.CreateChild("TvGuyWalker", new Vector3(Watcher, 0f));
        var exit = root.CreateChild("TvGuyExit", new Vector3(Exit, Front, 0f));
        walker.Add<WalkCharacter>(w =>
        {
            w.speed = WalkSpeed;
            w.WayPoint = [exit.Transform];
        });
        var look = PuppetLook.Man with { Top = KitPalette.Teal, Bottom = KitPalette.Stone, Skin = KitPalette.SkinDark, Extras = PuppetExtras.None, Hair = KitPalette.Dark };
        var guy = Puppets.Create(walker, "TvGuy", look, Vector3.Zero, seated: true);
        guy.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        guy.Add<AudioSource>(s => s.Clip = KitSounds.Shout);
        Layers.Sort(guy, FrontOrder);
        // Out of the view once his half width has passed the left edge.
        var gone = Shrug + ((Watcher.X - Scenery.Left + 0.5f) / WalkSpeed);
        var leave = new AnimationClip("watcher leaves", gone)
            .Add(new ActiveTrack("TvGuy", [(0f, true), (gone, false)]))
            .Event(0f, "Leave", _ => guy.GetComponent<Animator>()!.SetTrigger("Leave"))
            .Event(Shrug, nameof(WalkCharacter.StartWalking), o => o.GetComponent<WalkCharacter>()!.StartWalking());
        var leaving = walker.Add<Animator>(a => a.Controller = new AnimatorController("Watch")
            .State("Watch", null)
            .State("Leave", leave)
            .OnTrigger("Leave", "Leave", "Watch"));
        return (guy, leaving);
    }

    /// <summary>The sock: each time it shows, it flies from the plant's mouth onto the sleeper's lap.</summary>
    private static GameObject SockOf(GameObject root)
    {
        var sock = root.CreateChild("Sock", new Vector3(Lap, 0f), active: false);
        sock.CreateChild("Art").Add<SpriteRenderer>(r => r.Sprite = Contract8Art.Sock);
        var from = new Vector2(PotSpot.X - 0.65f, Back + 2.0f) - Lap;
        var fly = new AnimationClip("sock flies", 0.7f)
            .Add(new FloatTrack("Art", P.PositionX, [(0f, from.X), (0.7f, 0f)]))
            .Add(new FloatTrack("Art", P.PositionY, [(0f, from.Y), (0.35f, from.Y + 0.6f), (0.7f, 0f)]))
            .Add(new FloatTrack("Art", P.RotationZ, [(0f, 0f), (0.7f, -720f)]));
        sock.Add<Animator>(a => a.Controller = new AnimatorController("Fly").State("Fly", fly));
        return Layers.Sort(sock, EffectOrder);
    }

    /// <summary>The watering can beside the plant; held over the plant, it waters it.</summary>
    private static void WateringCan(ContractScene scene)
    {
        var middle = CanSpot + new Vector2(0f, 0.3f);
        var grip = new Vector2(0.8f, 0.65f);
        var artAt = new Vector2(0f, -0.3f);
        // Players aim the spout, not the can's middle: any part of it over the pot and its sprout waters.
        var spout = new Bounds2D(artAt + new Vector2(-0.58f, 0.06f), artAt + new Vector2(-0.14f, 0.49f));
        var plant = new Bounds2D(PotSpot + new Vector2(-0.3f, 0f), PotSpot + new Vector2(0.3f, 0.8f));
        var can = scene.DragProp("WateringCan", middle, grip, Contract8Art.WateringCan, artAt,
            ContractScene.AimedAt(plant, spout, grip), dropCode: 4, KitSounds.Pour);
        // It pours once, when it is tipped over the plant.
        can.GetComponent<AudioSource>()!.Loop = false;
        can.GetComponent<DragDrop>()!.PopUpObj = can.Transform.Find("Art")!;
    }


    /// <summary>An animation that waits, switched off, for a step of the mission to switch it on.</summary>
    private static void SwitchedOff(GameObject obj, AnimationClip clip)
    {
        var animator = obj.Add<Animator>(a => a.Controller = new AnimatorController("Play").State("Play", clip));
        animator.Enabled = false;
    }

    private static void Check(ContractScene scene)
    {
        scene.Require(nameof(scene.Handler.M5D), scene.Handler.M5D, d =>
        [
            ($"{nameof(d.TvGuy)} animator", d.TvGuy.GetComponent<Animator>()),
            ($"{nameof(d.TvGuy)} audio source", d.TvGuy.GetComponent<AudioSource>()),
            ($"{nameof(d.MaleL)} animator", d.MaleL.GetComponent<Animator>()),
            ($"{nameof(d.MaleL)} parent animator", d.MaleL.Parent?.GetComponent<Animator>()),
            ($"{nameof(d.MaleR)} animator", d.MaleR.GetComponent<Animator>()),
            ($"{nameof(d.MaleR)} audio source", d.MaleR.GetComponent<AudioSource>()),
            ($"{nameof(d.MaleR)} parent animator", d.MaleR.Parent?.GetComponent<Animator>()),
            ($"{nameof(d.Plant)} audio source", d.Plant.GetComponent<AudioSource>()),
            ($"{nameof(d.DummyPlant)} sprite renderer", d.DummyPlant.GetComponent<SpriteRenderer>()),
            ($"{nameof(d.ChairR)} animator", d.ChairR.GetComponent<Animator>()),
        ]);
    }

    private static Sprite Backdrop()
    {
        var b = Ink.Sprite("living room").Strip(Scenery.Top, Floor, KitPalette.LivingRoomWall);
        for (var x = Scenery.Left + 0.3f; x < Scenery.Right; x += 0.6f)
        {
            for (var y = 3.2f; y > Floor + 0.3f; y -= 0.6f)
                b.Polygon(KitPalette.WallpaperDiamond, 0, new(x, y + 0.08f), new(x + 0.06f, y), new(x, y - 0.08f), new(x - 0.06f, y));
        }
        b.Window(new Vector2(0f, 1.3f), new Vector2(1.3f, 1.4f), Scenery.Sky, Color.White)
            .Cloud(new Vector2(0.15f, 1.6f), 0.45f)
            .Polygon(Scenery.Teal, Scenery.Rim, new(-1.1f, 2.2f), new(-0.55f, 2.2f), new(-0.7f, 0.35f), new(-1.1f, 0.35f))
            .Polygon(Scenery.Teal, Scenery.Rim, new(0.55f, 2.2f), new(1.1f, 2.2f), new(1.1f, 0.35f), new(0.7f, 0.35f))
            .Rect(new Vector2(0, 2.25f), new Vector2(2.4f, 0.08f), Scenery.WoodDark, Scenery.Rim);
        Picture(b, new Vector2(-2f, 1.6f), new Vector2(0.7f, 0.55f), Scenery.Peach);
        Picture(b, new Vector2(2f, 1.8f), new Vector2(0.55f, 0.7f), Scenery.Sand);
        // Standing lamp in the corner.
        b.Rect(new Vector2(2.35f, Floor + 0.9f), new Vector2(0.06f, 1.8f), Scenery.Outline, 0)
            .Polygon(Scenery.Sand, Scenery.Rim, new(2.15f, Floor + 2.1f), new(2.55f, Floor + 2.1f), new(2.65f, Floor + 1.7f), new(2.05f, Floor + 1.7f))
            .Rect(new Vector2(2.35f, Floor + 0.03f), new Vector2(0.4f, 0.06f), Scenery.Outline, 0);
        return b.Boards(Floor, KitPalette.FloorBoard, KitPalette.FloorBoardDark)
            .Skirting(Floor, Color.White)
            .Add(Scenery.Oval(new Vector2(0, -3.0f), new Vector2(3.6f, 0.9f), Scenery.Sand))
            .Add(Scenery.Oval(new Vector2(0, -3.0f), new Vector2(2.9f, 0.6f), Scenery.Peach, 0))
            .Build();
    }

    private static void Picture(SpriteBuilder b, Vector2 c, Vector2 size, Color art)
    {
        b.Rect(c, size + new Vector2(0.12f), Scenery.WoodDark, Scenery.Rim)
            .Rect(c, size, Color.White, 0)
            .Polygon(art, 0, c + new Vector2(-size.X * 0.4f, -size.Y * 0.35f), c + new Vector2(0, size.Y * 0.3f), c + new Vector2(size.X * 0.4f, -size.Y * 0.35f));
    }
}
