namespace Platform.Animation;

/// <summary>
/// Which of a clip's tracks hold one value all through it. A puppet's clips key every limb in every clip,
/// most at their resting value, so an animator need not write those again each frame while nothing else
/// changes them.
/// </summary>
internal sealed class ClipPlan
{
    private readonly bool[] _held;

    private ClipPlan(bool[] held)
    {
        _held = held;
        var moving = new List<int>();
        for (var i = 0; i < held.Length; i++)
        {
            if (!held[i])
                moving.Add(i);
        }
        Moving = [.. moving];
    }

    /// <summary>
    /// The track keeps one value of a transform, or one active switch, all through the clip, and no other
    /// track of the clip writes that value (the order of two writes would matter).
    /// </summary>
    public bool Held(int track) => _held[track];

    /// <summary>The tracks that are not held, in order: all a frame need write while the held values are in place.</summary>
    public int[] Moving { get; }

    public static ClipPlan Of(ReadOnlySpan<ClipTrack> tracks)
    {
        var held = new bool[tracks.Length];
        for (var i = 0; i < tracks.Length; i++)
        {
            held[i] = tracks[i] switch
            {
                FloatTrack f => f.Property != TrackProperty.Alpha && Holds(f) && !Overlapped(tracks, i, f),
                ActiveTrack { RendererOnly: false } a => Holds(a) && !Switched(tracks, i, a),
                _ => false,
            };
        }
        return new ClipPlan(held);
    }

    private static bool Holds(FloatTrack f)
    {
        for (var k = 1; k < f.Keys.Length; k++)
        {
            if (BitConverter.SingleToInt32Bits(f.Keys[k].Value) != BitConverter.SingleToInt32Bits(f.Keys[0].Value))
                return false;
        }
        return true;
    }

    private static bool Holds(ActiveTrack a)
    {
        for (var k = 1; k < a.Keys.Length; k++)
        {
            if (a.Keys[k].Value != a.Keys[0].Value)
                return false;
        }
        return true;
    }

    private static bool Overlapped(ReadOnlySpan<ClipTrack> tracks, int i, FloatTrack f)
    {
        for (var k = 0; k < tracks.Length; k++)
        {
            if (k != i && tracks[k] is FloatTrack other && other.Path == f.Path && Overlap(other.Property, f.Property))
                return true;
        }
        return false;
    }

    private static bool Overlap(TrackProperty a, TrackProperty b) =>
        a == b
        || (a == TrackProperty.Scale && b is TrackProperty.ScaleX or TrackProperty.ScaleY)
        || (b == TrackProperty.Scale && a is TrackProperty.ScaleX or TrackProperty.ScaleY);

    private static bool Switched(ReadOnlySpan<ClipTrack> tracks, int i, ActiveTrack a)
    {
        for (var k = 0; k < tracks.Length; k++)
        {
            if (k != i && tracks[k] is ActiveTrack { RendererOnly: false } other && other.Path == a.Path)
                return true;
        }
        return false;
    }
}
