using Game.Flow;
using Platform.Audio;
using Platform.Core;
using Platform.Sequences;
using Platform.Text;
using Platform.UI;

namespace Game.Guidance;

/// <summary>
/// Types a text onto a label at the player's text speed, a tick a whole letter; at the fastest, all of it at once
/// with one tick. A label with a <see cref="TypingHurry"/> shows the rest at once when the player asks, and
/// its pause after the text ends at the next ask.
/// </summary>
public static class Typewriter
{
    public static IEnumerator<Wait> Type(World world, Label label, string text, AudioSource tick)
    {
        var hurry = label.GetComponent<TypingHurry>();
        hurry?.Begin();
        var seconds = AccessSettings.LetterTime(world);
        for (var i = 0; i < text.Length;)
        {
            if (seconds == 0f || hurry?.Take() == true)
            {
                label.Text += text[i..];
                tick.Play();
                yield break;
            }
            // A whole letter at a time: a letter with its marks, a conjunct, a ligature.
            var whole = TextElements.NextLength(text, i);
            label.Text += text.Substring(i, whole);
            i += whole;
            tick.Play();
            yield return Wait.UiSeconds(seconds);
        }
    }

    /// <summary>The pause after a typed text: as long as asked, or, once the player has hurried it, until they ask again.</summary>
    public static IEnumerator<Wait> Pause(World world, Label label, float seconds)
    {
        if (label.GetComponent<TypingHurry>() is not { Hurried: true } hurry)
        {
            yield return Wait.UiSeconds(seconds);
            yield break;
        }
        var until = world.Clock.UiTime + seconds;
        while (world.Clock.UiTime < until && !hurry.Take())
            yield return Wait.NextFrame;
    }
}
