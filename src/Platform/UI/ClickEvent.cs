/*
 * Keeps two lists of callbacks and runs them in the order added, persistent ones first; those also
 * carry a text naming their operation.
 */
using System.Globalization;

namespace Platform.UI;

/// <summary>A button's click: persistent listeners from the scene content, then listeners added at run time.</summary>
public sealed class ClickEvent
{
    private readonly List<PersistentCall> _persistent = [];
    private readonly List<Action> _runtime = [];

    public IReadOnlyList<PersistentCall> PersistentCalls => _persistent;

    public void AddPersistent(string operation, Action call) => _persistent.Add(new PersistentCall(operation, call));

    public void AddPersistent<T>(string operation, T argument, Action<T> call) =>
        _persistent.Add(new PersistentCall($"{operation}({FormatArgument(argument)})", () => call(argument)));

    public void AddListener(Action listener) => _runtime.Add(listener);

    public void RemoveListener(Action listener) => _runtime.Remove(listener);

    public void Invoke()
    {
        // Looping over copies lets a listener add or remove listeners. The second copy is taken
        // after the persistent calls, so a listener they add still runs in this click.
        foreach (var call in _persistent.ToArray())
            call.Invoke();
        foreach (var listener in _runtime.ToArray())
            listener();
    }

    /// <summary>
    /// Without the first arm true would read "True"; invariant culture keeps 1.5 from becoming
    /// "1,5".
    /// </summary>
    private static string FormatArgument<T>(T argument) => argument switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => argument?.ToString() ?? "null",
    };
}
