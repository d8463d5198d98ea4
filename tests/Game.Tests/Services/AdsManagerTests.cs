/*
 * Runs the real splash scene without a window through SplashRun.Start and checks how its adverts
 * behave. Each test moves time on with Step or Run, calls the scene's AdsManager, then reads the
 * outcome from the trace or from the house service behind World.Ads: its overlay, its banner and
 * its paused flag. What a show does depends on the time passed before it, since a load has to
 * finish first, so the length of each run is part of the test. Drawing tests render into a
 * CountingSurface and inspect the texts it collected.
 */
using System.Drawing;
using System.Numerics;
using Game.Hosting;
using Game.Services;
using Game.Tests.Kit;
using Platform.Diagnostics;
using Platform.Services;

namespace Game.Tests.Services;

public class AdsManagerTests
{
    /// <summary>
    /// The whole trace entry is compared, quotes included, so the run of spaces and arrows has to
    /// match the logged message character for character.
    /// </summary>
    private const string Initialized = "log \"initialized        >>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>\"";

    [Fact]
    public void StartUpInitialisesTheServiceAndAsksForEachAdvertAtItsReport()
    {
        var trace = new Trace { Keep = true };
        using var host = SplashRun.Start(trace, settings: new Dictionary<string, string> { [AdsManager.AppKeySetting] = "key-from-settings" });
        var facade = host.World.AdsManager;
        Assert.NotNull(facade);
        Assert.Equal("key-from-settings", facade.appKey);

        // Three seconds cover the service's start and the loads that follow it. With less, the end
        // of the list below could be missing.
        host.Run(3f);

        // Only advert and log entries are kept, and their order counts: the banner is asked for
        // once before the service reports ready and again after, followed by the two full-window
        // adverts.
        Assert.Equal(
            ["log \"House adverts: integration valid\"", "ad init", "ad banner load", "ad init done", Initialized, "ad banner load", "ad interstitial load", "ad rewarded load"],
            SplashRun.Events(trace).Where(e => e.StartsWith("ad ", StringComparison.Ordinal) || e.StartsWith("log ", StringComparison.Ordinal)));
        // This searches every raw trace line, not just the filtered ones, so the key may not turn
        // up in any kind of entry.
        Assert.DoesNotContain(trace.Lines, l => l.Contains("key-from-settings", StringComparison.Ordinal));
        Assert.Same(facade, host.World.AdsManager);
        Assert.False(facade.IsDestroyed);
    }

    [Fact]
    public void TheKeyDefaultsToTheScenesOwn()
    {
        // Without settings SplashRun.Start passes an empty dictionary, so no key is found there
        // and the scene's constant is used.
        using var host = SplashRun.Start(new Trace());
        Assert.Equal(Game.Content.SplashScene.DefaultAppKey, host.World.AdsManager!.appKey);
    }

    [Theory]
    [InlineData(false, "Inter not ready", "ad interstitial load", "ad interstitial show")]
    [InlineData(true, "Rewarded not ready", "ad rewarded load", "ad rewarded show")]
    public void AShowBeforeReadinessAsksForALoadAndAShowOnceReadyShows(bool rewarded, string notReady, string load, string show)
    {
        var trace = new Trace { Keep = true };
        using var host = SplashRun.Start(trace);
        var house = (HouseAdvertisingService)host.World.Ads;
        // A single frame is too short for a load to finish, so the show that follows is bound to
        // come too early.
        host.Step(SplashRun.Frame);

        Show(host, rewarded);
        var events = SplashRun.Events(trace);
        // The last two entries prove both halves of the refusal: it is logged, and a new load is
        // asked for straight away.
        Assert.Equal(["log " + Trace.Quote(notReady), load], events.TakeLast(2));
        Assert.Equal(HouseOverlay.None, house.Overlay);

        host.Run(1f);
        Show(host, rewarded);
        // The game pauses under the advert.
        Assert.Equal([show, "ad pause true"], SplashRun.Events(trace).TakeLast(2));
        Assert.Equal(rewarded ? HouseOverlay.Rewarded : HouseOverlay.Interstitial, house.Overlay);
    }

    [Fact]
    public void AnEarnedRewardChangesNothingInTheGame()
    {
        var trace = new Trace { Keep = true };
        using var host = SplashRun.Start(trace);
        host.Run(1.5f);
        host.World.AdsManager!.ShowRewarded();
        // Counted after the show, so the entries for showing the advert and pausing the game fall
        // before the mark. Events yields one entry per trace line, which lets this count serve as
        // the Skip below.
        var before = trace.Lines.Count;

        var close = HouseAdLayout.CloseButton(host.World.Screen.Size);
        var at = new Vector2(close.X + (close.Width / 2f), close.Y + (close.Height / 2f));
        host.World.Pointer.Press(at);
        // Press and release go into separate frames so that the button sees a full click. A reward
        // that touched the game would leave more than the two entries expected below.
        host.Step(SplashRun.Frame);
        host.World.Pointer.Release(at);
        host.Step(SplashRun.Frame);

        Assert.Equal(HouseOverlay.None, ((HouseAdvertisingService)host.World.Ads).Overlay);
        Assert.Equal(["ad rewarded close", "ad pause false"], SplashRun.Events(trace).Skip(before));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PauseAndResumeAreForwardedWhateverElseHoldsTheClock(bool underAnAdvert)
    {
        var trace = new Trace { Keep = true };
        using var host = SplashRun.Start(trace);
        var house = (HouseAdvertisingService)host.World.Ads;
        host.Run(1.5f);
        if (underAnAdvert)
        {
            host.World.AdsManager!.ShowInterstitial();
            Assert.Equal(HouseOverlay.Interstitial, house.Overlay);
        }
        // Showing an advert writes its own "ad pause true", so the mark is set after it. The pair
        // expected below then comes from the application's pause alone, even with the advert still
        // up.
        var before = SplashRun.Events(trace).Count;

        host.World.SetApplicationPaused(true);
        Assert.True(house.Paused);
        host.Step(SplashRun.Frame);
        host.World.SetApplicationPaused(false);

        Assert.Equal(["ad pause true", "ad pause false"], SplashRun.Events(trace).Skip(before).Where(e => e.StartsWith("ad pause", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheBannerShowsOnceItsFirstRequestHasLoaded()
    {
        using var host = SplashRun.Start(new Trace());
        var house = (HouseAdvertisingService)host.World.Ads;
        host.World.AdsManager!.ShowBanner();
        // The load takes one second: one frame short of it the banner is still hidden, and the
        // next frame brings it up. Hiding needs no frame at all.
        host.Run(1f - SplashRun.Frame);
        Assert.False(house.BannerVisible);
        host.Step(SplashRun.Frame);
        Assert.True(house.BannerVisible);

        host.World.AdsManager!.HideBanner();
        Assert.False(house.BannerVisible);
    }

    [Fact]
    public void TheGamesAdvertsAreDrawnOverTheScene()
    {
        using var host = BannerShown();
        var banner = new CountingSurface();
        host.Render(banner);
        Assert.Contains(AdsManager.HotelAdvert(host.World), banner.Texts.Select(t => t.Text));

        host.World.AdsManager!.ShowInterstitial();
        // A fresh surface keeps the banner's texts from the first render out of this check.
        var card = new CountingSurface();
        host.Render(card);
        Assert.Contains("House advert", card.Texts.Select(t => t.Text));
    }

    [Fact]
    public void TheBannersLineGrowsWithTheTextSizeAndStaysOnItsStrip()
    {
        using var host = BannerShown();
        var line = AdsManager.HotelAdvert(host.World);
        // The strip is worked out for a 540 by 960 window, so the test relies on the host
        // rendering at that size.
        var strip = HouseAdLayout.Banner(new Vector2(540, 960));

        var sizes = new List<float>();
        foreach (var scale in new[] { 1f, 1.25f, 1.5f })
        {
            host.World.Options.TextScale = scale;
            var surface = new CountingSurface();
            host.Render(surface);
            // Texts are picked by where they start, and the strip's "AD" label is left out because
            // it is not part of the line.
            var drawn = surface.Texts.Where(t => strip.Contains(t.At.X, t.At.Y) && t.Text != "AD").ToList();

            // On one line or two, all of it, and every line inside the strip.
            Assert.Equal(line, string.Join(' ', drawn.Select(t => t.Text)));
            foreach (var (text, at, size) in drawn)
                Assert.True(strip.Contains(new RectangleF(new PointF(at), new SizeF(surface.MeasureText(text, size)))), $"\"{text}\" at {scale} leaves the strip");
            sizes.Add(drawn[0].Size);
        }
        // The first step up must enlarge the text. The second may leave it equal, since the strip
        // limits how far the line can grow.
        Assert.True(sizes[0] < sizes[1] && sizes[1] <= sizes[2], string.Join(", ", sizes));
    }

    /// <summary>A run with the banner up, past its load and, once the service is up, the full-window advert's.</summary>
    private static GameHost BannerShown()
    {
        var host = SplashRun.Start(new Trace());
        host.Step(SplashRun.Frame);
        host.World.AdsManager!.ShowBanner();
        // Two seconds outlast the one-second banner load. The caller owns the returned host and
        // disposes it.
        host.Run(2f);
        return host;
    }

    private static void Show(GameHost host, bool rewarded)
    {
        if (rewarded)
            host.World.AdsManager!.ShowRewarded();
        else
            host.World.AdsManager!.ShowInterstitial();
    }
}
