namespace Platform.Text;

/// <summary>A stretch of a line drawn in one direction: <see cref="Length"/> UTF-16 units from <see cref="Start"/>.</summary>
public readonly record struct BidiRun(int Start, int Length, bool RightToLeft);
