using System.Globalization;
using Game.Flow;
using Platform.Animation;
using Platform.Core;
using Platform.Services;

namespace Game.Content.Main;

/// <summary>
/// Holds back the house's full-window advert while an outcome panel celebrates: its pop-in plays, the coin
/// label counts up to the stored total, a beat to see it, and only then the advert asked for comes up.
/// </summary>
public sealed class AdvertCue : Component
{
    /// <summary>How long the finished count stays in view before the advert.</summary>
    public const float Beat = 0.6f;

    public Animator PopIn = null!;

    private double? _settledAt;

    protected override void OnEnable()
    {
        _settledAt = null;
        Hold(true);
    }

    protected override void Update()
    {
        var popped = PopIn.Controller!.ClipOf(PopIn.CurrentState) is { } clip && PopIn.StateTime >= clip.Length;
        var counted = World.GameHandler!.CoinsTxt.Text == PrefKeys.VirtualCash.Read(World).ToString(CultureInfo.InvariantCulture);
        if (!popped || !counted)
        {
            _settledAt = null;
            return;
        }
        _settledAt ??= World.Clock.Time;
        if (World.Clock.Time - _settledAt.Value >= Beat)
            Hold(false);
    }

    // The way on from the panel has let a waiting advert up, over the panel, before the panel goes.
    protected override void OnDisable() => Hold(false);

    private void Hold(bool held)
    {
        if (World.Ads.Held != held)
            World.Ads.Held = held;
    }
}
