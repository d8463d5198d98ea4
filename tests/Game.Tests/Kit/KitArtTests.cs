/*
 * Checks the drawn and sounding pieces the game is built from: effects, sounds, contract portraits
 * and the pointer's mask. Tests that need a world build the piece under a KitStage and step it by
 * frames or seconds before looking at its "Art" or "Ring" child; the others read the static lists
 * directly.
 */
using Game.Content;
using System.Numerics;
using Game.Content.Kit;
using Platform.Animation;
using Platform.Core;

namespace Game.Tests.Kit;

public class KitArtTests
{
    [Fact]
    public void AnEffectWaitsInactiveAndPlaysFromTheStartEachTimeItIsShown()
    {
        using var stage = new KitStage();
        var puff = VisualEffects.Create(stage.Root, "Puff", EffectKind.Puff, Vector3.Zero);
        Assert.False(puff.ActiveSelf);
        var art = puff.Transform.Find("Art")!;
        // The second round starts from art that has already faded to nothing, so it passes only if
        // showing the effect again restarts its animation.
        for (var i = 0; i < 2; i++)
        {
            puff.SetActive(true);
            stage.Frame();
            Assert.True(art.LocalScale.X < 0.5f);
            stage.Run(1f);
            Assert.Equal(0, art.GameObject.GetComponent<Platform.Rendering.SpriteRenderer>()!.Color.A);
            puff.SetActive(false);
        }
    }

    [Fact]
    public void EveryEffectKindHasItsDrawing()
    {
        using var stage = new KitStage();
        foreach (var kind in Enum.GetValues<EffectKind>())
        {
            var fx = VisualEffects.Create(stage.Root, kind.ToString(), kind, Vector3.Zero, active: true);
            Assert.NotEmpty(VisualEffects.SpriteOf(kind).Shapes);
            Assert.NotNull(fx.GetComponent<Animator>()!.Controller);
        }
        // All the effects were created active, so this second plays every kind's animation
        // together.
        stage.Run(1f);
    }

    [Fact]
    public void ADroppingFallsItsDistanceInItsTime()
    {
        using var stage = new KitStage();
        var drop = VisualEffects.Dropping(stage.Root, "Shit", new Vector3(0f, 3f, 0f), 2.5f, 0.5f, active: true);
        // The run outlasts the 0.5 s fall, so the drop must also stay where it lands: from 3 down
        // by 2.5 leaves 0.5.
        stage.Run(0.6f);
        Assert.Equal(0.5f, drop.Transform.Find("Art")!.Position.Y, 3);
    }

    [Fact]
    public void TheSoundsAreMadeAndNamedOnce()
    {
        var all = KitSounds.All;
        Assert.Equal(all.Count, all.Select(c => c.Name).Distinct().Count());
        foreach (var clip in all)
        {
            Assert.InRange(clip.Length, 0.02f, 3f);
            Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
            // A clip of zeros would pass the range check above; this asks for at least one sample
            // that can be heard.
            Assert.Contains(clip.Samples, s => MathF.Abs(s) > 0.05f);
        }
    }

    [Fact]
    public void EachContractHasItsOwnPortraitOfItsTargets()
    {
        var pictures = MissionScenes.All.Select(TargetPortraits.Of).ToList();
        // Two scenes sharing one picture would make the distinct count smaller than the number of
        // scenes.
        Assert.Equal(MissionScenes.All.Count, pictures.Distinct().Count());
        Assert.All(pictures, p => Assert.True(p.Size.X > 1.9f && p.Size.Y > 1.9f));
        // Two targets where a contract asks for two deaths.
        Assert.Equal([1, 1, 1, 2, 1, 2, 2, 1, 2, 2], MissionScenes.Contracts.Select(s => s.Targets.Length));
    }

    [Fact]
    public void TheMaskLeavesItsRingClear()
    {
        using var stage = new KitStage();
        var mask = Pointers.Mask(stage.World, "MaskObj", 1.1f, 900);
        Assert.False(mask.ActiveSelf);
        var sprite = mask.Transform.Find("Ring")!.GameObject.GetComponent<Platform.Rendering.SpriteRenderer>()!.Sprite!;
        // Distances are taken from the sprite's own origin, so every point of every shape must lie
        // on or outside a circle of radius 1.
        foreach (var shape in sprite.Shapes)
            Assert.All(shape.Points, p => Assert.True(p.Length() >= 1.0f));
    }
}
