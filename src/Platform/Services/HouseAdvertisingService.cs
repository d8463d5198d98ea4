using System.Drawing;
using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Services;

/// <summary>
/// House adverts: a banner strip at the bottom, and full-window interstitial and rewarded overlays with a
/// close button, drawn by the art the game gives. Each advert is ready one second of game time after its load request;
/// initialisation reports completion half a second after it starts. The game is paused while an overlay shows.
/// </summary>
public sealed class HouseAdvertisingService(World world) : IAdvertisingService, IWorldSystem, IScreenOverlay
{
    public const float ReadySeconds = 1f;
    public const float InitSeconds = 0.5f;

    // A clock that adds up 1/60 s frames lands a hair short of round numbers; this keeps "1 s" on frame 60.
    private const double Tolerance = 1e-6;

    private const string PauseReason = "advert";

    private double? _initDoneAt;
    private double? _bannerReadyAt;
    private double? _interstitialReadyAt;
    private double? _rewardedReadyAt;
    private bool _bannerWanted;
    private bool _held;
    private HouseOverlay _waiting;

    public event Action? InitializationCompleted;

    public event Action<AdPlacement, AdInfo>? RewardedVideoRewarded;

    public bool Paused { get; private set; }

    public Action<IDrawSurface, IAdvertisingService, float>? Art { get; set; }

    public string BannerLine { get; set; } = "";

    public bool BannerVisible { get; private set; }

    public Core.Color BannerCover { get; set; }

    public HouseOverlay Overlay { get; private set; }

    public bool OverlayPending => Overlay != HouseOverlay.None || _waiting != HouseOverlay.None;

    public bool Held
    {
        get => _held;
        set
        {
            _held = value;
            if (value || _waiting == HouseOverlay.None)
                return;
            var waiting = _waiting;
            _waiting = HouseOverlay.None;
            Show(waiting);
        }
    }

    public bool Modal => Overlay != HouseOverlay.None;

    public void Draw(IDrawSurface surface, float textScale) => Art?.Invoke(surface, this, textScale);

    public bool Covers(Vector2 screen, Vector2 point) => BannerVisible && HouseAdLayout.Banner(screen).Contains(point.X, point.Y);

    public RectangleF CloseTarget(Vector2 screen) => HouseAdLayout.CloseButton(screen);

    public void Close() => CloseOverlay();

    public void ValidateIntegration() => world.Log.Info("House adverts: integration valid");

    /// <summary>The key is a secret of the build: it goes nowhere, the trace included.</summary>
    public void Init(string appKey)
    {
        world.Trace.Write("ad", "init");
        _initDoneAt = world.Clock.Time + InitSeconds;
    }

    public void SetPaused(bool paused)
    {
        world.Trace.Write("ad", paused ? "pause true" : "pause false");
        Paused = paused;
    }

    public void LoadBanner(BannerSize size, BannerPosition position)
    {
        world.Trace.Write("ad", "banner load");
        _bannerReadyAt ??= world.Clock.Time + ReadySeconds;
    }

    public void DisplayBanner()
    {
        world.Trace.Write("ad", "banner show");
        _bannerWanted = true;
    }

    public void HideBanner()
    {
        world.Trace.Write("ad", "banner hide");
        _bannerWanted = false;
        BannerVisible = false;
    }

    public void LoadInterstitial()
    {
        world.Trace.Write("ad", "interstitial load");
        _interstitialReadyAt ??= world.Clock.Time + ReadySeconds;
    }

    public bool IsInterstitialReady() => IsReady(_interstitialReadyAt);

    public void ShowInterstitial()
    {
        if (!IsInterstitialReady())
            return;
        world.Trace.Write("ad", "interstitial show");
        _interstitialReadyAt = null;
        Open(HouseOverlay.Interstitial);
    }

    public void LoadRewardedVideo()
    {
        world.Trace.Write("ad", "rewarded load");
        _rewardedReadyAt ??= world.Clock.Time + ReadySeconds;
    }

    public bool IsRewardedVideoAvailable() => IsReady(_rewardedReadyAt);

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable())
            return;
        world.Trace.Write("ad", "rewarded show");
        _rewardedReadyAt = null;
        Open(HouseOverlay.Rewarded);
    }

    /// <summary>The close button of the overlay was pressed; a rewarded video pays out as it closes.</summary>
    public void CloseOverlay()
    {
        var was = Overlay;
        if (was == HouseOverlay.None)
            return;
        Overlay = HouseOverlay.None;
        world.Trace.Write("ad", was == HouseOverlay.Rewarded ? "rewarded close" : "interstitial close");
        world.SetPaused(PauseReason, false);
        if (was == HouseOverlay.Rewarded)
            RewardedVideoRewarded?.Invoke(new AdPlacement("house"), new AdInfo("house"));
    }

    public void Step(World world)
    {
        if (_initDoneAt is { } at && world.Clock.Time + Tolerance >= at)
        {
            _initDoneAt = null;
            world.Trace.Write("ad", "init done");
            InitializationCompleted?.Invoke();
        }
        if (_bannerWanted && IsReady(_bannerReadyAt))
            BannerVisible = true;
    }

    private void Open(HouseOverlay overlay)
    {
        if (_held)
            _waiting = overlay;
        else
            Show(overlay);
    }

    private void Show(HouseOverlay overlay)
    {
        Overlay = overlay;
        world.SetPaused(PauseReason, true);
    }

    private bool IsReady(double? readyAt) => readyAt is { } at && world.Clock.Time + Tolerance >= at;
}

public enum HouseOverlay
{
    None,
    Interstitial,
    Rewarded,
}
