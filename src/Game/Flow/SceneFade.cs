using Platform.Core;
using Platform.Services;
using Platform.UI;

namespace Game.Flow;

/// <summary>
/// The one transition of every change of scene: the dark cover comes up over the last picture, the change
/// happens under it, and it lifts off the new one. It takes presses only while it darkens, and goes once lifted.
/// </summary>
internal sealed class SceneFade : Component
{
    /// <summary>The time the cover takes to come or go; shortened while the player wants less motion, though the steps around it keep their own times.</summary>
    public const float Seconds = 0.3f;

    public Image Cover = null!;

    /// <summary>How dark the cover is now, 0 to 1; the scene's content may start it dark.</summary>
    public float Level;

    private bool _lifting;

    /// <summary>Starts the cover lifting from where it is; an inactive cover has nothing to lift.</summary>
    public void Lift()
    {
        _lifting = true;
        Cover.RaycastTarget = false;
        Show();
    }

    protected override void OnEnable() => BeginDarkening();

    /// <summary>Brings the cover up, from how dark it is now: brought up again while it lifts, it darkens from there.</summary>
    public void Darken()
    {
        if (GameObject.ActiveSelf)
            BeginDarkening();
        else
            GameObject.SetActive(true);
    }

    private void BeginDarkening()
    {
        _lifting = false;
        Cover.RaycastTarget = true;
        Show();
    }

    protected override void Update()
    {
        var step = World.Clock.UiDeltaTime * World.Options.ShowPace / Seconds;
        Level = _lifting ? Math.Max(0f, Level - step) : Math.Min(1f, Level + step);
        Show();
        if (_lifting && Level <= 0f)
            GameObject.SetActive(false);
    }

    protected override void OnDisable() => CoverBanner(Cover.Color.WithAlpha(0f));

    private void Show()
    {
        Cover.Color = Cover.Color.WithAlpha(Level);
        CoverBanner(Cover.Color);
    }

    /// <summary>The banner strip is drawn over every canvas: the cover lies over it too, so it fades with the scene.</summary>
    private void CoverBanner(Color cover)
    {
        World.Ads.BannerCover = cover;
    }
}
