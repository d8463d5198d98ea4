/*
 * Turns a clip's keys into values on scene objects. The Animator resolves each track's Path to an
 * object when a state begins, then calls Apply every frame with the clip time. A track works its
 * value out from that time and its keys alone and keeps no playback state, so looping or jumping
 * to another time needs no reset. Keys must hold at least one entry, in ascending time order;
 * times outside them take the first or last value.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Animation;

public enum TrackProperty
{
    PositionX,
    PositionY,
    RotationZ,
    ScaleX,
    ScaleY,

    /// <summary>Both scales together.</summary>
    Scale,

    /// <summary>The alpha of the object's sprite renderer tint, or of its image's colour.</summary>
    Alpha,
}

/// <summary>One animated value of one object, found by its path below the animated object ("" for itself).</summary>
public abstract record ClipTrack(string Path)
{
    internal abstract void Apply(GameObject target, float time);
}

/// <summary>A number between keys, eased smoothly (or stepped).</summary>
public sealed record FloatTrack(string Path, TrackProperty Property, (float Time, float Value)[] Keys, bool Stepped = false) : ClipTrack(Path)
{
    internal override void Apply(GameObject target, float time)
    {
        var v = Sample(time);
        var t = target.Transform;
        // Position, rotation and single-axis scale replace one axis and keep the others, so
        // several tracks can drive the same transform.
        switch (Property)
        {
            case TrackProperty.PositionX: t.LocalPosition = t.LocalPosition with { X = v }; break;
            case TrackProperty.PositionY: t.LocalPosition = t.LocalPosition with { Y = v }; break;
            case TrackProperty.RotationZ: t.LocalEulerAngles = t.LocalEulerAngles with { Z = v }; break;
            case TrackProperty.ScaleX: t.LocalScale = t.LocalScale with { X = v }; break;
            case TrackProperty.ScaleY: t.LocalScale = t.LocalScale with { Y = v }; break;
            case TrackProperty.Scale: t.LocalScale = new Vector3(v, v, t.LocalScale.Z); break;
            // An image is tried only when the object has no sprite renderer; with neither, nothing
            // is written.
            case TrackProperty.Alpha:
                if (target.GetComponent<SpriteRenderer>() is { } r)
                    r.Color = r.Color.WithAlpha(v);
                else if (target.GetComponent<Image>() is { } image)
                    image.Color = image.Color.WithAlpha(v);
                break;
        }
    }

    internal float Sample(float time)
    {
        if (time <= Keys[0].Time)
            return Keys[0].Value;
        for (var i = 1; i < Keys.Length; i++)
        {
            // Strictly less, so a time exactly on a key belongs to the span it opens: a stepped
            // track switches right there. Two keys at the same time make a jump, and their empty
            // span is never picked, so the division below cannot be by zero.
            if (time < Keys[i].Time)
            {
                var (t0, v0) = Keys[i - 1];
                var (t1, v1) = Keys[i];
                if (Stepped)
                    return v0;
                var u = (time - t0) / (t1 - t0);
                // Smoothstep, flat at both keys: from 0 to 10, a quarter of the way gives u =
                // 0.15625 and the value 1.5625.
                u = u * u * (3f - 2f * u);
                return v0 + (v1 - v0) * u;
            }
        }
        return Keys[^1].Value;
    }
}

/// <summary>The tint of the object's sprite renderer, blended between keys.</summary>
public sealed record ColorTrack(string Path, (float Time, Color Value)[] Keys) : ClipTrack(Path)
{
    internal override void Apply(GameObject target, float time)
    {
        if (target.GetComponent<SpriteRenderer>() is not { } r)
            return;
        var value = Keys[^1].Value;
        if (time <= Keys[0].Time)
            value = Keys[0].Value;
        else
        {
            for (var i = 1; i < Keys.Length; i++)
            {
                if (time < Keys[i].Time)
                {
                    // Linear, unlike the eased FloatTrack.
                    value = Color.Lerp(Keys[i - 1].Value, Keys[i].Value, (time - Keys[i - 1].Time) / (Keys[i].Time - Keys[i - 1].Time));
                    break;
                }
            }
        }
        // Alpha is written too, so of a colour and an alpha track on one object, the later in the
        // clip's list decides it.
        r.Color = value;
    }
}

/// <summary>Whether the object is active (or only its renderer shown), switched at key times.</summary>
public sealed record ActiveTrack(string Path, (float Time, bool Value)[] Keys, bool RendererOnly = false) : ClipTrack(Path)
{
    internal override void Apply(GameObject target, float time)
    {
        var value = Keys[0].Value;
        // Runs through all keys, so the last one reached wins: with keys at 0 and 0.5, time 0.5
        // already takes the second.
        foreach (var (t, v) in Keys)
        {
            if (time >= t)
                value = v;
        }
        // Hiding only the renderer leaves the object's components and children running.
        // Deactivating the animated object itself would also end its Animator's updates, and with
        // them any later key that turns it on.
        if (RendererOnly)
        {
            if (target.GetComponent<SpriteRenderer>() is { } r)
                r.Visible = value;
        }
        else if (target.ActiveSelf != value)
            target.SetActive(value);
    }
}

/// <summary>The sprite of the object's renderer, switched at key times.</summary>
public sealed record SpriteTrack(string Path, (float Time, Sprite Value)[] Keys) : ClipTrack(Path)
{
    internal override void Apply(GameObject target, float time)
    {
        var value = Keys[0].Value;
        foreach (var (t, v) in Keys)
        {
            if (time >= t)
                value = v;
        }
        if (target.GetComponent<SpriteRenderer>() is { } r)
            r.Sprite = value;
    }
}
