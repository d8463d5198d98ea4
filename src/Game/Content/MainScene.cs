using Game.Content.Kit;
using Game.Content.Main;
using Game.Content.Stage;
using Game.Flow;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;

namespace Game.Content;

/// <summary>
/// Scene 1: the game controller, the ten contract scenes and the four hotel rooms (each built when first
/// played) and the canvas of panels. The canvas draws in hierarchy order, so the panels are made from the
/// bottom up: menus, gameplay bar, briefing, instructions, outcomes, the coin pill, then the covers over
/// everything. The language choice, opened from the settings, is a canvas of its own over that one, built
/// when first opened.
/// </summary>
public static class MainScene
{
    public static void Build(World world)
    {
        var camera = world.Create("Main Camera");
        camera.Add<Camera>(c => c.Background = Scenery.Dusk);
        var handler = world.Create("GameHandler").Add<MyGameHandler>();
        handler.GameObject.Add<MuteKey>(k => k.Handler = handler);
        handler.MainCamera = camera;
        // A contract or room is built the first time it is played: a load builds only the menus.
        handler.Missions =
        [
            Unbuilt(world, "Mission1", handler, Contract1.Build),
            Unbuilt(world, "Mission2", handler, Contract2.Build),
            Unbuilt(world, "Mission3", handler, Contract3.Build),
            Unbuilt(world, "Mission4", handler, Contract4.Build),
            Unbuilt(world, "Mission5", handler, Contract5.Build),
            Unbuilt(world, "Mission6", handler, Contract6.Build),
            Unbuilt(world, "Mission7", handler, Contract7.Build),
            Unbuilt(world, "Mission8", handler, Contract8.Build),
            Unbuilt(world, "Mission9", handler, Contract9.Build),
            Unbuilt(world, "Mission10", handler, Contract10.Build),
        ];
        handler.HotelRooms =
        [
            Unbuilt(world, "HotelRoom1", handler, HotelRoom1.Build),
            Unbuilt(world, "HotelRoom2", handler, HotelRoom2.Build),
            Unbuilt(world, "HotelRoom3", handler, HotelRoom3.Build),
            Unbuilt(world, "HotelRoom4", handler, HotelRoom4.Build),
        ];

        var canvas = world.Create("Canvas");
        canvas.Add<Canvas>();
        MainMenu.Build(canvas, handler);
        LevelSelection.Build(canvas, handler);
        HotelFloor.Build(canvas, handler);
        SettingsContent.Build(canvas, handler);
        GameplayBar.Build(canvas, handler);
        Briefing.Build(canvas, handler, Portraits());
        handler.HotelPortraits = [.. Enumerable.Range(0, HotelKeys.Rooms).Select(TargetPortraits.ForRoom)];
        InstructionContent.Build(canvas, handler);
        Outcome.Build(canvas, handler);
        CoinPill.Build(canvas, handler);
        SaveNoticeContent.Build(canvas);
        Covers.Build(canvas, handler);
        handler.LanguagePanel = world.CreateUnbuilt("LanguagePanel", root => LanguageChoice.Build(root, handler));

        ContentCheck.MainScene(handler);
    }

    private static GameObject Unbuilt(World world, string name, MyGameHandler handler, Action<GameObject, MyGameHandler> build) =>
        world.CreateUnbuilt(name, root =>
        {
            build(root, handler);
            ContentCheck.MissionRoot(root);
        });

    private static Sprite[] Portraits()
    {
        var all = new Sprite[ContractKeys.Count];
        for (var i = 0; i < all.Length; i++)
            all[i] = TargetPortraits.For(i);
        return all;
    }
}
