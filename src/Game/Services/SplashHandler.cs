using Platform.Core;
using Platform.UI;

namespace Game.Services;

/// <summary>
/// The first scene's loader: keeps the screen awake, starts analytics, then loads the main scene behind a
/// fill bar. The bar runs over the whole wait, the delay and then the load, so it moves from the first
/// frame and is full as the main scene comes, and the splash darkens over its last moment.
/// </summary>
internal sealed class SplashHandler : Component
{
    public int DelayTime;
    public int NextSceneIndex;
    public Image Fill = null!;
    public Image Cover = null!;
    public AsyncSceneLoad? asyncOp;

    private float _waited;

    protected override void Awake()
    {
        World.Clock.TimeScale = 1f;
        World.Screen.SleepTimeout = SleepTimeout.NeverSleep;
    }

    protected override void Start()
    {
        Invoke(Nextscene, DelayTime);
        World.Analytics.Initialize();
    }

    protected override void Update()
    {
        // Counted to the end of this frame: the moment the frame shows.
        _waited += World.Clock.UnscaledDeltaTime;
        var total = DelayTime + SceneManager.AsyncLoadSeconds;
        Fill.FillAmount = Math.Min(1f, _waited / total);
        // The last moment before the main scene darkens, as every change of scene does.
        Cover.Color = Cover.Color.WithAlpha((_waited - (total - Flow.SceneFade.Seconds)) / Flow.SceneFade.Seconds);
    }

    public void Nextscene() => asyncOp = World.Scenes.LoadSceneAsync(NextSceneIndex);
}
