using Platform.Core;
using Platform.Languages;

namespace Game.Actors;

/// <summary>
/// Marks a sign of a lost contract (a witness's warning, a target walking off) with the short reason the
/// failure panel gives when that sign is showing.
/// </summary>
public sealed class LossReason : Component
{
    public Phrase Reason = null!;

    /// <summary>The reason of the first sign showing under <paramref name="root"/>, in scene order; null when none shows.</summary>
    public static Phrase? Showing(GameObject root)
    {
        if (root.ActiveInHierarchy && root.GetComponent<LossReason>() is { } reason)
            return reason.Reason;
        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            if (Showing(root.Child(i)) is { } shown)
                return shown;
        }
        return null;
    }
}
