using System.Numerics;
using Game.Content.Kit;
using Game.Content.Missions;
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
        var world = new World(new SceneList([_ => { }]), new WorldServices { Trace = new Platform.Diagnostics.Trace(), Prefs = new Platform.Storage.MemoryPreferenceStore() });
        world.Scenes.LoadNow(0);
        return world;
    }

    // The controller stays inactive: an awake one would take the single instance from other tests.
    private static ContractScene NewScene(World world) =>
        new(world, world.Create("GameHandler", null, default, active: false).Add<MyGameHandler>(), 7, tutorialSelector: 3, Blank);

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
        var can = scene.DragProp("WateringCan", new Vector2(1f, -2f), new Vector2(0.8f, 0.6f), Blank, Vector2.Zero,
            ContractScene.Box(new Vector2(1f, -2f), new Vector2(1f, 1f)), dropCode: 4, Scrape);
        Assert.Equal(4, can.GetComponent<Game.Actors.DragDrop>()!.missionNo);
        Assert.Equal("PosCheck", scene.Root.Transform.Find("WateringCanZone")!.GameObject.Tag);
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
        Assert.Equal(["Light", "SetActive(true)", "SetActive(false)"], button.OnClick.PersistentCalls.TakeLast(3).Select(c => c.Operation));
    }

    public static TheoryData<string, string> BadRecords => new()
    {
        { "Warn", "Mission7/MissionHandler.M6D.Warn: 2 objects under Mission7 are called Warn" },
        { "Sign", "Mission7/MissionHandler.M6D.Warn names an object called Sign" },
        { "", "Mission7/MissionHandler.M6D.Warn is not set by the scene content" },
    };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void ARecordEntryIsTheOneObjectOfItsNameUnderTheRoot(string name, string message)
    {
        var world = EmptyWorld();
        var scene = NewScene(world);
        var warn = name == "" ? null : scene.Root.CreateChild(name);
        // A puppet part or a second sign of the same name would make "Mission7/Warn" ambiguous.
        scene.Root.CreateChild("Table").CreateChild("Warn");
        var error = Assert.Throws<InvalidOperationException>(() => scene.Require(nameof(MissionHandler.M6D), ("Warn", warn)));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void EveryContractsButtonsAndPropsLieInsideTheSafeArea()
    {
        using var probe = new MainSceneProbe();
        foreach (var root in probe.Handler.Missions)
        {
            foreach (var obj in Below(root))
            {
                if (obj.GetComponent<Button>() is not null)
                {
                    var (min, max) = obj.GetComponent<UIElement>()!.CanvasRect;
                    Assert.True(SafeArea.Holds(min / SceneButtons.CanvasPerUnit, max / SceneButtons.CanvasPerUnit), $"{root.Name}/{obj.Name} is outside the safe area");
                }
                if (obj.GetComponent<Game.Actors.DragDrop>() is not null)
                    Assert.True(SafeArea.Holds(obj.GetComponent<Collider2D>()!.WorldBounds), $"{root.Name}/{obj.Name} is outside the safe area");
            }
        }
    }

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
