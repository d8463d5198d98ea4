using Game.Guidance;
using System.Numerics;
using Game.Content.Kit;
using Game.Content.Ui;
using Game.Flow;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Rendering;
using Platform.Languages;
using Platform.UI;

namespace Game.Content.Main;

/// <summary>
/// The briefing card at the top: the target's portrait, which a crosshair marks on "Go", and the typed
/// text. Once marked, the card folds into the portrait, which tucks into the corner under the way home
/// for the rest of the contract and leaves the top of the scene free; nothing on it takes a press.
/// </summary>
internal static class Briefing
{
    private const float Y = 690f;
    private static readonly Vector2 Size = new(1040, 220);
    private const float PortraitX = -410f;
    private static readonly Vector2 HeadingAt = new(100, 62);
    private static readonly Vector2 TextAt = new(100, -16);

    /// <summary>The marked portrait's place and size for the rest of the contract: under the home button.</summary>
    private static readonly Vector2 Tucked = new(-450f, 740f);
    private const float TuckedScale = 0.62f;

    /// <summary>How long the mark shows on the full card before it folds away.</summary>
    private const float MarkedFor = 1.5f;

    public static void Build(GameObject canvas, MyGameHandler handler, Sprite[] portraits)
    {
        var panel = canvas.CreateChild("TargetPanel", Vector3.Zero, active: false);
        handler.TargetPanel = panel;
        handler.TargetSprites = portraits;

        var card = UiKit.Card(panel, "Card", new Vector3(0, Y, 0), Size, takesPresses: false);
        var frame = card.CreateChild("TargetImage", new Vector3(PortraitX, 0, 0));
        handler.TargetImage = frame.Add<Image>(i =>
        {
            i.Size = new Vector2(184);
            i.Sprite = Ink.Sprite("portrait frame").RoundRect(Vector2.Zero, new Vector2(184), 28, UiColors.Sky, UiKit.Rim).Build(new Vector2(184));
            i.RaycastTarget = false;
        });
        UiKit.Picture(frame, "Portrait", Vector3.Zero, portraits[0], new Vector2(168));
        UiKit.Picture(frame, "Reticle", Vector3.Zero, Reticle(), new Vector2(200), active: false);
        var marked = frame.CreateChild("Marked", new Vector3(0, -78, 0), active: false);
        marked.Add<Image>(i =>
        {
            i.Size = new Vector2(170, 50);
            i.Color = UiColors.Danger;
            i.CornerRadius = 12;
            i.RaycastTarget = false;
        });
        UiKit.Caption(marked, "Text", new Vector3(0, 1, 0), Phrase.Of("briefing", "MARKED"), 36, 170);
        // The card keeps its own pace whatever the contract's speed; its fold and flight are quicker with less motion.
        frame.Add<Animator>(a =>
        {
            a.Controller = MarkController();
            a.OnUiClock = true;
        });
        card.Add<Animator>(a =>
        {
            a.Controller = FoldController();
            a.OnUiClock = true;
            a.Shortens = true;
        });

        UiKit.Text(card, "Heading", new Vector3(HeadingAt, 0), Phrase.Of("briefing", "TARGET BRIEFING"), 34, UiColors.Danger, 0, 780, TextAlign.Left);
        var text = UiKit.Text(card, "TargetTxt", new Vector3(TextAt, 0), " ", 50, width: 780, align: TextAlign.Left);
        text.GameObject.Add<AudioSource>(s =>
        {
            s.Clip = MenuSounds.TypingTick;
            s.Volume = 0.5f;
        });
        text.GameObject.Add<TypingHurry>();
        handler.TargetTxt = text;
        PanelFade.After(canvas, panel);
    }

    private static AnimatorController MarkController() => new AnimatorController("Idle")
        .State("Idle", new AnimationClip("briefing idle", 0.1f)
            .Add(new ActiveTrack("Reticle", [(0f, false)]))
            .Add(new ActiveTrack("Marked", [(0f, false)])))
        .State("Marked", new AnimationClip("briefing marked", MarkedFor + 0.1f)
            .Add(new ActiveTrack("Reticle", [(0f, true)]))
            // It closes in from just beyond the portrait, so it never sweeps over the way home or the text.
            .Add(new FloatTrack("Reticle", TrackProperty.Scale, [(0f, 1.2f), (0.2f, 0.92f), (0.28f, 1f)]))
            .Add(new FloatTrack("Reticle", TrackProperty.Alpha, [(0f, 0f), (0.15f, 1f)]))
            .Add(new FloatTrack("Reticle", TrackProperty.RotationZ, [(0f, -90f), (0.28f, 0f)]))
            .Add(new ActiveTrack("Marked", [(0f, false), (0.22f, true)]))
            .Add(new FloatTrack("Marked", TrackProperty.Scale, [(0.22f, 0.2f), (0.36f, 1.15f), (0.44f, 1f)]))
            .Event(MarkedFor, "Fold", frame => frame.Parent!.GetComponent<Animator>()!.SetTrigger("Fold")))
        .OnTrigger("Go", "Marked");

    /// <summary>
    /// The card open while the briefing types; on "Fold" the face narrows onto the portrait with its text
    /// shrinking inside it, the two go together, and the portrait flies into its corner.
    /// </summary>
    private static AnimatorController FoldController()
    {
        var narrow = (Size.Y + 20f) / Size.X;
        var toX = Tucked.X - (PortraitX * TuckedScale);
        var open = new AnimationClip("briefing open", 0.1f)
            .Add(new ActiveTrack("Heading", [(0f, true)]))
            .Add(new ActiveTrack("TargetTxt", [(0f, true)]));
        var folds = new AnimationClip("briefing folds", 0.6f)
            .Add(new ActiveTrack("Heading", [(0f, true), (0.3f, false)]))
            .Add(new ActiveTrack("TargetTxt", [(0f, true), (0.3f, false)]));
        // The text shrinks away inside the narrowing face, into its right edge: beside the portrait all the
        // way, never over it nor past the face.
        const float gone = 0.02f;
        var into = PortraitX + (narrow * Size.X / 2f) - 10f;
        foreach (var (path, at) in new[] { ("Heading", HeadingAt), ("TargetTxt", TextAt) })
        {
            open.Add(new FloatTrack(path, TrackProperty.PositionX, [(0f, at.X)]))
                .Add(new FloatTrack(path, TrackProperty.PositionY, [(0f, at.Y)]))
                .Add(new FloatTrack(path, TrackProperty.Scale, [(0f, 1f)]));
            folds.Add(new FloatTrack(path, TrackProperty.PositionX, [(0f, at.X), (0.3f, into)]))
                .Add(new FloatTrack(path, TrackProperty.PositionY, [(0f, at.Y), (0.3f, at.Y * gone)]))
                .Add(new FloatTrack(path, TrackProperty.Scale, [(0f, 1f), (0.3f, gone)]));
        }
        return new AnimatorController("Open")
            .State("Open", open
                .Add(new ActiveTrack("Face", [(0f, true)]))
                .Add(new ActiveTrack("Shadow", [(0f, true)]))
                .Add(new FloatTrack("Face", TrackProperty.ScaleX, [(0f, 1f)]))
                .Add(new FloatTrack("Face", TrackProperty.PositionX, [(0f, 0f)]))
                .Add(new FloatTrack("Shadow", TrackProperty.ScaleX, [(0f, 1f)]))
                .Add(new FloatTrack("Shadow", TrackProperty.PositionX, [(0f, 0f)]))
                .Add(new FloatTrack("", TrackProperty.PositionX, [(0f, 0f)]))
                .Add(new FloatTrack("", TrackProperty.PositionY, [(0f, Y)]))
                .Add(new FloatTrack("", TrackProperty.Scale, [(0f, 1f)])))
            .State("Folded", folds
                .Add(new ActiveTrack("Face", [(0f, true), (0.3f, false)]))
                .Add(new ActiveTrack("Shadow", [(0f, true), (0.3f, false)]))
                .Add(new FloatTrack("Face", TrackProperty.ScaleX, [(0f, 1f), (0.3f, narrow)]))
                .Add(new FloatTrack("Face", TrackProperty.PositionX, [(0f, 0f), (0.3f, PortraitX)]))
                .Add(new FloatTrack("Shadow", TrackProperty.ScaleX, [(0f, 1f), (0.3f, narrow)]))
                .Add(new FloatTrack("Shadow", TrackProperty.PositionX, [(0f, 0f), (0.3f, PortraitX)]))
                .Add(new FloatTrack("", TrackProperty.PositionX, [(0f, 0f), (0.25f, 0f), (0.6f, toX)]))
                .Add(new FloatTrack("", TrackProperty.PositionY, [(0f, Y), (0.25f, Y), (0.6f, Tucked.Y)]))
                .Add(new FloatTrack("", TrackProperty.Scale, [(0f, 1f), (0.25f, 1f), (0.6f, TuckedScale)])))
            .OnTrigger("Fold", "Folded");
    }

    /// <summary>A red crosshair over the portrait, of polygons only: it stays up for the whole contract.</summary>
    private static Sprite Reticle()
    {
        var b = Ink.Sprite("reticle");
        var shapes = new List<Shape>(Icons.RingPieces(Vector2.Zero, 70, 10, UiColors.Danger, 16))
        {
            new() { Kind = ShapeKind.Rect, Center = new Vector2(0, 72), Size = new Vector2(10, 44), Fill = UiColors.Danger },
            new() { Kind = ShapeKind.Rect, Center = new Vector2(0, -72), Size = new Vector2(10, 44), Fill = UiColors.Danger },
            new() { Kind = ShapeKind.Rect, Center = new Vector2(72, 0), Size = new Vector2(44, 10), Fill = UiColors.Danger },
            new() { Kind = ShapeKind.Rect, Center = new Vector2(-72, 0), Size = new Vector2(44, 10), Fill = UiColors.Danger },
        };
        Icons.Group(b, [.. shapes], 4f);
        return b.Build(new Vector2(200));
    }
}
