using Game.Flow;
using Platform.Audio;
using Platform.Core;
using Platform.Sequences;
using Platform.UI;

namespace Game.Guidance;

/// <summary>Types a text onto a label at the player's text speed, a tick a letter; at the fastest, all of it at once with one tick.</summary>
public static class Typewriter
{
    public static IEnumerator<Wait> Type(World world, Label label, string text, AudioSource tick)
    {
        var seconds = AccessSettings.LetterTime(world);
        if (seconds == 0f)
        {
            label.Text += text;
            tick.Play();
            yield break;
        }
        for (var i = 0; i < text.Length; i++)
        {
            label.Text += text[i];
            tick.Play();
            yield return Wait.Seconds(seconds);
        }
    }
}
