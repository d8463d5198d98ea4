/*
 * Checks the contract roots, which start empty and are filled only when needed. One test completes
 * each root directly and inspects its handler and backdrop; the others tap the play button and let
 * time run through the loading and the briefing. Waiting long enough matters, as the timed
 * sequence advances only while the host runs.
 */
using Game.Flow;
using Game.Missions;
using Platform.Rendering;

namespace Game.Tests.SceneContent;

public class MissionRootTests
{
    /// <summary>
    /// The selector is not the index: index 0 keeps 0, index 5 has 1, and the others have index +
    /// 1, so Mission6 carries 1 and Mission7 carries 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    [InlineData(5, 1)]
    [InlineData(6, 7)]
    [InlineData(7, 8)]
    [InlineData(8, 9)]
    [InlineData(9, 10)]
    public void EachRootNamesItsHandlerAndTutorialSelector(int index, int selector)
    {
        using var scene = new MainSceneProbe();
        // The root must be completed first, since it has no children until then.
        var root = scene.World.Complete(scene.Handler.Missions[index]);
        var enabler = root.GetComponent<Enabler>()!;
        Assert.Equal($"Mission{index + 1}", root.Name);
        Assert.True(MainSceneProbe.IsUnder(enabler.MD, root), "the handler's object goes inactive with its root");
        Assert.Equal(selector, enabler.MD.GetComponent<MissionHandler>()!.CurrentMissionNo);
        Assert.NotNull(root.Transform.Find("Backdrop")!.GameObject.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void StartingAContractShowsItsSceneUnderTheGameplayBar()
    {
        using var scene = new MainSceneProbe();
        // The menu's load builds no contract or room; playing one builds that one alone.
        Assert.All(scene.Handler.Missions.Concat(scene.Handler.HotelRooms), root => Assert.Equal(0, root.Transform.ChildCount));
        scene.Tap(scene.ButtonsBoundTo(nameof(MyGameHandler.MM_To_GP)).Single().GameObject);
        // Loading takes 1 s; the extra 0.2 s lets the contract come up.
        scene.Host.Run(1.2f);
        Assert.True(scene.Find("Mission1").ActiveInHierarchy);
        // Filters on having children, so this proves that the tap built Mission1 and left the
        // other contracts and the hotel rooms empty.
        Assert.Equal(["Mission1"], scene.Handler.Missions.Concat(scene.Handler.HotelRooms).Where(r => r.Transform.ChildCount > 0).Select(r => r.Name));
        Assert.True(scene.Handler.GP_Panel.ActiveInHierarchy);
        Assert.Equal("Contract No 1", scene.Handler.COntractNo.Text);
    }

    [Fact]
    public void TheFirstContractsBriefingEndsOnItsFirstTutorialPointer()
    {
        using var scene = new MainSceneProbe();
        scene.Tap(scene.ButtonsBoundTo(nameof(MyGameHandler.MM_To_GP)).Single().GameObject);
        // Loading 1 s, the second text from 3 s: 22 letters, 1 s, then "Go" and 0.8 s to the tutorial.
        scene.Host.Run(1f + 3f + 1.1f + 1f + 0.8f + 0.3f);
        // The run adds up to 7.2 s: 22 letters take 1.1 s at 0.05 s each, and the last 0.3 s is
        // slack. The second pointer must still be hidden, as the player has not acted on the
        // first.
        Assert.True(scene.Handler.M1T_Pos[0].ActiveInHierarchy);
        Assert.False(scene.Handler.M1T_Pos[1].ActiveInHierarchy);
    }
}
