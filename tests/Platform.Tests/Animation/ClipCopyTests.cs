/*
 * Checks that copied animation clips are independent: each run adds a track and an event to one
 * clip in a chain of copies and expects the other two to stay unchanged.
 */
using Platform.Animation;

namespace Platform.Tests.Animation;

public sealed class ClipCopyTests
{
    private static readonly ActiveTrack Track = new("Arm", [(0f, true)]);

    public static TheoryData<string> Changes => new() { "copy", "original", "copy of the copy" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AClipAddedToLeavesTheOthersOfItsLineAsTheyWere(string changed)
    {
        var original = new AnimationClip("Wave", 1f).Add(Track).Event(0.5f, "Step", _ => { });
        var copy = original.Copy();
        var copyOfCopy = copy.Copy();
        var clips = new Dictionary<string, AnimationClip> { ["original"] = original, ["copy"] = copy, ["copy of the copy"] = copyOfCopy };

        clips[changed].Add(Track).Event(0.2f, "Early", _ => { });

        foreach (var (name, clip) in clips)
        {
            // "Early" is added last but expected first, because events are listed by time and 0.2
            // comes before 0.5.
            var (tracks, events) = name == changed ? (2, "Early,Step") : (1, "Step");
            Assert.Equal((tracks, events), (clip.Tracks.Count, string.Join(",", clip.Events.Select(e => e.Name))));
        }
    }
}
