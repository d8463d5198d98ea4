using System.Numerics;
using Game.Content.Kit;
using Game.Flow;
using Game.Guidance;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>
/// The devil's instruction presenters on the canvas and the pointer mask in the world, all inactive:
/// presenter 0 at the bottom left, presenter 1 on the right just below the briefing card, each a devil,
/// a speech bubble with its letter sound and text, and a puff.
/// </summary>
public static class InstructionContent
{
    private const float DevilScale = 165f;

    public static void Build(GameObject canvas, MyGameHandler handler)
    {
        var bottomLeft = Presenter(canvas, 0, new Vector3(-370f, -560f, 0f), bubbleRight: true);
        // Below the briefing card, over the wall, so the contract's number and briefing stay in view.
        var topRight = Presenter(canvas, 1, new Vector3(370f, 130f, 0f), bubbleRight: false);
        handler.InsData.Add(bottomLeft);
        handler.InsData.Add(topRight);
        handler.InsDavil = bottomLeft.Devil;
        handler.InstructionObj = bottomLeft.InsObj;
        handler.InsPuff = bottomLeft.Puff;
        handler.InstructionTxt = bottomLeft.InsTxt;
        handler.MaskObj = Pointers.Mask(canvas.World, "MaskObj", 1.1f, 900);
    }

    /// <summary>One presenter under <paramref name="canvas"/>: the devil at <paramref name="devilAt"/>, its bubble to one side.</summary>
    internal static Instrustions Presenter(GameObject canvas, int index, Vector3 devilAt, bool bubbleRight)
    {
        var side = bubbleRight ? 1f : -1f;
        // Presenter 0's objects carry the controller's field names, so plays find them by those.
        var suffix = index == 0 ? "" : (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var root = canvas.CreateChild($"Presenter{index}", devilAt);
        var devil = Kit.Devil.Create(root, $"InsDavil{suffix}", Vector3.Zero, DevilScale, active: false);
        if (!bubbleRight)
            devil.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);

        // The bubble sits beside the devil's head, its tail pointing at him.
        var bubble = root.CreateChild($"InstructionObj{suffix}", new Vector3(side * 420f, 330f, 0f), active: false);
        bubble.Add<Image>(i =>
        {
            i.Size = new Vector2(600f, 250f);
            i.Color = KitPalette.Outline;
            i.CornerRadius = 60f;
        });
        // Under the fill, so only the tip shows its rim.
        var tail = bubble.CreateChild("Tail", new Vector3(side * -230f, -120f, 0f));
        tail.Transform.LocalScale = new Vector3(side * 100f, 100f, 1f);
        tail.Add<SpriteRenderer>(r => r.Sprite = BubbleTail);
        bubble.CreateChild("Fill").Add<Image>(i =>
        {
            i.Size = new Vector2(584f, 234f);
            i.Color = KitPalette.White;
            i.CornerRadius = 52f;
        });
        bubble.Add<AudioSource>(s =>
        {
            s.Clip = KitSounds.LetterBlip;
            s.Volume = 0.6f;
        });
        var text = bubble.CreateChild($"InstructionTxt{suffix}").Add<Label>(l =>
        {
            l.Size = new Vector2(540f, 210f);
            l.FontSize = 50f;
            l.Wrap = true;
            l.Color = KitPalette.Outline;
        });
        text.GameObject.Add<TypingHurry>();

        var puff = VisualEffects.Create(root, $"InsPuff{suffix}", EffectKind.Puff, new Vector3(0f, 140f, 0f));
        puff.Transform.LocalScale = new Vector3(260f, 260f, 1f);
        // The devil talks and puffs at his own pace whatever the contract's speed.
        devil.Child(0).GetComponent<Animator>()!.OnUiClock = true;
        puff.GetComponent<Animator>()!.OnUiClock = true;
        return new Instrustions { Devil = devil, InsObj = bubble, Puff = puff, InsTxt = text };
    }

    private static readonly Lazy<Sprite> BubbleTailSprite = new(() =>
        Ink.Sprite("bubble tail")
            .Polygon(KitPalette.White, 0.08f, new Vector2(-0.5f, 0.35f), new Vector2(0.4f, 0.35f), new Vector2(-0.6f, -0.45f))
            .Build());

    private static Sprite BubbleTail => BubbleTailSprite.Value;
}
