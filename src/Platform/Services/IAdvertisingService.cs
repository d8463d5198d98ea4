namespace Platform.Services;

public enum BannerSize
{
    Standard,
}

public enum BannerPosition
{
    Bottom,
}

/// <summary>The service's own description of where a rewarded video ran.</summary>
public sealed record AdPlacement(string Name);

/// <summary>The service's own description of the advert that ran.</summary>
public sealed record AdInfo(string Network);

/// <summary>Adverts: a banner, interstitials and rewarded videos, each loaded before it can show.</summary>
public interface IAdvertisingService
{
    event Action? InitializationCompleted;

    event Action<AdPlacement, AdInfo>? RewardedVideoRewarded;

    void ValidateIntegration();

    void Init(string appKey);

    void SetPaused(bool paused);

    void LoadBanner(BannerSize size, BannerPosition position);

    void DisplayBanner();

    void HideBanner();

    void LoadInterstitial();

    bool IsInterstitialReady();

    void ShowInterstitial();

    void LoadRewardedVideo();

    bool IsRewardedVideoAvailable();

    void ShowRewardedVideo();
}
