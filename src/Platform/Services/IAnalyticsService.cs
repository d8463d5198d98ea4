/*
 * Reports progress as a status with text.
 */
namespace Platform.Services;

/// <summary>
/// TraceAnalyticsService records these names lower-cased, so renaming changes its output.
/// </summary>
public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}

public interface IAnalyticsService
{
    void Initialize();

    void ProgressionEvent(ProgressionStatus status, string text);
}
