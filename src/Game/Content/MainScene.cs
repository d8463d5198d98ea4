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
/// Scene 1: the game controller, the ten contract scenes and the canvas of panels. The canvas draws in
/// hierarchy order, so the panels are made from the bottom up: menus, gameplay bar, briefing,
/// instructions, outcomes, the coin pill, then the covers over everything.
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
        handler.Missions =
        [
            Contract1.Build(world, handler),
            Contract2.Build(world, handler),
            Contract3.Build(world, handler),
            Contract4.Build(world, handler),
            Contract5.Build(world, handler),
            Contract6.Build(world, handler),
            Contract7.Build(world, handler),
            Contract8.Build(world, handler),
            Contract9.Build(world, handler),
            Contract10.Build(world, handler),
        ];
        handler.HotelRooms =
        [
            HotelRoom1.Build(world, handler),
            HotelRoom2.Build(world, handler),
            HotelRoom3.Build(world, handler),
            HotelRoom4.Build(world, handler),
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

        ContentCheck.MainScene(handler);
    }

    private static Sprite[] Portraits()
    {
        var all = new Sprite[ContractKeys.Count];
        for (var i = 0; i < all.Length; i++)
            all[i] = TargetPortraits.For(i);
        return all;
    }
}
