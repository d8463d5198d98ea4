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

namespace Game.Content;

/// <summary>
/// Contract 1: a street at dusk, the target by a manhole under its lid. Drag the lid away and the car's
/// horn shows; a honk startles him into the hole.
/// </summary>
public static class Contract1
{
    /// <summary>The looks of the target (or targets), as the scene and the briefing's portrait show them.</summary>
    public static readonly PuppetLook[] Targets = [PuppetLook.Man with { Top = KitPalette.Apricot, Accent = KitPalette.Navy }];

    /// <summary>The hole's centre: the ground in front of this line is drawn over the target, so he drops out of sight.</summary>
    private static readonly Vector2 Hole = new(1.45f, -1.2f);

    private const float Curb = -1.8f;

    /// <summary>How far the tutorial drags the lid: off the hole, out of its zone, toward the road.</summary>
    private static readonly Vector2 LidWayOut = new(0.45f, -0.8f);

    // Back to front: the street behind, the target, the ground before him, the car, the lid, effects and pointers.
    private const int GroundOrder = 10;
    private const int CarOrder = 15;
    private const int LidOrder = 20;
    private const int EffectOrder = 30;
    private const int PointerOrder = 40;

    public static void Build(GameObject root, MyGameHandler handler)
    {
        var scene = new ContractScene(root, handler, Backdrop());
        var mh = scene.Handler;
        Scenery.Part(root, "Manhole", Hole, Contract1Art.HoleBack, -50);

        var victim = Victim(root);
        Scenery.Part(root, "Ground", Vector2.Zero, Ground(), GroundOrder);
        var car = Car(root);
        Lid(scene);
        var puff = VisualEffects.Create(root, "PuffParticle", EffectKind.Puff, new Vector3(Hole.X, Hole.Y + 0.15f, 0f));
        Layers.Sort(puff, EffectOrder);
        var warning = VisualEffects.Create(root, "HornWarning", EffectKind.Warning, new Vector3(Hole.X, 1.75f, 0f));
        warning.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);

        // One honk is the whole deed; a second would pull him back out of the hole to fall again.
        var horn = scene.Button("Hornbtn", new Vector2(-1.1f, -1.55f), Contract1Art.HornIcon, active: false)
            .Calls(nameof(MyGameHandler.OnClickHorn), handler.OnClickHorn)
            .Calls(nameof(AudioSource.Play), car.GetComponent<AudioSource>()!.Play)
            .Calls(nameof(WalkCharacter.StartWalking), car.GetComponent<WalkCharacter>()!.StartWalking)
            .Once();

        mh.M1D = new Mission1Data
        {
            Victim = victim,
            Hornbtn = horn.GameObject,
            HornWarning = warning,
            PuffParticle = puff,
        };
        // First play: the lid dragged off toward the road, then the horn.
        handler.M1T_Pos =
        [
            Layers.Sort(Pointers.Drag(root, "M1T_Pos0", new Vector3(Hole, 0f), new Vector3(Hole + LidWayOut, 0f), 1f), PointerOrder),
            SceneButtons.Pointer(horn, "M1T_Pos1"),
        ];
        Check(scene);
    }

    private static GameObject Victim(GameObject root)
    {
        var look = Targets[0];
        var victim = Puppets.Create(root, "Victim", look, new Vector3(Hole.X, Hole.Y + 0.2f, 0f), PuppetMove.Fall);
        // He faces the road, where the honk comes from.
        victim.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        victim.Add<AudioSource>(s => s.Clip = KitSounds.Scream);
        // The walker carries the fall's event; he never walks.
        victim.Add<WalkCharacter>();
        victim.GetComponent<Animator>()!.Controller!.ClipOf("Fall")!
            .Event(0.35f, nameof(WalkCharacter.PuffEffect), o => o.GetComponent<WalkCharacter>()!.PuffEffect());
        return victim;
    }

    private static GameObject Car(GameObject root)
    {
        var car = Animals.Car(root, "Car", new Vector3(-1.25f, -3.05f, 0f), KitPalette.Teal);
        car.GetComponent<AudioSource>()!.Clip = KitSounds.Horn;
        // Honked, the driver goes on his way down the street, none the wiser, while the contract is paid.
        var away = root.CreateChild("CarAway", new Vector3(4.4f, -3.05f, 0f));
        car.Add<WalkCharacter>(w =>
        {
            w.speed = 1.6f;
            w.WayPoint = [away.Transform];
        });
        return Layers.Sort(car, CarOrder);
    }

    private static void Lid(ContractScene scene)
    {
        // Held by a box larger than the lid, for a finger; a little low, so a drag away from the hole heads for the road.
        // The lid now lies where it is left, so a drag straight away from the hole must stay in view.
        var grip = new Vector2(0.03f, -0.1f);
        scene.DragProp("Lid", Hole + grip, new Vector2(1.3f, 0.6f), Contract1Art.Lid, -grip,
            ContractScene.Box(Hole, new Vector2(Contract1Art.HoleRadiusX * 2f, Contract1Art.HoleRadiusY * 2f)),
            dropCode: 0, Contract1Art.Scrape, LidOrder);
    }

    private static void Check(ContractScene scene)
    {
        scene.Require(nameof(scene.Handler.M1D), scene.Handler.M1D, d =>
        [
            ($"{nameof(d.Victim)} animator", d.Victim.GetComponent<Animator>()),
            ($"{nameof(d.Victim)} walker", d.Victim.GetComponent<WalkCharacter>()),
            ($"{nameof(d.Victim)} audio source", d.Victim.GetComponent<AudioSource>()),
        ]);
    }

    private static Sprite Backdrop()
    {
        var b = Ink.Sprite("street at dusk")
            .Bands(Scenery.Top, 2.2f, KitPalette.NightSky, Scenery.Dusk, 5)
            .Bands(2.2f, 0f, Scenery.Dusk, KitPalette.DuskGlow, 5)
            .Strip(0.35f, 0f, KitPalette.Apricot.WithAlpha(0.7f));
        b.Add(Scenery.Disc(new Vector2(1.9f, 2.5f), 0.26f, KitPalette.Moonlight));
        foreach (var (x, w, h) in new[] { (-2.4f, 0.8f, 1.6f), (-1.6f, 0.7f, 2.1f), (-0.8f, 0.9f, 1.4f), (0.1f, 0.7f, 1.9f), (0.9f, 0.8f, 1.3f), (1.8f, 0.7f, 2f), (2.5f, 0.6f, 1.5f) })
        {
            b.Rect(new Vector2(x, h / 2f), new Vector2(w, h), KitPalette.NightCity, 0);
            for (var wy = h - 0.3f; wy > 0.2f; wy -= 0.4f)
                b.Rect(new Vector2(x - (w * 0.2f), wy), new Vector2(0.1f, 0.14f), Scenery.Lit.WithAlpha(0.6f), 0);
        }
        House(b, -1.55f, 2.1f, Scenery.WallWarm, KitPalette.Mauve);
        House(b, 1.6f, 1.9f, Scenery.Sand, KitPalette.Camel);
        // The pavement behind the hole's line; the rest of the street is the ground in front.
        b.Strip(-0.5f, Hole.Y, Pavement);
        for (var x = -2.6f; x < 2.8f; x += 0.65f)
            b.Rect(new Vector2(x, (-0.5f + Hole.Y) / 2f), new Vector2(0.02f, -0.5f - Hole.Y), Seam, 0);
        return b.Build();
    }

    private static readonly Color Pavement = KitPalette.Pavement;
    private static readonly Color Seam = KitPalette.Seam;

    /// <summary>The street from the hole's line down: pavement, curb, road, the lamp, and the near half of the hole.</summary>
    private static Sprite Ground()
    {
        var b = Ink.Sprite("street in front")
            .Strip(Hole.Y, Curb, Pavement)
            .Strip(Curb, Curb - 0.17f, Scenery.WallWarm, Scenery.Rim)
            .Strip(Curb - 0.17f, Scenery.Bottom, KitPalette.Asphalt);
        for (var x = -2.6f; x < 2.8f; x += 0.65f)
            b.Rect(new Vector2(x, (Hole.Y + Curb) / 2f), new Vector2(0.02f, Hole.Y - Curb), Seam, 0);
        for (var x = -2.4f; x < 2.8f; x += 1.4f)
            b.Rect(new Vector2(x, -3.7f), new Vector2(0.7f, 0.1f), Scenery.WallLight.WithAlpha(0.5f), 0);
        b.Polygon(Scenery.Outline, 0f, EffectArt.HalfEllipse(Hole, Contract1Art.HoleRadiusX + 0.115f, Contract1Art.HoleRadiusY + 0.095f, down: true, points: 10))
            .Polygon(KitPalette.IronLight, 0f, EffectArt.HalfEllipse(Hole, Contract1Art.HoleRadiusX + 0.07f, Contract1Art.HoleRadiusY + 0.05f, down: true, points: 10))
            .Add(Contract1Art.HoleFront(Hole));
        return Lamp(b, 0.1f).Build();
    }

    private static void House(SpriteBuilder b, float x, float width, Color wall, Color trim)
    {
        const float baseY = -0.5f;
        const float height = 2.3f;
        b.Rect(new Vector2(x, baseY + (height / 2f)), new Vector2(width, height), wall, Scenery.Rim)
            .Rect(new Vector2(x, baseY + height + 0.08f), new Vector2(width + 0.2f, 0.16f), trim, Scenery.Rim)
            .Window(new Vector2(x - (width * 0.25f), baseY + 1.55f), new Vector2(0.45f, 0.55f), Scenery.Lit, trim)
            .Window(new Vector2(x + (width * 0.25f), baseY + 1.55f), new Vector2(0.45f, 0.55f), Scenery.Lit, trim)
            .Rect(new Vector2(x, baseY + 0.42f), new Vector2(0.45f, 0.84f), Scenery.Navy, Scenery.Rim);
    }

    private static SpriteBuilder Lamp(SpriteBuilder b, float x)
    {
        const float top = 1.9f;
        return b.Polygon(Scenery.Lit.WithAlpha(0.1f), 0, new(x - 0.12f, top - 0.1f), new(x + 0.12f, top - 0.1f), new(x + 0.8f, Curb), new(x - 0.8f, Curb))
            .Rect(new Vector2(x, (top + Curb) / 2f), new Vector2(0.09f, top - Curb), Scenery.Outline, 0)
            .Rect(new Vector2(x, top + 0.08f), new Vector2(0.32f, 0.14f), Scenery.Outline, 0)
            .Add(Scenery.Disc(new Vector2(x, top - 0.04f), 0.13f, KitPalette.Moonlight));
    }
}
