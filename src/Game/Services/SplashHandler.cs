using Platform.Core;
using Platform.UI;

namespace Game.Services;

/// <summary>
/// The first scene's loader: keeps the screen awake, starts analytics, then loads the main scene behind a
/// fill bar. The bar runs over the whole wait, the delay and then the load, so it moves from the first
/// frame and is full as the main scene comes.
/// </summary>
public sealed class SplashHandler : Component
{
    public int DelayTime;
    public int NextSceneIndex;
    public Image Fill = null!;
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
        Fill.FillAmount = Math.Min(1f, _waited / (DelayTime + SceneManager.AsyncLoadSeconds));
    }

    public void Nextscene() => asyncOp = World.Scenes.LoadSceneAsync(NextSceneIndex);
}
