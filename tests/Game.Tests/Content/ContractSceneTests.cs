/*
 * Checks how ContractScene places buttons, drag props and record objects, and whether the finished
 * contracts keep to the same layout rules. The small tests use an empty world and an inactive
 * controller; the later ones walk the real contracts through MainSceneProbe or play them with
 * ContractPlay. Two limits are tested: buttons and props lie inside the safe area, and story
 * objects are never cut by the frame's edge. Below walks an object tree, and StoryObjects picks
 * from it what the frame test measures.
 */
using System.Numerics;
using Game.Content.Kit;
using Game.Content.Stage;
using Game.Flow;
using Game.Missions;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.UI;

namespace Game.Tests.SceneContent;

public class ContractSceneTests
{
    private static readonly Sprite Blank = new SpriteBuilder("blank").Build();

    private static readonly Platform.Audio.AudioClip Scrape = new("scrape", [0f], 1);

    private static World EmptyWorld()
    {
        // No host is involved, so the world gets its services here. Each world has its own
        // preference store in memory, which keeps values from passing between tests.
        var world = new World(new SceneList([_ => { }]), new WorldServices { ScreenSize = Game.Hosting.GameHost.ScreenSize, Trace = new Platform.Diagnostics.Trace(), Prefs = new Platform.Storage.MemoryPreferenceStore() });
        // Nothing steps this world, so its one empty scene is loaded at once.
        world.Scenes.LoadNow(0);
        return world;
    }

    // The controller stays inactive: an awake one would take the single instance from other tests.
    private static ContractScene NewScene(World world) =>
        new(world.Create("Mission7", null, default, active: false), world.Create("GameHandler", null, default, active: false).Add<MyGameHandler>(), Blank);

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(2.25f, -3.65f, true)]
    // Cut by the right edge, under the briefing card, on the banner.
    [InlineData(2.5f, 0f, false)]
    [InlineData(0f, 2.7f, false)]
    [InlineData(0f, -3.9f, false)]
    public void AButtonMustLieWhollyInsideTheSafeArea(float x, float y, bool fits)
    {
        var world = EmptyWorld();
        var scene = NewScene(world);
        // Kept as a delegate, so the same call can be run plainly or handed to Assert.Throws.
        var place = () => scene.Button("FanButton", new Vector2(x, y), Blank);
        if (fits)
        {
            Assert.True(place().GameObject.ActiveSelf);
            return;
        }
        var error = Assert.Throws<InvalidOperationException>(place);
        Assert.Contains("Mission7/FanButton reaches outside the scene's safe area", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ADragPropStandsInItsZoneAndOutsideTheEdgeIsRefused()
    {
        var world = EmptyWorld();
        var scene = NewScene(world);
        // The prop spans 0.6 to 1.4 across and -2.3 to -1.7 up, inside a zone of 0.5 to 1.5 and
        // -2.5 to -1.5.
        var can = scene.DragProp("WateringCan", new Vector2(1f, -2f), new Vector2(0.8f, 0.6f), Blank, Vector2.Zero,
            ContractScene.Box(new Vector2(1f, -2f), new Vector2(1f, 1f)), dropCode: 4, Scrape);
        Assert.Equal(4, can.GetComponent<Game.Actors.DragDrop>()!.missionNo);
        // The zone is a child of the scene root, named after the prop with "Zone" added.
        Assert.Equal("PosCheck", scene.Root.Transform.Find("WateringCanZone")!.GameObject.Tag);
        // Half the width is 0.4, so this prop would reach x = 3, past the right edge.
        Assert.Throws<InvalidOperationException>(() => scene.DragProp("Far", new Vector2(2.6f, 0f), new Vector2(0.8f, 0.6f), Blank,
            Vector2.Zero, ContractScene.Box(new Vector2(2.6f, 0f), Vector2.One), dropCode: 4, Scrape));
    }

    [Fact]
    public void AButtonKeepsItsBindingsInTheOrderWritten()
    {
        var world = EmptyWorld();
        var scene = NewScene(world);
        var lamp = scene.Root.CreateChild("Lamp", active: false);
        var button = scene.Button("LampButton", Vector2.Zero, Blank)
            .Calls("Light", () => { })
            .Shows(lamp).Once();
        // Only the last three calls are compared, so whatever the button was bound to earlier does
        // not matter. Shows adds SetActive(true) and Once adds SetActive(false), each after the
        // calls written before it.
        Assert.Equal(["Light", "SetActive(true)", "SetActive(false)"], button.OnClick.PersistentCalls.TakeLast(3).Select(c => c.Operation));
    }

    /// <summary>
    /// Each row gives the object's name and the expected message. "Warn" clashes with the second
    /// Warn under the table, "Sign" differs from the field's name, and an empty name leaves the
    /// field null.
    /// </summary>
    public static TheoryData<string, string> BadRecords => new()
    {
        { "Warn", "Mission7/MissionHandler.M6D.Warn: 2 objects under Mission7 are called Warn" },
        { "Sign", "Mission7/MissionHandler.M6D.Warn names an object called Sign" },
        { "", "Mission7/MissionHandler.M6D.Warn is not set by the scene content" },
    };

    /// <summary>A record of one sign, as a scene's record holds its objects.</summary>
    private sealed class SignRecord
    {
        /// <summary>
        /// Require matches the object's name against this field's name, so renaming the field
        /// changes what the test expects.
        /// </summary>
        public GameObject Warn = null!;
    }

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void ARecordFieldIsTheOneObjectOfItsNameUnderTheRoot(string name, string message)
    {
        var world = EmptyWorld();
        var scene = NewScene(world);
        var record = new SignRecord { Warn = name == "" ? null! : scene.Root.CreateChild(name) };
        // A puppet part or a second sign of the same name would make "Mission7/Warn" ambiguous.
        scene.Root.CreateChild("Table").CreateChild("Warn");
        var error = Assert.Throws<InvalidOperationException>(() => scene.Require(nameof(MissionHandler.M6D), record));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void EveryContractsButtonsAndPropsLieInsideTheSafeArea()
    {
        using var probe = new MainSceneProbe();
        foreach (var root in probe.Handler.Missions)
        {
            // Complete builds the contract's content first; otherwise the walk could miss objects
            // not yet made.
            foreach (var obj in Below(probe.World.Complete(root)))
            {
                if (obj.GetComponent<Button>() is not null)
                {
                    // The rectangle is in canvas units, while the safe area is in world units,
                    // hence the division. The collider bounds further down are in world units
                    // already.
                    var (min, max) = obj.GetComponent<UIElement>()!.CanvasRect;
                    Assert.True(SafeArea.Holds(min / SceneButtons.CanvasPerUnit, max / SceneButtons.CanvasPerUnit), $"{root.Name}/{obj.Name} is outside the safe area");
                }
                if (obj.GetComponent<Game.Actors.DragDrop>() is not null)
                    Assert.True(SafeArea.Holds(obj.GetComponent<Collider2D>()!.WorldBounds), $"{root.Name}/{obj.Name} is outside the safe area");
            }
        }
    }

    /// <summary>Contract index and the moves to its outcome: every win, and the losses that leave someone lying or fleeing.</summary>
    public static TheoryData<int, string> Outcomes => new()
    {
        { 0, "drag Lid out\ntap OnClickHorn" },
        { 1, "tap BinTap" },
        { 2, "tap OnClickParkingM10" },
        { 2, "tap OnClickBirdM10" },
        { 3, "tap VaseDropM4\nwait 1\ntap SuperManDropDropM4" },
        { 3, "tap SuperManDropDropM4" },
        { 3, "tap BirdFlyM4" },
        { 3, "tap SwitchButton" },
        { 3, "drag Chair out" },
        { 4, "tap CoatHook\nframes 1\ntap OnClickBatM9" },
        { 4, "tap OnClickBatM9" },
        { 5, "tap Frame\nwait 1\ndrag Poison onto Glass\nwait 2.5\ntap OnclickFan" },
        { 5, "drag Poison out" },
        { 6, "tap OnClickCbrdM6\nwait 1\ntap OnClickCandleM6" },
        { 6, "tap OnClickTVM6" },
        { 7, "tap Remote\nwait 2.2\ntap OnRadioPlayM5\nwait 1.2\ndrag WateringCan onto DummyPlant" },
        { 7, "drag WateringCan out" },
        { 8, "tap OnClickPhoneM11\nwait 2.2\ntap OnClickBoyM11\nwait 1.2\ntap OnClickBriefcaseM11" },
        { 8, "tap OnClickBriefcaseM11" },
        { 9, "tap OnClickDishM10\nwait 4\ntap OnClickElevatorM10\nwait 1\ntap OnClickMouseTrapM10" },
        { 9, "tap OnClickElevatorM10" },
    };

    /// <summary>
    /// At the start and in the last picture before the panel, every character, prop and effect in view lies
    /// wholly inside the 9:16 frame; one that has walked or flown off is wholly outside it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Outcomes))]
    public void EveryStoryObjectLiesInsideTheFrameAtTheStartAndTheEnd(int index, string moves)
    {
        using var play = new Contracts.ContractPlay(index);
        // The briefing is played through first, so the start is measured on the scene itself.
        play.Run(Contracts.ContractPlay.Briefing);
        var root = play.Game.Missions[index];
        var camera = Platform.Input.Camera.Main(play.World)!;
        var centre = new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y);
        // The orthographic size is half the view's height, and the half width follows from 9:16: a
        // size of 8 would give 4.5.
        var half = new Vector2(camera.OrthographicSize * 9f / 16f, camera.OrthographicSize);
        var frame = new Bounds2D(centre - half, centre + half);
        // Names each object that overlaps the frame without lying wholly in it, or gives an empty
        // string if there is none. With a left edge at -4.5, a box from -5 to -4 is listed, but
        // one from -6 to -5 is not. Both corners inside are enough, since the boxes are
        // axis-aligned. Objects with no drawn bounds are passed over.
        string Cut() => string.Join("; ", StoryObjects(root)
            .Select(o => (o.Name, Drawn: DrawnBounds.Of(o)))
            .Where(o => o.Drawn is { } b && b.Overlaps(frame) && !(frame.Contains(b.Min) && frame.Contains(b.Max)))
            .Select(o => $"{o.Name} {o.Drawn!.Value.Min:0.00}-{o.Drawn!.Value.Max:0.00}"));

        Assert.Equal("", Cut());
        Assert.Equal(0, play.Play(moves));
        var last = "";
        play.RunUntil(() =>
        {
            // Once the contract's root is switched off there is nothing left to measure, so the
            // wait ends and last keeps the result of the check before.
            if (!root.ActiveInHierarchy)
                return true;
            last = Cut();
            return false;
        });
        Assert.Equal("", last);
    }

    /// <summary>
    /// Effects are recognised by their picture, so the sprite of every EffectKind is gathered here
    /// for StoryObjects to look up.
    /// </summary>
    private static readonly HashSet<Sprite> EffectSprites = [.. Enum.GetValues<EffectKind>().Select(VisualEffects.SpriteOf)];

    /// <summary>
    /// Counts puppets, drag props and objects whose first child shows an effect sprite. The query
    /// is lazy, so each call of Cut walks the tree again and sees objects added during play.
    /// </summary>
    private static IEnumerable<GameObject> StoryObjects(GameObject root) => Below(root).Where(o =>
        o.GetComponent<PuppetRig>() is not null
        || o.GetComponent<Game.Actors.DragDrop>() is not null
        || (o.Transform.ChildCount > 0 && o.Child(0).GetComponent<SpriteRenderer>()?.Sprite is { } art && EffectSprites.Contains(art)));

    /// <summary>
    /// Yields the object itself, then its descendants depth first, each parent before its children.
    /// </summary>
    private static IEnumerable<GameObject> Below(GameObject obj)
    {
        yield return obj;
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            foreach (var o in Below(obj.Child(i)))
                yield return o;
        }
    }
}
