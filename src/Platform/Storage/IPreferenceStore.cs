namespace Platform.Storage;

/// <summary>32-bit integers by text key; a key never written reads as the default given.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue);

    /// <summary>Stores a value; it is durable before the next frame.</summary>
    void SetInt(string key, int value);

    bool HasKey(string key);

    /// <summary>How many writes the store has taken: what was read from it holds until this changes.</summary>
    int Writes { get; }

    /// <summary>False while writes are not reaching the disk (a folder that cannot be written): the game says so.</summary>
    bool IsSaving => true;

    /// <summary>
    /// Until the scope is disposed, writes are read back at once but reach the disk together, in one save:
    /// a crash keeps all of them or none.
    /// </summary>
    IDisposable Batch();
}
