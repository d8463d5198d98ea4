using System.Numerics;
using Platform.Core;

namespace Platform.Scripting;

/// <summary>A press for one frame, released on the same spot before the next.</summary>
internal sealed class TapActivity(Vector2 at) : IScriptActivity
{
    private bool _pressed;

    public bool Advance(World world, ScriptFinger finger)
    {
        if (!_pressed)
        {
            _pressed = true;
            finger.Press(world, at);
            return true;
        }
        finger.Release(world, at);
        return false;
    }
}
