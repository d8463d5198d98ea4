/*
 * Follows the contract briefing from its first typed letter to the folded card. Briefings holds
 * the expected texts and start seconds, and the main test samples the label each frame to compare
 * them with what appears, when it appears and when the "Go" trigger is set. The other tests cover
 * a contract that ends mid-briefing and the space the card leaves once folded. The label puts a
 * space before the typed text, so comparisons carry one too.
 */
using System.Numerics;
using Game.Content.Kit;
using Game.Content.Stage;
using Platform.Animation;
using Platform.Core;
using Platform.UI;

namespace Game.Tests.Flow;

public class BriefingTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>Per contract index: the texts in the order they appear, with the second each starts at; the last one closes.</summary>
    public static TheoryData<int, string[], int[]> Briefings => new()
    {
        { 0, ["Sneaky kill him", "Push him in the gutter"], [0, 3] },
        { 1, ["Avoid the camera", "Slip to death"], [0, 3] },
        { 2, ["A road accident."], [0] },
        { 3, ["Don't let other spot murder.", "Fall off the building"], [0, 3] },
        { 4, ["Strike hard."], [0] },
        { 5, ["Don't let other spot murder.", "Push him off."], [0, 3] },
        { 6, ["Don't let other spot murder.", "Smash her.", "Burn him."], [0, 3, 5] },
        { 7, ["Don't let other spot murder.", "Stinky death."], [0, 3] },
        { 8, ["Don't let other spot murder.", "Smash her."], [0, 3] },
        { 9, ["Don't let other spot murder.", "Bleed to death."], [0, 3] },
    };

    [Theory]
    [MemberData(nameof(Briefings))]
    public void EachContractTypesItsTextsInTurnAndTheLastOneSetsGo(int index, string[] texts, int[] starts)
    {
        using var run = new FlowRun(p => p.SetInt("CurrentMission", index));
        var game = run.Game;
        game.MM_To_GP();
        run.RunUntil(() => game.GP_Panel.ActiveSelf);
        var begin = run.Now;
        var go = game.TargetImage.GetComponent<Animator>()!;
        var firstLetterAt = new double[texts.Length];
        var shown = new List<string>();
        double? goAt = null;
        var closing = texts[^1];
        // Go is due one second after the last letter, so this leaves a second to spare. For
        // contract 0, the 22 letters of the closing text put Go at 3 + 1.1 + 1 = 5.1 s and the end
        // at 6.1 s.
        var end = begin + starts[^1] + (closing.Length * 0.05) + 2.0;
        while (run.Now < end)
        {
            run.Frame();
            var text = game.TargetTxt.Text;
            for (var i = 0; i < texts.Length; i++)
            {
                // Zero means not timed yet. A later text is timed only if the one before it was
                // seen whole; if that was cut short, the entry stays 0 and fails the range check
                // below.
                if (firstLetterAt[i] == 0 && text == " " + texts[i][0] && (i == 0 || shown.Contains(texts[i - 1])))
                    firstLetterAt[i] = run.Now - begin;
                if (text == " " + texts[i] && !shown.Contains(texts[i]))
                    shown.Add(texts[i]);
            }
            if (goAt is null && go.IsTriggerSet("Go"))
                goAt = run.Now - begin;
        }

        Assert.Equal(texts, shown);
        // Sampling happens after a step, so a text may be seen up to one frame late, but not
        // early.
        for (var i = 0; i < texts.Length; i++)
            Assert.InRange(firstLetterAt[i], starts[i], starts[i] + Frame + 1e-3);
        var expectedGo = starts[^1] + (closing.Length * 0.05) + 1.0;
        Assert.NotNull(goAt);
        Assert.InRange(goAt.Value, expectedGo - 1e-3, expectedGo + Frame + 1e-3);
        Assert.Equal(" " + closing, game.TargetTxt.Text);
        Assert.True(game.TargetPanel.ActiveSelf);
        Assert.Same(game.TargetSprites[index], game.TargetImage.GameObject.Child(0).GetComponent<Platform.UI.Image>()!.Sprite);
        // One sound is expected per character, spaces included: 15 + 22 = 37 for contract 0.
        Assert.Equal(texts.Sum(t => t.Length), run.Count("sound", "source " + game.TargetTxt.GameObject.Name));
    }

    [Fact]
    public void ForContractSevenSmashHerShowsBetweenThreeAndFiveSeconds()
    {
        using var run = new FlowRun(p => p.SetInt("CurrentMission", 6));
        var game = run.Game;
        game.MM_To_GP();
        run.RunUntil(() => game.GP_Panel.ActiveSelf);
        // The second text is whole by about 3.5 s and stays until the third starts at 5 s; 4.9 s
        // and 5.1 s fall on either side of that change.
        run.Run(4.9f);
        Assert.Equal(" Smash her.", game.TargetTxt.Text);
        run.Run(0.2f);
        Assert.StartsWith(" B", game.TargetTxt.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void AContractThatEndsDuringItsBriefingNeverShowsTheRestAndHidesThePanel()
    {
        using var run = new FlowRun(p => p.SetInt("CurrentMission", 3));
        var game = run.Game;
        run.StartContract();
        run.Run(0.5f);
        game.MissionEnd(true, 3);
        Assert.False(game.TargetPanel.ActiveSelf);
        // The second text falls due during the wait and shows the panel again for a moment.
        run.Run(2.7f);
        Assert.True(game.TargetPanel.ActiveSelf);
        Assert.StartsWith(" F", game.TargetTxt.Text, StringComparison.Ordinal);
        run.RunUntil(() => game.Mc_Panel.ActiveSelf);
        Assert.False(game.TargetPanel.ActiveSelf);
        var typed = game.TargetTxt.Text;
        // Four seconds outlast both the 21 letters of the second text at 0.05 s each and the
        // one-second pause, so typing or a Go that was still pending would show up here.
        run.Run(4f);
        Assert.Equal(typed, game.TargetTxt.Text);
        Assert.False(game.TargetImage.GetComponent<Animator>()!.IsTriggerSet("Go"));
    }

    [Fact]
    public void ACardCutShortByAnEarlyOutcomeLeavesWithItsLineWhole()
    {
        using var run = new FlowRun(p => p.SetInt("CurrentMission", 0));
        var game = run.Game;
        run.StartContract();
        run.RunUntil(() => game.TargetTxt.Text.StartsWith(" Push hi", StringComparison.Ordinal));
        game.MissionEnd(false, 2);
        run.Frame();
        // The outcome leaves a copy of the card under a TargetPanelFade object. Its label must
        // hold the full line although typing had only got as far as "Push hi". Single also fails
        // if there is no copy or more than one.
        var copy = run.World.AllObjects().Single(o => o.Name == "TargetTxt" && o.Path.Contains("TargetPanelFade", StringComparison.Ordinal));
        Assert.Equal(" Push him in the gutter", copy.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void TheCardFoldsAwayWithItsText()
    {
        using var run = new FlowRun(p => p.SetInt("CurrentMission", 2));
        var game = run.Game;
        run.StartContract();
        var face = game.TargetPanel.Transform.Find("Card/Face")!.GameObject;
        var text = game.TargetTxt.GameObject;
        var folded = false;
        for (var i = 0; i < 8 * 60; i++)
        {
            Assert.True(!face.ActiveInHierarchy || text.ActiveInHierarchy, $"the card shows empty at {run.Now:0.00} s");
            // Records that the face was hidden while its panel stayed active. Without this, a card
            // that never folded would pass the check above.
            folded |= !face.ActiveInHierarchy && game.TargetPanel.ActiveSelf;
            run.Frame();
        }
        Assert.True(folded);
    }

    [Fact]
    public void OnceMarkedTheCardFoldsIntoItsPortraitAndLeavesTheTopOfTheSceneFreeUntilTheNextBriefing()
    {
        using var run = new FlowRun();
        var game = run.Game;
        game.MM_To_GP();
        run.RunUntil(() => game.GP_Panel.ActiveSelf);
        // Between the top of the scene's safe area and the gameplay bar, right of the portrait's corner.
        var top = (Min: new Vector2(-330f, SafeArea.Max.Y * SceneButtons.CanvasPerUnit), Max: new Vector2(540f, 816f));
        // Strict comparisons, so an element that merely touches the edge of the area does not
        // cover it.
        bool Covers(UIElement e)
        {
            var (min, max) = e.CanvasRect;
            return min.X < top.Max.X && top.Min.X < max.X && min.Y < top.Max.Y && top.Min.Y < max.Y;
        }
        // Collects what a player could see of the card: images that are not fully transparent and
        // labels with more than the leading space. The slash after the panel's path keeps out the
        // panel itself and objects whose names merely begin the same way, such as TargetPanelFade.
        List<UIElement> Shown() => [.. run.World.AllObjects()
            .Where(o => o.ActiveInHierarchy && o.Path.StartsWith(game.TargetPanel.Path + "/", StringComparison.Ordinal))
            .SelectMany(o => new[] { (UIElement?)o.GetComponent<Image>(), o.GetComponent<Label>() })
            .Where(e => e is Image { Color.A: > 0 } || e is Label { Text: not "" and not " " })
            .OfType<UIElement>()];

        run.Run(3.5f);
        Assert.Contains(Shown(), Covers);
        // This reaches 8.5 s, past even the latest Go in Briefings, which is 5 + 9 × 0.05 + 1 =
        // 6.45 s, and leaves time for the fold.
        run.Run(5f);
        Assert.True(game.TargetPanel.ActiveSelf);
        Assert.True(game.TargetImage.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(Shown(), Covers);

        // The next contract, started in place, opens its briefing on the full card again.
        game.MissionEnd(true, 0);
        run.RunUntil(() => game.Mc_Panel.ActiveSelf);
        game.ResetMission();
        run.RunUntil(() => game.TargetPanel.ActiveSelf);
        run.Run(0.5f);
        Assert.Contains(Shown(), Covers);
    }
}
