namespace Desktop.Window;

/// <summary>
/// The game time of each window frame, in whole screen refreshes: a frame shown on the next refresh is
/// one refresh long, a late one two or more. Real time left over is carried to the next frame, so the game
/// keeps pace with the clock, and a play's steps repeat exactly when replayed.
/// </summary>
internal sealed class FrameStep(int refreshRate, float longest)
{
    private const int FallbackRefreshRate = 60;

    private readonly float _refresh = 1f / (refreshRate > 0 ? refreshRate : FallbackRefreshRate);
    private float _carried;

    public float Next(float seconds)
    {
        var due = _carried + seconds;
        var refreshes = Math.Clamp((int)MathF.Round(due / _refresh), 1, Math.Max((int)(longest / _refresh), 1));
        // Never more than a refresh ahead or behind: a stall is not made up for.
        _carried = Math.Clamp(due - (refreshes * _refresh), -_refresh, _refresh);
        return refreshes * _refresh;
    }
}
