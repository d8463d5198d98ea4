using Platform.Core;
using Platform.Languages;

namespace Game.Actors;

/// <summary>
/// Marks a sign of a lost contract (a witness's warning, a target walking off) with the short reason the
/// failure panel gives when that sign is showing.
/// </summary>
internal sealed class LossReason : Component
{
    public Phrase Reason = null!;

    /// <summary>
    /// What the panel says when this witness's sign shows with the other witnesses' signs of the scene, all
    /// of them giving these same words ("The boy and the woman saw it."); null for a sign told on its own.
    /// </summary>
    public Phrase? Together;

    /// <summary>
    /// The reason of the signs showing under <paramref name="root"/>: with several witnesses' signs, the
    /// words that name them all, else the first sign's in scene order; null when none shows.
    /// </summary>
    public static Phrase? Showing(GameObject root)
    {
        var shown = new List<LossReason>();
        Collect(root, shown);
        if (shown.Count == 0)
            return null;
        var together = shown[0].Together;
        return shown.Count > 1 && together is not null && shown.TrueForAll(r => r.Together == together) ? together : shown[0].Reason;
    }

    private static void Collect(GameObject obj, List<LossReason> shown)
    {
        if (!obj.ActiveInHierarchy)
            return;
        if (obj.GetComponent<LossReason>() is { } reason)
            shown.Add(reason);
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            Collect(obj.Child(i), shown);
    }
}
