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
using static Game.Content.Kit.PuppetParts;
using Platform.Languages;

namespace Game.Content;

/// <summary>
/// Contract 5: an office under a security camera. The target works at his desk; behind him a colleague
/// holds a bat. The camera's cone takes in both of them, and a coat hangs on the stand by the window:
/// throw the coat over the lens, then swing the bat.
/// </summary>
internal static class Contract5
{
    /// <summary>The looks of the target (or targets), as the scene and the briefing's portrait show them.</summary>
    public static readonly PuppetLook[] Targets = [PuppetLook.Man with { Extras = PuppetExtras.Tie | PuppetExtras.Glasses, HairStyle = HairStyle.Bald, Hair = KitPalette.Grey, Accent = KitPalette.Teal }];

    private const float Floor = -2.2f;

    /// <summary>The people and furniture stand in a room a little larger than life, so they read at a glance.</summary>
    private const float RoomScale = 1.15f;

    // In the room's units, from the floor.
    private static readonly Vector2 Striker = new(-0.75f, 0f);
    private static readonly Vector2 Target = new(0.65f, 0f);
    private static readonly Vector2 Stand = new(-2.05f, 0f);
    private static readonly Vector2 Hook = Stand + new Vector2(0.2f, 1.97f);

    private static readonly Vector2 Camera = new(2.3f, 2.45f);
    private static readonly Vector2 Lens = Camera + new Vector2(-0.35f, -0.19f);

    /// <summary>Where the coat hangs from on the camera, its collar above the lens.</summary>
    private static readonly Vector2 OverLens = Camera + new Vector2(-0.15f, 0.3f);

    /// <summary>Where it hangs from on the stand, in the scene's units.</summary>
    private static readonly Vector2 OnStand = (Hook * RoomScale) + new Vector2(0f, Floor);

    private const int StrikerOrder = 5;
    private const int EffectOrder = 30;

    public static void Build(GameObject root, MyGameHandler handler)
    {
        var scene = new ContractScene(root, handler, Backdrop());
        var mh = scene.Handler;
        var view = Scenery.Part(root, "CamView", Vector2.Zero, OfficeArt.ViewCone(Lens, new Vector2(-2.0f, Floor), new Vector2(1.5f, Floor)), -50);
        Scenery.Part(root, "Camera", Camera, OfficeArt.Camera, 0);
        Rec(root);
        var room = root.CreateChild("Room", new Vector3(0f, Floor, 0f));
        room.Transform.LocalScale = new Vector3(RoomScale, RoomScale, 1f);
        var stand = Scenery.Part(room, "CoatStand", Stand, OfficeArt.CoatStand, 0);
        var coat = Scenery.Part(stand, "Coat", Hook - Stand, OfficeArt.Coat, 0);
        var striker = StrikerWithBat(room);
        Scenery.Part(room, "OfficeChair", Target + new Vector2(-0.05f, 0f), PropArt.Chair, 0);
        var target = TargetAtDesk(room);
        Scenery.Part(room, "Desk", Target + new Vector2(1.0f, 0f), OfficeArt.Desk, 0);
        var head = Puppets.HeadOf(target).GameObject;
        var tear1 = VisualEffects.Create(head, "tear1", EffectKind.Tears, new Vector3(-0.2f, 0.2f, 0f));
        var tear2 = VisualEffects.Create(head, "tear2", EffectKind.Tears, new Vector3(0.28f, 0.22f, 0f));
        var shocks = Stars(head);
        var camHook = CoatOverLens(root);
        var warn = Layers.Sort(VisualEffects.Create(root, "cctvWarn", EffectKind.Warning, new Vector3(Camera.X - 1.0f, Camera.Y + 0.1f, 0f)), EffectOrder);
        warn.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);

        // With the lens covered the camera sees nothing: its cone goes.
        scene.Button("CoatHook", OnStand + new Vector2(0.05f, 0.95f), ActionIcons.Coat())
            .Hides(coat).Shows(camHook).Hides(view).Once();
        scene.Button("BatButton", new Vector2(-0.3f, Floor - 0.7f), ActionIcons.Bat())
            .Calls(nameof(MyGameHandler.OnClickBatM9), handler.OnClickBatM9)
            .Once();

        mh.M9D = new Mission9Data
        {
            MaleL = striker,
            MaleR = target,
            Shocks = shocks,
            cctvWarn = warn,
            CamHook = camHook,
            tear1 = tear1,
            tear2 = tear2,
        };
        scene.ExplainsLoss("cctvWarn", Phrase.Of("contract 5 loss", "The camera saw the whole thing."));
        Check(scene);
    }

    /// <summary>The colleague, bat in hand; his swing comes down level with the seated man's head.</summary>
    private static GameObject StrikerWithBat(GameObject room)
    {
        var look = PuppetLook.Man with { Top = KitPalette.Sand, Bottom = KitPalette.Stone, HairStyle = HairStyle.Spiky, Hair = KitPalette.Ginger, Accent = KitPalette.Navy };
        var striker = Puppets.Create(room, "MaleL", look, new Vector3(Striker, 0f));
        var batInHand = Puppets.Part(Puppets.Hand(striker).GameObject, "Bat", Vector3.Zero, PropArt.Bat);
        batInHand.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        striker.Add<AudioSource>(s => s.Clip = KitSounds.Thud);
        var armRest = striker.Transform.Find(ArmFront)!.LocalEulerAngles.Z;
        var backRest = striker.Transform.Find(ArmBack)!.LocalEulerAngles.Z;
        var controller = striker.GetComponent<Animator>()!.Controller!;
        // The bat comes down on the head, rests there a moment and is lowered again, back to where he stood.
        controller.ClipOf("Hit")!
            .Add(new FloatTrack(ArmFront, P.RotationZ, [(0f, armRest), (0.25f, 190f), (0.36f, 95f), (0.5f, 95f), (0.7f, armRest)]))
            .Add(new FloatTrack(Torso, P.RotationZ, [(0f, 0f), (0.25f, 8f), (0.36f, -8f), (0.5f, -6f), (0.7f, 0f)]))
            .Event(0.34f, nameof(AudioSource.Play), o => o.GetComponent<AudioSource>()!.Play());
        // When his colleague cries out he stands still and turns his head up to the camera, bat still in
        // hand, his eyes on the lens: caught, or checking that it is covered. A look, not a start.
        var body = striker.Transform.Find(Body)!.LocalPosition;
        foreach (var state in new[] { "Shock", "ShockHold" })
        {
            controller.ClipOf(state)!
                .Add(new FloatTrack(ArmFront, P.RotationZ, [(0f, armRest)]))
                .Add(new FloatTrack(ArmBack, P.RotationZ, [(0f, backRest)]))
                .Add(new FloatTrack(Body, P.PositionX, [(0f, body.X)]))
                .Add(new FloatTrack(Body, P.PositionY, [(0f, body.Y)]))
                .Add(new FloatTrack(Torso, P.RotationZ, [(0f, 0f)]))
                .Add(new ActiveTrack(Eyes, [(0f, true)]))
                .Add(new ActiveTrack(EyesWide, [(0f, false)]))
                .Add(new ActiveTrack(Mouth, [(0f, true)]))
                .Add(new ActiveTrack(MouthOpen, [(0f, false)]))
                .Add(new FloatTrack(Head, P.RotationZ, state == "Shock" ? [(0f, 0f), (0.3f, 24f)] : [(0f, 24f)]));
        }
        // In front of the seated man, so the bat shows where it lands.
        return Layers.Sort(striker, StrikerOrder);
    }

    /// <summary>The target at his screen: he sobs when struck, and after the start he slumps for good.</summary>
    private static GameObject TargetAtDesk(GameObject room)
    {
        var target = Puppets.Create(room, "MaleR", Targets[0], new Vector3(Target, 0f), seated: true);
        target.Add<AudioSource>(s => s.Clip = KitSounds.Sob);
        var controller = target.GetComponent<Animator>()!.Controller!;
        controller.ClipOf("Cry")!.Event(0f, nameof(AudioSource.Play), o => o.GetComponent<AudioSource>()!.Play());
        var shock = controller.ClipOf("Shock")!;
        shock.Event(shock.Length, "Slump", o => o.GetComponent<Animator>()!.SetTrigger("Dead"));
        return target;
    }

    /// <summary>Stars circling the struck head.</summary>
    private static GameObject Stars(GameObject head)
    {
        var stars = head.CreateChild("Shocks", new Vector3(0f, 0.85f, 0f), active: false);
        stars.CreateChild("Art").Add<SpriteRenderer>(r => r.Sprite = OfficeArt.Stars);
        var spin = new AnimationClip("stars", 1.2f, true)
            .Add(new FloatTrack("Art", P.RotationZ, [(0f, 0f), (1.2f, -360f)]));
        stars.Add<Animator>(a => a.Controller = new AnimatorController("Spin").State("Spin", spin));
        return Layers.Sort(stars, EffectOrder);
    }

    /// <summary>The coat over the lens: each time it shows it flies there from the stand.</summary>
    private static GameObject CoatOverLens(GameObject root)
    {
        var hook = root.CreateChild("CamHook", new Vector3(OverLens, 0f), active: false);
        hook.CreateChild("Art").Add<SpriteRenderer>(r => r.Sprite = OfficeArt.Coat);
        KitSounds.OnFirstShow(hook, KitSounds.Whoosh);
        var from = OnStand - OverLens;
        var top = new Vector2(from.X * 0.5f, 0.1f);
        var throwClip = new AnimationClip("coat throw", 0.45f)
            .Add(new FloatTrack("Art", P.PositionX, [(0f, from.X), (0.25f, top.X), (0.45f, 0f)]))
            .Add(new FloatTrack("Art", P.PositionY, [(0f, from.Y), (0.25f, top.Y), (0.45f, 0f)]))
            .Add(new FloatTrack("Art", P.RotationZ, [(0f, 0f), (0.25f, -160f), (0.45f, -360f)]));
        hook.Add<Animator>(a => a.Controller = new AnimatorController("Throw").State("Throw", throwClip));
        return Layers.Sort(hook, EffectOrder);
    }

    /// <summary>The camera's light, blinking while it records.</summary>
    private static void Rec(GameObject root)
    {
        var rec = root.CreateChild("Rec", new Vector3(Camera + new Vector2(0.05f, 0.2f), 0f));
        rec.CreateChild("Art").Add<SpriteRenderer>(r => r.Sprite = OfficeArt.Rec);
        var blink = new AnimationClip("rec blink", 1f, true).Add(new ActiveTrack("Art", [(0f, true), (0.5f, false)]));
        rec.Add<Animator>(a => a.Controller = new AnimatorController("Blink").State("Blink", blink));
    }


    private static void Check(ContractScene scene)
    {
        scene.Require(nameof(scene.Handler.M9D), scene.Handler.M9D, d =>
        [
            ($"{nameof(d.MaleL)} animator", d.MaleL.GetComponent<Animator>()),
            ($"{nameof(d.MaleR)} animator", d.MaleR.GetComponent<Animator>()),
        ]);
    }

    private static Sprite Backdrop()
    {
        var b = Ink.Sprite("office")
            .Strip(Scenery.Top, Floor, KitPalette.OfficeWall)
            .Strip(Scenery.Top, 3.4f, KitPalette.OfficeWallTop);
        // Window with the blinds half down.
        var window = new Vector2(-0.2f, 1.45f);
        b.Window(window, new Vector2(1.7f, 1.3f), Scenery.Sky, Color.White);
        for (var y = window.Y + 0.6f; y > window.Y; y -= 0.13f)
            b.Rect(new Vector2(window.X, y), new Vector2(1.7f, 0.08f), KitPalette.WallLight, 0);
        // A wall clock and a chart that only goes up.
        b.Add(Scenery.Disc(new Vector2(-1.75f, 2.4f), 0.28f, Color.White));
        b.Line(new Vector2(-1.75f, 2.4f), new Vector2(-1.75f, 2.58f), 0.04f, Scenery.Outline, 0)
            .Line(new Vector2(-1.75f, 2.4f), new Vector2(-1.62f, 2.36f), 0.04f, Scenery.Outline, 0)
            .Rect(new Vector2(1.75f, 0.95f), new Vector2(0.9f, 0.7f), Color.White, Scenery.Rim)
            .Line(new Vector2(1.4f, 0.7f), new Vector2(1.65f, 0.95f), 0.05f, Scenery.Teal, 0)
            .Line(new Vector2(1.65f, 0.95f), new Vector2(1.82f, 0.85f), 0.05f, Scenery.Teal, 0)
            .Line(new Vector2(1.82f, 0.85f), new Vector2(2.1f, 1.22f), 0.05f, Scenery.Teal, 0);
        return b.Strip(Floor, Scenery.Bottom, KitPalette.OfficeFloor)
            .Skirting(Floor, KitPalette.Gunmetal)
            .Build();
    }
}
