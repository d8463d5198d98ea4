using Platform.Diagnostics;
using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Physics;
using Platform.UI;

namespace Platform.Scripting;

/// <summary>
/// A press for one frame, released on the same spot before the next. A press that something else took
/// (the advert, a panel or an image on top) fails the tap at once, saying what it landed on; so does a
/// tap on a button that takes no input (switched off, or spent), which a finger would press in vain.
/// </summary>
internal sealed class TapActivity(string name, GameObject? target, Vector2 at) : IScriptActivity
{
    private bool _pressed;

    /// <summary>A tap on the full-window advert's close button, which is no object of the scene.</summary>
    public static TapActivity AdvertClose(string name, Vector2 at) => new(name, null, at);

    public bool Advance(World world, ScriptFinger finger)
    {
        if (!_pressed)
        {
            if (target?.GetComponent<Button>() is { } button && !(button.Enabled && button.Interactable))
                throw new ScriptFailure($"tap {Printable.Excerpt(name)}: {Printable.Excerpt(name)} takes no input");
            _pressed = true;
            finger.Press(world, at);
            return true;
        }
        var landing = world.Input.LastPress;
        if (!Reached(landing))
            throw new ScriptFailure($"tap {Printable.Excerpt(name)}: the press landed on {Describe(landing)}");
        finger.Release(world, at);
        return false;
    }

    private bool Reached(PressLanding landing)
    {
        if (target is null)
            return landing.Cover == PressCover.Advert;
        if (landing.Object is not { } hit)
            return false;
        // A label or figure inside a button is reached through the button that takes its presses.
        return IsWithin(hit, target) || (IsWithin(target, hit) && !TakesPresses(target));
    }

    private static bool IsWithin(GameObject obj, GameObject root)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == root)
                return true;
        }
        return false;
    }

    private static bool TakesPresses(GameObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (c.Live && (c is UIElement { RaycastTarget: true } || c is Collider2D { IsTrigger: false }))
                return true;
        }
        return false;
    }

    private static string Describe(PressLanding landing) => landing.Cover switch
    {
        PressCover.Advert => "the full-window advert",
        PressCover.Banner => "the advert banner",
        _ => landing.Object?.Path ?? "nothing",
    };
}
