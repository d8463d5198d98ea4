using Platform.Core;
using Platform.UI;

namespace Game.Services;

/// <summary>The first scene's loader: keeps the screen awake, starts analytics, then loads the main scene behind a fill bar.</summary>
public sealed class SplashHandler : Component
{
    public int DelayTime;
    public int NextSceneIndex;
    public Image Fill = null!;
    public AsyncSceneLoad? asyncOp;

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
        if (asyncOp is not null)
            Fill.FillAmount = asyncOp.Progress;
    }

    public void Nextscene() => asyncOp = World.Scenes.LoadSceneAsync(NextSceneIndex);
}
