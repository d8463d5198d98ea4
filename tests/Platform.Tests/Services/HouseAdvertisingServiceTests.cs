/*
 * Drives the world's advertising service frame by frame and checks when banners and full-window
 * overlays become ready, show and close. Load, IsReady and Show pick the interstitial or rewarded
 * call, so one test body covers both kinds; Run and Tap advance the world, since loading time and
 * input take effect through its steps. xUnit creates the class anew for each test case, so world
 * and trace start fresh every time.
 */
using System.Numerics;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Services;
using Platform.Storage;

namespace Platform.Tests.Services;

public sealed class HouseAdvertisingServiceTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Keep makes the trace hold its lines, which several tests search afterwards.
    /// </summary>
    private readonly Trace _trace = new() { Keep = true };
    private readonly World _world;

    public HouseAdvertisingServiceTests()
    {
        _world = new World(new SceneList([_ => { }]), new WorldServices { ScreenSize = Platform.Tests.Core.Worlds.ScreenSize, Trace = _trace, Prefs = new MemoryPreferenceStore() });
        _world.Scenes.LoadNow(0);
    }

    /// <summary>
    /// No advertising service is passed to the world above, so the cast relies on the world
    /// providing this type by itself.
    /// </summary>
    private HouseAdvertisingService Ads => (HouseAdvertisingService)_world.Ads;

    [Theory]
    [InlineData(HouseOverlay.Interstitial)]
    [InlineData(HouseOverlay.Rewarded)]
    public void AnOverlayIsReadyOneSecondAfterItsLoadAndShowsOnce(HouseOverlay kind)
    {
        Run(0.5f);
        Load(kind);
        // 59 of the 60 frames: the overlay isn't ready yet, and showing it now does nothing and
        // doesn't use up the load. The half second run before loading proves that the time counts
        // from the load.
        Run(1f - Frame);
        Assert.False(IsReady(kind));
        Show(kind);
        Assert.Equal(HouseOverlay.None, Ads.Overlay);

        Run(Frame);
        Assert.True(IsReady(kind));
        Show(kind);
        Assert.Equal(kind, Ads.Overlay);
        Assert.False(IsReady(kind));
    }

    [Theory]
    [InlineData(HouseOverlay.Interstitial)]
    [InlineData(HouseOverlay.Rewarded)]
    public void AnOverlayShownWhileHeldIsTracedAtOnceButComesUpWhenLetGo(HouseOverlay kind)
    {
        Load(kind);
        Run(1f);
        Ads.Held = true;
        Show(kind);
        Assert.Single(_trace.Lines, l => l.EndsWith(" show", StringComparison.Ordinal));
        Assert.Equal(HouseOverlay.None, Ads.Overlay);
        // Closing while nothing is up must not drop the waiting overlay: it still appears below,
        // as soon as Held is cleared and without a further step.
        Ads.CloseOverlay();
        Run(1f);
        Assert.Equal(HouseOverlay.None, Ads.Overlay);

        Ads.Held = false;
        Assert.Equal(kind, Ads.Overlay);
        Ads.CloseOverlay();
        // A second hold and release brings nothing back, as the waiting show was used up the first
        // time.
        Ads.Held = true;
        Ads.Held = false;
        Assert.Equal(HouseOverlay.None, Ads.Overlay);
    }

    [Fact]
    public void ALoadRequestedAgainDoesNotPutReadinessOff()
    {
        Ads.LoadInterstitial();
        Run(0.5f);
        // If this call restarted the wait, the overlay would be ready only after 1.5 seconds, and
        // the check at 1 second would fail.
        Ads.LoadInterstitial();
        Run(0.5f);
        Assert.True(Ads.IsInterstitialReady());
    }

    [Fact]
    public void InitialisationIsReportedOnceHalfASecondLaterWithoutTheKey()
    {
        var reports = 0;
        Ads.InitializationCompleted += () => reports++;
        Ads.Init("secret-key-123");

        Run(0.5f - Frame);
        Assert.Equal(0, reports);
        Run(Frame);
        Assert.Equal(1, reports);
        Run(2f);
        Assert.Equal(1, reports);
        Assert.DoesNotContain(_trace.Lines, l => l.Contains("secret-key-123", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(GameKey.Back, HouseOverlay.None)]
    [InlineData(GameKey.Confirm, HouseOverlay.Interstitial)]
    [InlineData(GameKey.Mute, HouseOverlay.Interstitial)]
    public void TheBackKeyClosesAnOverlayAsItsCloseButtonDoes(GameKey key, HouseOverlay after)
    {
        Load(HouseOverlay.Interstitial);
        Run(1f);
        Show(HouseOverlay.Interstitial);

        _world.Keys.Press(key);
        // The key acts during a step, so one frame has to run before the overlay is checked.
        Run(Frame);

        Assert.Equal(after, Ads.Overlay);
    }

    [Theory]
    [InlineData(HouseOverlay.Interstitial, 0)]
    [InlineData(HouseOverlay.Rewarded, 1)]
    public void AnOverlayClosesOnlyOnItsCloseButtonAndARewardedOnePaysOnce(HouseOverlay kind, int rewards)
    {
        var paid = 0;
        Ads.RewardedVideoRewarded += (_, _) => paid++;
        Load(kind);
        Run(1f);
        Show(kind);

        // The middle of the screen lies on the overlay but off its close button, so this tap must
        // change nothing.
        Tap(_world.Screen.Size / 2f);
        Assert.Equal(kind, Ads.Overlay);

        var close = HouseAdLayout.CloseButton(_world.Screen.Size);
        Tap(new Vector2(close.X + (close.Width / 2f), close.Y + (close.Height / 2f)));
        Assert.Equal(HouseOverlay.None, Ads.Overlay);
        Assert.Equal(rewards, paid);

        // Nothing is open any more, so closing again must not pay a second reward.
        Ads.CloseOverlay();
        Assert.Equal(rewards, paid);
    }

    [Fact]
    public void TheBannerIsVisibleOnlyOnceLoadedAndShown()
    {
        Ads.DisplayBanner();
        Run(2f);
        Assert.False(Ads.BannerVisible);

        // The earlier DisplayBanner is remembered: the banner appears once its second of loading
        // is over, with no further call.
        Ads.LoadBanner(BannerSize.Standard, BannerPosition.Bottom);
        Run(1f - Frame);
        Assert.False(Ads.BannerVisible);
        Run(Frame);
        Assert.True(Ads.BannerVisible);

        Ads.HideBanner();
        Assert.False(Ads.BannerVisible);
        Run(1f);
        Assert.False(Ads.BannerVisible);
        // The banner stays loaded while hidden, so it is back after one frame instead of another
        // second.
        Ads.DisplayBanner();
        Run(Frame);
        Assert.True(Ads.BannerVisible);
    }

    [Fact]
    public void ALoadedBannerStaysHiddenUntilShown()
    {
        Ads.LoadBanner(BannerSize.Standard, BannerPosition.Bottom);
        Run(2f);
        Assert.False(Ads.BannerVisible);
    }

    [Fact]
    public void ThePauseStateIsKept()
    {
        Ads.SetPaused(true);
        Assert.True(Ads.Paused);
        Ads.SetPaused(false);
        Assert.False(Ads.Paused);
        // Each trace line has a prefix up to its first space, which is cut off before comparing.
        Assert.Equal(["ad pause true", "ad pause false"], _trace.Lines.Where(l => l.Contains(" ad pause", StringComparison.Ordinal)).Select(l => l[(l.IndexOf(' ', StringComparison.Ordinal) + 1)..]));
    }

    private void Load(HouseOverlay kind)
    {
        if (kind == HouseOverlay.Rewarded)
            Ads.LoadRewardedVideo();
        else
            Ads.LoadInterstitial();
    }

    private bool IsReady(HouseOverlay kind) => kind == HouseOverlay.Rewarded ? Ads.IsRewardedVideoAvailable() : Ads.IsInterstitialReady();

    private void Show(HouseOverlay kind)
    {
        if (kind == HouseOverlay.Rewarded)
            Ads.ShowRewardedVideo();
        else
            Ads.ShowInterstitial();
    }

    /// <summary>
    /// Press and release get a step each, so the world sees them in separate frames.
    /// </summary>
    private void Tap(Vector2 at)
    {
        _world.Pointer.Press(at);
        _world.Step(Frame);
        _world.Pointer.Release(at);
        _world.Step(Frame);
    }

    private void Run(float seconds)
    {
        // Rounded, as the float division may land just below a whole number and a plain cast would
        // then lose a frame; 1f - Frame gives 59.
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
            _world.Step(Frame);
    }
}
