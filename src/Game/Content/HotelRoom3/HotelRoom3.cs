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
/// Hotel room 3: a corridor under a gallery. Two men stand below it: the first on his phone with his back
/// turned, the second, the target, watching him. A camera under the gallery sweeps between them and the
/// lift: while it looks at them its cone is red and its light glows. A silenced pistol waits in a doorway,
/// a revolver over the gallery rail, a briefcase on the rail above the first man. The quiet pistol while
/// the camera looks away, then the briefcase.
/// </summary>
internal static class HotelRoom3
{
    /// <summary>The looks of the target (or targets), as the scene and the briefing's portrait show them.</summary>
    public static readonly PuppetLook[] Targets = [PuppetLook.Man with { Top = KitPalette.Stone, Skin = KitPalette.SkinDark, Extras = PuppetExtras.Glasses, Accent = KitPalette.Danger }];

    private const float Floor = -1.9f;

    /// <summary>The underside of the gallery, and the top of its rail where the briefcase stands.</summary>
    private const float Gallery = 1.3f;
    private const float Rail = 2.2f;

    private static readonly Vector2 Male1At = new(-2.0f, Floor);
    private static readonly Vector2 Male2At = new(-0.35f, Floor);
    private static readonly Vector2 BriefcaseAt = new(Male1At.X, Rail + 0.04f);

    /// <summary>The doorway of room 302, left ajar, where the silenced pistol pokes out.</summary>
    private static readonly Vector2 DoorAt = new(1.12f, Floor);
    private static readonly Vector2 Gun1At = new(0.78f, -0.62f);
    private static readonly Vector2 Gun2At = new(0.72f, 2.08f);

    /// <summary>Gun 2 points down at the second man's chest.</summary>
    private const float Gun2Turn = 64f;

    /// <summary>Where the camera's head turns, just under the gallery.</summary>
    private static readonly Vector2 CameraAt = new(2.3f, Gallery - 0.28f);

    // The camera's sweep: it looks at the men, turns to the lift, looks there a while and turns back.
    // It records while its cone takes in any of the two men.
    private const float AtMen = -151f;
    private const float AtLift = -85f;
    private const float Sweep = 6.4f;
    private const float StopsRecording = 2.94f;
    private const float RecordsAgain = 5.76f;

    private const int ConeOrder = -50;
    private const int BloodOrder = 3;
    private const int PeopleOrder = 5;
    private const int PropOrder = 10;
    private const int FallingOrder = 20;
    private const int EffectOrder = 30;

    public static void Build(GameObject root, MyGameHandler handler)
    {
        var scene = new ContractScene(root, handler, Backdrop());
        var male1Look = PuppetLook.Man with { Top = KitPalette.Sand, Hair = KitPalette.Ginger, Accent = KitPalette.Navy };
        var male1 = Male1(root, male1Look);
        var male2 = Puppets.Create(root, "Male2", Targets[0], new Vector3(Male2At, 0f));
        male2.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        Layers.Sort(male2, PeopleOrder);
        // He falls on his back, away from the man he was watching.
        var blood = Layers.Sort(VisualEffects.Create(root, "Blood", EffectKind.Blood, new Vector3(Male2At.X + 1.0f, Floor - 0.05f, 0f)), BloodOrder);
        var blood2 = Flattened(root, male1Look);

        var camera = Camera(root);
        var muzzle1 = Gun(root, "Gun1", "MuzzleObj", Gun1At, 0f, HotelRoom3Art.SilencedPistol, HotelRoom3Art.SilencerTip, KitSounds.Poof, 0.5f);
        var muzzle2 = Gun(root, "Gun2", "MuzzleObj2", Gun2At, Gun2Turn, HotelRoom3Art.Revolver, HotelRoom3Art.RevolverMuzzle, KitSounds.Gunshot, 1.3f);
        var briefcase = Scenery.Part(root, "Briefcase", BriefcaseAt, Contract9Art.Briefcase, PropOrder);
        var falling = BriefcaseFall(root);
        var warnCctv = VisualEffects.Warning(root, "WarnCctv", new Vector2(CameraAt.X - 0.15f, CameraAt.Y - 0.75f), 0.6f, EffectOrder);
        var warnMale = VisualEffects.Warning(root, "WarnMale", new Vector2(Male2At.X, 0.95f), 0.6f, EffectOrder);

        scene.Button("Gun1Button", new Vector2(DoorAt.X + 0.8f, Gun1At.Y + 0.1f), HotelRoom3Art.SilencerIcon)
            .Calls(nameof(MyGameHandler.OnClickGun1M7), handler.OnClickGun1M7)
            .Once();
        scene.Button("Gun2Button", new Vector2(Gun2At.X + 0.9f, 2.45f), HotelRoom3Art.RevolverIcon)
            .Calls(nameof(MyGameHandler.OnClickGun2M7), handler.OnClickGun2M7)
            .Once();
        // The briefcase on the rail goes as the falling one sets off.
        scene.Button("BriefcaseButton", new Vector2(BriefcaseAt.X + 0.95f, 2.45f), Contract9Art.BriefcaseIcon)
            .Calls(nameof(MyGameHandler.OnClickBreaifCaseM7), handler.OnClickBreaifCaseM7)
            .Hides(briefcase).Shows(falling).Once();

        scene.Handler.M7D = new Mission7Data
        {
            Male1 = male1,
            Male2 = male2,
            MuzzleObj = muzzle1,
            MuzzleObj2 = muzzle2,
            CCtvOnObj = camera,
            Blood = blood,
            Blood2 = blood2,
            WarnCctv = warnCctv,
            WarnMale = warnMale,
        };
        scene.ExplainsLoss("WarnCctv", Phrase.Of("hotel room 3 loss", "The camera filmed the shot."));
        scene.ExplainsLoss("Male1/Warn", Phrase.Of("hotel room 3 loss", "The revolver's bang turned him round."));
        scene.ExplainsLoss("WarnMale", Phrase.Of("hotel room 3 loss", "The other man saw the briefcase fall."));
        Check(scene);
    }

    /// <summary>The first man, on his phone with his back to the second: he hears the revolver, not the silenced pistol.</summary>
    private static GameObject Male1(GameObject root, PuppetLook look)
    {
        var man = Layers.Sort(Puppets.Create(root, "Male1", look, new Vector3(Male1At, 0f)), PeopleOrder);
        man.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var controller = man.GetComponent<Animator>()!.Controller!;
        controller.State("Idle", controller.ClipOf("Phone"));
        // The revolver's bang is all he notices, and his sign says so.
        VisualEffects.Warning(man, "Warn", new Vector2(0f, 2.75f), 0.6f, EffectOrder);
        foreach (var state in new[] { "Shock", "ShockHold" })
            controller.ClipOf(state)!.Add(new ActiveTrack("Warn", [(0f, true)]));
        return man;
    }

    /// <summary>
    /// The camera's head, turning on its mount. Its first child shows while it records: the red cone over
    /// the men and the glowing light; its second, the pale cone, while it looks at the lift.
    /// </summary>
    private static GameObject Camera(GameObject root)
    {
        Scenery.Part(root, "CameraMount", CameraAt, HotelRoom3Art.CameraMount, PropOrder);
        var camera = root.CreateChild("CCtvOnObj", new Vector3(CameraAt, 0f));
        camera.Transform.LocalEulerAngles = new Vector3(0f, 0f, AtMen);
        var recording = camera.CreateChild("Recording");
        Scenery.Part(recording, "RedCone", Vector2.Zero, HotelRoom3Art.Cone("recording cone", HotelRoom3Art.Lens, 4.9f, 22f, KitPalette.Danger.WithAlpha(0.2f), KitPalette.Danger.WithAlpha(0.55f)), ConeOrder);
        var led = recording.CreateChild("Led", new Vector3(0.2f, 0f, 0f));
        Scenery.Part(led, "Art", Vector2.Zero, HotelRoom3Art.Led, PropOrder + 2);
        var blink = new AnimationClip("rec blink", 0.8f, loop: true).Add(new ActiveTrack("Art", [(0f, true), (0.55f, false)]));
        led.Add<Animator>(a =>
        {
            a.Controller = new AnimatorController("Blink").State("Blink", blink);
            a.Flashes = true;
        });
        var away = camera.CreateChild("LookingAway", active: false);
        Scenery.Part(away, "PaleCone", Vector2.Zero, HotelRoom3Art.Cone("idle cone", HotelRoom3Art.Lens, 3.6f, 22f, KitPalette.White.WithAlpha(0.16f), KitPalette.White.WithAlpha(0.35f)), ConeOrder);
        Scenery.Part(camera, "Head", Vector2.Zero, HotelRoom3Art.CameraHead, PropOrder + 1);
        var sweep = new AnimationClip("camera sweep", Sweep, loop: true)
            .Add(new FloatTrack("", P.RotationZ, [(0f, AtMen), (2.6f, AtMen), (3.1f, AtLift), (5.6f, AtLift), (6.1f, AtMen), (Sweep, AtMen)]))
            .Add(new ActiveTrack("Recording", [(0f, true), (StopsRecording, false), (RecordsAgain, true)]))
            .Add(new ActiveTrack("LookingAway", [(0f, false), (StopsRecording, true), (RecordsAgain, false)]));
        camera.Add<Animator>(a => a.Controller = new AnimatorController("Sweep").State("Sweep", sweep));
        return camera;
    }

    /// <summary>A gun at <paramref name="at"/> pointing left, turned by <paramref name="turn"/>; returns its flash, which sounds its shot.</summary>
    private static GameObject Gun(GameObject root, string name, string muzzleName, Vector2 at, float turn, Sprite art, Vector2 tip, AudioClip shot, float flash)
    {
        var gun = Scenery.Part(root, name, at, art, PropOrder);
        gun.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        var muzzle = Layers.Sort(VisualEffects.Create(gun, muzzleName, EffectKind.Muzzle, new Vector3(tip, 0f)), EffectOrder);
        muzzle.Transform.LocalScale = new Vector3(-flash, flash, 1f);
        KitSounds.OnFirstShow(muzzle, shot);
        return muzzle;
    }

    /// <summary>The briefcase on its way down: it reaches his head as the step sequence takes him, and lands flat.</summary>
    private static GameObject BriefcaseFall(GameObject root)
    {
        var falling = root.CreateChild("BriefcaseFall", new Vector3(BriefcaseAt, 0f), active: false);
        falling.CreateChild("Art").Add<SpriteRenderer>(r => r.Sprite = Contract9Art.Briefcase);
        var onHead = Floor + 2.2f - BriefcaseAt.Y;
        var clip = new AnimationClip("briefcase fall", 0.3f)
            .Add(new FloatTrack("Art", P.PositionY, [(0f, 0f), (0.05f, 0.1f), (0.2f, (onHead * 0.55f) + 0.05f), (0.29f, onHead)]))
            .Add(new FloatTrack("Art", P.RotationZ, [(0f, 0f), (0.05f, -6f), (0.29f, 12f)]))
            .Add(new ActiveTrack("Art", [(0f, true), (0.29f, false)]));
        falling.Add<Animator>(a => a.Controller = new AnimatorController("Fall").State("Fall", clip));
        return Layers.Sort(falling, FallingOrder);
    }

    /// <summary>What the briefcase leaves of the first man: flat under it in a pool of blood, with a crash and a puff.</summary>
    private static GameObject Flattened(GameObject root, PuppetLook look)
    {
        var blood2 = root.CreateChild("Blood2", new Vector3(Male1At, 0f), active: false);
        var pool = Layers.Sort(VisualEffects.Create(blood2, "Pool", EffectKind.Blood, new Vector3(0f, -0.05f, 0f), active: true), BloodOrder);
        pool.Transform.LocalScale = new Vector3(1.3f, 1f, 1f);
        Scenery.Part(blood2, "Body", Vector2.Zero, HotelRoom3Art.Flattened(look), PeopleOrder)
            .Transform.LocalScale = new Vector3(0.85f, 1f, 1f);
        Scenery.Part(blood2, "Case", new Vector2(0.05f, 0.12f), Contract9Art.Briefcase, PeopleOrder + 1)
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 4f);
        var puff = Layers.Sort(VisualEffects.Create(blood2, "Puff", EffectKind.Puff, new Vector3(0f, 0.3f, 0f), active: true), EffectOrder);
        puff.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        KitSounds.OnFirstShow(blood2, KitSounds.Crash);
        return blood2;
    }

    private static void Check(ContractScene scene)
    {
        scene.Require(nameof(scene.Handler.M7D), scene.Handler.M7D, d =>
        [
            ($"{nameof(d.Male1)} animator", d.Male1.GetComponent<Animator>()),
            ($"{nameof(d.Male2)} animator", d.Male2.GetComponent<Animator>()),
            ($"{nameof(d.CCtvOnObj)} recording", d.CCtvOnObj.Transform.ChildCount > 0 ? d.CCtvOnObj.Child(0) : null),
        ]);
    }

    private static Sprite Backdrop()
    {
        var wall = KitPalette.HotelRoom3Wall;
        var stripe = KitPalette.Stripe;
        var upper = KitPalette.WallDark;
        var wood = KitPalette.GalleryWood;
        var carpet = KitPalette.Carpet;
        var b = Ink.Sprite("hotel corridor")
            .Strip(Scenery.Top, Gallery, upper)
            .Strip(Gallery, Floor, wall);
        for (var x = Scenery.Left + 0.2f; x < Scenery.Right; x += 0.5f)
            b.Rect(new Vector2(x, (Gallery + Floor) / 2f), new Vector2(0.22f, Gallery - Floor), stripe, 0);
        // Wainscot along the foot of the wall.
        b.Strip(Floor + 0.75f, Floor, KitPalette.Copper, Scenery.Rim)
            .Strip(Floor + 0.8f, Floor + 0.72f, wood, 0);
        // Upstairs: a picture and the doors along the gallery, behind its rail.
        b.Rect(new Vector2(-0.4f, 3.2f), new Vector2(0.9f, 0.6f), Scenery.Sand, Scenery.Rim)
            .Rect(new Vector2(-0.4f, 3.2f), new Vector2(0.72f, 0.42f), Scenery.Sky, 0);
        foreach (var x in new[] { -2.1f, 1.6f })
            b.Rect(new Vector2(x, 2.55f), new Vector2(0.8f, 2.0f), wood, Scenery.Rim);
        Doorway(b, DoorAt, wood);
        Lift(b, new Vector2(2.55f, Floor));
        foreach (var x in new[] { -1.25f, 0.2f })
            Sconce(b, new Vector2(x, 0.45f));
        b.Rect(new Vector2(-1.25f, -0.35f), new Vector2(0.7f, 0.5f), Scenery.Sand, Scenery.Rim)
            .Rect(new Vector2(-1.25f, -0.35f), new Vector2(0.54f, 0.34f), Scenery.Teal, 0);
        // The gallery: its floor edge, the rail and its posts.
        b.Rect(new Vector2(0f, Gallery + 0.13f), new Vector2(Scenery.Width + 0.1f, 0.26f), wood, Scenery.Rim);
        for (var x = Scenery.Left + 0.1f; x < Scenery.Right; x += 0.32f)
            b.Rect(new Vector2(x, (Gallery + 0.26f + Rail) / 2f), new Vector2(0.07f, Rail - Gallery - 0.26f), KitPalette.Baluster, Scenery.Rim * 0.6f);
        b.Rect(new Vector2(0f, Rail - 0.05f), new Vector2(Scenery.Width + 0.1f, 0.1f), wood, Scenery.Rim);
        // The carpet, its border and a row of diamonds.
        b.Strip(Floor, Scenery.Bottom, carpet)
            .Rect(new Vector2(0f, Floor), new Vector2(Scenery.Width, 0.05f), Scenery.Outline, 0)
            .Strip(Floor - 0.25f, Floor - 0.33f, Scenery.Sand);
        for (var x = Scenery.Left + 0.35f; x < Scenery.Right; x += 0.7f)
        {
            b.Polygon(KitPalette.Rust, 0f, new Vector2(x, -3.0f), new Vector2(x + 0.22f, -3.35f), new Vector2(x, -3.7f), new Vector2(x - 0.22f, -3.35f));
            b.Polygon(KitPalette.Rust, 0f, new Vector2(x + 0.35f, -4.1f), new Vector2(x + 0.57f, -4.45f), new Vector2(x + 0.35f, -4.8f), new Vector2(x + 0.13f, -4.45f));
        }
        return b.PottedPlant(new Vector2(-2.55f, Floor), 0.9f).Build();
    }

    /// <summary>A door left ajar: the dark gap on its left, where the pistol pokes out, and its number plate.</summary>
    private static void Doorway(SpriteBuilder b, Vector2 floor, Color wood)
    {
        var center = floor + new Vector2(0f, 1.0f);
        b.Rect(center, new Vector2(0.95f, 2.05f), KitPalette.DoorFrame, Scenery.Rim)
            .Rect(center, new Vector2(0.85f, 2.0f), KitPalette.Doorway, 0)
            .Rect(center + new Vector2(0.08f, 0f), new Vector2(0.7f, 2.0f), wood, Scenery.Rim)
            .Rect(center + new Vector2(0.08f, 0.55f), new Vector2(0.3f, 0.14f), Scenery.Sand, Scenery.Rim * 0.6f)
            .Circle(center + new Vector2(-0.15f, -0.05f), 0.045f, Scenery.Sand, Scenery.Rim * 0.6f);
    }

    /// <summary>The lift at the end of the corridor, where the camera looks when it looks away.</summary>
    private static void Lift(SpriteBuilder b, Vector2 floor)
    {
        var center = floor + new Vector2(0f, 1.1f);
        b.Rect(center, new Vector2(1.0f, 2.2f), KitPalette.Stone, Scenery.Rim)
            .Rect(center + new Vector2(-0.22f, -0.05f), new Vector2(0.42f, 2.1f), KitPalette.Grey, Scenery.Rim * 0.6f)
            .Rect(center + new Vector2(0.22f, -0.05f), new Vector2(0.42f, 2.1f), KitPalette.Grey, Scenery.Rim * 0.6f);
    }

    private static void Sconce(SpriteBuilder b, Vector2 at) =>
        b.Polygon(Scenery.Lit.WithAlpha(0.18f), 0f, at + new Vector2(-0.1f, 0.1f), at + new Vector2(0.1f, 0.1f), at + new Vector2(0.35f, 0.7f), at + new Vector2(-0.35f, 0.7f))
            .Polygon(Scenery.Lit, Scenery.Rim, at + new Vector2(-0.12f, 0f), at + new Vector2(0.12f, 0f), at + new Vector2(0.16f, 0.2f), at + new Vector2(-0.16f, 0.2f))
            .Rect(at + new Vector2(0f, -0.08f), new Vector2(0.06f, 0.16f), Scenery.Sand, Scenery.Rim * 0.6f);
}
