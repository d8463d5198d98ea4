/*
 * Compares what a script expects with the running world's objects, saved values, trace and key
 * focus. A check returns quietly when the expectation holds, and otherwise throws a ScriptFailure
 * that states both sides. Checks on an object first look it up by name through TargetFinder, then
 * report it by its path. Nothing is remembered from one check to the next.
 */
using Platform.Diagnostics;
using System.Globalization;
using Platform.Core;
using Platform.UI;

namespace Platform.Scripting;

/// <summary>The script's checks of the game's state; each throws "expected ..., found ..." when it does not hold.</summary>
internal static class Expectations
{
    public static void Active(World world, ExpectActiveCommand e)
    {
        // Inactive objects are searched too, since "expect inactive" has to find the very object
        // that is switched off.
        var obj = TargetFinder.Find(world, e.Name, activeOnly: false, operations: false);
        if (obj.ActiveInHierarchy != e.Active)
            throw Failed($"{obj.Path} {State(e.Active)}", $"it {State(obj.ActiveInHierarchy)}");
    }

    public static void Text(World world, ExpectTextCommand e)
    {
        var obj = TargetFinder.Find(world, e.Name, activeOnly: false, operations: false);
        var label = obj.GetComponent<Label>();
        var expected = $"text {ScriptText.Quoted(e.Text)} on {obj.Path}";
        if (label is null)
            throw Failed(expected, "no label on it");
        // The whole text must match, case and spaces included.
        if (label.Text != e.Text)
            throw Failed(expected, ScriptText.Quoted(label.Text));
    }

    /// <summary>An unwritten key compares as the default the game reads it with, when <paramref name="defaults"/> knows one.</summary>
    public static void Pref(World world, ExpectPrefCommand e, IReadOnlyDictionary<string, int> defaults)
    {
        var key = Printable.Excerpt(e.Key);
        var expected = string.Create(CultureInfo.InvariantCulture, $"pref {key}={e.Value}");
        // HasKey tells a key never written from one written as 0; GetInt with its fallback of 0
        // could not.
        if (!world.Prefs.HasKey(e.Key))
        {
            if (!defaults.TryGetValue(e.Key, out var reads))
                throw Failed(expected, $"{key} never written");
            // With a default of 1, expecting 1 passes and expecting 0 fails with "never written,
            // reads 1".
            if (reads != e.Value)
                throw Failed(expected, string.Create(CultureInfo.InvariantCulture, $"{key} never written, reads {reads}"));
            return;
        }
        var value = world.Prefs.GetInt(e.Key, 0);
        if (value != e.Value)
            throw Failed(expected, string.Create(CultureInfo.InvariantCulture, $"{key}={value}"));
    }

    public static void Trace(World world, ExpectTraceCommand e)
    {
        var lines = world.Trace.Lines;
        foreach (var line in lines)
        {
            // One line holding the text anywhere is enough; case counts.
            if (line.Contains(e.Text, StringComparison.Ordinal))
                return;
        }
        throw Failed($"a trace line containing {ScriptText.Quoted(e.Text)}", string.Create(CultureInfo.InvariantCulture, $"none among {lines.Count} lines"));
    }

    /// <summary>How <c>expect focus</c> names a focus that rests on no control.</summary>
    public const string NoFocus = "nothing";

    public static void Focus(World world, ExpectFocusCommand e)
    {
        var focused = world.Input.Focus.Focused;
        var found = focused is null ? NoFocus : focused.Path;
        if (e.Name is null)
        {
            if (focused is not null)
                throw Failed("the focus on nothing", found);
            return;
        }
        var obj = TargetFinder.Find(world, e.Name, activeOnly: true, operations: true);
        // A null focus differs from the object as well, so it fails here and is reported as
        // "nothing".
        if (focused != obj)
            throw Failed($"the focus on {obj.Path}", found);
    }

    private static string State(bool active) => active ? "active" : "inactive";

    /// <summary>
    /// Only builds the exception: the throw stays at the call site, where the compiler sees that
    /// the flow ends.
    /// </summary>
    private static ScriptFailure Failed(string expected, string found) => new($"expected {expected}, found {found}");
}
