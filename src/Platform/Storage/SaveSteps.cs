namespace Platform.Storage;

/// <summary>
/// Names each file system call of a save or a salvage just before it is made. The crash test stops its
/// writer at each in turn, to see that every instant leaves a whole file behind.
/// </summary>
internal static class SaveSteps
{
    public static Action<string>? Before { get; set; }

    public static void Next(string call) => Before?.Invoke(call);
}
