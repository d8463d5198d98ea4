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

    /// <summary>Where the can's pivot is let go, from the plant's foot, and whether it waters: any part of its spout over the plant does.</summary>
    public static TheoryData<float, float, bool> CanDrops => new()
    {
        // Covering the pot.
        { 0.25f, 0.1f, true },
        // Its spout's rose just over the pot's rim, the can itself beside the plant.
        { 0.75f, 0.3f, true },
        { 0.1f, 0.9f, true },
        // Its spout short of the plant on either side.
        { 1.3f, 0.3f, false },
        { -0.6f, 0.3f, false },
    };

    [Theory]
    [MemberData(nameof(CanDrops))]
    public void TheCanWatersOnceAnyPartOfItsSpoutIsOverThePlant(float x, float y, bool waters)
    {
        using var play = new ContractPlay(7);
        play.Run(ContractPlay.Briefing);
        var drag = play.Find("Mission8/WateringCan").GetComponent<DragDrop>()!;
        var pot = play.Find("Mission8/DummyPlant").Transform.Position;
        var start = Center(play, "Mission8/WateringCan");
        // Lifted clear of the plant first, carried over the spot, then brought down onto it.
        var lifted = start + new Vector2(0f, 1.5f);
        var above = new Vector2(pot.X + x, lifted.Y);
        var spot = new Vector2(pot.X + x, pot.Y + y);
        Press(play, start);
        MoveTo(play, start, lifted);
        MoveTo(play, lifted, above);
        Assert.False(drag.StopMovement);
        MoveTo(play, above, spot);
        Release(play, spot);
        Assert.Equal(waters, drag.StopMovement);
    }

    private static Vector2 Center(ContractPlay play, string prop) => play.Find(prop).GetComponent<Collider2D>()!.WorldBounds.Center;

    /// <summary>Presses on <paramref name="from"/>, slides to <paramref name="to"/> over half a second and lets go there.</summary>
    private static void Slide(ContractPlay play, Vector2 from, Vector2 to)
    {
        Press(play, from);
        MoveTo(play, from, to);
        Release(play, to);
    }

    private static void Press(ContractPlay play, Vector2 at)
    {
        play.World.Pointer.Press(Camera.Main(play.World)!.WorldToScreen(at));
        play.Frame();
    }

    private static void MoveTo(ContractPlay play, Vector2 from, Vector2 to)
    {
        var camera = Camera.Main(play.World)!;
        for (var i = 1; i <= 30; i++)
        {
            play.World.Pointer.MoveTo(camera.WorldToScreen(Vector2.Lerp(from, to, i / 30f)));
            play.Frame();
        }
    }

    private static void Release(ContractPlay play, Vector2 at)
    {
        play.World.Pointer.Release(Camera.Main(play.World)!.WorldToScreen(at));
        play.Frame();
    }
}
