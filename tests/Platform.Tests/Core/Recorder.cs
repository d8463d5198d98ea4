using Platform.Core;

namespace Platform.Tests.Core;

/// <summary>Writes "Id.Hook" into a shared list for every lifecycle hook it gets.</summary>
internal sealed class Recorder : Component
{
    public List<string> Calls = [];
    public string Id = "";

    /// <summary>Run inside Awake, before it is recorded as done.</summary>
    public Action<Recorder>? OnAwake;

    public void Write(string hook) => Calls.Add($"{Id}.{hook}");

    protected internal override void Awake()
    {
        Write("Awake");
        OnAwake?.Invoke(this);
    }

    protected internal override void OnEnable() => Write("OnEnable");
    protected internal override void Start() => Write("Start");
    protected internal override void Update() => Write("Update");
    protected internal override void OnDisable() => Write("OnDisable");
    protected internal override void OnDestroy() => Write("OnDestroy");
}
