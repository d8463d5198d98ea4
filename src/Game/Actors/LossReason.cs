using Platform.Core;

namespace Game.Actors;

/// <summary>
/// Marks a sign of a lost contract (a witness's warning, a target walking off) with the short reason the
/// failure panel gives when that sign is showing.
/// </summary>
internal sealed class LossReason : Component
{
    public string Text = "";

    /// <summary>The witness who raises this sign ("the boy"), named with the others when several signs show; empty for a sign no witness raises.</summary>
    public string Witness = "";

    /// <summary>
    /// The reason of the signs showing under <paramref name="root"/>: with several witnesses' signs, all of
    /// them named ("The boy and the woman saw it."), else the first sign's in scene order; null when none shows.
    /// </summary>
    public static string? Showing(GameObject root)
    {
        var shown = new List<LossReason>();
        Collect(root, shown);
        if (shown.Count == 0)
            return null;
        if (shown.Count == 1 || shown.Exists(r => r.Witness.Length == 0))
            return shown[0].Text;
        var names = shown.ConvertAll(r => r.Witness);
        var all = string.Join(", ", names.Take(names.Count - 1)) + " and " + names[^1];
        return char.ToUpperInvariant(all[0]) + all[1..] + " saw it.";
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
