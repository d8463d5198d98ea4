using Platform.Diagnostics;
using Platform.Core;
using Platform.UI;

namespace Platform.Scripting;

/// <summary>
/// Finds the one object a script line names. A NAME is an object's name, "A/B" an object B somewhere below
/// an object A. A TARGET is a NAME or the operation a button's click is bound to, as bound ("MM_To_GP",
/// "MM_To_lvlSelection(true)"). None or several matches fail with what was found.
/// </summary>
internal static class TargetFinder
{
    /// <summary>
    /// The one object <paramref name="text"/> names: among active objects for the pointer, among all for
    /// expectations; with <paramref name="operations"/> a live button bound to that operation matches too.
    /// </summary>
    public static GameObject Find(World world, string text, bool activeOnly, bool operations)
    {
        var found = Matches(world, text, activeOnly, operations);
        if (found.Count == 1)
            return found[0];
        if (found.Count > 1)
            throw new ScriptFailure($"{found.Count} objects match \"{Printable.Excerpt(text)}\": {Paths(found)}");
        if (!activeOnly)
            throw new ScriptFailure($"no object matches \"{Printable.Excerpt(text)}\"");
        var inactive = Matches(world, text, activeOnly: false, operations);
        if (inactive.Count > 0)
            throw new ScriptFailure($"nothing active matches \"{Printable.Excerpt(text)}\"; found only inactive: {Paths(inactive)}");
        if (!operations)
            throw new ScriptFailure($"no active object matches \"{Printable.Excerpt(text)}\"");
        throw new ScriptFailure($"no active object or button operation matches \"{Printable.Excerpt(text)}\"; active buttons: {ActiveOperations(world)}");
    }

    public static List<GameObject> Matches(World world, string text, bool activeOnly, bool operations)
    {
        // An expectation names any object of the scene, built yet or not; an unbuilt one is never active.
        if (!activeOnly)
            world.CompleteAll();
        var parts = text.Split('/');
        var found = new List<GameObject>();
        foreach (var obj in world.AllObjects())
        {
            if (activeOnly && !obj.ActiveInHierarchy)
                continue;
            if (obj.IsAt(parts) || (operations && IsBoundTo(obj, text, activeOnly)))
                found.Add(obj);
        }
        return found;
    }


    private static bool IsBoundTo(GameObject obj, string operation, bool liveOnly)
    {
        var button = obj.GetComponent<Button>();
        if (button is null || (liveOnly && !button.Live))
            return false;
        foreach (var call in button.OnClick.PersistentCalls)
        {
            if (call.Operation == operation)
                return true;
        }
        return false;
    }

    private static string ActiveOperations(World world)
    {
        var operations = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var obj in world.AllObjects())
        {
            if (obj.GetComponent<Button>() is { Live: true } button)
            {
                foreach (var call in button.OnClick.PersistentCalls)
                    operations.Add(call.Operation);
            }
        }
        return operations.Count == 0 ? "none" : string.Join(", ", operations);
    }

    private static string Paths(List<GameObject> objects) => string.Join(", ", objects.Select(o => o.Path));
}
