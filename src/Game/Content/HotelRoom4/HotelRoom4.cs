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
/// Hotel room 4: the basement shooting range. The shooter stands at his counter on the left and fires by
/// himself at a paper target on the right: the target rises out of its pit, he raises his pistol, three
/// shots, the target sinks, fresh paper, again. With the range light on he would see an iron plate swapped
/// in; in the dark he does not, and his next shot bounces back at him. Told to put his pistol away, he leaves.
/// </summary>
internal static class HotelRoom4
{
    /// <summary>The looks of the target (or targets), as the scene and the briefing's portrait show them.</summary>
    public static readonly PuppetLook[] Targets = [PuppetLook.Man with { Top = KitPalette.Teal, HairStyle = HairStyle.Spiky, Hair = KitPalette.Dark, Accent = KitPalette.Sand }];

    private const float Floor = -1.7f;

    /// <summary>Where the shooter's feet stand, and the counter and the target pit.</summary>
    private const float Lane = -1.9f;

    private static readonly Vector2 ShooterAt = new(-1.05f, Lane);
    private static readonly Vector2 CounterAt = new(-0.3f, Lane - 0.05f);

    /// <summary>The foot of the target's post, with the paper's centre at the pistol's height.</summary>
    private static readonly Vector2 TargetAt = new(2.0f, -1.1f);

    private static readonly Vector2 LampAt = new(0.75f, 1.95f);

    /// <summary>How far the target sinks into its pit, out of sight behind the pit wall.</summary>
    private const float Sunk = -1.45f;

    /// <summary>The shooter's round: the target comes up, three shots, it goes down and gets fresh paper.</summary>
    private const float Cycle = 6f;

    private const float TargetUpAt = 0.5f;
    private const float RaiseFrom = 0.9f;
    private const float RaiseTo = 1.3f;
    private static readonly float[] Shots = [1.8f, 2.8f, 3.8f];
    private const float LowerFrom = 4.3f;
    private const float LowerTo = 4.7f;
    private const float TargetDownAt = 4.6f;
    private const float FreshPaperAt = 5.3f;

    /// <summary>His arms' turn while he aims, pistol out in front at the paper.</summary>
    private const float AimFront = 90f;
    private const float AimBack = 75f;

    /// <summary>How long a shot's flash and streak show.</summary>
    private const float Flash = 0.08f;

    private const string Muzzle = PuppetParts.Hand + "/Pistol/MuzzleObj";
    private const string Streak = PuppetParts.Hand + "/Pistol/Tracer";

    private const int TargetOrder = 4;
    private const int PitOrder = 8;
    private const int ShooterOrder = 10;
    private const int CounterOrder = 12;
    private const int DarkOrder = 40;
    private const int GlowOrder = 45;

    public static void Build(GameObject root, MyGameHandler handler)
    {
        var scene = new ContractScene(root, handler, Backdrop());

        Scenery.Part(root, "Lamp", LampAt, HotelRoom4Art.Lamp, 1);
        var light = Scenery.Part(root, "LightOnObj", LampAt, HotelRoom4Art.Light, 2);
        var (target, hits, iron) = TargetOf(root);
        Scenery.Part(root, "PitWall", new Vector2(TargetAt.X, TargetAt.Y - 0.65f), HotelRoom4Art.PitWall, PitOrder);
        var shooter = ShooterOf(root, TargetAt.X - ShooterAt.X);
        Scenery.Part(root, "Counter", CounterAt, HotelRoom4Art.Counter, CounterOrder);
        var dark = Dark(root);

        scene.Button("LightButton", new Vector2(LampAt.X + 1.05f, LampAt.Y + 0.1f), HotelRoom4Art.LightIcon)
            .Calls(nameof(MyGameHandler.OnClickLightM8), handler.OnClickLightM8)
            .Shows(dark).Once();
        scene.Button("TargetButton", new Vector2(TargetAt.X, TargetAt.Y - 1.95f), HotelRoom4Art.PlateIcon)
            .Calls(nameof(MyGameHandler.OnClickTargetM8), handler.OnClickTargetM8)
            .Once();
        scene.Button("PistolButton", new Vector2(ShooterAt.X + 1.0f, Lane + 2.85f), HotelRoom4Art.PistolIcon)
            .Calls(nameof(MyGameHandler.OnClickGunM8), handler.OnClickGunM8)
            .Once();

        scene.Handler.M8D = new Mission8Data
        {
            Shooter = shooter,
            LightOnObj = light,
            IronTarget = iron,
            MuzzleObj = shooter.Transform.Find(Muzzle)!.GameObject,
            Hit1 = hits[0],
            Hit2 = hits[1],
            Hit3 = hits[2],
            TargetObj = target,
        };
        scene.ExplainsLoss("Shooter/Warn", Phrase.Of("hotel room 4 loss", "He saw the iron plate go up in the light."));
        scene.ExplainsLoss("Shooter/Holstered", Phrase.Of("hotel room 4 loss", "He put his pistol away: no shot came back at him."));
        Check(scene);
    }

    /// <summary>
    /// The target on its post in the pit, sunk out of sight until its flag "Up" raises it; its three hit
    /// marks and the iron plate that drops over the paper with a clank. It sounds each shot that reaches it.
    /// </summary>
    private static (GameObject Target, GameObject[] Hits, GameObject Iron) TargetOf(GameObject root)
    {
        var target = root.CreateChild("TargetObj", new Vector3(TargetAt, 0f));
        var board = Scenery.Part(target, "Board", new Vector2(0f, Sunk), HotelRoom4Art.PaperTarget, TargetOrder);
        var c = HotelRoom4Art.TargetCentre;
        Vector2[] holes = [new(-0.09f, c - 0.05f), new(0.11f, c - 0.2f), new(0.03f, c + 0.12f)];
        var hits = new GameObject[holes.Length];
        for (var i = 0; i < holes.Length; i++)
            hits[i] = Scenery.Part(board, $"Hit{i + 1}", holes[i], HotelRoom4Art.Hit, TargetOrder + 1);
        foreach (var hit in hits)
            hit.SetActive(false);

        var iron = board.CreateChild("IronTarget", active: false);
        Scenery.Part(iron, "Art", Vector2.Zero, HotelRoom4Art.IronPlate, TargetOrder + 2);
        var drop = new AnimationClip("plate drops in", 0.3f)
            .Add(new FloatTrack("Art", P.PositionY, [(0f, 0.9f), (0.2f, 0f), (0.25f, 0.05f), (0.3f, 0f)]));
        iron.Add<Animator>(a => a.Controller = new AnimatorController("Drop").State("Drop", drop));
        KitSounds.OnFirstShow(iron, HotelRoom4Art.Clank);

        target.Add<AudioSource>(s => s.Clip = KitSounds.Gunshot);
        AnimationClip Hold(string name, float y) => new AnimationClip(name, 0.1f).Add(new FloatTrack("Board", P.PositionY, [(0f, y)]));
        AnimationClip Move(string name, float from, float to) =>
            new AnimationClip(name, 0.35f).Add(new FloatTrack("Board", P.PositionY, [(0f, from), (0.35f, to)]));
        target.Add<Animator>(a => a.Controller = new AnimatorController("Down")
            .State("Down", Hold("target down", Sunk))
            .State("Rise", Move("target rises", Sunk, 0f))
            .State("Up", Hold("target up", 0f))
            .State("Sink", Move("target sinks", 0f, Sunk))
            .OnFlag("Up", true, "Rise", "Down")
            .OnFlag("Up", true, "Rise", "Sink")
            .OnFlag("Up", false, "Sink", "Up")
            .OnFlag("Up", false, "Sink", "Rise")
            .AfterClip("Rise", "Up")
            .AfterClip("Sink", "Down"));
        return (target, hits, iron);
    }

    /// <summary>
    /// The shooter, facing the target <paramref name="range"/> to his right. His idle is his round of
    /// shooting, whose animation events reach the mission through his walker. A shock puts a warning sign
    /// over him; a bullet bouncing back off iron throws him down in his blood. His walker takes him out left.
    /// </summary>
    private static GameObject ShooterOf(GameObject root, float range)
    {
        var look = Targets[0];
        var shooter = Puppets.Create(root, "Shooter", look with { Extras = look.Extras | PuppetExtras.Pistol }, new Vector3(ShooterAt, 0f));
        var exit = root.CreateChild("ShooterExit", new Vector3(Scenery.Left - 0.9f, Lane, 0f));
        shooter.Add<WalkCharacter>(w =>
        {
            w.speed = 2.2f;
            w.WayPoint = [exit.Transform];
        });
        shooter.Add<AudioSource>();
        Layers.Sort(shooter, ShooterOrder);

        var pistol = shooter.Transform.Find(PuppetParts.Hand + "/Pistol")!.GameObject;
        Scenery.Part(pistol, "MuzzleObj", new Vector2(0.42f, 0.05f), EffectArt.Muzzle, GlowOrder).SetActive(false);
        Scenery.Part(pistol, "Tracer", new Vector2(0.5f, 0.05f), HotelRoom4Art.Tracer, GlowOrder).SetActive(false);
        // Where his bullets meet the plate: the rings, a little under the paper's centre.
        var rings = HotelRoom4Art.TargetCentre + TargetAt.Y - 0.12f - Lane;
        var ricochet = shooter.CreateChild("Ricochet", new Vector3(range - 0.1f, rings, 0f), active: false);
        Scenery.Part(ricochet, "Spark", Vector2.Zero, HotelRoom4Art.Spark, GlowOrder);
        var back = Scenery.Part(ricochet, "Back", Vector2.Zero, HotelRoom4Art.Tracer, GlowOrder);
        back.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        Layers.Sort(VisualEffects.Create(shooter, "Blood", EffectKind.Blood, new Vector3(-0.95f, 0.05f, 0f)), ShooterOrder - 1)
            .Transform.LocalScale = new Vector3(1.8f, 1.4f, 1f);
        // Marks a round given up: it shows from his pistol's putting away on.
        shooter.CreateChild("Holstered", active: false);
        var warn = Layers.Sort(VisualEffects.Create(shooter, "Warn", EffectKind.Warning, new Vector3(0f, 2.75f, 0f)), GlowOrder);
        warn.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        ShooterStates(shooter.GetComponent<Animator>()!.Controller!);
        return shooter;
    }

    /// <summary>His round for an idle; the flash, the warning, the ricochet and the blood in the states that end it.</summary>
    private static void ShooterStates(AnimatorController controller)
    {
        controller.State("Idle", ShootingRound(controller.ClipOf("Idle")!, controller.ClipOf("Leave")!));
        // Hit by his own bullet, he goes down from his aim, not from a rest he never took.
        var dead = controller.ClipOf("Dead")!;
        controller.State("Dead", Reworked(dead, new AnimationClip("shot back", dead.Length), track => track switch
        {
            FloatTrack { Path: PuppetParts.ArmFront, Property: P.RotationZ } t => t with { Keys = [(0f, AimFront), .. t.Keys[1..]] },
            FloatTrack { Path: PuppetParts.ArmBack, Property: P.RotationZ } t => t with { Keys = [(0f, AimBack), .. t.Keys[1..]] },
            _ => track,
        }));
        ActiveTrack Shown(string path, params (float, bool)[] keys) => new(path, keys);
        // A shot's flash goes out with whatever ends his round; the last one is still flying as he falls.
        foreach (var state in new[] { "Leave", "Shock" })
            controller.ClipOf(state)!.Add(Shown(Muzzle, (0f, false))).Add(Shown(Streak, (0f, false)));
        controller.ClipOf("Shock")!.Add(Shown("Warn", (0f, true)));
        // His pistol put away, his round is over, wherever his walk ends.
        controller.ClipOf("Leave")!
            .Add(Shown("Holstered", (0f, true)))
            .Event(0f, "Left", o => o.GetComponent<Animator>()!.SetBool("Left", true));
        controller.State("Gone", null)
            .OnFlag("Left", true, "Gone", "Idle")
            .OnFlag("Walking", true, "Walk", "Gone");
        controller.ClipOf("Dead")!
            .Add(Shown(Muzzle, (0f, true), (Flash, false)))
            .Add(Shown(Streak, (0f, true), (Flash, false)))
            .Add(Shown("Ricochet", (0f, false), (0.06f, true), (0.3f, false)))
            .Add(Shown("Blood", (0f, false), (0.7f, true)))
            .Event(0.06f, "Ricochet", o => o.GetComponent<AudioSource>()!.PlayOneShot(HotelRoom4Art.Ping));
    }

    /// <summary>
    /// His round, built on his aiming pose: the arms come up, three shots with flash, streak and recoil, the
    /// arms go down. The events call the walker's forwarding operations, as the range's mission expects.
    /// </summary>
    private static AnimationClip ShootingRound(AnimationClip aiming, AnimationClip resting)
    {
        float Rest(string path) => resting.Tracks.OfType<FloatTrack>().First(t => t.Path == path && t.Property == P.RotationZ).Keys[0].Value;
        (float, float)[] Arm(string path, float aim, float kick)
        {
            var rest = Rest(path);
            var keys = new List<(float, float)> { (0f, rest), (RaiseFrom, rest), (RaiseTo, aim) };
            foreach (var shot in Shots)
                keys.AddRange([(shot, aim), (shot + 0.06f, kick), (shot + 0.3f, aim)]);
            keys.AddRange([(LowerFrom, aim), (LowerTo, rest), (Cycle, rest)]);
            return [.. keys];
        }
        (float, bool)[] AtShots(bool between)
        {
            var keys = new List<(float, bool)> { (0f, between) };
            foreach (var shot in Shots)
                keys.AddRange([(shot, !between), (shot + Flash, between)]);
            return [.. keys];
        }

        var round = Reworked(aiming, new AnimationClip("shooting round", Cycle, loop: true), track => track switch
        {
            FloatTrack { Path: PuppetParts.ArmFront, Property: P.RotationZ } t => t with { Keys = Arm(t.Path, AimFront, AimFront + 14f) },
            FloatTrack { Path: PuppetParts.ArmBack, Property: P.RotationZ } t => t with { Keys = Arm(t.Path, AimBack, AimBack + 10f) },
            FloatTrack { Path: PuppetParts.ForeFront, Property: P.RotationZ } t => t with { Keys = Arm(t.Path, 0f, 0f) },
            FloatTrack { Path: PuppetParts.ForeBack, Property: P.RotationZ } t => t with { Keys = Arm(t.Path, 0f, 0f) },
            FloatTrack { Path: PuppetParts.Torso, Property: P.RotationZ } t => t with { Keys = Arm(t.Path, 0f, 3f) },
            ActiveTrack { Path: PuppetParts.Flash } t => t with { Keys = [(0f, false)] },
            ActiveTrack { Path: PuppetParts.Brows } t => t with { Keys = [(0f, false), (RaiseFrom, true), (LowerTo, false)] },
            _ => track,
        });
        round.Add(new ActiveTrack(Muzzle, AtShots(false))).Add(new ActiveTrack(Streak, AtShots(false)));
        round.Event(TargetUpAt, nameof(WalkCharacter.PullTargetUp), o => o.GetComponent<WalkCharacter>()!.PullTargetUp());
        foreach (var shot in Shots)
            round.Event(shot, nameof(WalkCharacter.Shoot), o => o.GetComponent<WalkCharacter>()!.Shoot());
        round.Event(TargetDownAt, nameof(WalkCharacter.PullTargetDown), o => o.GetComponent<WalkCharacter>()!.PullTargetDown());
        round.Event(FreshPaperAt, nameof(WalkCharacter.ResetShots), o => o.GetComponent<WalkCharacter>()!.ResetShots());
        return round;
    }

    /// <summary>Fills <paramref name="into"/> with the tracks of <paramref name="clip"/>, each passed through <paramref name="change"/>, and its events.</summary>
    private static AnimationClip Reworked(AnimationClip clip, AnimationClip into, Func<ClipTrack, ClipTrack> change)
    {
        foreach (var track in clip.Tracks)
            into.Add(change(track));
        foreach (var e in clip.Events)
            into.Event(e.Time, e.Name, e.Operation);
        return into;
    }

    /// <summary>The range with its light out, switched off with a click; the shots' flashes still show through it.</summary>
    private static GameObject Dark(GameObject root)
    {
        var dark = Scenery.Part(root, "Dark", Vector2.Zero, HotelRoom4Art.Dark, DarkOrder);
        dark.SetActive(false);
        KitSounds.OnFirstShow(dark, HotelRoom4Art.SwitchOff);
        return dark;
    }

    private static void Check(ContractScene scene)
    {
        scene.Require(nameof(scene.Handler.M8D), scene.Handler.M8D, d =>
        [
            ($"{nameof(d.Shooter)} animator", d.Shooter.GetComponent<Animator>()),
            ($"{nameof(d.Shooter)} walker", d.Shooter.GetComponent<WalkCharacter>()),
            ($"{nameof(d.TargetObj)} animator", d.TargetObj.GetComponent<Animator>()),
            ($"{nameof(d.TargetObj)} audio source", d.TargetObj.GetComponent<AudioSource>()),
        ]);
    }

    private static Sprite Backdrop()
    {
        // A basement: block walls, a low ceiling with pipes, baffles along the lane, a concrete floor.
        var b = Ink.Sprite("shooting range").Strip(Scenery.Top, Floor, KitPalette.Pavement);
        var row = 0;
        for (var y = Floor + 0.25f; y < Scenery.Top; y += 0.5f, row++)
        {
            b.Rect(new Vector2(0f, y + 0.25f), new Vector2(Scenery.Width, 0.03f), KitPalette.Heather, 0);
            for (var x = Scenery.Left + ((row % 2) * 0.5f); x < Scenery.Right; x += 1f)
                b.Rect(new Vector2(x, y), new Vector2(0.03f, 0.5f), KitPalette.Heather, 0);
        }
        b.Rect(new Vector2(0f, 2.95f), new Vector2(Scenery.Width, 0.14f), Scenery.Stone, Scenery.Rim)
            .Rect(new Vector2(0f, 2.72f), new Vector2(Scenery.Width, 0.1f), KitPalette.Grey, Scenery.Rim);
        // Sound baffles over the lane, and the booth's partition behind the shooter.
        foreach (var x in new[] { -0.1f, 1.4f })
            b.Rect(new Vector2(x, 0.4f), new Vector2(0.7f, 1.4f), KitPalette.Asphalt, Scenery.Rim);
        b.Rect(new Vector2(-2.65f, Floor + 1.3f), new Vector2(0.16f, 2.6f), Scenery.WoodDark, Scenery.Rim);
        return b.Strip(Floor, Scenery.Bottom, KitPalette.Stone)
            .Rect(new Vector2(0f, Floor), new Vector2(Scenery.Width, 0.05f), Scenery.Outline, 0)
            .Rect(new Vector2(0.3f, Floor - 0.55f), new Vector2(3.4f, 0.04f), KitPalette.Warning, 0)
            .Build();
    }
}
