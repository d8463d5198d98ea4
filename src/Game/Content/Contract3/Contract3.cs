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
using Platform.Languages;

namespace Game.Content;

/// <summary>
/// Contract 3: a parking place by day. A man on his phone stands in the bay, a car waits at the red sign,
/// a bird sits on the wire. A green sign lets the car in; the bird only annoys him, and he leaves.
/// </summary>
internal static class Contract3
{
    /// <summary>The looks of the target (or targets), as the scene and the briefing's portrait show them.</summary>
    public static readonly PuppetLook[] Targets = [PuppetLook.Man with { Top = KitPalette.Teal, Skin = KitPalette.SkinDark, Accent = KitPalette.Sand }];

    private const float Ground = -0.6f;
    private const float Kerb = -1.3f;
    private const float Road = -1.45f;

    /// <summary>
    /// The drop point, blood, puff and the height of his way point are all derived from this spot
    /// and follow when it moves. The bay painted in Backdrop uses plain numbers and does not.
    /// </summary>
    private static readonly Vector2 ManAt = new(0.4f, -2.5f);
    private static readonly Vector2 CarAt = new(-1.45f, -2.55f);
    /// <summary>
    /// At y = -1.25 the post's foot is on the pavement, which runs from -0.6 down to the kerb at
    /// -1.3.
    /// </summary>
    private static readonly Vector2 SignAt = new(-0.35f, Kerb + 0.05f);
    /// <summary>
    /// The wire is painted flat at y = 2.12 between x = -0.8 and 0.8, so the bird looks perched
    /// only within that stretch.
    /// </summary>
    private static readonly Vector2 BirdAt = new(0.3f, 2.12f);

    /// <summary>Where the bird lets go, over the man's head.</summary>
    private static readonly Vector2 DropAt = new(ManAt.X + 0.05f, 0.75f);

    /// <summary>
    /// Higher orders are drawn in front: the dropping passes before the bird, the car covers both,
    /// and the puff covers the car.
    /// </summary>
    private const int BloodOrder = -1;
    private const int BirdOrder = 5;
    private const int DroppingOrder = 6;
    private const int CarOrder = 10;
    private const int PuffOrder = 25;

    public static void Build(GameObject root, MyGameHandler handler)
    {
        var scene = new ContractScene(root, handler, Backdrop());
        var mh = scene.Handler;

        var sign = Scenery.Part(root, "ParkingSign", SignAt, Contract3Art.Post, 0);
        Scenery.Part(sign, "Plate", new Vector2(0f, 1.75f), Contract3Art.RedPlate, 0);
        var green = Scenery.Part(sign, "ParkingGreen", new Vector2(0f, 1.75f), Contract3Art.GreenPlate, 0);
        green.SetActive(false);

        // Under his head once he is down: he falls on his back, away from the car.
        var blood = VisualEffects.Create(root, "Blood", EffectKind.Blood, new Vector3(ManAt.X + 1.2f, ManAt.Y - 0.05f, 0f));
        blood.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        Layers.Sort(blood, BloodOrder);
        var man = Man(root);
        var shitMan = VisualEffects.Create(Puppets.HeadOf(man).GameObject, "ShitMan", EffectKind.Dropping, new Vector3(0.02f, 0.66f, 0f));
        shitMan.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);

        var bird = Bird(root);
        var smiley = VisualEffects.Create(bird, "SmilieFace", EffectKind.Smiley, new Vector3(0.05f, 0.75f, 0f));
        smiley.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        var shit = VisualEffects.Dropping(root, "Shit", new Vector3(DropAt, 0f), fall: DropAt.Y - (ManAt.Y + 2.25f), seconds: 0.5f);
        shit.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        Layers.Sort(shit, DroppingOrder);

        var car = Car(root);
        var puff = VisualEffects.Create(root, "Puff", EffectKind.Puff, new Vector3(ManAt.X + 0.5f, ManAt.Y + 0.4f, 0f));
        puff.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        Layers.Sort(puff, PuffOrder);

        // Once green it stays green; a second press would knock him down a second time.
        scene.Button("ParkingButton", new Vector2(SignAt.X - 0.95f, SignAt.Y + 1.75f), Contract3Art.ParkingIcon)
            .Calls(nameof(MyGameHandler.OnClickParkingM10), handler.OnClickParkingM10)
            .Once();
        // The bird has flown.
        scene.Button("ShooButton", new Vector2(BirdAt.X - 0.9f, BirdAt.Y - 0.45f), Contract3Art.BirdIcon)
            .Calls(nameof(MyGameHandler.OnClickBirdM10), handler.OnClickBirdM10)
            .Calls(nameof(AudioSource.Play), bird.GetComponent<AudioSource>()!.Play)
            .Once();

        mh.M10D = new Mission10Data
        {
            Male = man,
            Car = car,
            Bird = bird,
            Shit = shit,
            ShitMan = shitMan,
            ParkingGreen = green,
            Blood = blood,
            Puff = puff,
            SmilieFace = smiley,
        };
        scene.ExplainsLoss("ShitMan", Phrase.Of("contract 3 loss", "The bird only annoyed him, and he walked off."));
        Check(scene);
    }

    private static GameObject Man(GameObject root)
    {
        var man = Puppets.Create(root, "Male", Targets[0], new Vector3(ManAt, 0f));
        // On the phone, facing the car he does not see coming.
        man.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        man.Add<StartingPose>(p => p.State = "Phone");
        man.Add<AudioSource>(s => s.Clip = KitSounds.Scream);
        // Off in a huff, past the car and out of sight.
        man.Add<WalkCharacter>(w =>
        {
            w.speed = 1.5f;
            w.WayPoint = [Scenery.Way(root, "MaleWay", new Vector2(-3.8f, ManAt.Y))];
        });
        return man;
    }

    private static GameObject Bird(GameObject root)
    {
        var bird = Animals.Bird(root, "Bird", new Vector3(BirdAt, 0f));
        bird.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        // Over his head within the second it is given, then away.
        bird.Add<WalkCharacter>(w =>
        {
            // From (0.3, 2.12) to (0.45, 0.8) is about 1.33 units, so 1.6 a second brings it there
            // in some 0.83 s. Moving the perch or the drop point changes that time.
            w.speed = 1.6f;
            w.WayPoint = [Scenery.Way(root, "BirdWay0", DropAt + new Vector2(0f, 0.05f)), Scenery.Way(root, "BirdWay1", new Vector2(3.6f, 1.7f))];
        });
        bird.Add<AudioSource>(s => s.Clip = KitSounds.Bird);
        return Layers.Sort(bird, BirdOrder);
    }

    private static GameObject Car(GameObject root)
    {
        var car = Animals.Car(root, "Car", new Vector3(CarAt, 0f), KitPalette.Coral);
        // Through the bay and on out of sight.
        car.Add<WalkCharacter>(w =>
        {
            w.speed = 6f;
            // Keeping the car's own height makes it drive level. It covers 5.85 units in just
            // under a second and reaches the man's x after about 0.3 s.
            w.WayPoint = [Scenery.Way(root, "CarWay", new Vector2(4.4f, CarAt.Y))];
        });
        return Layers.Sort(car, CarOrder);
    }


    /// <summary>
    /// Lists the components needed on the man, the car and the bird, each with a label that tells
    /// which one is meant.
    /// </summary>
    private static void Check(ContractScene scene)
    {
        scene.Require(nameof(scene.Handler.M10D), scene.Handler.M10D, d =>
        [
            ($"{nameof(d.Male)} animator", d.Male.GetComponent<Animator>()),
            ($"{nameof(d.Male)} audio source", d.Male.GetComponent<AudioSource>()),
            ($"{nameof(d.Male)} walker", d.Male.GetComponent<WalkCharacter>()),
            ($"{nameof(d.Car)} walker", d.Car.GetComponent<WalkCharacter>()),
            ($"{nameof(d.Car)} audio source", d.Car.GetComponent<AudioSource>()),
            ($"{nameof(d.Bird)} animator", d.Bird.GetComponent<Animator>()),
            ($"{nameof(d.Bird)} walker", d.Bird.GetComponent<WalkCharacter>()),
        ]);
    }

    private static Sprite Backdrop()
    {
        var b = Ink.Sprite("parking place")
            .Bands(Scenery.Top, Ground, KitPalette.DaySky, KitPalette.DayHaze, 8)
            .Cloud(new Vector2(-1.6f, 2.4f), 1f)
            .Cloud(new Vector2(1.5f, 1.6f), 0.8f);
        // A garage block along the back.
        b.Rect(new Vector2(0, Ground + 0.9f), new Vector2(Scenery.Width, 1.8f), Scenery.WallWarm, Scenery.Rim);
        // Four garage doors, at x = -2.1, -0.7, 0.7 and 2.1; each is 1.1 wide, which leaves 0.3 of
        // wall between them.
        for (var x = -2.1f; x < 2.8f; x += 1.4f)
        {
            b.Rect(new Vector2(x, Ground + 0.7f), new Vector2(1.1f, 1.2f), KitPalette.Grey, Scenery.Rim);
            // Six slats, from y = -0.35 to 0.55, all inside the door, which ends at 0.7.
            for (var y = Ground + 0.25f; y < Ground + 1.3f; y += 0.18f)
                b.Rect(new Vector2(x, y), new Vector2(1.1f, 0.025f), Scenery.Stone, 0);
        }
        b.Rect(new Vector2(0, Ground + 1.85f), new Vector2(Scenery.Width, 0.14f), Scenery.Coral, Scenery.Rim);
        Pole(b, -2.45f);
        Pole(b, 2.45f);
        b.Line(new Vector2(-2.45f, 2.35f), new Vector2(-0.8f, 2.12f), 0.035f, Scenery.Outline, 0)
            .Line(new Vector2(-0.8f, 2.12f), new Vector2(0.8f, 2.12f), 0.035f, Scenery.Outline, 0)
            .Line(new Vector2(0.8f, 2.12f), new Vector2(2.45f, 2.35f), 0.035f, Scenery.Outline, 0);
        // Pavement, kerb and the road with the one bay, seen from the side.
        b.Strip(Ground, Kerb, KitPalette.Silver, Scenery.Rim)
            .Strip(Kerb, Road, Scenery.WallWarm, Scenery.Rim)
            .Strip(Road, Scenery.Bottom, Scenery.Stone);
        var paint = Color.White.WithAlpha(0.85f);
        // The bay's left line leans 0.2 to the left on its way down, and the front line is longer
        // and thicker than the back one, which gives the side view its depth.
        b.Polygon(paint, 0, new(0.3f, -1.75f), new(0.4f, -1.75f), new(0.2f, -3.35f), new(0.1f, -3.35f))
            .Rect(new Vector2(1.55f, -1.77f), new Vector2(2.6f, 0.05f), paint, 0)
            .Rect(new Vector2(1.5f, -3.33f), new Vector2(2.8f, 0.07f), paint, 0);
        for (var x = -2.5f; x < -0.2f; x += 1.1f)
            b.Rect(new Vector2(x, -3.75f), new Vector2(0.6f, 0.08f), paint, 0);
        return b.Build();
    }

    private static void Pole(SpriteBuilder b, float x)
    {
        // The pole spans y = -0.6 to 2.5, so its foot meets Ground only while that stays -0.6. The
        // crossbar at 2.35 is where the wire's ends are tied.
        b.Rect(new Vector2(x, 0.95f), new Vector2(0.12f, 3.1f), Scenery.WoodDark, Scenery.Rim)
            .Rect(new Vector2(x, 2.35f), new Vector2(0.5f, 0.08f), Scenery.WoodDark, Scenery.Rim);
    }
}
