/*
 * Builds small animated effects, each a root object with one child called "Art" that carries the
 * drawing. Create picks a sprite and a clip by kind and passes both to Make, which assembles the
 * object; Warning goes through Create and then sorts and scales the result, while Dropping skips
 * the clip table and gives Make a clip of its own. The tracks move only "Art", so the root's
 * position and scale stay free for whoever places the effect. Nothing here switches an effect off
 * when its clip ends.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;
using P = Platform.Animation.TrackProperty;

namespace Game.Content.Kit;

/// <summary>
/// A new kind needs an arm in both SpriteOf and ClipOf. Without them nothing throws: it takes the
/// Pouring drawing and the motionless "still" clip from the default arms.
/// </summary>
internal enum EffectKind
{
    Warning,
    Blood,
    Puff,
    Hearts,
    Smell,
    Tears,
    Shock,
    Zzz,
    Scream,
    Muzzle,
    Fire,
    Explosion,
    /// <summary>
    /// Has no arm in ClipOf, so it lies still.
    /// </summary>
    Ashes,
    Smiley,
    /// <summary>
    /// Made through Create it only rocks in place; the falling one comes from the method Dropping.
    /// </summary>
    Dropping,
    Pouring,
}

/// <summary>
/// The shared effects. Each is a root at its place with an <see cref="Animator"/> that plays the effect's
/// clip from the start whenever the object is activated (a puff puffs, blood spreads, fire flickers), and a
/// child "Art" with the drawing.
/// </summary>
internal static class VisualEffects
{
    /// <summary>Creates an effect, inactive unless <paramref name="active"/>, as the missions expect.</summary>
    public static GameObject Create(GameObject parent, string name, EffectKind kind, Vector3 localPosition, bool active = false) =>
        Make(parent, name, SpriteOf(kind), ClipOf(kind), localPosition, active);

    /// <summary>A witness's warning sign, inactive, at <paramref name="scale"/> and in front of its scene at <paramref name="order"/>.</summary>
    public static GameObject Warning(GameObject parent, string name, Vector2 at, float scale, int order)
    {
        var sign = Layers.Sort(Create(parent, name, EffectKind.Warning, new Vector3(at, 0f)), order);
        // The root is scaled and the clip pulses "Art" below it, so the two multiply: at scale 0.5
        // the sign peaks at 0.5 * 1.15 = 0.575.
        sign.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return sign;
    }

    /// <summary>A dropping that falls <paramref name="fall"/> units in <paramref name="seconds"/> each time it is shown.</summary>
    public static GameObject Dropping(GameObject parent, string name, Vector3 localPosition, float fall, float seconds, bool active = false)
    {
        // A positive fall moves the art down, as the last key negates it: fall 3 in 1.5 seconds
        // ends at y = -3, turned from -10 to 10 degrees. The root stays at the starting point.
        var clip = new AnimationClip("dropping", seconds)
            .Add(new FloatTrack("Art", P.PositionY, [(0f, 0f), (seconds, -fall)]))
            .Add(new FloatTrack("Art", P.RotationZ, [(0f, -10f), (seconds, 10f)]));
        return Make(parent, name, EffectArt.Dropping, clip, localPosition, active);
    }

    private static GameObject Make(GameObject parent, string name, Sprite sprite, AnimationClip clip, Vector3 localPosition, bool active)
    {
        var root = parent.CreateChild(name, localPosition, active);
        // The name must match the path in the tracks, here and in Track, or the clips find nothing
        // to move.
        root.CreateChild("Art").Add<SpriteRenderer>(r => r.Sprite = sprite);
        // The same "Play" names the starting state and the only state, so no trigger is needed to
        // run the clip.
        root.Add<Animator>(a => a.Controller = new AnimatorController("Play").State("Play", clip));
        return root;
    }

    public static Sprite SpriteOf(EffectKind kind) => kind switch
    {
        EffectKind.Warning => EffectArt.Warning,
        EffectKind.Blood => EffectArt.Blood,
        EffectKind.Puff => EffectArt.Puff,
        EffectKind.Hearts => EffectArt.Hearts,
        EffectKind.Smell => EffectArt.Smell,
        EffectKind.Tears => EffectArt.Tears,
        EffectKind.Shock => EffectArt.Shock,
        EffectKind.Zzz => EffectArt.Zzz,
        EffectKind.Scream => EffectArt.Scream,
        EffectKind.Muzzle => EffectArt.Muzzle,
        EffectKind.Fire => EffectArt.Fire,
        EffectKind.Explosion => EffectArt.Explosion,
        EffectKind.Ashes => EffectArt.Ashes,
        EffectKind.Smiley => EffectArt.Smiley,
        EffectKind.Dropping => EffectArt.Dropping,
        _ => EffectArt.Pouring,
    };

    /// <summary>
    /// Each looping clip either ends on the values it began with or has faded to alpha 0 by its
    /// last key, which hides the jump back (smell, tears, zzz). Of the clips that play once, puff
    /// and explosion end invisible, while blood and smiley settle at full scale. The last key of
    /// each track falls on the clip's length, tears and the like included, so change both together.
    /// </summary>
    private static AnimationClip ClipOf(EffectKind kind) => kind switch
    {
        EffectKind.Warning => Clip("warning", 0.6f, true, Track(P.Scale, (0f, 1f), (0.3f, 1.15f), (0.6f, 1f))),
        EffectKind.Blood => Clip("blood", 0.5f, false, Track(P.ScaleX, (0f, 0.2f), (0.5f, 1f)), Track(P.ScaleY, (0f, 0.4f), (0.5f, 1f))),
        EffectKind.Puff => Clip("puff", 0.7f, false, Track(P.Scale, (0f, 0.3f), (0.35f, 1.2f), (0.7f, 1.4f)), Track(P.Alpha, (0f, 1f), (0.35f, 1f), (0.7f, 0f))),
        EffectKind.Hearts => Clip("hearts", 1.2f, true, Track(P.PositionY, (0f, 0f), (0.6f, 0.12f), (1.2f, 0f)), Track(P.Scale, (0f, 0.9f), (0.3f, 1.1f), (0.6f, 0.9f), (0.9f, 1.1f), (1.2f, 0.9f))),
        EffectKind.Smell => Clip("smell", 1.2f, true, Track(P.PositionY, (0f, 0f), (1.2f, 0.25f)), Track(P.Alpha, (0f, 0f), (0.3f, 1f), (0.9f, 1f), (1.2f, 0f)), Track(P.PositionX, (0f, -0.04f), (0.6f, 0.04f), (1.2f, -0.04f))),
        EffectKind.Tears => Clip("tears", 0.7f, true, Track(P.PositionY, (0f, 0f), (0.7f, -0.3f)), Track(P.Alpha, (0f, 1f), (0.5f, 1f), (0.7f, 0f))),
        EffectKind.Shock => Clip("shock", 0.3f, true, Track(P.Scale, (0f, 0.9f), (0.15f, 1.1f), (0.3f, 0.9f))),
        EffectKind.Zzz => Clip("zzz", 2f, true, Track(P.PositionY, (0f, 0f), (2f, 0.35f)), Track(P.Scale, (0f, 0.6f), (2f, 1.2f)), Track(P.Alpha, (0f, 0f), (0.3f, 1f), (1.6f, 1f), (2f, 0f))),
        EffectKind.Scream => Clip("scream", 0.24f, true, Track(P.Scale, (0f, 0.85f), (0.12f, 1.15f), (0.24f, 0.85f))),
        EffectKind.Muzzle => Clip("muzzle", 0.1f, false, Track(P.Scale, (0f, 1.3f), (0.1f, 0.8f))),
        EffectKind.Fire => Clip("fire", 0.3f, true, Track(P.ScaleY, (0f, 1f), (0.15f, 1.18f), (0.3f, 1f)), Track(P.ScaleX, (0f, 1f), (0.15f, 0.9f), (0.3f, 1f))),
        EffectKind.Explosion => Clip("explosion", 0.8f, false, Track(P.Scale, (0f, 0.2f), (0.25f, 1.3f), (0.8f, 1.6f)), Track(P.Alpha, (0f, 1f), (0.45f, 1f), (0.8f, 0f))),
        EffectKind.Smiley => Clip("smiley", 0.35f, false, Track(P.Scale, (0f, 0f), (0.22f, 1.2f), (0.35f, 1f))),
        EffectKind.Pouring => Clip("pouring", 0.3f, true, Track(P.ScaleY, (0f, 1f), (0.15f, 1.06f), (0.3f, 1f)), Track(P.ScaleX, (0f, 1f), (0.15f, 0.85f), (0.3f, 1f))),
        EffectKind.Dropping => Clip("dropping", 0.6f, true, Track(P.RotationZ, (0f, -8f), (0.3f, 8f), (0.6f, -8f))),
        _ => Clip("still", 1f, true),
    };

    private static FloatTrack Track(P property, params (float, float)[] keys) => new("Art", property, keys);

    /// <summary>
    /// With no tracks, as for "still", the clip has a length but moves nothing.
    /// </summary>
    private static AnimationClip Clip(string name, float length, bool loop, params ClipTrack[] tracks)
    {
        var clip = new AnimationClip(name, length, loop);
        foreach (var t in tracks)
            clip.Add(t);
        return clip;
    }
}
