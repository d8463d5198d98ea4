using System.Numerics;
using Game.Actors;
using Game.Content.Kit;
using Game.Content.Stage;
using Game.Flow;
using Game.Guidance;
using Game.Missions;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Sequences;
using P = Platform.Animation.TrackProperty;
using Platform.Languages;

namespace Game.Content;

/// <summary>
/// Contract 6: a hotel lobby. The receptionist stands at her desk with a fan on the counter and keeps an eye
/// on the reader in his armchair across the room, his glass on the side table beside a bottle of poison; a
/// picture hangs on the wall between them. Tilt the picture into her view, poison his glass, then the fan.
/// </summary>
internal static class Contract6
{
    /// <summary>The looks of the target (or targets), as the scene and the briefing's portrait show them.</summary>
    public static readonly PuppetLook[] Targets = [PuppetLook.Receptionist, PuppetLook.Man with { Top = KitPalette.Sand, Extras = PuppetExtras.Glasses | PuppetExtras.Mustache, HairStyle = HairStyle.Bald, Hair = KitPalette.Grey }];

    private const float Floor = -1.7f;
    private const float Feet = -2.4f;

    private static readonly Vector2 DeskAt = new(-1.8f, Feet - 0.05f);
    private static readonly Vector2 Her = new(-2.0f, Feet + 0.05f);
    private static readonly Vector2 FanAt = new(-1.15f, DeskAt.Y + 1.19f);
    private static readonly Vector2 Him = new(1.7f, Feet - 0.05f);
    private static readonly Vector2 TableAt = new(0.65f, Feet - 0.05f);
    private static readonly Vector2 GlassAt = new(0.95f, TableAt.Y + 0.98f);
    private static readonly Vector2 BottleAt = new(0.3f, TableAt.Y + 0.98f);

    /// <summary>The picture's left nail; it hangs level from there until its right nail gives way.</summary>
    private static readonly Vector2 Nail = new(-0.6f, 0.55f);

    /// <summary>How far the gust lifts her off her feet in the 0.3 s before she is gone from her desk: up and into the lobby, in view.</summary>
    private static readonly Vector2 Lift = new(0.25f, 0.35f);

    /// <summary>How she leans as she is lifted, her head toward the lobby and clear of its left edge.</summary>
    private const float LiftLean = -15f;

    /// <summary>Where the gust whirls her up to in view, and where her flight ends, well past the lobby's left edge.</summary>
    private static readonly Vector2 Whirl = new(0.7f, 1.4f);

    private static readonly Vector2 Flight = new(-4.2f, 1.0f);

    /// <summary>How long she whirls in view, and how long her whole flight takes.</summary>
    private const float WhirlSeconds = 0.6f;

    private const float FlightSeconds = 1.0f;

    private static readonly Vector2 HerEyes = new(Her.X + 0.2f, Her.Y + 1.96f);
    private static readonly Vector2 HisFace = new(Him.X - 0.2f, Him.Y + 1.62f);

    /// <summary>How far the picture swings down about its nail, and how long it takes.</summary>
    private const float Tilt = -55f;
    private const float TiltSeconds = 0.6f;

    /// <summary>
    /// When the briefing hands over to the tutorial: its last text starts at 3 s, types its 13 letters, holds
    /// 1 s and sends the picture off; the handler's Tutorial comes 0.8 s later. A frame's slack on top.
    /// </summary>
    private const float BriefingEnds = 3f + (13 * 0.05f) + 1f + 0.8f + 0.1f;

    // Back to front: her look across the room, the picture, the people, the furniture before them, the fan's gust, signs and pointers.
    private const int SightOrder = -5;
    private const int FrameOrder = 2;
    private const int PeopleOrder = 5;
    private const int FurnitureOrder = 10;
    private const int FanOrder = 12;
    private const int GlassOrder = 14;
    private const int PourOrder = 16;
    private const int EffectOrder = 30;
    private const int PointerOrder = 40;

    /// <summary>Where the bottle must be held for it to pour: over his glass, from its rim to a little above.</summary>
    private static readonly Bounds2D OverTheGlass = new(GlassAt + new Vector2(-0.35f, -0.5f), GlassAt + new Vector2(0.4f, 0.75f));

    /// <summary>Where the bottle is held, from its foot.</summary>
    private static readonly Vector2 BottleGrip = new(0f, 0.25f);

    /// <summary>What the devil says once the picture is tilted.</summary>
    public static readonly Phrase PoisonNext = Phrase.Of("devil", "Now pour the poison in his glass.");

    public static void Build(GameObject root, MyGameHandler handler)
    {
        var scene = new ContractScene(root, handler, Backdrop());
        var mh = scene.Handler;

        var sight = Scenery.Part(root, "PaintingCheck", Vector2.Zero, Contract6Art.SightLine(HerEyes, HisFace, 0.5f), SightOrder);
        var frame = Frame(root);
        var receptionist = Receptionist(root);
        Scenery.Part(root, "Desk", DeskAt, Contract6Art.Desk, FurnitureOrder);
        var fan = Fan(root);
        var armchair = Scenery.Part(root, "Armchair", Him + new Vector2(0.05f, 0f), PropArt.Armchair, FurnitureOrder - 1);
        armchair.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var reader = Layers.Sort(Puppets.Create(root, "Reader", Targets[1], new Vector3(Him, 0f), seated: true), FurnitureOrder);
        reader.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        Scenery.Part(root, "SideTable", TableAt, Contract6Art.SideTable, FurnitureOrder);
        var (glass, glass2) = Glass(root);
        Poison(scene);
        var poisonCheck = root.CreateChild("PoisonCheck", new Vector3(GlassAt, 0f));
        // The devil's last step: his line for it goes once the poison is in.
        poisonCheck.Add<LessonStep>();

        var warnFemale = VisualEffects.Warning(root, "WarnFemale", new Vector2(Her.X + 0.1f, Her.Y + 2.75f), 0.7f, EffectOrder);
        var warnMale = VisualEffects.Warning(root, "WarnMale", new Vector2(Him.X - 0.1f, Him.Y + 2.4f), 0.7f, EffectOrder);
        var warning = VisualEffects.Warning(root, "Warning", new Vector2(0f, 1.6f), 0.7f, EffectOrder);

        // Knocked off its right nail, the picture swings down across her view of him; it cannot be hung back.
        // Once it has swung, the tutorial's second pointer shows the glass.
        StepSequence? devilLesson = null;
        var frameButton = scene.Button("Frame", Nail + new Vector2(Contract6Art.FrameSize.X, 0.05f), Contract6Art.FrameIcon)
            .Hides(sight)
            .Calls(nameof(MyGameHandler.PlaySelfAnimation), () => handler.PlaySelfAnimation(frame))
            .Calls(nameof(AudioSource.Play), frame.GetComponent<AudioSource>()!.Play)
            .Calls(nameof(MyGameHandler.LateShowMsg), () => handler.Invoke(handler.LateShowMsg, TiltSeconds))
            // The devil's lesson is learnt: he stops asking for the frame and gives the next step, which he
            // holds until the poison is in or the outcome is decided.
            .Calls(nameof(MyGameHandler.ShowMassage), () =>
            {
                devilLesson?.Stop();
                handler.ShowMassage(handler.World.Words.Text(PoisonNext), 1, false);
            })
            .Once();
        // On the counter's front, under the fan; the fan stays on full blast from then on.
        scene.Button("FanButton", new Vector2(FanAt.X + 0.05f, FanAt.Y - 0.55f), Contract6Art.FanIcon)
            .Calls(nameof(MyGameHandler.OnclickFan), handler.OnclickFan)
            .Calls(nameof(Animator.SetTrigger), () => fan.GetComponent<Animator>()!.SetTrigger("Blow"))
            .Once();

        mh.M2D = new Mission2Data
        {
            Receptionist = receptionist,
            Reader = reader,
            Glass = glass,
            Glass2 = glass2,
            fan = fan,
            Warning = warning,
            WarnMale = warnMale,
            WarnFemale = warnFemale,
            PaintingCheck = sight,
            PoisonCheck = poisonCheck,
        };
        handler.PoisonSprite = Contract6Art.PoisonedGlass;
        // The devil's tutorial points at the picture's button (and goes with it), then at the glass.
        handler.M2T_Pos =
        [
            SceneButtons.Pointer(frameButton, "M2T_Pos0"),
            Layers.Sort(Pointers.Drag(root, "M2T_Pos1", new Vector3(BottleAt + BottleGrip, 0f), new Vector3(GlassAt + new Vector2(0f, 0.2f), 0f), 1f), PointerOrder),
        ];
        TutorialCue(root, mh, lesson => devilLesson = lesson);
        scene.ExplainsLoss("WarnFemale", Phrase.Of("contract 6 loss", "She saw the poison go in."));
        scene.ExplainsLoss("WarnMale", Phrase.Of("contract 6 loss", "He saw her blown away."));
        Check(scene, frame);
    }

    /// <summary>
    /// The briefing ends with the handler's Tutorial, which has nothing for this scene: the devil's tutorial
    /// is started here instead, by a clip that begins with the scene and ends when the briefing does.
    /// </summary>
    private static void TutorialCue(GameObject root, MissionHandler mh, Action<StepSequence> started)
    {
        var cue = new AnimationClip("briefing", BriefingEnds)
            .Event(BriefingEnds, "InsStepsM2", _ => started(mh.StartSequence(mh.InsStepsM2())));
        root.CreateChild("TutorialCue").Add<Animator>(a => a.Controller = new AnimatorController("Briefing").State("Briefing", cue));
    }

    /// <summary>
    /// She faces the reader; the fan's gust lifts her off her feet. She is gone from her desk in 0.3 s, so
    /// the rest of her flight out of the lobby is flown by her likeness, slowly enough to be seen.
    /// </summary>
    private static GameObject Receptionist(GameObject root)
    {
        var look = Targets[0];
        var blown = Layers.Sort(Puppets.Create(root, "ReceptionistBlown", look, new Vector3(Her + Lift, 0f), PuppetMove.TurnAway), PeopleOrder);
        var flying = blown.GetComponent<Animator>()!;
        // Shown, her likeness flies at once: its only state is her turned pose, carried off.
        var flight = new AnimationClip("receptionist flight", FlightSeconds);
        foreach (var track in flying.Controller!.ClipOf("TurnAway")!.Tracks)
            flight.Add(track);
        flying.Controller = new AnimatorController("Flight").State("Flight", flight
            .Add(new FloatTrack("", P.PositionX, [(0f, Her.X + Lift.X), (WhirlSeconds, Her.X + Whirl.X), (FlightSeconds, Her.X + Flight.X)]))
            .Add(new FloatTrack("", P.PositionY, [(0f, Her.Y + Lift.Y), (WhirlSeconds, Her.Y + Whirl.Y), (FlightSeconds, Her.Y + Flight.Y)]))
            .Add(new FloatTrack("", P.RotationZ, [(0f, LiftLean), (WhirlSeconds, -20f), (FlightSeconds, 80f)])));
        blown.SetActive(false);

        var her = Puppets.Create(root, "Receptionist", look, new Vector3(Her, 0f), PuppetMove.TurnAway);
        her.Add<AudioSource>(s => s.Clip = KitSounds.Scream);
        her.GetComponent<Animator>()!.Controller!.ClipOf("TurnAway")!
            .Add(new FloatTrack("", P.PositionX, [(0f, Her.X), (0.3f, Her.X + Lift.X)]))
            .Add(new FloatTrack("", P.PositionY, [(0f, Her.Y), (0.3f, Her.Y + Lift.Y)]))
            .Add(new FloatTrack("", P.RotationZ, [(0f, 0f), (0.3f, LiftLean)]))
            .Event(0f, nameof(AudioSource.Play), o => o.GetComponent<AudioSource>()!.Play())
            .Event(0.28f, "Flight", _ => blown.SetActive(true));
        return Layers.Sort(her, PeopleOrder);
    }

    /// <summary>The desk fan, turning idly; blown, it roars, and its gust takes her.</summary>
    private static GameObject Fan(GameObject root)
    {
        var fan = root.CreateChild("fan", new Vector3(FanAt, 0f));
        // Small enough that her look across the room passes over it.
        fan.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        Scenery.Part(fan, "Stand", Vector2.Zero, Contract6Art.FanStand, FanOrder);
        var head = new Vector2(0.1f, 0.55f);
        Scenery.Part(fan, "Blades", head, Contract6Art.FanBlades, FanOrder);
        Scenery.Part(fan, "Cage", head, Contract6Art.FanCage, FanOrder);
        var gust = Scenery.Part(fan, "Gust", head + new Vector2(-0.35f, 0f), Contract6Art.Gust, FanOrder + 2);
        gust.SetActive(false);
        fan.Add<AudioSource>(s => s.Clip = Contract6Art.Whirr);
        var idle = new AnimationClip("fan idle", 2f, true)
            .Add(new FloatTrack("Blades", P.RotationZ, [(0f, 0f), (2f, -360f)]))
            .Add(new ActiveTrack("Gust", [(0f, false)]));
        var blow = new AnimationClip("fan blow", 1.4f)
            .Add(new FloatTrack("Blades", P.RotationZ, [(0f, 0f), (1.4f, -4000f)]))
            .Add(new ActiveTrack("Gust", [(0f, true), (1.2f, false)]))
            .Add(new FloatTrack("Gust", P.PositionX, [(0f, head.X - 0.2f), (0.3f, head.X - 0.6f), (0.31f, head.X - 0.2f), (0.6f, head.X - 0.6f), (0.61f, head.X - 0.2f), (0.9f, head.X - 0.6f)]))
            .Add(new FloatTrack("Gust", P.Alpha, [(0f, 1f), (0.9f, 1f), (1.2f, 0f)]))
            .Event(0f, nameof(AudioSource.Play), o => o.GetComponent<AudioSource>()!.Play())
            .Event(0f, nameof(MyGameHandler.RotateReceptioncist), o => o.World.GameHandler!.RotateReceptioncist());
        var spin = new AnimationClip("fan spin", 0.2f, true)
            .Add(new FloatTrack("Blades", P.RotationZ, [(0f, 0f), (0.2f, -360f)]));
        fan.Add<Animator>(a => a.Controller = new AnimatorController("Idle")
            .State("Idle", idle)
            .State("Blow", blow)
            .State("Spin", spin)
            .OnTrigger("Blow", "Blow")
            .AfterClip("Blow", "Spin"));
        return fan;
    }

    /// <summary>The picture on its nail, with the tween that swings it down when its button is pressed.</summary>
    private static GameObject Frame(GameObject root)
    {
        var frame = Scenery.Part(root, "Picture", Nail, Contract6Art.Frame, FrameOrder);
        frame.Add<Tween>(t =>
        {
            t.Property = TweenProperty.LocalRotation;
            t.From = Vector3.Zero;
            t.To = new Vector3(0f, 0f, Tilt);
            t.Duration = TiltSeconds;
            t.Ease = Ease.OutBack;
        });
        frame.Add<AudioSource>(s => s.Clip = Contract6Art.Creak);
        Scenery.Part(root, "Nails", Nail, Contract6Art.Nail, FrameOrder + 1);
        return frame;
    }

    /// <summary>His glass of water on the side table, its sheen on the polished top, and the pouring shown over it.</summary>
    private static (GameObject Glass, GameObject Glass2) Glass(GameObject root)
    {
        var glass = Scenery.Part(root, "Glass", GlassAt, Contract6Art.Glass, GlassOrder);
        Scenery.Part(glass, "Pouring", new Vector2(0f, 0.36f), Contract6Art.Pouring, PourOrder).SetActive(false);
        var sheen = Scenery.Part(root, "Glass2", GlassAt + new Vector2(0f, -0.01f), Contract6Art.Glass, GlassOrder - 1);
        sheen.Transform.LocalScale = new Vector3(1f, -0.25f, 1f);
        sheen.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0.4f);
        return (glass, sheen);
    }

    /// <summary>The bottle beside his glass: dragged off its spot toward the glass, it is poured in.</summary>
    private static void Poison(ContractScene scene)
    {
        var poison = scene.DragProp("Poison", BottleAt + BottleGrip, new Vector2(0.5f, 0.7f), Contract6Art.PoisonBottle, -BottleGrip,
            ContractScene.AllBut(OverTheGlass), dropCode: 1, KitSounds.Pour, PourOrder);
        // A dragged bottle throbs to show it is held.
        poison.GetComponent<DragDrop>()!.PopUpObj = poison.Child(0).Transform;
    }


    private static void Check(ContractScene scene, GameObject frame)
    {
        scene.Require(nameof(scene.Handler.M2D), scene.Handler.M2D, d =>
        [
            ($"{nameof(d.Receptionist)} animator", d.Receptionist.GetComponent<Animator>()),
            ($"{nameof(d.Reader)} animator", d.Reader.GetComponent<Animator>()),
            ($"{nameof(d.Glass)} sprite renderer", d.Glass.GetComponent<SpriteRenderer>()),
            ($"{nameof(d.Glass)} pouring", d.Glass.Transform.ChildCount > 0 ? d.Glass.Child(0) : null),
            ($"{nameof(d.Glass2)} sprite renderer", d.Glass2.GetComponent<SpriteRenderer>()),
            ($"{nameof(d.fan)} animator", d.fan.GetComponent<Animator>()),
            ("Picture tween", frame.GetComponent<Tween>()),
        ]);
    }

    private static Sprite Backdrop()
    {
        var wall = KitPalette.LobbyWall;
        var panel = Scenery.WoodDark;
        var b = Ink.Sprite("hotel lobby")
            .Strip(Scenery.Top, Floor, wall)
            .Strip(Floor + 1.1f, Floor, panel, Scenery.Rim)
            .Strip(3.5f, 3.3f, panel, Scenery.Rim);
        for (var x = -2.1f; x < 2.8f; x += 1.05f)
            b.Rect(new Vector2(x, Floor + 0.55f), new Vector2(0.75f, 0.75f), KitPalette.Teak, Scenery.Rim);
        b.Window(new Vector2(-1.6f, 1.75f), new Vector2(1.0f, 1.4f), KitPalette.NightSky, Scenery.WoodDark)
            .Window(new Vector2(1.35f, 1.15f), new Vector2(0.9f, 1.3f), KitPalette.NightSky, Scenery.WoodDark);
        Pillar(b, -2.55f);
        Pillar(b, 2.55f);
        // Chandelier.
        b.Rect(new Vector2(0, 3.1f), new Vector2(0.03f, 0.5f), Scenery.Outline, 0)
            .Polygon(Scenery.Lit, Scenery.Rim, new(-0.45f, 2.85f), new(0.45f, 2.85f), new(0.25f, 2.6f), new(-0.25f, 2.6f))
            .Polygon(Scenery.Lit.WithAlpha(0.12f), 0, new(-0.4f, 2.6f), new(0.4f, 2.6f), new(1.2f, 0.8f), new(-1.2f, 0.8f));
        b.Tiles(Floor, KitPalette.WallLight, KitPalette.WallDark, 0.55f)
            .Polygon(Scenery.Coral, Scenery.Rim, new(-1.2f, Floor - 1.0f), new(1.2f, Floor - 1.0f), new(1.8f, -3.9f), new(-1.8f, -3.9f))
            .Polygon(KitPalette.Apricot, 0, new(-1.0f, Floor - 1.15f), new(1.0f, Floor - 1.15f), new(1.5f, -3.75f), new(-1.5f, -3.75f))
            .Polygon(Scenery.Coral, 0, new(-0.8f, Floor - 1.3f), new(0.8f, Floor - 1.3f), new(1.25f, -3.6f), new(-1.25f, -3.6f));
        return b.Build();
    }

    private static void Pillar(SpriteBuilder b, float x)
    {
        var height = 3.4f - Floor;
        b.Rect(new Vector2(x, (3.4f + Floor) / 2f), new Vector2(0.45f, height), Scenery.WallLight, Scenery.Rim)
            .Rect(new Vector2(x, 3.3f), new Vector2(0.6f, 0.18f), Scenery.WallWarm, Scenery.Rim)
            .Rect(new Vector2(x, Floor + 0.09f), new Vector2(0.6f, 0.18f), Scenery.WallWarm, Scenery.Rim);
    }
}
