namespace Desktop.Tests.Window;

/// <summary>A test that opens a real window: skipped, and said so, where there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!TestDisplay.Usable)
            Skip = "no display: run under xvfb-run";
    }
}

/// <summary>A table of window tests: skipped, and said so, where there is no display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!TestDisplay.Usable)
            Skip = "no display: run under xvfb-run";
    }
}
