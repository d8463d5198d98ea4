using Game.Flow;
using Platform.Core;
using Platform.Services;
using Platform.Languages;

namespace Game.Services;

/// <summary>The advertising facade: initialises the service once, persists, and offers show and hide.</summary>
public sealed class AdsManager : Component
{
    /// <summary>The name of the host setting that gives the application key.</summary>
    public const string AppKeySetting = "ads.appKey";

    /// <summary>The application key the service is initialised with; never written to a log.</summary>
    public string appKey = "";

    // The progress's write count and the language when the banner's line was last made.
    private int _advertReadAt = -1;
    private Catalog? _advertWords;

    protected override void Awake()
    {
        World.AdsManager ??= this;
        World.Ads.ValidateIntegration();
        World.Ads.Init(appKey);
        World.DontDestroyOnLoad(GameObject);
        World.Ads.InitializationCompleted += SDKINIT;
        World.Ads.RewardedVideoRewarded += RewardedVideoOnAdRewardedEvent;
        LoadBanner();
    }

    protected override void OnDestroy()
    {
        World.Ads.InitializationCompleted -= SDKINIT;
        World.Ads.RewardedVideoRewarded -= RewardedVideoOnAdRewardedEvent;
        if (World.AdsManager == this)
            World.AdsManager = null;
    }

    protected override void OnApplicationPause(bool paused) => World.Ads.SetPaused(paused);

    public void LoadBanner() => World.Ads.LoadBanner(BannerSize.Standard, BannerPosition.Bottom);

    public void ShowBanner()
    {
        RefreshLine();
        World.Ads.DisplayBanner();
    }

    /// <summary>A win that opens the hotel or clears its last room, or another language, changes what the banner says at once, not at the next load.</summary>
    protected override void Update()
    {
        // Read again only once the progress has taken a write or the language has changed: most frames do neither.
        if (World.Ads.BannerVisible && (World.Prefs.Writes != _advertReadAt || World.Words != _advertWords))
            RefreshLine();
    }

    private void RefreshLine()
    {
        World.Ads.BannerLine = HotelAdvert(World);
        (_advertReadAt, _advertWords) = (World.Prefs.Writes, World.Words);
    }

    private static readonly Phrase HotelLocked = Phrase.Of("advert banner", "Sneaky Accidents Hotel: unlock all ten contracts");
    private static readonly Phrase HotelCleared = Phrase.Of("advert banner", "Sneaky Accidents Hotel: every room cleared. Replay any contract");
    private static readonly Phrase HotelOpen = Phrase.Of("advert banner", "Sneaky Accidents Hotel: open now, four rooms upstairs");

    /// <summary>The house banner advertises the hotel floor, saying what is true of it for this player.</summary>
    public static string HotelAdvert(World world)
    {
        if (!HotelKeys.HotelOpen(world))
            return world.Words.Text(HotelLocked);
        return world.Words.Text(HotelKeys.WonCount(world) == HotelKeys.Rooms ? HotelCleared : HotelOpen);
    }

    public void HideBanner() => World.Ads.HideBanner();

    public void LoadInterstitial() => World.Ads.LoadInterstitial();

    public void ShowInterstitial()
    {
        if (World.Ads.IsInterstitialReady())
        {
            World.Ads.ShowInterstitial();
            return;
        }
        // Nothing is shown on this call, and the load does not show the advert when it arrives:
        // the caller has to ask again.
        World.Log.Info("Inter not ready");
        LoadInterstitial();
    }

    public void LoadRewarded() => World.Ads.LoadRewardedVideo();

    public void ShowRewarded()
    {
        if (World.Ads.IsRewardedVideoAvailable())
        {
            World.Ads.ShowRewardedVideo();
            return;
        }
        World.Log.Info("Rewarded not ready");
        LoadRewarded();
    }

    private void SDKINIT()
    {
        World.Log.Info("initialized        " + new string('>', 62));
        LoadBanner();
        LoadInterstitial();
        LoadRewarded();
    }

    private void RewardedVideoOnAdRewardedEvent(AdPlacement placement, AdInfo adInfo)
    {
        // The reward is the service's business; the game pays nothing for it.
    }
}
