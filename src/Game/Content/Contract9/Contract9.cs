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
using static Game.Content.Kit.PuppetParts;
using Platform.Languages;

namespace Game.Content;

/// <summary>
/// Contract 9: a park by day. A boy grooves to his music on the playground tower, a woman chats on her
/// phone in the middle of the lawn, and a woman walks her dog along the house on the right, under a
/// window with a briefcase on its sill. The phone first (her call takes her away), then the boy off his
/// tower, then the briefcase.
/// </summary>
internal static class Contract9
{
    /// <summary>The looks of the target (or targets), as the scene and the briefing's portrait show them.</summary>
    public static readonly PuppetLook[] Targets = [PuppetLook.Woman with { Hair = KitPalette.Dark, HairStyle = HairStyle.Bun, Top = KitPalette.Apricot, Bottom = KitPalette.Navy, Skin = KitPalette.SkinDark }, PuppetLook.Boy];

    private const float Horizon = 0.35f;

    /// <summary>The pavement at the foot of the house, where the woman with the dog stands.</summary>
    private const float Pavement = -1.45f;

    private static readonly Vector2 TowerAt = new(-2.05f, -1.75f);
    private static readonly Vector2 BoyAt = TowerAt + new Vector2(0.22f, Contract9Art.DeckHeight);
    private static readonly Vector2 BoyLands = new(-0.9f, TowerAt.Y);
    private static readonly Vector2 Caller = new(-0.6f, -2.75f);

    /// <summary>Where her call takes her: still wholly in view, for she can see until she is gone.</summary>
    private const float CallerGoes = -1.95f;
    private static readonly Vector2 DogWalker = new(1.75f, Pavement);
    private static readonly Vector2 Window = new(1.8f, 2.05f);
    private static readonly Vector2 Sill = new(Window.X, 1.55f);

    /// <summary>How far left the dog pulls her once she is down.</summary>
    private const float Pull = 0.85f;

    private const int BloodOrder = -10;
    private const int EffectOrder = 30;

    public static void Build(GameObject root, MyGameHandler handler)
    {
        var scene = new ContractScene(root, handler, Backdrop());
        Scenery.Part(root, "Tower", TowerAt, Contract9Art.Tower, -50);
        var bloodBoy = Layers.Sort(VisualEffects.Create(root, "BloodBoy", EffectKind.Blood, new Vector3(BoyLands.X - 0.95f, BoyLands.Y - 0.06f, 0f)), BloodOrder);
        bloodBoy.Transform.LocalScale = new Vector3(1.2f, 1.3f, 1f);
        var boy = Boy(root);
        var warnMale = Warning(boy, "WarnMale", new Vector3(0f, 2.05f, 0f));
        var lady = LadyWithDog(root);
        var bloodLady = Layers.Sort(VisualEffects.Create(lady, "BloodFemale", EffectKind.Blood, new Vector3(-0.95f, -0.1f, 0f)), BloodOrder);
        bloodLady.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        var caller = WomanOnPhone(root);
        // Above her head on the side toward the park, clear of her phone button; stopped on her way out, her sign is over her still.
        var warnFemale = Warning(caller, "WarnFemale", new Vector3(0.6f, 3.45f, 0f));
        warnFemale.Add<WitnessHold>(h => h.Witness = caller);
        var greenPhone = GreenPhone(caller);
        var briefcase = Scenery.Part(root, "Briefcase", Sill, Contract9Art.Briefcase, 0);
        var falling = BriefcaseFall(root);

        scene.Button("PhoneButton", new Vector2(Caller.X + 0.7f, -0.25f), Contract9Art.PhoneIcon)
            .Calls(nameof(MyGameHandler.OnClickPhoneM11), handler.OnClickPhoneM11).Once();
        scene.Button("BoyButton", new Vector2(-0.95f, 1.2f), ActionIcons.Push())
            .Calls(nameof(MyGameHandler.OnClickBoyM11), handler.OnClickBoyM11).Once();
        // The standing briefcase goes as the falling one sets off.
        scene.Button("BriefcaseButton", new Vector2(1.0f, 1.75f), Contract9Art.BriefcaseIcon)
            .Calls(nameof(MyGameHandler.OnClickBriefcaseM11), handler.OnClickBriefcaseM11)
            .Hides(briefcase).Shows(falling).Once();

        scene.Handler.M11D = new Mission11Data
        {
            Boy = boy,
            Female = caller,
            FemaleWithDog = lady,
            BloodBoy = bloodBoy,
            BloodFemale = bloodLady,
            WarnMale = warnMale,
            WarnFemale = warnFemale,
            GreenPhone = greenPhone,
        };
        var both = Phrase.Of("contract 9 loss", "The boy and the woman saw it.");
        scene.ExplainsLoss("WarnMale", Phrase.Of("contract 9 loss", "The boy saw it happen."), both);
        scene.ExplainsLoss("WarnFemale", Phrase.Of("contract 9 loss", "The woman on the phone saw it happen."), both);
        Check(scene);
    }

    /// <summary>
    /// The boy on the tower's deck, eyes open, nodding to the beat that his parent object plays; pushed,
    /// he topples off the deck and lands on the lawn beside it.
    /// </summary>
    private static GameObject Boy(GameObject root)
    {
        var music = root.CreateChild("BoyMusic", new Vector3(BoyAt, 0f));
        music.Add<AudioSource>(s =>
        {
            s.Clip = KitSounds.Beat;
            s.Loop = true;
            s.Volume = 0.45f;
            s.PlayOnAwake = true;
        });
        var boy = Puppets.Create(music, "Boy", Targets[1], Vector3.Zero);
        boy.Add<AudioSource>(s => s.Clip = KitSounds.Whoosh);
        var offDeck = root.CreateChild("BoyOffDeck", new Vector3(TowerAt.X + Contract9Art.DeckHalf + 0.45f, BoyAt.Y + 0.1f, 0f));
        var lands = root.CreateChild("BoyLands", new Vector3(BoyLands, 0f));
        boy.Add<WalkCharacter>(w =>
        {
            w.speed = 3.6f;
            w.WayPoint = [offDeck.Transform, lands.Transform];
        });
        var notesPath = Head + "/Notes";
        var notes = Puppets.Part(Puppets.HeadOf(boy).GameObject, "Notes", new Vector3(-0.75f, 0.35f, 0f), Contract9Art.Notes);
        notes.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        var drift = new AnimationClip("notes drift", 1.2f, true)
            .Add(new FloatTrack("", P.PositionY, [(0f, 0.3f), (1.2f, 0.6f)]))
            .Add(new FloatTrack("", P.Alpha, [(0f, 0f), (0.3f, 1f), (0.9f, 1f), (1.2f, 0f)]));
        notes.Add<Animator>(a => a.Controller = new AnimatorController("Drift").State("Drift", drift));
        var controller = boy.GetComponent<Animator>()!.Controller!;
        // He watches the park while he nods, and the notes rise only while he grooves.
        controller.ClipOf("Idle")!
            .Add(new ActiveTrack(Eyes, [(0f, true)]))
            .Add(new ActiveTrack(EyesShut, [(0f, false)]))
            .Add(new ActiveTrack(notesPath, [(0f, true)]));
        foreach (var state in new[] { "Shock", "ShockHold", "Dead" })
            controller.ClipOf(state)!.Add(new ActiveTrack(notesPath, [(0f, false)]));
        controller.ClipOf("Dead")!.Event(0.55f, "Land", o => AtFeet(o, KitSounds.Thud, 1f));
        return boy;
    }

    /// <summary>The woman walking her dog, facing left along the house; struck down, the dog drags her a little way on.</summary>
    private static GameObject LadyWithDog(GameObject root)
    {
        var lady = Puppets.Create(root, "FemaleWithDog", Targets[0], new Vector3(DogWalker, 0f));
        lady.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        lady.Add<AudioSource>(s => s.Clip = KitSounds.Scream);
        var pulled = root.CreateChild("FemaleWithDogPulled", new Vector3(DogWalker.X - Pull, DogWalker.Y, 0f));
        lady.Add<WalkCharacter>(w =>
        {
            w.speed = 1.1f;
            w.WayPoint = [pulled.Transform];
        });
        const float dog = 1.1f;
        var collar = new Vector2(dog + 0.27f, 0.5f);
        Puppets.Part(lady, "Leash", Vector3.Zero, Contract9Art.Leash(new Vector2(0.36f, 0.95f), collar));
        // Down, the leash runs from her ankle: the dog trots on and drags her along.
        Puppets.Part(lady, "LeashDown", Vector3.Zero, Contract9Art.Leash(new Vector2(0.85f, 0.3f), collar), active: false);
        Animals.Dog(lady, "Dog", new Vector3(dog, 0f, 0f));
        lady.GetComponent<Animator>()!.Controller!.ClipOf("Dead")!
            .Add(new ActiveTrack("Leash", [(0f, true), (0.4f, false)]))
            .Add(new ActiveTrack("LeashDown", [(0f, false), (0.4f, true)]));
        return lady;
    }

    /// <summary>The woman on her phone, chatting from the start; her call ("Dead" on her) sends her hurrying off to the left.</summary>
    private static GameObject WomanOnPhone(GameObject root)
    {
        var look = PuppetLook.Woman with { Skin = KitPalette.SkinLight, Hair = KitPalette.Dark, HairStyle = HairStyle.Ponytail, Top = KitPalette.Love, Bottom = KitPalette.Navy, Skirt = false };
        var caller = Puppets.Create(root, "Female", look, new Vector3(Caller, 0f));
        var controller = caller.GetComponent<Animator>()!.Controller!;
        controller.State("Idle", controller.ClipOf("Phone"));
        controller.State("Dead", HurryOff(controller, Caller.X, CallerGoes));
        return caller;
    }

    /// <summary>
    /// Her call: she listens a moment, turns and hurries off to the left, phone at her ear, and stops in
    /// view where the step sequence takes her out of the scene. A shock on the way stops her where she is,
    /// for the clip moves her root and the other clips leave it alone.
    /// </summary>
    private static AnimationClip HurryOff(AnimatorController controller, float fromX, float toX)
    {
        const float turn = 0.6f;
        const float length = 2f;
        const float pace = 0.75f;
        var walk = controller.ClipOf("Walk")!;
        var phone = controller.ClipOf("Phone")!;
        // The arm keeps the phone at her ear; the legs and the other arm walk.
        var held = new HashSet<string>(StringComparer.Ordinal) { ArmFront, ForeFront, PuppetParts.Phone, Head };
        var clip = new AnimationClip("HurryOff", length);
        foreach (var track in phone.Tracks)
        {
            if (track is FloatTrack f && !held.Contains(f.Path))
            {
                if (f.Path == Body && f.Property == P.ScaleX)
                {
                    clip.Add(f with { Keys = [(0f, 1f), (turn - 0.1f, 1f), (turn, -1f)] });
                    continue;
                }
                var stride = walk.Tracks.OfType<FloatTrack>().First(w => w.Path == f.Path && w.Property == f.Property);
                clip.Add(f with { Keys = Strides(f.Keys[0].Value, stride.Keys, walk.Length * pace, turn, length) });
                continue;
            }
            clip.Add(track);
        }
        clip.Add(new FloatTrack("", P.PositionX, [(0f, fromX), (turn, fromX), (length - 0.05f, toX)]));
        for (var t = turn; t < length; t += walk.Length * pace / 2f)
            clip.Event(t, "Footstep", o => AtFeet(o, KitSounds.Footstep, 0.6f));
        return clip;
    }

    private static void AtFeet(GameObject puppet, AudioClip sound, float volume) =>
        puppet.Transform.Find("Feet")!.GameObject.GetComponent<AudioSource>()!.PlayOneShot(sound, volume);

    /// <summary>Standing at <paramref name="standing"/> until <paramref name="from"/>, then the walk's keys again and again, each cycle <paramref name="cycle"/> long.</summary>
    private static (float, float)[] Strides(float standing, (float Time, float Value)[] walk, float cycle, float from, float until)
    {
        var keys = new List<(float Time, float Value)> { (0f, standing) };
        var scale = cycle / walk[^1].Time;
        for (var start = from; start < until; start += cycle)
        {
            foreach (var (t, v) in walk)
            {
                var at = start + (t * scale);
                if (at > keys[^1].Time)
                    keys.Add((at, v));
            }
        }
        return [.. keys];
    }

    /// <summary>Her phone lighting up green beside her ear, with a chime.</summary>
    private static GameObject GreenPhone(GameObject caller)
    {
        var call = caller.CreateChild("GreenPhone", new Vector3(0.62f, 2.05f, 0f), active: false);
        call.CreateChild("Art").Add<SpriteRenderer>(r => r.Sprite = Contract9Art.GreenCall);
        KitSounds.OnFirstShow(call, KitSounds.Ding);
        var ring = new AnimationClip("ring", 0.4f, true)
            .Add(new FloatTrack("Art", P.RotationZ, [(0f, -12f), (0.1f, 12f), (0.2f, -12f), (0.3f, 12f), (0.4f, -12f)]))
            .Add(new FloatTrack("Art", P.Scale, [(0f, 0.7f), (0.2f, 0.8f), (0.4f, 0.7f)]));
        call.Add<Animator>(a => a.Controller = new AnimatorController("Ring").State("Ring", ring));
        return Layers.Sort(call, EffectOrder);
    }

    private static GameObject Warning(GameObject witness, string name, Vector3 at)
    {
        var warn = Layers.Sort(VisualEffects.Create(witness, name, EffectKind.Warning, at), EffectOrder);
        warn.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        return warn;
    }

    /// <summary>The briefcase on its way down: it lands on her head as the step sequence strikes her, and bounces onto the lawn.</summary>
    private static GameObject BriefcaseFall(GameObject root)
    {
        var falling = root.CreateChild("BriefcaseFall", new Vector3(Sill, 0f), active: false);
        falling.CreateChild("Art").Add<SpriteRenderer>(r => r.Sprite = Contract9Art.Briefcase);
        falling.Add<AudioSource>(s => s.Clip = KitSounds.Crash);
        var onHead = Pavement + 2.3f - Sill.Y;
        var ground = Pavement - 0.45f - Sill.Y;
        var clip = new AnimationClip("briefcase fall", 0.8f)
            .Add(new FloatTrack("Art", P.PositionY, [(0f, 0f), (0.25f, onHead), (0.45f, onHead + 0.35f), (0.8f, ground)]))
            .Add(new FloatTrack("Art", P.PositionX, [(0f, 0f), (0.25f, 0f), (0.8f, -0.25f)]))
            .Add(new FloatTrack("Art", P.RotationZ, [(0f, 0f), (0.25f, 15f), (0.8f, -180f)]))
            .Event(0.25f, nameof(AudioSource.Play), o => o.GetComponent<AudioSource>()!.Play());
        falling.Add<Animator>(a => a.Controller = new AnimatorController("Fall").State("Fall", clip));
        return Layers.Sort(falling, EffectOrder);
    }

    private static void Check(ContractScene scene)
    {
        scene.Require(nameof(scene.Handler.M11D), scene.Handler.M11D, d =>
        [
            ($"{nameof(d.Boy)} animator", d.Boy.GetComponent<Animator>()),
            ($"{nameof(d.Boy)} audio source", d.Boy.GetComponent<AudioSource>()),
            ($"{nameof(d.Boy)} walker", d.Boy.GetComponent<WalkCharacter>()),
            ($"{nameof(d.Boy)} parent audio source", d.Boy.Parent?.GetComponent<AudioSource>()),
            ($"{nameof(d.Female)} animator", d.Female.GetComponent<Animator>()),
            ($"{nameof(d.FemaleWithDog)} animator", d.FemaleWithDog.GetComponent<Animator>()),
            ($"{nameof(d.FemaleWithDog)} audio source", d.FemaleWithDog.GetComponent<AudioSource>()),
            ($"{nameof(d.FemaleWithDog)} walker", d.FemaleWithDog.GetComponent<WalkCharacter>()),
        ]);
    }

    private static Sprite Backdrop()
    {
        var b = Ink.Sprite("park")
            .Bands(Scenery.Top, Horizon, KitPalette.DaySky, KitPalette.DayHaze, 8)
            .Cloud(new Vector2(-1.4f, 2.3f), 1f)
            .Cloud(new Vector2(0.3f, 2.75f), 0.7f)
            .Tree(new Vector2(-1.05f, Horizon), 1.0f, KitPalette.LeafLight)
            .Tree(new Vector2(0.25f, Horizon), 0.8f, KitPalette.Leaf);
        b.Strip(Horizon, Scenery.Bottom, Scenery.Grass)
            .Rect(new Vector2(0, Horizon), new Vector2(Scenery.Width, 0.05f), Scenery.Outline, 0);
        // A fence along the far side of the lawn.
        for (var x = Scenery.Left + 0.1f; x < 0.9f; x += 0.35f)
            b.Rect(new Vector2(x, Horizon + 0.25f), new Vector2(0.08f, 0.5f), Color.White, Scenery.Rim);
        b.Rect(new Vector2((Scenery.Left + 0.9f) / 2f, Horizon + 0.38f), new Vector2(0.9f - Scenery.Left, 0.07f), Color.White, Scenery.Rim);
        // A path winding from the front of the lawn to the house.
        b.Polygon(Scenery.Sand, Scenery.Rim, new(0.55f, Pavement - 0.1f), new(0.95f, Pavement - 0.1f), new(0.9f, -3.0f), new(-0.2f, -4.4f), new(-1.4f, -4.4f));
        foreach (var (x, y) in new[] { (-2.3f, -2.9f), (-1.6f, -3.8f), (1.6f, -3.2f), (2.4f, -2.4f) })
            b.Add(Scenery.Oval(new Vector2(x, y), new Vector2(0.7f, 0.35f), KitPalette.Bush, 0));
        House(b);
        return b.Build();
    }

    /// <summary>The house on the right: its wall comes down to the pavement, the window above the woman with the dog.</summary>
    private static void House(SpriteBuilder b)
    {
        const float left = 0.85f;
        const float right = 2.95f;
        const float top = 2.75f;
        var middle = (left + right) / 2f;
        b.Rect(new Vector2(middle, Pavement - 0.12f), new Vector2(right - left + 0.3f, 0.24f), Scenery.Stone, Scenery.Rim)
            .Rect(new Vector2(middle, (Pavement + top) / 2f), new Vector2(right - left, top - Pavement), Scenery.WallWarm, Scenery.Rim)
            .Rect(new Vector2(middle, top + 0.08f), new Vector2(right - left + 0.15f, 0.16f), Scenery.Coral, Scenery.Rim)
            .Window(Window, new Vector2(0.7f, 0.8f), KitPalette.Pane, Scenery.WoodDark)
            .Window(new Vector2(2.45f, 0.05f), new Vector2(0.5f, 0.6f), KitPalette.Pane, Scenery.WoodDark);
    }
}
