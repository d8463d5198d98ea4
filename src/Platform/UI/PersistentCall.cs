namespace Platform.UI;

/// <summary>A listener bound in the scene content, known by the operation it calls, "MM_To_lvlSelection(true)".</summary>
public sealed class PersistentCall(string operation, Action call)
{
    public string Operation { get; } = operation;

    internal void Invoke() => call();

    public override string ToString() => Operation;
}
