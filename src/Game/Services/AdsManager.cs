using Game.Flow;
using Platform.Core;
using Platform.Services;

namespace Game.Services;

/// <summary>The advertising facade: initialises the service once, persists, and offers show and hide.</summary>
public sealed class AdsManager : Component
{
    /// <summary>The name of the host setting that gives the application key.</summary>
    public const string AppKeySetting = "ads.appKey";

    /// <summary>The application key the service is initialised with; never written to a log.</summary>
    public string appKey = "";

    // The progress's write count when the banner's line was last read from it.
    private int _advertReadAt = -1;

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
        if (World.Ads is HouseAdvertisingService house)
            house.BannerLine = HotelAdvert(World);
        World.Ads.DisplayBanner();
    }

    /// <summary>A win that opens the hotel or clears its last room changes what the banner says at once, not at the next load.</summary>
    protected override void Update()
    {
        // Read again only once the progress has taken a write: most frames write nothing.
        if (World.Ads is HouseAdvertisingService { BannerVisible: true } house && World.Prefs.Writes != _advertReadAt)
        {
            house.BannerLine = HotelAdvert(World);
            _advertReadAt = World.Prefs.Writes;
        }
    }

    /// <summary>The house banner advertises the hotel floor, saying what is true of it for this player.</summary>
    public static string HotelAdvert(World world)
    {
        if (!HotelKeys.HotelOpen(world))
            return "Sneaky Accidents Hotel: unlock all ten contracts";
        var won = 0;
        for (var r = 0; r < HotelKeys.Rooms; r++)
        {
            if (HotelKeys.IsWon(world, r))
                won++;
        }
        return won == HotelKeys.Rooms
            ? "Sneaky Accidents Hotel: every room cleared. Replay any contract"
            : "Sneaky Accidents Hotel: open now, four rooms upstairs";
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
