/*
 * Sets up the two panels that end a run and hands the handler what it later shows and writes to.
 * Build only reserves the panels: MenuPanel.Unbuilt keeps each fill method back until its panel is
 * first opened. The fill then makes the ribbon, an emblem that pops in, the texts and the buttons,
 * and wires each button to a method of the handler. The title labels, and the hint label of the
 * failure panel, are stored on the handler during the fill, so code that writes to them has to
 * open the panel first.
 */
using System.Numerics;
using Game.Content.Kit;
using Game.Content.Ui;
using Game.Flow;
using Platform.Animation;
using Platform.Core;
using Platform.Input;
using Platform.UI;
using Platform.Languages;

namespace Game.Content.Main;

/// <summary>
/// The completion and failure panels. The failure panel offers only the reload paths (Retry, Home): a
/// restart in place would reuse the scene as the failed play left it.
/// </summary>
internal static class Outcome
{
    public static void Build(GameObject canvas, MyGameHandler handler)
    {
        // The canvas draws in hierarchy order, so the order of these two calls places the failure
        // panel above the completion panel.
        Complete(canvas, handler);
        Failed(canvas, handler);
    }

    // Each panel is built the first time a run ends its way.
    private static void Complete(GameObject canvas, MyGameHandler handler) =>
        handler.Mc_Panel = MenuPanel.Unbuilt(canvas, "Mc_Panel", 0, new Vector2(900, 1180), (panel, card) => FillComplete(panel, card, handler));

    private static void Failed(GameObject canvas, MyGameHandler handler) =>
        handler.MF_Panel = MenuPanel.Unbuilt(canvas, "MF_Panel", 0, new Vector2(900, 1000), (panel, card) => FillFailed(panel, card, handler));

    private static void FillComplete(GameObject panel, GameObject card, MyGameHandler handler)
    {
        // The ribbon sits across the card's top edge: the card is 1180 high, so its top is at 590,
        // and a ribbon 140 high centred on 560 reaches 630, 40 above it. The failure card does the
        // same with 500 and 470; change a card's height and this y has to move with it.
        handler.CompleteTitleTxt = Ribbon(card, "complete", UiColors.Good, 560);

        // The stars and the seal share this parent so that one Animator scales all three together
        // about its centre.
        var stamp = card.CreateChild("Stamp", new Vector3(0, 330, 0));
        // Each star covers 110 to 230 units from the centre and the seal covers 105, which leaves
        // a gap of 5; a larger seal would run over the stars.
        UiKit.Picture(stamp, "StarLeft", new Vector3(-170, -30, 0), Icons.Star(UiColors.Coin), new Vector2(120));
        UiKit.Picture(stamp, "StarRight", new Vector3(170, -30, 0), Icons.Star(UiColors.Coin), new Vector2(120));
        UiKit.Picture(stamp, "Seal", Vector3.Zero, Icons.Check(), new Vector2(210));
        stamp.Add<Animator>(a => PopIn(a, "complete stamp"));
        // Has to come after the Animator is added, because Cue looks it up on the stamp and takes
        // it to be there.
        Cue(panel, stamp);
        UiKit.Text(card, "Line", new Vector3(0, 150, 0), Phrase.Of("contract complete", "Nobody saw a thing."), 50, UiColors.Muted);

        var reward = card.CreateChild("Reward", new Vector3(0, 30, 0));
        reward.Add<Image>(i =>
        {
            i.Size = new Vector2(520, 120);
            i.Color = UiColors.PanelShade;
            i.CornerRadius = 60;
            i.RaycastTarget = false;
        });
        UiKit.Picture(reward, "Coin", new Vector3(-160, 0, 0), Icons.Coin(), new Vector2(96));
        // The "+100" is only a starting text. RewardLabel replaces it on enable with the handler's
        // RunReward, so a reward of 700 reads "+700".
        var amount = UiKit.Text(reward, "Amount", new Vector3(50, 2, 0), "+100", 80, UiColors.Text, 0, 320);
        reward.Add<RewardLabel>(r => r.Txt = amount);

        // Confirm presses Next and Back presses Home; Replay has no key of its own. The failure
        // panel gives Confirm to Retry instead, so the same key repeats a lost run but moves on
        // from a won one.
        UiKit.TextButton(card, "NextButton", new Vector3(0, -150, 0), new Vector2(600, 160), Phrase.Of("contract complete", "Next"), Icons.Next(), 76).PressedBy(GameKey.Confirm)
            .OnClick.AddPersistent(nameof(MyGameHandler.ResetMission), handler.ResetMission);
        UiKit.IconButton(card, "ReplayButton", new Vector3(-150, -370, 0), 140, Icons.Replay(), Phrase.Of("contract complete", "Replay"), UiColors.Dusk, KitPalette.DuskLip, onCard: true)
            .OnClick.AddPersistent(nameof(MyGameHandler.ReplayMission), handler.ReplayMission);
        UiKit.IconButton(card, "HomeButton", new Vector3(150, -370, 0), 140, Icons.Home(), Phrase.Of("contract complete", "Home"), UiColors.Dusk, KitPalette.DuskLip, onCard: true).PressedBy(GameKey.Back)
            .OnClick.AddPersistent(nameof(MyGameHandler.Home), handler.Home);
        // Stays last, so that the check is given a handler whose title label is set and a panel
        // that has all its buttons.
        ContentCheck.CompletedPanel(handler);
    }

    private static void FillFailed(GameObject panel, GameObject card, MyGameHandler handler)
    {
        handler.FailedTitleTxt = Ribbon(card, "failed", UiColors.Danger, 470);

        var sign = card.CreateChild("Sign", new Vector3(0, 250, 0));
        UiKit.Picture(sign, "Warning", Vector3.Zero, Icons.Warning(), new Vector2(230));
        sign.Add<Animator>(a => PopIn(a, "failed sign"));
        Cue(panel, sign);
        // The texts are spaced by hand: the hint box below is 120 high around -20, so it ends at
        // -80, and the Retry button starts at -115. A taller hint has only those 35 units to grow
        // into.
        UiKit.Text(card, "Line", new Vector3(0, 70, 0), Phrase.Of("contract failed", "The plan fell through!"), 56, UiColors.Text);
        // Up to two lines, for the reason a scene gives.
        var hint = UiKit.Text(card, "Hint", new Vector3(0, -20, 0), "", 42, UiColors.Muted, width: 760);
        hint.Wrap = true;
        hint.Size = new Vector2(760, 120);
        // Starts empty and is kept on the handler, because the reason for a loss is known only
        // when a run fails, while this fill runs once.
        handler.LossHintTxt = hint;

        UiKit.TextButton(card, "RetryButton", new Vector3(0, -195, 0), new Vector2(600, 160), Phrase.Of("contract failed", "Retry"), Icons.Replay(), 76).PressedBy(GameKey.Confirm)
            .OnClick.AddPersistent(nameof(MyGameHandler.ReplayMissionAfterFail), handler.ReplayMissionAfterFail);
        UiKit.IconButton(card, "HomeButton", new Vector3(0, -380, 0), 140, Icons.Home(), Phrase.Of("contract failed", "Home"), UiColors.Dusk, KitPalette.DuskLip, onCard: true).PressedBy(GameKey.Back)
            .OnClick.AddPersistent(nameof(MyGameHandler.Home), handler.Home);
        ContentCheck.FailedPanel(handler);
    }

    /// <summary>The full-window advert waits for the panel's pop-in and coin count.</summary>
    private static void Cue(GameObject panel, GameObject popIn) =>
        panel.Add<AdvertCue>(c => c.PopIn = popIn.GetComponent<Animator>()!);

    /// <summary>
    /// The name goes into the sprite's name only, which keeps the green and the red face apart as
    /// "complete ribbon" and "failed ribbon"; both ribbon objects are called "Ribbon".
    /// </summary>
    private static Label Ribbon(GameObject card, string name, Color color, float y)
    {
        var ribbon = card.CreateChild("Ribbon", new Vector3(0, y, 0));
        ribbon.Add<Image>(i =>
        {
            i.Size = new Vector2(800, 140);
            // The second colour is the ribbon's own, moved 35% of the way to the outline colour,
            // so it follows whatever colour the caller passes.
            i.Sprite = UiKit.ButtonFace($"{name} ribbon", new Vector2(800, 140), 30, color, Color.Lerp(color, UiColors.Outline, 0.35f));
            i.RaycastTarget = false;
        });
        // The title names what was played; the controller writes it as the panel opens.
        return UiKit.Caption(ribbon, "Text", new Vector3(0, 6, 0), "", 72, 780);
    }

    /// <summary>Scales its object in with a little overshoot each time the panel opens; quicker with less motion.</summary>
    private static void PopIn(Animator animator, string name)
    {
        // The scale starts at 0.2, passes full size to 1.15 at 0.25 s and is back at 1 by 0.4 s;
        // the clip lasts 0.45 s, so it ends at rest at full size.
        animator.Controller = new AnimatorController("In")
            .State("In", new AnimationClip(name, 0.45f)
                .Add(new FloatTrack("", TrackProperty.Scale, [(0f, 0.2f), (0.25f, 1.15f), (0.4f, 1f)])));
        animator.Shortens = true;
    }
}
