/*
 * Checks the timing and the text of the instruction bubble in the main scene. ShowMassage takes a
 * message, the index of a presenter in InsData and whether the message is the last; the tests step
 * the run and watch that presenter's bubble, text, puff and talking animation. A message waits
 * half a second, types one letter every 0.05 seconds behind a leading space, and is then held or,
 * if last, puffed away. A new message cuts off the one before it, and text on another presenter
 * stays.
 */
using Game.Flow;
using Game.Hosting;
using Game.Tests.Flow;
using Platform.Animation;

namespace Game.Tests.Guidance;

/// <summary>The devil's bubble of the real main scene, typing through the game controller.</summary>
public class InstructionBubbleTests
{
    private const float Frame = GameHost.FixedStep;

    [Theory]
    [InlineData("abc", false)]
    [InlineData("Tap on the frame to tilt it", false)]
    [InlineData("abc", true)]
    public void AMessageTypesAfterHalfASecondAndIsHeldOrPuffedAway(string message, bool last)
    {
        using var run = new FlowRun(fromSplash: false);
        var game = run.Game;
        var p = game.InsData[1];
        var start = run.Now;
        game.ShowMassage(message, 1, last);
        Assert.Same(p.Devil, game.InsDavil);
        Assert.Same(p.InsTxt, game.InstructionTxt);

        run.RunUntil(() => p.InsObj.ActiveSelf);
        Assert.Equal(0.5, run.Now - start, 2);
        Assert.True(p.Devil.ActiveSelf);
        Assert.True(Talking(p.Devil));

        // The text starts with a space, so it is complete at one character more than the message.
        run.RunUntil(() => p.InsTxt.Text.Length == message.Length + 1);
        // The first letter comes with the bubble at 0.5 and each further one takes 0.05: abc is
        // complete at 0.6, and talking stops one step later at 0.65.
        Assert.Equal(0.5 + ((message.Length - 1) * 0.05), run.Now - start, 2);
        Assert.Equal(" " + message, p.InsTxt.Text);
        Assert.True(Talking(p.Devil));
        run.RunUntil(() => !Talking(p.Devil));
        Assert.Equal(0.5 + (message.Length * 0.05), run.Now - start, 2);

        // The ending comes 4 seconds after the talking stops. The test looks 0.1 before that
        // moment and 0.1 after it, so a change of either pause by more than that fails here.
        run.Run(1.5f + 2.5f - 0.1f);
        Assert.True(p.InsObj.ActiveSelf);
        Assert.False(p.Puff.ActiveSelf);
        Assert.Equal(" " + message, p.InsTxt.Text);
        run.Run(0.2f);
        Assert.Equal(last, p.Puff.ActiveSelf);
        Assert.Equal(last ? "" : " " + message, p.InsTxt.Text);
        // The puff comes first and hides nothing yet by itself in this check; half a second later
        // the bubble and the devil must be gone too if the message was the last.
        run.Run(0.5f);
        Assert.Equal(!last, p.InsObj.ActiveSelf);
        Assert.Equal(!last, p.Devil.ActiveSelf);
    }

    [Fact]
    public void AnEmptyMessageShowsOneSpaceAndStopsTalkingAtOnce()
    {
        using var run = new FlowRun(fromSplash: false);
        var p = run.Game.InsData[0];
        run.Game.ShowMassage("", 0, false);
        run.RunUntil(() => p.InsObj.ActiveSelf);
        Assert.Equal(" ", p.InsTxt.Text);
        // With no letters to type there is nothing to wait for, so the talking is over in the same
        // frame in which the bubble appears.
        Assert.False(Talking(p.Devil));
    }

    [Fact]
    public void EachLetterPlaysTheBubblesSound()
    {
        using var run = new FlowRun(fromSplash: false);
        var p = run.Game.InsData[0];
        run.Game.ShowMassage("hello", 0, false);
        run.Run(1f);
        // Five letters starting at 0.5 end at 0.7, so one second covers them; the leading space
        // plays no sound.
        Assert.Equal(5, run.Count("sound", "source " + p.InsObj.Name));
    }

    [Fact]
    public void ASecondMessageStopsTheFirstWhereItIsAndTypesAfterItsOwnPause()
    {
        using var run = new FlowRun(fromSplash: false);
        var game = run.Game;
        var p = game.InsData[1];
        game.ShowMassage("first message", 1, true);
        // At 0.83 seconds about seven of the thirteen letters are typed, enough to be past the
        // first word and well short of the end.
        run.Run(0.83f);
        var cut = p.InsTxt.Text;
        Assert.StartsWith(" first", cut, StringComparison.Ordinal);
        Assert.NotEqual(" first message", cut);

        game.ShowMassage("second", 1, false);
        // The old text stays through the pause of the second message: unchanged at 0.45 seconds,
        // replaced by 0.55.
        run.Run(0.45f);
        Assert.Equal(cut, p.InsTxt.Text);
        run.Run(0.1f);
        Assert.StartsWith(" s", p.InsTxt.Text, StringComparison.Ordinal);
        // Six seconds go past the time at which the first message, being a last one, would have
        // puffed the bubble away.
        run.Run(6f);
        Assert.Equal(" second", p.InsTxt.Text);
        // The first message's ending never comes: no puff, the bubble stays.
        Assert.False(p.Puff.ActiveSelf);
        Assert.True(p.InsObj.ActiveSelf);
    }

    [Fact]
    public void MessagesOnAnotherPresenterLeaveTheFirstAsItWas()
    {
        using var run = new FlowRun(fromSplash: false);
        var game = run.Game;
        game.ShowMassage("abc", 0, false);
        run.Run(2.5f);
        game.ShowMassage("xyz", 1, false);
        run.Run(2.5f);
        Assert.Equal(" abc", game.InsData[0].InsTxt.Text);
        Assert.Equal(" xyz", game.InsData[1].InsTxt.Text);
        // The handler's own fields follow the presenter used last, while the first one keeps its
        // text.
        Assert.Same(game.InsData[1].InsObj, game.InstructionObj);
    }

    [Theory]
    [InlineData("श्रीमान, पर्दा", " श्री|मा|न|,| |प|र्दा")]
    [InlineData("لا بدّ", " لا| |ب|دّ")]
    public void AMessageTypesOneWholeLetterAFrame(string message, string typed)
    {
        using var run = new FlowRun(fromSplash: false);
        var p = run.Game.InsData[1];
        run.Game.ShowMassage(message, 1, false);
        var seen = new List<string>();
        run.RunUntil(() =>
        {
            // The text is kept only when it differs from the last one seen, so the list has one
            // entry for each typing step and not one for each frame.
            if (p.InsObj.ActiveSelf && (seen.Count == 0 || seen[^1] != p.InsTxt.Text))
                seen.Add(p.InsTxt.Text);
            return p.InsTxt.Text == " " + message;
        });

        // Each entry is cut down to what it added to the one before, and the first is kept whole
        // with its leading space. Vowel signs and marks must come in the same piece as their
        // letter, so there are fewer pieces than characters.
        Assert.Equal(typed, string.Join('|', seen.Select((text, i) => i == 0 ? text : text[seen[i - 1].Length..])));
    }

    /// <summary>
    /// The Shot flag of the animator on the devil's first child is on while the message is being
    /// typed.
    /// </summary>
    private static bool Talking(Platform.Core.GameObject devil) => devil.Child(0).GetComponent<Animator>()!.GetBool("Shot");
}
