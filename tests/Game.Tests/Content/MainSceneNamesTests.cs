/*
 * Checks the main scene by text: each expected object name, screen panel and button operation is
 * looked up in a scene made by MainSceneProbe and compared with what the handler's fields hold.
 * Nearly every test goes through WholeScene, which completes the panels that a load defers, so
 * that a search by name or by button reaches them too. Each test makes and disposes its own probe,
 * so no scene state passes between them. Names and operations are plain strings here, so renaming
 * an object or changing a button's argument in the scene needs the same change in these tables.
 */
using Game.Actors;
using Game.Flow;
using Platform.Core;
using Platform.UI;

namespace Game.Tests.SceneContent;

public class MainSceneNamesTests
{
    /// <summary>
    /// The second value is a delegate because no handler exists until the test has built its scene.
    /// Fields that hold a component, such as CoinsTxt, go through GameObject, since the lookup by
    /// name yields objects and the two sides are compared by reference.
    /// </summary>
    public static TheoryData<string, Func<MyGameHandler, GameObject>> HandlerObjects => new()
    {
        { "MM_Panel", h => h.MM_Panel },
        { "MM_Layer", h => h.MM_Layer },
        { "MetaLayer", h => h.MetaLayer },
        { "HotelModeLocker", h => h.HotelModeLocker },
        { "LvlSelectionPanel", h => h.LvlSelectionPanel },
        { "SettingsPanel", h => h.SettingsPanel },
        { "MusicOn", h => h.MusicOn },
        { "MusicOff", h => h.MusicOff },
        { "SoundOnObj", h => h.SoundOnObj },
        { "SoundOffObj", h => h.SoundOffObj },
        { "VibrateOnObj", h => h.VibrateOnObj },
        { "VibrateOffObj", h => h.VibrateOffObj },
        { "LoadingPanel", h => h.LoadingPanel },
        { "FadeOutPanel", h => h.FadeOutPanel },
        { "GP_Panel", h => h.GP_Panel },
        { "COntractNo", h => h.COntractNo.GameObject },
        { "CoinsTxt", h => h.CoinsTxt.GameObject },
        { "TargetPanel", h => h.TargetPanel },
        { "TargetImage", h => h.TargetImage.GameObject },
        { "TargetTxt", h => h.TargetTxt.GameObject },
        { "Mc_Panel", h => h.Mc_Panel },
        { "MF_Panel", h => h.MF_Panel },
        { "MaskObj", h => h.MaskObj },
        { "Main Camera", h => h.MainCamera },
    };

    [Theory]
    [MemberData(nameof(HandlerObjects))]
    public void EachControllerReferenceIsTheObjectOfItsName(string name, Func<MyGameHandler, GameObject> field)
    {
        using var scene = WholeScene();
        Assert.Same(scene.Find(name), field(scene.Handler));
    }

    [Fact]
    public void TheInstructionPresentersWaitInactiveWithTheFirstAsCurrent()
    {
        // A plain probe without CompleteAll, so the instruction objects are seen in the state that
        // the load itself leaves them in.
        using var scene = new MainSceneProbe();
        var h = scene.Handler;
        Assert.True(h.InsData.Count >= 2);
        var first = h.InsData[0];
        // The tuples compare element by element, so entry 0 must match all four of the handler's
        // current-presenter fields.
        Assert.Equal((first.Devil, first.InsObj, first.Puff, first.InsTxt), (h.InsDavil, h.InstructionObj, h.InsPuff, h.InstructionTxt));
        Assert.All(h.InsData, e => Assert.False(e.Devil.ActiveInHierarchy || e.InsObj.ActiveInHierarchy || e.Puff.ActiveInHierarchy));
        Assert.False(h.MaskObj.ActiveInHierarchy);
    }

    [Fact]
    public void TheMenuCharacterAndTheTenCellsAndRootsExist()
    {
        using var scene = WholeScene();
        Assert.NotNull(scene.Find("MM_Player").GetComponent<MM_Player>());
        // Object names count from 1 while numbers and lists count from 0: i = 0 pairs Level1 with
        // MissionNo 0 and Missions[0], and i = 9 pairs Level10 with MissionNo 9 and Missions[9].
        for (var i = 0; i < 10; i++)
        {
            var cell = scene.Find($"Level{i + 1}");
            var locker = cell.GetComponent<MissionLocker>()!;
            Assert.Equal(i, locker.MissionNo);
            Assert.Equal(("LockImg", "playedImg", "LNoTxt"), (locker.LockImg.Name, locker.playedImg.Name, locker.LNoTxt.Name));
            // The three part names are the same in all ten cells, so the name check alone would
            // pass if a cell referred to a neighbour's image. Comparing the parent ties each part
            // to its own cell.
            Assert.All(new[] { locker.LockImg, locker.playedImg, locker.LNoTxt }, o => Assert.Same(cell, o.Parent));
            Assert.Same(scene.Find($"Mission{i + 1}"), scene.Handler.Missions[i]);
        }
        for (var i = 0; i < 4; i++)
        {
            var door = scene.Find($"Room{i + 1}");
            var keeper = door.GetComponent<HotelDoor>()!;
            Assert.Equal(i, keeper.RoomNo);
            Assert.Equal(("LockImg", "playedImg"), (keeper.LockImg.Name, keeper.playedImg.Name));
            Assert.Same(scene.Find($"HotelRoom{i + 1}"), scene.Handler.HotelRooms[i]);
        }
    }

    /// <summary>
    /// The operation text includes its argument, so opening and closing are different bindings:
    /// MM_To_Meta(true) is looked for on the menu layer and MM_To_Meta(false) on the panel it
    /// closes. Home occurs in three rows, which is why the search is confined to one panel.
    /// </summary>
    [Theory]
    [InlineData("MM_To_GP", "MM_Panel")]
    [InlineData("MM_To_lvlSelection(true)", "MM_Panel")]
    [InlineData("MM_To_Meta(true)", "MM_Layer")]
    [InlineData("SettingsClick(true)", "MM_Layer")]
    [InlineData("MM_To_Hotel(true)", "MM_Layer")]
    [InlineData("MM_To_Hotel(false)", "HotelPanel")]
    [InlineData("ClickBtnSoundWarn", "HotelModeLocker")]
    [InlineData("MM_To_Meta(false)", "MetaLayer")]
    [InlineData("MM_To_lvlSelection(false)", "LvlSelectionPanel")]
    [InlineData("SettingsClick(false)", "SettingsPanel")]
    [InlineData("OnClickMusic", "SettingsPanel")]
    [InlineData("OnClickSound", "SettingsPanel")]
    [InlineData("OnClickVibrate", "SettingsPanel")]
    [InlineData("Home", "GP_Panel")]
    [InlineData("ResetMission", "Mc_Panel")]
    [InlineData("ReplayMission", "Mc_Panel")]
    [InlineData("Home", "Mc_Panel")]
    [InlineData("ReplayMissionAfterFail", "MF_Panel")]
    [InlineData("Home", "MF_Panel")]
    public void EachScreenHasItsButtonFoundByItsOperation(string operation, string panel)
    {
        using var scene = WholeScene();
        Assert.NotNull(scene.ButtonUnder(scene.Find(panel), operation));
    }

    [Fact]
    public void EveryLevelCellIsAButtonBoundToItsOwnCell()
    {
        using var scene = WholeScene();
        // The operation carries no argument, so all ten buttons share the same text. What tells
        // the cells apart is the MissionLocker on the button's own object, which the last
        // assertion requires.
        var cells = scene.ButtonsBoundTo(nameof(MissionLocker.OnClickMission)).ToList();
        Assert.Equal(10, cells.Count);
        Assert.All(cells, b => Assert.NotNull(b.GetComponent<MissionLocker>()));
    }

    [Fact]
    public void TheFailurePanelOffersOnlyTheReloadPaths()
    {
        using var scene = WholeScene();
        var failed = scene.Find("MF_Panel");
        // Walks all objects under the panel, drops those without a Button, and flattens the
        // operations bound to the rest. Ordinal sorting makes the result independent of the order
        // of the hierarchy and of the culture.
        var operations = scene.World.AllObjects()
            .Where(o => MainSceneProbe.IsUnder(o, failed))
            .Select(o => o.GetComponent<Button>())
            .OfType<Button>()
            .SelectMany(b => b.OnClick.PersistentCalls.Select(c => c.Operation))
            .Order(StringComparer.Ordinal);
        // Equality over the whole list also rejects an extra button or a second binding of the
        // same operation, which a containment check would let through.
        Assert.Equal(["Home", "ReplayMissionAfterFail"], operations);
    }

    /// <summary>The scene with every panel built, also the ones a load leaves to their first opening.</summary>
    private static MainSceneProbe WholeScene()
    {
        // The probe is handed over undisposed; the calling test owns it and releases it with its
        // using declaration.
        var scene = new MainSceneProbe();
        scene.World.CompleteAll();
        return scene;
    }
}
