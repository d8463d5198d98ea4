using Platform.Core;

namespace Platform.Scripting;

/// <summary>Lets frames pass until the clock has moved on by the given seconds.</summary>
internal sealed class WaitActivity(double seconds) : IScriptActivity
{
    // Frames of 1/60 s add up a hair off round numbers.
    internal const double Tolerance = 1e-4;

    private double? _until;

    public bool Advance(World world, ScriptFinger finger)
    {
        _until ??= world.Clock.RealTime + seconds;
        return world.Clock.RealTime + Tolerance < _until.Value;
    }
}
