using System.Numerics;
using Game.Content.Kit;
using Game.Tests.Contracts;
using Platform.Core;

namespace Game.Tests.Guidance;

/// <summary>Where a shown pointer's fingertip goes while it presses, in its parent's space (world or canvas).</summary>
internal static class PointerTrail
{
    /// <summary>
    /// The fingertip of every frame of one loop (2 s) in which the hand is pressed down, in order: for a tap
    /// the spot it taps, for a drag the way from where it takes hold to where it lets go.
    /// </summary>
    public static List<Vector2> Pressed(ContractPlay play, GameObject pointer, float restScale)
    {
        var press = pointer.Transform.Find("Press")!;
        var art = press.Find("Art")!;
        var tips = new List<Vector2>();
        for (var frame = 0; frame < 120; frame++)
        {
            play.Frame();
            if (press.LocalScale.X < restScale * 0.95f)
                tips.Add(Vector2.Transform(Pointers.Fingertip, art.WorldMatrix));
        }
        Assert.NotEmpty(tips);
        return tips;
    }
}
