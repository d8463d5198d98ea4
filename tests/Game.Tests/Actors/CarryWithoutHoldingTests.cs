/*
 * Checks the ways to move a drag prop without holding a pointer down, by keys and by tap-to-carry,
 * and the drop places worked out for a zone. The first two tests feed input to a DragDropStage,
 * then read the prop's position and the DragDrop flags. Every input helper runs a fixed step after
 * its input, so an assertion sees the state that input led to.
 */
using System.Numerics;
using Game.Actors;
using Game.Hosting;
using Platform.Input;
using Platform.Physics;

namespace Game.Tests.Actors;

public sealed class CarryWithoutHoldingTests
{
    [Fact]
    public void EscPutsAPropBackAndTabJumpsItOutOfItsZoneWhereItsDropFires()
    {
        using var stage = new DragDropStage(0);
        Keys(stage, GameKey.Next);
        Assert.Same(stage.Prop, stage.Host.World.Input.Focus.Focused);

        // The three keys go in before a single step, so the pick-up and both nudges are done by
        // the time it ends. The position expected below means one arrow press moves the prop 0.2
        // units.
        Keys(stage, GameKey.Confirm, GameKey.Right, GameKey.Up);
        Assert.True(stage.Drag.InHand);
        Assert.Equal(new Vector3(0.2f, 0.2f, 0f), stage.Prop.Transform.Position);
        Keys(stage, GameKey.Back);
        Assert.False(stage.Drag.InHand);
        Assert.Equal(Vector3.Zero, stage.Prop.Transform.Position);
        Assert.False(stage.Drag.StopMovement);

        Keys(stage, GameKey.Confirm, GameKey.Next);
        Assert.True(stage.Drag.StopMovement);
        Assert.Equal(nameof(Game.Missions.MissionHandler.LidRemoved), stage.Action());
        // Being let go is checked one step after StopMovement is seen, when focus no longer
        // carries the prop.
        stage.Host.Step(GameHost.FixedStep);
        Assert.Null(stage.Host.World.Input.Focus.Carried);
        Assert.False(stage.Drag.IsDragging);
    }

    [Fact]
    public void WithTapToCarryATapPicksAPropUpItFollowsThePointerAndTheNextTapLetsGo()
    {
        using var stage = new DragDropStage(0);
        stage.Host.World.Options.TapToCarry = true;

        stage.Press(Vector2.Zero);
        stage.Release();
        stage.MoveTo(new Vector2(0.5f, 0.3f));
        Assert.True(stage.Drag.IsDragging);
        Assert.Equal(0.5f, stage.Prop.Transform.Position.X, 0.01f);

        stage.Press(new Vector2(0.5f, 0.3f));
        stage.Release();
        // The prop was let go by the second tap, so this move must leave it at 0.5.
        stage.MoveTo(new Vector2(-0.5f, -0.3f));
        Assert.False(stage.Drag.IsDragging);
        Assert.Equal(0.5f, stage.Prop.Transform.Position.X, 0.01f);

        // Carried out of its zone by the pointer alone, it drops there and is let go.
        stage.Press(new Vector2(0.5f, 0.3f));
        stage.Release();
        // The zone reaches from -1 to 1, so a prop 0.5 wide centred on 2.4 (2.15 to 2.65) is clear
        // of it.
        stage.MoveTo(new Vector2(2.4f, 0f));
        Assert.True(stage.Drag.StopMovement);
        Assert.False(stage.Drag.IsDragging);
    }

    [Fact]
    public void ThePlacesOfAZoneAroundATargetLieWhollyOverIt()
    {
        var target = new Bounds2D(new Vector2(1f, -1f), new Vector2(2f, 0.5f));
        using var stage = new DragDropStage(0);
        var world = stage.Host.World;
        var zone = world.Create("Zone");
        // The zone covers the surroundings of the target, so a prop that has left the zone
        // entirely lies over the target.
        foreach (var box in Content.Stage.ContractScene.AllBut(target))
        {
            zone.Add<BoxCollider2D>(c =>
            {
                c.Offset = box.Center;
                c.Size = box.Size;
                c.IsTrigger = true;
            });
        }
        var prop = world.Create("Prop", localPosition: new Vector3(-1.5f, 1f, 0f));
        var grip = prop.Add<BoxCollider2D>(c => c.Size = new Vector2(0.5f, 0.7f));

        var places = DropPlaces.Around(zone, grip, new Bounds2D(new Vector2(-2.7f, -4f), new Vector2(2.7f, 3f)));

        // Without this the loop would pass on an empty list.
        Assert.NotEmpty(places);
        foreach (var at in places)
        {
            // 0.25 and 0.35 are half the grip's size, so the centre must lie within 1.25 to 1.75
            // across and -0.65 to 0.15 up.
            Assert.InRange(at.X - 0.25f, target.Min.X, target.Max.X);
            Assert.InRange(at.X + 0.25f, target.Min.X, target.Max.X);
            Assert.InRange(at.Y - 0.35f, target.Min.Y, target.Max.Y);
            Assert.InRange(at.Y + 0.35f, target.Min.Y, target.Max.Y);
        }
    }

    private static void Keys(DragDropStage stage, params GameKey[] keys)
    {
        foreach (var key in keys)
            stage.Host.World.Keys.Press(key);
        stage.Host.Step(GameHost.FixedStep);
    }
}
