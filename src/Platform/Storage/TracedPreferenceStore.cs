/*
 * Wraps another store and forwards each call to it; only writes add a trace line.
 */
using System.Globalization;
using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>Writes every store write to the trace as "pref KEY=VALUE".</summary>
public sealed class TracedPreferenceStore(IPreferenceStore inner, Trace trace) : IPreferenceStore
{
    public int GetInt(string key, int defaultValue) => inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        inner.SetInt(key, value);
        // Reached once the inner write returns, so one that throws leaves no line.
        trace.Write("pref", string.Create(CultureInfo.InvariantCulture, $"{key}={value}"));
    }

    public bool HasKey(string key) => inner.HasKey(key);

    public int Writes => inner.Writes;

    /// <summary>
    /// Forwarded explicitly, since the interface's default would answer true even while the inner
    /// store is failing.
    /// </summary>
    public bool IsSaving => inner.IsSaving;

    public IDisposable Batch() => inner.Batch();
}
