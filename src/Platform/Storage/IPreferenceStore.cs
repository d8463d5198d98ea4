namespace Platform.Storage;

/// <summary>32-bit integers by text key; a key never written reads as the default given.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue);

    /// <summary>Stores a value; it is durable before the next frame.</summary>
    void SetInt(string key, int value);

    bool HasKey(string key);
}
