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
/// Contract 4: a rooftop above the city. The couple stand at the edge, hearts between them; a vase of
/// flowers stands on the window sill above her, a bird sits on the aerial, a string of lights waits for
/// its switch and a chair stands by the door. The vase first (she dies, the hearts go), then push him.
/// </summary>
internal static class Contract4
{
    /// <summary>The looks of the target (or targets), as the scene and the briefing's portrait show them.</summary>
    public static readonly PuppetLook[] Targets = [PuppetLook.Man with { Top = KitPalette.Navy, Skin = KitPalette.SkinMid, Accent = KitPalette.Danger }, PuppetLook.Woman];

    private const float Roof = -1.6f;
    private const float Edge = 1.9f;

    private static readonly Vector2 Her = new(0.3f, Roof);
    private static readonly Vector2 Him = new(1.45f, Roof);

    /// <summary>Where the vase stands, right above her head.</summary>
    private static readonly Vector2 Sill = new(0.3f, 1.6f);

    /// <summary>The bird's feet on the aerial of the stair house.</summary>
    private static readonly Vector2 Perch = new(-2.05f, 2.55f);

    private static readonly Vector2 Switch = new(-2.45f, -0.1f);
    private static readonly Vector2 Door = new(-1.45f, Roof);
    private static readonly Vector2 ChairSpot = new(-2.3f, Roof);
    private static readonly Vector2 LightsFrom = new(0.95f, 2.5f);
    private static readonly Vector2 LightsTo = new(1.86f, 2.05f);

    // Back to front: the roof, the chair, the couple, what falls on them and the signs over them.
    private const int FallingOrder = 20;
    private const int EffectOrder = 30;

    public static void Build(GameObject root, MyGameHandler handler)
    {
        var scene = new ContractScene(root, handler, Backdrop());
        var mh = scene.Handler;
        Scenery.Part(root, "LightString", LightsFrom, RooftopArt.LightString(LightsTo - LightsFrom, lit: false), 0);
        var lights = Scenery.Part(root, "FairyLights", LightsFrom, RooftopArt.LightString(LightsTo - LightsFrom, lit: true), 0);
        lights.SetActive(false);
        Chair(scene);
        var blood = VisualEffects.Create(root, "Blood", EffectKind.Blood, new Vector3(-0.85f, Roof + 0.04f, 0f));
        blood.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var famale = Woman(root);
        var male = Man(root);
        var shitMan = Puppets.Part(Puppets.HeadOf(male).GameObject, "ShitMan", new Vector3(0.02f, 0.66f, 0f), EffectArt.Dropping, active: false);
        shitMan.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);

        var hearts = VisualEffects.Create(root, "Hearts", EffectKind.Hearts, new Vector3(0.88f, 1.0f, 0f), active: true);
        var vase = Scenery.Part(root, "Vase", Sill, RooftopArt.Vase, 0);
        var falling = VaseFall(root);
        var bird = Bird(root);
        var smilie = VisualEffects.Create(bird, "SmilieFace", EffectKind.Smiley, new Vector3(0.5f, 0.35f, 0f));
        smilie.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var shit = Layers.Sort(VisualEffects.Dropping(root, "Shit", new Vector3(Him.X + 0.05f, 1.9f, 0f), 1.15f, 0.6f), EffectOrder);
        var warn = Layers.Sort(VisualEffects.Create(root, "Warn", EffectKind.Warning, new Vector3(Her.X, 1.14f, 0f)), EffectOrder);
        warn.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);

        // The standing vase goes as the falling one sets off, so the bird finds no vase any more.
        scene.Button("VaseButton", new Vector2(-0.45f, 1.95f), ActionIcons.VaseDrop())
            .Calls(nameof(MyGameHandler.VaseDropM4), handler.VaseDropM4)
            .Hides(vase).Shows(falling).Once();
        scene.Button("PushButton", new Vector2(2.25f, 0.35f), ActionIcons.Push())
            .Calls(nameof(MyGameHandler.SuperManDropDropM4), handler.SuperManDropDropM4).Once();
        scene.Button("BirdButton", new Vector2(-2.25f, 1.75f), ActionIcons.Bird())
            .Calls(nameof(MyGameHandler.BirdFlyM4), handler.BirdFlyM4).Once();
        scene.Button("SwitchButton", new Vector2(-2.25f, 0.65f), ActionIcons.Switch())
            .Calls(nameof(MissionHandler.OnClickSwitch), mh.OnClickSwitch)
            .Shows(lights).Once();

        mh.M4D = new Mission4Data
        {
            Male = male,
            Famale = famale,
            Hearts = hearts,
            Blood = blood,
            Warn = warn,
            Bird = bird,
            Shit = shit,
            ShitMan = shitMan,
            SmilieFace = smilie,
            Vase = vase,
        };
        scene.ExplainsLoss("Blood", Phrase.Of("contract 4 loss", "The chair tripped her in plain sight."));
        scene.ExplainsLoss("Warn", Phrase.Of("contract 4 loss", "She saw him go over the edge."));
        scene.ExplainsLoss("ShitMan", Phrase.Of("contract 4 loss", "Soiled in front of her, he was left alone."));
        scene.ExplainsLoss("FairyLights", Phrase.Of("contract 4 loss", "The lights only made them fall in love."));
        Check(scene);
    }

    /// <summary>She stands on her walker's spot facing him; when she is cross she turns her back and storms off through the door.</summary>
    private static GameObject Woman(GameObject root)
    {
        var walker = root.CreateChild("FamaleWalker", new Vector3(Her, 0f));
        var exit = root.CreateChild("FamaleExit", new Vector3(Door, 0f));
        walker.Add<WalkCharacter>(w =>
        {
            w.speed = 1.6f;
            w.WayPoint = [exit.Transform];
        });
        // Storming off, she goes in through the stair house's door and leaves him alone on the roof.
        walker.Add<LeavesAtWayOut>();
        var woman = Puppets.Create(walker, "Famale", Targets[1], Vector3.Zero);
        var controller = woman.GetComponent<Animator>()!.Controller!;
        controller.ClipOf("Angry")!.Add(new FloatTrack(PuppetParts.Body, P.ScaleX, [(0f, -1f)]));
        controller.ClipOf("AngryWalk")!.Add(new FloatTrack(PuppetParts.Body, P.ScaleX, [(0f, -1f)]));
        return woman;
    }

    /// <summary>He stands at the very edge facing her, humming; his fall takes him over it and down to the street.</summary>
    private static GameObject Man(GameObject root)
    {
        var man = Puppets.Create(root, "Male", Targets[0], new Vector3(Him, 0f));
        man.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        man.Add<AudioSource>(s =>
        {
            s.Clip = KitSounds.Hum;
            s.Loop = true;
            s.Volume = 0.35f;
            s.PlayOnAwake = true;
        });
        // Turned to face her, his own -x is the way over the edge.
        var controller = man.GetComponent<Animator>()!.Controller!;
        controller.ClipOf("Fall")!
            .Add(new FloatTrack(PuppetParts.Body, P.PositionX, [(0f, 0f), (0.18f, -0.2f), (0.9f, -1.2f)]));
        // Struck down where he stands, he falls forward onto the roof beside her, not backward into the air.
        controller.ClipOf("Dead")!
            .Add(new FloatTrack(PuppetParts.Body, P.RotationZ, [(0f, 0f), (0.15f, 8f), (0.55f, -90f), (0.65f, -85f), (0.75f, -90f)]));
        return man;
    }

    /// <summary>The bird on the aerial: it flies over him, drops its load on his head and away.</summary>
    private static GameObject Bird(GameObject root)
    {
        var overHim = new Vector2(Him.X, 2.05f);
        var over = root.CreateChild("BirdOverHim", new Vector3(overHim, 0f));
        var away = root.CreateChild("BirdAway", new Vector3(3.9f, 2.7f, 0f));
        var bird = Animals.Bird(root, "Bird", new Vector3(Perch, 0f));
        // Over his head 1.5 s after it takes off, when its dropping falls.
        bird.Add<WalkCharacter>(w =>
        {
            w.speed = Vector2.Distance(Perch, overHim) / 1.5f;
            w.WayPoint = [over.Transform, away.Transform];
        });
        return Layers.Sort(bird, EffectOrder);
    }

    /// <summary>The vase on its way down: it lands on her head as she drops, and breaks at her feet.</summary>
    private static GameObject VaseFall(GameObject root)
    {
        var falling = root.CreateChild("VaseFall", new Vector3(Sill, 0f), active: false);
        falling.CreateChild("Art").Add<SpriteRenderer>(r => r.Sprite = RooftopArt.Vase);
        falling.CreateChild("Shards", active: false).Add<SpriteRenderer>(r => r.Sprite = RooftopArt.Shards);
        falling.Add<AudioSource>(s => s.Clip = KitSounds.Crash);
        var onHead = Roof + 2.3f - Sill.Y;
        var clip = new AnimationClip("vase fall", 0.9f)
            .Add(new FloatTrack("Art", P.PositionY, [(0f, 0f), (0.3f, onHead)]))
            .Add(new FloatTrack("Art", P.RotationZ, [(0f, 0f), (0.3f, 20f)]))
            .Add(new ActiveTrack("Art", [(0f, true), (0.3f, false)]))
            .Add(new ActiveTrack("Shards", [(0f, false), (0.3f, true)]))
            .Add(new FloatTrack("Shards", P.PositionY, [(0f, onHead), (0.3f, onHead), (0.9f, Roof - Sill.Y)]))
            .Event(0.3f, nameof(AudioSource.Play), o => o.GetComponent<AudioSource>()!.Play());
        falling.Add<Animator>(a => a.Controller = new AnimatorController("Fall").State("Fall", clip));
        return Layers.Sort(falling, FallingOrder);
    }

    /// <summary>The chair by the door, standing in its drop zone; dragged out, it sets off the chair's accident.</summary>
    private static void Chair(ContractScene scene)
    {
        // The zone reaches a little to the left of the chair, so a drag out of it heads into the roof, not off the view.
        var middle = new Vector2(ChairSpot.X, ChairSpot.Y + 0.55f);
        scene.DragProp("Chair", middle, new Vector2(0.8f, 1.1f), PropArt.Chair, new Vector2(0f, -0.55f),
            ContractScene.Box(middle - new Vector2(0.1f, 0f), new Vector2(0.95f, 1.2f)), dropCode: 3, RooftopArt.Scrape);
    }

    private static void Check(ContractScene scene)
    {
        scene.Require(nameof(scene.Handler.M4D), scene.Handler.M4D, d =>
        [
            ($"{nameof(d.Male)} animator", d.Male.GetComponent<Animator>()),
            ($"{nameof(d.Male)} audio source", d.Male.GetComponent<AudioSource>()),
            ($"{nameof(d.Famale)} animator", d.Famale.GetComponent<Animator>()),
            ($"{nameof(d.Famale)} parent walker", d.Famale.Parent?.GetComponent<WalkCharacter>()),
            ($"{nameof(d.Bird)} animator", d.Bird.GetComponent<Animator>()),
            ($"{nameof(d.Bird)} walker", d.Bird.GetComponent<WalkCharacter>()),
        ]);
    }

    private static Sprite Backdrop()
    {
        var b = Ink.Sprite("rooftop")
            .Bands(Scenery.Top, -0.6f, KitPalette.NoonSky, KitPalette.Peach, 8)
            .Strip(-0.6f, Scenery.Bottom, KitPalette.Peach)
            .Cloud(new Vector2(1.6f, 2.75f), 0.9f);
        var far = KitPalette.Skyline;
        foreach (var (x, w, h) in new[] { (-2.3f, 0.9f, 1.4f), (-1.3f, 0.7f, 2.2f), (-0.4f, 0.9f, 1.1f), (0.5f, 0.6f, 1.8f), (1.3f, 0.9f, 1.3f), (2.3f, 0.8f, 2.4f) })
        {
            // The towers reach down past the roof's edge: the street is far below.
            var top = -0.6f + h;
            b.Rect(new Vector2(x, (top + Scenery.Bottom) / 2f), new Vector2(w, top - Scenery.Bottom), far, 0);
            for (var wy = top - 0.3f; wy > Scenery.Bottom; wy -= 0.35f)
                b.Rect(new Vector2(x, wy), new Vector2(w * 0.6f, 0.08f), KitPalette.SkylineLight, 0);
        }
        // The building under the roof ends at the edge; beyond it the street lies far below.
        var width = Edge - Scenery.Left + 0.1f;
        var middle = (Scenery.Left + Edge) / 2f;
        b.Rect(new Vector2(middle, (Roof + Scenery.Bottom) / 2f), new Vector2(width, Roof - Scenery.Bottom), KitPalette.OldRose, Scenery.Rim)
            .Rect(new Vector2(middle, Roof - 0.08f), new Vector2(width, 0.16f), KitPalette.Grey, Scenery.Rim);
        for (var x = -2.3f; x < Edge - 0.3f; x += 0.9f)
        {
            b.Window(new Vector2(x, Roof - 0.9f), new Vector2(0.4f, 0.55f), KitPalette.Pane, KitPalette.Plum)
                .Window(new Vector2(x, Roof - 2.1f), new Vector2(0.4f, 0.55f), KitPalette.Pane, KitPalette.Plum);
        }
        StairHouse(b);
        // The post at the edge that holds the far end of the string of lights.
        return b.Rect(new Vector2(LightsTo.X, (Roof + LightsTo.Y) / 2f), new Vector2(0.07f, LightsTo.Y - Roof + 0.1f), Scenery.Outline, 0)
            .Build();
    }

    /// <summary>The stair house behind the couple: its door, the light switch, the sill above her and the aerial.</summary>
    private static void StairHouse(SpriteBuilder b)
    {
        const float left = -2.9f;
        const float right = 0.95f;
        const float top = 2.35f;
        b.Rect(new Vector2((left + right) / 2f, (Roof + top) / 2f), new Vector2(right - left, top - Roof), Scenery.WallWarm, Scenery.Rim)
            .Rect(new Vector2((left + right) / 2f, top + 0.07f), new Vector2(right - left + 0.1f, 0.14f), Scenery.Coral, Scenery.Rim)
            .Rect(new Vector2(Door.X, Roof + 0.75f), new Vector2(0.75f, 1.5f), Scenery.Navy, Scenery.Rim)
            .Rect(new Vector2(Door.X + 0.25f, Roof + 0.75f), new Vector2(0.07f, 0.07f), Scenery.Sand, 0)
            .Window(new Vector2(Sill.X, Sill.Y + 0.35f), new Vector2(0.55f, 0.5f), KitPalette.Pane, Scenery.WoodDark)
            .Rect(new Vector2(Sill.X, Sill.Y - 0.04f), new Vector2(0.95f, 0.08f), Scenery.WoodDark, Scenery.Rim)
            .Polygon(Scenery.WallLight, Scenery.Rim, Poly.RoundBox(Switch, new Vector2(0.2f, 0.3f), 0.04f))
            .Rect(Switch + new Vector2(0f, 0.04f), new Vector2(0.06f, 0.12f), Scenery.Stone, 0)
            .Rect(new Vector2(Perch.X, (top + Perch.Y) / 2f + 0.07f), new Vector2(0.05f, Perch.Y - top), Scenery.Outline, 0)
            .Rect(new Vector2(Perch.X, Perch.Y - 0.02f), new Vector2(0.55f, 0.04f), Scenery.Outline, 0);
    }
}
