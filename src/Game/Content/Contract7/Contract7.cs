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
/// Contract 7: a restaurant. At the back the couple dine under a cupboard full of china; in front a man
/// eats alone at the middle table by candlelight; a TV hangs on the wall. The couple would see the
/// candle's fire: the cupboard first, then the candle. Switched on, the TV's singer charms the husband,
/// and his wife storms out.
/// </summary>
internal static class Contract7
{
    /// <summary>The looks of the target (or targets), as the scene and the briefing's portrait show them.</summary>
    public static readonly PuppetLook[] Targets = [PuppetLook.Woman with { Hair = KitPalette.Blond, HairStyle = HairStyle.Ponytail, Top = KitPalette.Teal, Bottom = KitPalette.Teal }, PuppetLook.Man with { Top = KitPalette.Coral, Extras = PuppetExtras.Mustache }];

    private const float Floor = -1.5f;

    /// <summary>Where the couple's chairs and table stand, a step in front of the wall.</summary>
    private const float Back = -1.7f;

    /// <summary>Where the middle table stands, in the middle of the room.</summary>
    private const float Front = -3.45f;

    private static readonly Vector2 HusbandSeat = new(-1.88f, Back);
    private static readonly Vector2 WifeSeat = new(-0.75f, Back);
    private static readonly Vector2 CoupleTable = new(-1.4f, Back);

    /// <summary>The middle of the cupboard's bottom edge, hanging over the couple's table.</summary>
    private static readonly Vector2 CupboardAt = new(-1.4f, 1.05f);

    private static readonly Vector2 TvAt = new(1.45f, 1.5f);
    private static readonly Vector2 DinerSeat = new(-0.3f, Front);
    private static readonly Vector2 MidTableAt = new(0.45f, Front);
    private static readonly Vector2 CandleOnTable = new(0.2f, Contract7Art.TableTop);

    // Back to front: the couple's corner, the middle table, what falls and burns, the signs over them.
    private const int FrontOrder = 10;
    private const int FallingOrder = 20;
    private const int EffectOrder = 30;

    public static void Build(GameObject root, MyGameHandler handler)
    {
        var scene = new ContractScene(root, handler, Backdrop());
        var cupboard = Scenery.Part(root, "Cupboard", CupboardAt, Contract7Art.Cupboard, 0);
        var falling = CupboardFall(root);
        var tv = Scenery.Part(root, "Tv", TvAt, Contract7Art.Tv, 0);
        var tvOn = TvOn(tv);
        Scenery.Part(root, "MaleChair", HusbandSeat + new Vector2(-0.05f, 0f), PropArt.Chair, 0);
        Scenery.Part(root, "FemaleChair", WifeSeat + new Vector2(0.05f, 0f), PropArt.Chair, 0)
            .Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var male = Puppets.Create(root, "Male", PuppetLook.Man with { Top = KitPalette.Navy, Accent = KitPalette.Sand, Extras = PuppetExtras.Tie | PuppetExtras.Glasses }, new Vector3(HusbandSeat, 0f), seated: true);
        var female = Woman(root);
        Scenery.Part(root, "CoupleTable", CoupleTable, Contract7Art.CoupleTable, 0);
        // The pool spreads out from under them, over their feet, toward the room.
        var blood = Layers.Sort(VisualEffects.Create(root, "Blood", EffectKind.Blood, new Vector3(CoupleTable.X, Back - 0.05f, 0f)), FallingOrder - 1);
        blood.Transform.LocalScale = new Vector3(1.3f, 1.1f, 1f);
        Layers.Sort(falling, FallingOrder);

        var (midTable, candle, candleDown) = MiddleTable(root);
        var maleMid = Layers.Sort(Diner(root), FrontOrder + 1);
        var ashes = Ashes(root);
        var fire = Layers.Sort(Fire(root), EffectOrder);
        var explosion = Layers.Sort(VisualEffects.Create(root, "Explosion", EffectKind.Explosion, new Vector3(MidTableAt.X - 0.2f, Front + 1.0f, 0f)), EffectOrder + 1);
        explosion.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        KitSounds.OnFirstShow(explosion, KitSounds.Boom);
        var warn = Layers.Sort(VisualEffects.Create(root, "Warn", EffectKind.Warning, new Vector3(CoupleTable.X, 0.72f, 0f)), EffectOrder);
        warn.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);

        scene.Button("CupboardButton", new Vector2(-0.2f, 1.75f), Contract7Art.CupboardIcon)
            .Calls(nameof(MyGameHandler.OnClickCbrdM6), handler.OnClickCbrdM6)
            .Hides(cupboard).Shows(falling).Once();
        scene.Button("CandleButton", new Vector2(1.8f, -2.45f), Contract7Art.CandleIcon)
            .Calls(nameof(MyGameHandler.OnClickCandleM6), handler.OnClickCandleM6)
            .Hides(candle).Shows(candleDown).Once();
        scene.Button("TvButton", new Vector2(TvAt.X, 0.45f), Contract7Art.TvIcon)
            .Calls(nameof(MyGameHandler.OnClickTVM6), handler.OnClickTVM6)
            .Shows(tvOn).Once();

        scene.Handler.M6D = new Mission6Data
        {
            Female = female,
            Male = male,
            MaleMid = maleMid,
            Blood = blood,
            Ashes = ashes,
            Fire = fire,
            Explosion = explosion,
            MidTable = midTable,
            Warn = warn,
        };
        scene.ExplainsLoss("Warn", Phrase.Of("contract 7 loss", "The couple saw him burn."));
        scene.ExplainsLoss(scene.Handler.M6D.Female.Transform.Find(PuppetParts.Anger)!.GameObject, Phrase.Of("contract 7 loss", "The singer charmed him, and his wife stormed out."));
        Check(scene);
    }

    /// <summary>She sits facing her husband; when the TV charms him she turns her back and storms out to the right.</summary>
    private static GameObject Woman(GameObject root)
    {
        var exit = root.CreateChild("FemaleExit", new Vector3(4.2f, Back, 0f));
        var woman = Puppets.Create(root, "Female", Targets[0], new Vector3(WifeSeat, 0f), seated: true);
        woman.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        woman.Add<WalkCharacter>(w =>
        {
            // Quick enough to be out of sight before the panel.
            w.speed = 2.8f;
            w.WayPoint = [exit.Transform];
        });
        var controller = woman.GetComponent<Animator>()!.Controller!;
        controller.ClipOf("Angry")!.Add(new FloatTrack(PuppetParts.Body, P.ScaleX, [(0f, -1f)]));
        controller.ClipOf("AngryWalk")!.Add(new FloatTrack(PuppetParts.Body, P.ScaleX, [(0f, -1f)]));
        return woman;
    }

    /// <summary>The man at the middle table, facing his plate and candle; he screams as the fire takes him.</summary>
    private static GameObject Diner(GameObject root)
    {
        var man = Puppets.Create(root, "MaleMid", Targets[1], new Vector3(DinerSeat, 0f), seated: true);
        man.Add<AudioSource>(s => s.Clip = KitSounds.Scream);
        man.GetComponent<Animator>()!.Controller!.ClipOf("Dead")!
            .Event(0f, nameof(AudioSource.Play), o => o.GetComponent<AudioSource>()!.Play());
        return man;
    }

    /// <summary>
    /// The middle table with its chair (drawn behind the man, so it burns with the table), its candle standing,
    /// and the candle as it tips over onto the cloth.
    /// </summary>
    private static (GameObject Table, GameObject Candle, GameObject CandleDown) MiddleTable(GameObject root)
    {
        var table = Scenery.Part(root, "MidTable", MidTableAt, Contract7Art.MidTable, FrontOrder + 2);
        Scenery.Part(table, "MidChair", DinerSeat - MidTableAt + new Vector2(-0.05f, 0f), PropArt.Chair, FrontOrder);
        var candle = Scenery.Part(table, "Candle", CandleOnTable, Contract7Art.Candle, FrontOrder + 2);
        var down = table.CreateChild("CandleDown", new Vector3(CandleOnTable, 0f), active: false);
        Scenery.Part(down, "Art", Vector2.Zero, Contract7Art.Candle, FrontOrder + 2);
        var tip = new AnimationClip("candle tip", 0.35f)
            .Add(new FloatTrack("Art", P.RotationZ, [(0f, 0f), (0.35f, -80f)]))
            .Add(new FloatTrack("Art", P.PositionY, [(0f, 0f), (0.35f, 0.04f)]));
        down.Add<Animator>(a => a.Controller = new AnimatorController("Tip").State("Tip", tip));
        return (table, candle, down);
    }

    /// <summary>Flames over the cloth, the table and the man, catching with a whoosh.</summary>
    private static GameObject Fire(GameObject root)
    {
        var fire = root.CreateChild("Fire", new Vector3(MidTableAt.X, Front, 0f), active: false);
        (Vector2 At, float Scale)[] flames = [(new(-0.7f, 1.35f), 2.2f), (new(-0.3f, 0.95f), 1.8f), (new(0.05f, 1.1f), 2.2f), (new(0.4f, 0.9f), 1.7f)];
        for (var i = 0; i < flames.Length; i++)
        {
            var flame = VisualEffects.Create(fire, $"Flame{i + 1}", EffectKind.Fire, new Vector3(flames[i].At, 0f), active: true);
            flame.Transform.LocalScale = new Vector3(flames[i].Scale, flames[i].Scale, 1f);
        }
        KitSounds.OnFirstShow(fire, KitSounds.Whoosh);
        return fire;
    }

    /// <summary>What is left of the man and his table, in a last puff of smoke.</summary>
    private static GameObject Ashes(GameObject root)
    {
        var ashes = root.CreateChild("Ashes", new Vector3(0f, Front, 0f), active: false);
        Scenery.Part(ashes, "ManAshes", new Vector2(DinerSeat.X, 0f), EffectArt.Ashes, FrontOrder)
            .Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        Scenery.Part(ashes, "TableAshes", new Vector2(MidTableAt.X, 0f), Contract7Art.TableAshes, FrontOrder);
        var smoke = Layers.Sort(VisualEffects.Create(ashes, "Smoke", EffectKind.Puff, new Vector3(0.1f, 0.6f, 0f), active: true), FrontOrder);
        smoke.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        return ashes;
    }

    /// <summary>The cupboard on its way down: it crashes onto the couple's table as they drop, and the china flies.</summary>
    private static GameObject CupboardFall(GameObject root)
    {
        var falling = root.CreateChild("CupboardFall", new Vector3(CupboardAt, 0f), active: false);
        falling.CreateChild("Art").Add<SpriteRenderer>(r => r.Sprite = Contract7Art.Cupboard);
        falling.CreateChild("Crockery", new Vector3(0f, Back - CupboardAt.Y, 0f), active: false)
            .Add<SpriteRenderer>(r => r.Sprite = Contract7Art.Crockery);
        falling.Add<AudioSource>(s => s.Clip = KitSounds.Crash);
        var onTable = Back + Contract7Art.TableTop - CupboardAt.Y;
        var clip = new AnimationClip("cupboard fall", 0.45f)
            .Add(new FloatTrack("Art", P.PositionY, [(0f, 0f), (0.3f, onTable), (0.36f, onTable + 0.06f), (0.45f, onTable)]))
            .Add(new FloatTrack("Art", P.RotationZ, [(0f, 0f), (0.3f, -7f)]))
            .Add(new ActiveTrack("Crockery", [(0f, false), (0.3f, true)]))
            .Event(0.3f, nameof(AudioSource.Play), o => o.GetComponent<AudioSource>()!.Play());
        falling.Add<Animator>(a => a.Controller = new AnimatorController("Fall").State("Fall", clip));
        return falling;
    }

    /// <summary>The TV's show: a singer on a pink stage, a heart floating up, and her song.</summary>
    private static GameObject TvOn(GameObject tv)
    {
        var on = tv.CreateChild("TvOn", active: false);
        Scenery.Part(on, "Art", Vector2.Zero, Contract7Art.TvShow, 0);
        var heart = Scenery.Part(on, "TvHeart", new Vector2(-0.34f, 0.05f), EffectArt.Heart, 0);
        heart.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        var beat = new AnimationClip("tv heart", 0.8f, true)
            .Add(new FloatTrack("TvHeart", P.Scale, [(0f, 0.26f), (0.4f, 0.34f), (0.8f, 0.26f)]))
            .Add(new FloatTrack("TvHeart", P.PositionY, [(0f, 0.02f), (0.4f, 0.12f), (0.8f, 0.02f)]));
        on.Add<Animator>(a => a.Controller = new AnimatorController("Show").State("Show", beat));
        on.Add<AudioSource>(s =>
        {
            s.Clip = KitSounds.Radio;
            s.Loop = true;
            s.Volume = 0.45f;
            s.PlayOnAwake = true;
        });
        return on;
    }

    private static void Check(ContractScene scene)
    {
        scene.Require(nameof(scene.Handler.M6D), scene.Handler.M6D, d =>
        [
            ($"{nameof(d.Female)} animator", d.Female.GetComponent<Animator>()),
            ($"{nameof(d.Female)} walker", d.Female.GetComponent<WalkCharacter>()),
            ($"{nameof(d.Male)} animator", d.Male.GetComponent<Animator>()),
            ($"{nameof(d.MaleMid)} animator", d.MaleMid.GetComponent<Animator>()),
        ]);
    }

    private static Sprite Backdrop()
    {
        var b = Ink.Sprite("restaurant").Strip(Scenery.Top, Floor, KitPalette.RestaurantWall);
        for (var x = Scenery.Left + 0.15f; x < Scenery.Right; x += 0.6f)
            b.Rect(new Vector2(x, 1.8f), new Vector2(0.3f, 6.6f), KitPalette.RestaurantPillar, 0);
        b.Strip(Floor + 1.0f, Floor, Scenery.WoodDark, Scenery.Rim)
            .Strip(Floor + 1.05f, Floor + 0.95f, KitPalette.Teak, 0);
        // The way out, past the TV.
        b.Rect(new Vector2(2.4f, Floor + 1.1f), new Vector2(0.9f, 2.3f), Scenery.WoodDark, Scenery.Rim)
            .Rect(new Vector2(2.4f, Floor + 1.05f), new Vector2(0.72f, 2.1f), KitPalette.Dark, 0)
            .Rect(new Vector2(2.4f, Floor + 2.5f), new Vector2(0.6f, 0.22f), KitPalette.Green, Scenery.Rim);
        b.HangingLamp(-1.4f, Scenery.Top, 1.1f, Scenery.Teal)
            .HangingLamp(0.45f, Scenery.Top, 1.1f, Scenery.Teal);
        return b.Boards(Floor, Scenery.Wood, KitPalette.BoardDark).Build();
    }
}
