/*
 * Builds the gallery: a camera, a canvas, one world object per page, the Next button and the
 * director that runs them. Build creates the page objects and has a helper fill each page but the
 * last, whose speaker and presenter it makes itself. Helpers of moving pages return the animators,
 * transforms or objects that GalleryDirector drives, and Build hands these over before wiring the
 * button to NextPage. The director finds pages, overlays and titles by one shared index and picks
 * the page's sequence by the same number, so their order here must agree with its switch.
 */
using System.Numerics;
using Game.Content.Kit;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;

namespace Game.Content.Gallery;

/// <summary>
/// Every puppet, prop and effect of the kit, with its clips playing in turn, page by page: for whoever
/// draws the next contract. The "Next" button turns the page.
/// </summary>
public static class GalleryScene
{
    // A world unit is 192 canvas units: the camera shows 10 units over the canvas's 1920.
    private const float CanvasPerUnit = 192f;

    public static SceneList Scenes { get; } = new([Build]);

    public static void Build(World world)
    {
        world.Create("Main Camera").Add<Camera>(c => c.Background = KitPalette.WallLight);
        var canvas = world.Create("Canvas");
        canvas.Add<Canvas>();
        // The heading sits on a card of its own, so a page that darkens the world (the pointer mask) leaves it readable.
        Ui.UiKit.Card(canvas, "Heading", new Vector3(0f, 858f, 0f), new Vector2(1040f, 150f), takesPresses: false);
        var title = Text(canvas, "Title", new Vector2(0f, 885f), 64f, KitPalette.Outline);
        var caption = Text(canvas, "Caption", new Vector2(0f, 815f), 48f, KitPalette.Button);

        var puppets = world.Create("Puppets");
        var anims = PuppetsPage(puppets);
        var animals = world.Create("Animals");
        var (bird, movers, devil, mask, targets) = AnimalsPage(animals);
        var effects = world.Create("Effects");
        var names = canvas.CreateChild("EffectNames");
        var replayed = EffectsPage(effects, names);
        var portraits = world.Create("Portraits");
        PortraitsPage(portraits);
        var props = world.Create("Props");
        PropsPage(props);
        var sounds = world.Create("Sounds");
        var speaker = sounds.CreateChild("Speaker").Add<AudioSource>();
        var presenter = Main.InstructionContent.Presenter(canvas, 0, new Vector3(-380f, -400f, 0f), bubbleRight: true);
        presenter.Devil.SetActive(true);
        // The director switches only the parent of InsObj, so InsObj has to be active itself to
        // appear with the sound page.
        presenter.InsObj.SetActive(true);

        var next = canvas.CreateChild("Next", new Vector3(400f, -860f, 0f));
        next.Add<Image>(i =>
        {
            i.Size = new Vector2(220f, 110f);
            i.Color = KitPalette.Button;
            i.CornerRadius = 30f;
        });
        next.CreateChild("Label").Add<Label>(l =>
        {
            l.Text = "Next";
            l.Size = new Vector2(220f, 110f);
            l.FontSize = 50f;
            l.Color = KitPalette.White;
        });
        var button = next.Add<Button>();

        var director = world.Create("Gallery").Add<GalleryDirector>(d =>
        {
            // The position in this array is the page number the director switches on: 0 plays
            // puppets, 1 animals, 2 effects and 5 sounds, while 3 and 4 stay still. Moving a page
            // means changing that switch too.
            d.Pages = [puppets, animals, effects, portraits, props, sounds];
            // Canvas objects are not children of their world page, so hiding the page would leave
            // them showing. The director reads an entry here for each page, so the array needs as
            // many entries as Pages, with null where a page has nothing on the canvas.
            d.Overlays = [null, null, names, null, null, presenter.InsObj.Parent];
            d.Presenter = presenter;
            d.Titles = ["Puppets", "Animals, devil, pointers", "Effects", "Target portraits", "Props", "Sounds"];
            d.Title = title;
            d.Caption = caption;
            d.PuppetAnims = anims;
            d.Bird = bird;
            d.Movers = movers;
            d.Devil = devil;
            d.Mask = mask;
            d.MaskTargets = targets;
            d.Replayed = replayed;
            d.Speaker = speaker;
        });
        button.OnClick.AddPersistent(nameof(GalleryDirector.NextPage), director.NextPage);
    }

    private static Animator[] PuppetsPage(GameObject page)
    {
        var anims = new List<Animator>();
        // The shot argument gives a puppet its own move for the director's "Shot" step, and Dead
        // is used where none is named.
        void Add(string name, PuppetLook look, float x, float y, PuppetMove shot = PuppetMove.Dead, bool seated = false)
        {
            var p = Puppets.Create(page, name, look, new Vector3(x, y, 0f), shot, seated);
            p.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
            anims.Add(p.GetComponent<Animator>()!);
        }
        Add("Man", PuppetLook.Man, -2.05f, 0.9f);
        Add("Woman", PuppetLook.Woman, -0.7f, 0.9f, PuppetMove.Shock);
        Add("Receptionist", PuppetLook.Receptionist, 0.65f, 0.9f, PuppetMove.TurnAway);
        Add("Boy", PuppetLook.Boy, 2.0f, 0.9f, PuppetMove.Fall);
        Add("Cleaner", PuppetLook.Cleaner, -1.9f, -3.6f, PuppetMove.Slip);
        Add("Shooter", PuppetLook.Shooter, -0.3f, -3.6f);
        var chair = page.CreateChild("Armchair", new Vector3(1.75f, -3.6f, 0f));
        chair.Add<Platform.Rendering.SpriteRenderer>(r => r.Sprite = PropArt.Armchair);
        // The same 0.9 as the puppets get, so the chair fits the seated one placed almost on it.
        chair.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        Add("TvWatcher", PuppetLook.TvWatcher, 1.8f, -3.6f, seated: true);
        return [.. anims];
    }

    private static (Animator Bird, Animator[] Movers, Animator Devil, Transform Mask, Transform[] Targets) AnimalsPage(GameObject page)
    {
        var wire = page.CreateChild("Wire", new Vector3(0f, 3.2f, 0f));
        wire.Add<SpriteRenderer>(r => r.Sprite = Ink.Sprite("wire").Rect(Vector2.Zero, new Vector2(6f, 0.03f), KitPalette.Outline).Build());
        var bird = Animals.Bird(page, "Bird", new Vector3(-1.4f, 3.2f, 0f));
        bird.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        var dog = Animals.Dog(page, "Dog", new Vector3(1.2f, 1.3f, 0f));
        dog.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        var car = Animals.Car(page, "Car", new Vector3(0f, -1.2f, 0f), KitPalette.Coral);
        var devil = Kit.Devil.Create(page, "Devil", new Vector3(-1.5f, -4.3f, 0f), 1f);
        var pointer = Pointers.Hand(page, "Pointer", new Vector3(1.5f, -2.8f, 0f), 1f, active: true);
        var mask = Pointers.Mask(page.World, "MaskObj", 1.1f, 900);
        // The mask is created in the world, and only as a child of the page does it vanish when
        // the page is turned.
        mask.Transform.SetParent(page.Transform);
        mask.SetActive(true);
        // The director sends the mask to the next target at each step and sets the animals moving
        // on odd steps. With five targets, an odd number, each is visited in both states: the car
        // at step 0 at rest and at step 5 in motion. The devil's animator sits on its first child,
        // not on its root.
        return (bird.GetComponent<Animator>()!, [dog.GetComponent<Animator>()!, car.GetComponent<Animator>()!], devil.Child(0).GetComponent<Animator>()!, mask.Transform,
            [car.Transform, dog.Transform, devil.Transform, pointer.Transform, bird.Transform]);
    }

    /// <summary>
    /// Lays out one effect per EffectKind value, so a new kind gets its place without a change
    /// here. The director restarts the returned objects and freezes their animators, so each needs
    /// an Animator on its root.
    /// </summary>
    private static GameObject[] EffectsPage(GameObject page, GameObject names)
    {
        var kinds = Enum.GetValues<EffectKind>();
        var all = new GameObject[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            // Four columns, filled left to right. Index 6 is column 2 of row 1, which gives x =
            // -2.1 + 2.8 = 0.7 and y = 3.0 - 1.95 = 1.05.
            var x = -2.1f + (i % 4 * 1.4f);
            // Four rows that end above the Next button.
            var y = 3.0f - (i / 4 * 1.95f);
            // The integer division i / 4 gives the row, so sixteen kinds fill the four rows; a
            // seventeenth would land at y = -4.8, level with the Next button.
            var fx = VisualEffects.Create(page, kinds[i].ToString(), kinds[i], new Vector3(x, y, 0f), active: true);
            var scale = kinds[i] switch
            {
                EffectKind.Blood => 0.7f,
                // Held at its fullest, it keeps clear of its name and of the edge.
                EffectKind.Explosion => 0.5f,
                _ => 1f,
            };
            fx.Transform.LocalScale = new Vector3(scale, scale, 1f);
            all[i] = fx;
            // The name belongs to the canvas, so world units are converted to canvas units, 0.75
            // units below the effect. For index 6 that is (134.4, 57.6).
            Text(names, "Name " + kinds[i], new Vector2(x * CanvasPerUnit, (y - 0.75f) * CanvasPerUnit), 30f, KitPalette.Outline).Text = kinds[i].ToString();
        }
        return all;
    }

    private static void PortraitsPage(GameObject page)
    {
        // Contracts must hold at least ten entries, or the index below throws while the scene is
        // built.
        for (var i = 0; i < 10; i++)
        {
            // Even indices go left and odd ones right, two to a row: index 5 is on the right in
            // row 2, at y = 3 - 3.2 = -0.2.
            var at = new Vector3(i % 2 == 0 ? -1.15f : 1.15f, 3f - (i / 2 * 1.6f), 0f);
            var obj = page.CreateChild("Target" + i, at);
            obj.Add<SpriteRenderer>(r => r.Sprite = TargetPortraits.Of(MissionScenes.Contracts[i]));
            obj.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        }
    }

    private static void PropsPage(GameObject page)
    {
        (Sprite Art, float X, float Y, float Scale)[] props =
        [
            (PropArt.Phone, -1.8f, 3f, 3f), (PropArt.Cup, 0f, 3f, 3f), (PropArt.Pistol, 1.8f, 3f, 3f),
            (PropArt.Mop, -1.8f, 1f, 1.3f), (PropArt.Bat, 0f, 0.3f, 1.5f), (PropArt.Cheese, 1.8f, 1f, 3f),
            (PropArt.Chair, -1.2f, -3.5f, 1.6f), (PropArt.Armchair, 1.2f, -3.5f, 1.6f),
        ];
        foreach (var (art, x, y, scale) in props)
        {
            var obj = page.CreateChild(art.Name, new Vector3(x, y, 0f));
            obj.Add<SpriteRenderer>(r => r.Sprite = art);
            obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    /// <summary>
    /// Makes a label without text, which the caller or the director fills in. Its box is 1.4 times
    /// the font size high, so the 64 title gets 89.6, and its 1000 width stays inside the 1040
    /// heading card.
    /// </summary>
    private static Label Text(GameObject canvas, string name, Vector2 at, float size, Color color) =>
        canvas.CreateChild(name, new Vector3(at, 0f)).Add<Label>(l =>
        {
            l.Size = new Vector2(1000f, size * 1.4f);
            l.FontSize = size;
            l.Color = color;
        });
}
