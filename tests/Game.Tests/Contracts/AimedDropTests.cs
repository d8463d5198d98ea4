using System.Numerics;
using Game.Actors;
using Platform.Input;
using Platform.Physics;

namespace Game.Tests.Contracts;

/// <summary>A prop that acts on a target acts only when it is put on that target: dropped anywhere else it does nothing.</summary>
public class AimedDropTests
{
    /// <summary>Contract index (-2 for the hotel's café), the prop, its target, and a way off to the side.</summary>
    public static TheoryData<int, string, string, float, float> Props => new()
    {
        { 5, "Mission6/Poison", "Mission6/Glass", -1.2f, 0.8f },
        { 7, "Mission8/WateringCan", "Mission8/DummyPlant", 0.8f, 1.2f },
        { -2, "HotelRoom2/Poison", "HotelRoom2/Cup", 0.9f, 1.0f },
    };

    [Theory]
    [MemberData(nameof(Props))]
    public void APropDroppedAwayFromItsTargetDoesNothingAndOneDroppedOnItActs(int index, string prop, string target, float sideX, float sideY)
    {
        using var play = index >= 0 ? new ContractPlay(index) : ContractPlay.Room(1);
        play.Run(ContractPlay.Briefing);
        var drag = play.Find(prop).GetComponent<DragDrop>()!;
        var start = Center(play, prop);

        Slide(play, start, start + new Vector2(sideX, sideY));
        // A poured bottle goes; a can that has watered stops following the finger.
        Assert.True(drag.GameObject.ActiveSelf && !drag.StopMovement, $"{prop} acted away from {target}");
        Assert.True(play.Game.MissionContinue);

        var from = Center(play, prop);
        var onto = play.Find(target).Transform.Position;
        Slide(play, from, new Vector2(onto.X, onto.Y));
        Assert.True(drag.StopMovement || !drag.GameObject.ActiveSelf, $"{prop} did not act on {target}");
    }

    private static Vector2 Center(ContractPlay play, string prop) => play.Find(prop).GetComponent<Collider2D>()!.WorldBounds.Center;

    /// <summary>Presses on <paramref name="from"/>, slides to <paramref name="to"/> over half a second and lets go there.</summary>
    private static void Slide(ContractPlay play, Vector2 from, Vector2 to)
    {
        var camera = Camera.Main(play.World)!;
        play.World.Pointer.Press(camera.WorldToScreen(from));
        play.Frame();
        for (var i = 1; i <= 30; i++)
        {
            play.World.Pointer.MoveTo(camera.WorldToScreen(Vector2.Lerp(from, to, i / 30f)));
            play.Frame();
        }
        play.World.Pointer.Release(camera.WorldToScreen(to));
        play.Frame();
    }
}
