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
/// everything; the panels over the menu stand empty in that order until each is first opened. The language
/// choice, opened from the settings, is a canvas of its own over that one, built when first opened.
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
        handler.Missions = [.. MissionScenes.Contracts.Select(scene => Unbuilt(world, scene, handler))];
        handler.HotelRooms = [.. MissionScenes.HotelRooms.Select(scene => Unbuilt(world, scene, handler))];

        var canvas = world.Create("Canvas");
        canvas.Add<Canvas>();
        MainMenu.Build(canvas, handler);
        LevelSelection.Build(canvas, handler);
        HotelFloor.Build(canvas, handler);
        SettingsContent.Build(canvas, handler);
        AccessContent.Build(canvas, handler);
        GameplayBar.Build(canvas, handler);
        Briefing.Build(canvas, handler, [.. MissionScenes.Contracts.Select(TargetPortraits.Of)]);
        handler.HotelPortraits = [.. MissionScenes.HotelRooms.Select(TargetPortraits.Of)];
        InstructionContent.Build(canvas, handler);
        Outcome.Build(canvas, handler);
        CoinPill.Build(canvas, handler);
        SaveNoticeContent.Build(canvas);
        Covers.Build(canvas, handler);
        handler.LanguagePanel = world.CreateUnbuilt("LanguagePanel", root => LanguageChoice.Build(root, handler));

        ContentCheck.MainScene(handler);
    }

    private static GameObject Unbuilt(World world, MissionScene scene, MyGameHandler handler) =>
        world.CreateUnbuilt(scene.Root, root =>
        {
            scene.Build(root, handler);
            ContractScene.SignsOverButtons(root);
            ContentCheck.MissionRoot(root);
        });
}
