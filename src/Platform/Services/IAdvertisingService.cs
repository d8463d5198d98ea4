using Platform.Core;
using Platform.Rendering;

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

/// <summary>
/// Adverts: a banner, interstitials and rewarded videos, each loaded before it can show, and what the game
/// tells them of itself: the banner's line, the cover over it, the hold on a full-window advert, their look.
/// </summary>
public interface IAdvertisingService
{
    /// <summary>How the adverts look, drawn over the scene at the player's text size; without it they take input but show nothing.</summary>
    Action<IDrawSurface, IAdvertisingService, float>? Art { get; set; }

    /// <summary>What the banner strip says; the game keeps it true for the player who reads it.</summary>
    string BannerLine { get; set; }

    /// <summary>The banner strip is on screen.</summary>
    bool BannerVisible { get; }

    /// <summary>What lies over the banner strip, as over the rest of the screen: a change of scene's dark cover fades it with the scene.</summary>
    Color BannerCover { get; set; }

    /// <summary>The full-window advert on screen, if any: it takes every press until it is closed.</summary>
    HouseOverlay Overlay { get; }

    /// <summary>A full-window advert is on screen or held back, waiting to come up.</summary>
    bool OverlayPending { get; }

    /// <summary>While held, a full-window advert that was shown waits off screen; it comes up when the hold is let go.</summary>
    bool Held { get; set; }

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
