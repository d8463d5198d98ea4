/*
 * Counts down once per Advance, so a count of 3 answers true three times and then false.
 */
using Platform.Core;

namespace Platform.Scripting;

/// <summary>Lets a number of frames pass.</summary>
internal sealed class FramesActivity(int count) : IScriptActivity
{
    private int _left = count;

    public bool Advance(World world, ScriptFinger finger)
    {
        if (_left == 0)
            return false;
        _left--;
        return true;
    }
}
