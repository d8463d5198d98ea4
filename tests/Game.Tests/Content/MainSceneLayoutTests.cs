/*
 * Checks how the main scene is laid out and wired before anyone plays: buttons against the banner
 * strip, the briefing's press handling and media, and which screens are open at the start. Each
 * test builds its own MainSceneProbe, which has already run one frame, and reads the objects
 * through the handler or by name. Nothing is shared between tests but the BannerTop constant.
 */
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.SceneContent;

public class MainSceneLayoutTests
{
    /// <summary>The lowest canvas units that the banner strip covers: 50 of 640 of the 1920.</summary>
    private const float BannerTop = -960f + (1920f * HouseAdLayout.BannerShare);

    [Fact]
    public void NoButtonReachesIntoTheBannerStrip()
    {
        using var scene = new MainSceneProbe();
        // The contracts and rooms too, which are built only once played.
        scene.World.CompleteAll();
        // Objects without a button yield null, which OfType drops. The non-empty check matters
        // because Assert.All passes on an empty list.
        var buttons = scene.World.AllObjects().Select(o => o.GetComponent<Button>()).OfType<Button>().ToList();
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b =>
        {
            var (min, _) = b.GameObject.GetComponent<UIElement>()!.CanvasRect;
            // Canvas height runs from -960 at the bottom; a strip of 50/640 of 1920 is 150 units,
            // so a button's lower edge may not go below -810.
            Assert.True(min.Y >= BannerTop, $"{b.GameObject.Path} reaches down to {min.Y}");
        });
    }

    [Fact]
    public void TheBriefingTakesNoPressMeantForTheSceneBelow()
    {
        using var scene = new MainSceneProbe();
        var panel = scene.Find("TargetPanel");
        // Image and label are both collected from each object at or below the panel, since either
        // one could catch a press.
        var elements = scene.World.AllObjects()
            .Where(o => MainSceneProbe.IsUnder(o, panel))
            .SelectMany(o => new[] { (UIElement?)o.GetComponent<Image>(), o.GetComponent<Label>() })
            .OfType<UIElement>()
            .ToList();
        Assert.NotEmpty(elements);
        Assert.All(elements, e => Assert.False(e.RaycastTarget, $"{e.GameObject.Path} takes presses"));
    }

    [Fact]
    public void TheBriefingPictureMarksOnGoAndTheTextTicks()
    {
        using var scene = new MainSceneProbe();
        var image = scene.Handler.TargetImage;
        // The animator must know the parameter "Go" by this exact spelling, as it is looked up by
        // text.
        Assert.Contains("Go", image.GetComponent<Animator>()!.Controller!.Parameters());
        Assert.NotNull(image.GameObject.Child(0).GetComponent<Image>());
        Assert.NotNull(scene.Handler.TargetTxt.GetComponent<AudioSource>()!.Clip);
        Assert.Equal(10, scene.Handler.TargetSprites.Length);
    }

    [Fact]
    public void TheSceneOpensOnTheMainMenuWithEveryOtherScreenClosed()
    {
        using var scene = new MainSceneProbe();
        var h = scene.Handler;
        Assert.True(h.MM_Panel.ActiveInHierarchy && h.MM_Layer.ActiveInHierarchy);
        // The scene comes up under the cover, which lifts off it.
        Assert.True(h.FadeOutPanel.ActiveInHierarchy);
        // These are checked with ActiveInHierarchy, so an object also counts as closed when only
        // its parent is inactive.
        GameObject[] closed = [h.MetaLayer, h.LvlSelectionPanel, h.SettingsPanel, h.GP_Panel, h.TargetPanel, h.Mc_Panel, h.MF_Panel, h.LoadingPanel, h.InstructionObj, h.InsDavil, h.MaskObj];
        Assert.All(closed, o => Assert.False(o.ActiveInHierarchy, $"{o.Path} is open"));
        Assert.All(h.Missions, m => Assert.False(m.ActiveInHierarchy, $"{m.Name} is active"));
    }
}
