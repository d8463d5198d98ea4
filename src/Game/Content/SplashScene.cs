/*
 * Builds the splash scene in a single pass over an empty-handed world: a camera, a canvas with the
 * art, title and loading bar, then the objects that carry the behaviour. Build makes the fill and
 * cover images first because SplashHandler is handed both, and the two audio sources first because
 * SfxHandler is handed those. Title is the shared recipe for the two big lines of the name. The
 * advertising key comes from the world's settings, with a constant to fall back on.
 */
using System.Numerics;
using Game.Content.Kit;
using Game.Content.Sounds;
using Game.Services;
using Platform.Audio;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using Platform.Languages;

namespace Game.Content;

/// <summary>Scene 0: the title art and a fill bar, with the audio component and the advertising facade.</summary>
public static class SplashScene
{
    /// <summary>
    /// Used only when the settings hold no entry under AdsManager.AppKeySetting.
    /// </summary>
    public const string DefaultAppKey = "house-ads-2f9c41";

    public static void Build(World world)
    {
        world.Create("Main Camera").Add<Camera>(c => c.Background = KitPalette.Dusk);
        var canvas = world.Create("Canvas");
        canvas.Add<Canvas>();
        canvas.CreateChild("Backdrop").Add<SpriteRenderer>(r => r.Sprite = SplashArt.Backdrop());
        // The lines sit 160 apart while each label box is 200 high, so the boxes overlap by 40; a
        // larger font or a closer spacing brings the letters together.
        Title(canvas, Phrase.Of("splash", "Sneaky"), 720);
        Title(canvas, Phrase.Of("splash", "Accidents"), 560);
        canvas.CreateChild("Tagline", new Vector3(0, 430, 0)).Add<Label>(l =>
        {
            l.Text = world.Words.Text(Phrase.Of("splash", "Make it look like an accident."));
            l.FontSize = 52;
            l.Size = new Vector2(1000, 70);
            l.Color = Color.White;
            l.Outline = 3;
            l.OutlineColor = KitPalette.Outline;
        });
        var emblem = canvas.CreateChild("Emblem", new Vector3(0, 20, 0));
        emblem.Transform.LocalScale = new Vector3(270, 270, 1);
        emblem.Add<SpriteRenderer>(r => r.Sprite = SplashArt.Emblem());

        canvas.CreateChild("Loading", new Vector3(0, -650, 0)).Add<Label>(l =>
        {
            l.Text = world.Words.Text(Phrase.Of("splash", "Loading"));
            l.FontSize = 48;
            l.Size = new Vector2(600, 64);
            l.Color = Color.White;
        });
        // The rim is 28 larger than the track both ways, which leaves an even border of 14: (780 -
        // 752) / 2 and (84 - 56) / 2. Each corner radius is half its own height, giving round
        // ends, so change height and radius together.
        var barRim = canvas.CreateChild("FillRim", new Vector3(0, -740, 0));
        barRim.Add<Image>(i =>
        {
            i.Size = new Vector2(780, 84);
            i.Color = KitPalette.Outline;
            i.CornerRadius = 42;
        });
        var track = barRim.CreateChild("FillBack").Add<Image>(i =>
        {
            i.Size = new Vector2(752, 56);
            i.Color = KitPalette.NightHaze;
            i.CornerRadius = 28;
        });
        // Same size and radius as the track it hangs on, so a full bar covers it exactly. It
        // starts empty, and SplashHandler gets the reference below.
        var fill = track.GameObject.CreateChild("Fill").Add<Image>(i =>
        {
            i.Size = new Vector2(752, 56);
            i.Color = KitPalette.Button;
            i.CornerRadius = 28;
            i.FillAmount = 0f;
        });
        // The splash darkens under this as the main scene comes, which lifts the same dark off itself.
        var cover = canvas.CreateChild("Cover").Add<Image>(i =>
        {
            // Spans the whole screen but starts fully transparent, and it takes no raycasts, so it
            // can lie over everything unnoticed until it darkens.
            i.Size = Ui.UiKit.Screen;
            i.Color = Main.Covers.Dark.WithAlpha(0f);
            i.RaycastTarget = false;
        });
        world.Create("Splash").Add<SplashHandler>(s =>
        {
            s.DelayTime = 2;
            s.NextSceneIndex = GameScenes.Main;
            s.Fill = fill;
            s.Cover = cover;
        });

        // Both sources sit on the handler's own object, so they are live when it starts the music on creation.
        var audio = world.Create("SfxHandler");
        // Only the music source is set to loop here; the other keeps its defaults.
        var music = audio.Add<AudioSource>(s => s.Loop = true);
        var other = audio.Add<AudioSource>();
        audio.Add<SfxHandler>(s =>
        {
            s.BtnClickClips = [GameSounds.Click, GameSounds.Start, GameSounds.Warning];
            s.MusicClips = [GameSounds.Music];
            s.WaterDropClip = GameSounds.WaterDrop;
            s.GaspClip = GameSounds.Gasp;
            s.GameWinClip = GameSounds.Win;
            s.GameLoseClip = GameSounds.Lose;
            s.MusicSource = music;
            s.OtherSource = other;
        });

        world.Create("AdsManager").Add<AdsManager>(a => a.appKey = world.Settings.GetValueOrDefault(AdsManager.AppKeySetting, DefaultAppKey));
    }

    /// <summary>
    /// The phrase's id goes into the object's name, so the two lines get distinct names as long as
    /// their ids differ.
    /// </summary>
    private static void Title(GameObject canvas, Phrase text, float y) =>
        canvas.CreateChild("Title" + text.Id, new Vector3(0, y, 0)).Add<Label>(l =>
        {
            l.Text = canvas.World.Words.Text(text);
            l.FontSize = 180;
            l.Size = new Vector2(1060, 200);
            l.Color = KitPalette.Coin;
            l.Outline = 10;
            l.OutlineColor = KitPalette.Outline;
        });
}
