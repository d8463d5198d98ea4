using System.Numerics;

namespace Platform.Core;

/// <summary>Small vector helpers the components share.</summary>
public static class Vectors
{
    /// <summary>
    /// <paramref name="current"/> moved straight toward <paramref name="target"/> by at most
    /// <paramref name="maxStep"/>; the target itself when it lies within the step, never beyond it.
    /// </summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var delta = target - current;
        var distance = delta.Length();
        if (distance <= maxStep || distance == 0f)
            return target;
        return current + (delta / distance * maxStep);
    }
}
