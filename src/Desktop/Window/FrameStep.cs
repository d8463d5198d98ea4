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

    // The most whole refreshes a frame may take without its step passing the longest.
    private readonly int _most = MostRefreshes(refreshRate > 0 ? refreshRate : FallbackRefreshRate, longest);

    private static int MostRefreshes(int rate, float longest)
    {
        var refresh = 1f / rate;
        var most = Math.Max((int)(longest / refresh), 1);
        while (most > 1 && most * refresh > longest)
            most--;
        return most;
    }

    public float Next(float seconds)
    {
        var due = _carried + seconds;
        var wanted = (int)MathF.Round(due / _refresh);
        var refreshes = Math.Clamp(wanted, 1, _most);
        // Never more than a refresh ahead or behind, and a stall is not made up for.
        _carried = wanted > _most ? 0f : Math.Clamp(due - (refreshes * _refresh), -_refresh, _refresh);
        return refreshes * _refresh;
    }
}
