namespace Platform.Core;

/// <summary>A scene load in progress; the scene replaces the current one when it completes.</summary>
public sealed class AsyncSceneLoad
{
    internal AsyncSceneLoad(int index) => Index = index;

    public int Index { get; }

    /// <summary>0 to 1.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }
}
