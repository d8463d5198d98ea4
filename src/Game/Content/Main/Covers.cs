using System.Numerics;
using Game.Content.Kit;
using Game.Content.Ui;
using Game.Flow;
using Platform.Animation;
using Platform.Core;
using Platform.Languages;

namespace Game.Content.Main;

/// <summary>The dark covers over everything: the loading panel of a contract start and the fade before a reload.</summary>
internal static class Covers
{
    public static readonly Color Dark = KitPalette.CoverDark;

    public static void Build(GameObject canvas, MyGameHandler handler)
    {
        var loading = UiKit.Cover(canvas, "LoadingPanel", Dark, active: false).GameObject;
        handler.LoadingPanel = loading;
        var gear = UiKit.Picture(loading, "Spinner", new Vector3(0, 140, 0), Icons.Gear(), new Vector2(170)).GameObject;
        gear.Add<Animator>(a => a.Controller = new AnimatorController("Spin")
            .State("Spin", new AnimationClip("loading spin", 1.2f, loop: true)
                .Add(new FloatTrack("", TrackProperty.RotationZ, [(0f, 0f), (0.3f, -90f), (0.6f, -180f), (0.9f, -270f), (1.2f, -360f)]))));
        UiKit.Caption(loading, "Text", new Vector3(0, -40, 0), Phrase.Of("loading", "Loading..."), 84);
        UiKit.Text(loading, "Hint", new Vector3(0, -150, 0), Phrase.Of("loading", "Make it look like an accident."), 46, UiColors.MutedLight);

        // Every change of screen darkens over the last picture and lifts off the new one; the scene itself
        // starts under the cover, dark, and the controller's first frame lifts it.
        var cover = UiKit.Cover(canvas, "FadeOutPanel", Dark);
        cover.GameObject.Add<SceneFade>(f =>
        {
            f.Cover = cover;
            f.Level = 1f;
        });
        handler.FadeOutPanel = cover.GameObject;
    }
}
