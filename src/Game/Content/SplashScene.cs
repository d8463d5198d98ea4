using System.Numerics;
using Game.Content.Sounds;
using Game.Services;
using Platform.Audio;
using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Game.Content;

/// <summary>Scene 0: the title art and a fill bar, with the audio component and the advertising facade.</summary>
public static class SplashScene
{
    public const string DefaultAppKey = "house-ads-2f9c41";

    public static void Build(World world)
    {
        world.Create("Main Camera").Add<Camera>(c => c.Background = Color.Hex("#5E548E"));
        var canvas = world.Create("Canvas");
        canvas.Add<Canvas>();
        var title = canvas.CreateChild("Title", new Vector3(0, 300, 0));
        title.Add<Label>(l =>
        {
            l.Text = "Sneaky Accidents";
            l.FontSize = 110;
            l.Size = new Vector2(1000, 160);
            l.Color = Color.Hex("#FFD60A");
            l.Outline = 6;
        });
        var barBack = canvas.CreateChild("FillBack", new Vector3(0, -500, 0));
        barBack.Add<Image>(i =>
        {
            i.Size = new Vector2(720, 60);
            i.Color = Color.Hex("#2B2D42");
            i.CornerRadius = 30;
        });
        var fill = barBack.CreateChild("Fill").Add<Image>(i =>
        {
            i.Size = new Vector2(700, 40);
            i.Color = Color.Hex("#FB8500");
            i.CornerRadius = 20;
            i.FillAmount = 0f;
        });
        world.Create("Splash").Add<SplashHandler>(s =>
        {
            s.DelayTime = 2;
            s.NextSceneIndex = GameScenes.Main;
            s.Fill = fill;
        });

        var audio = world.Create("SfxHandler");
        var music = audio.CreateChild("MusicSource").Add<AudioSource>(s => s.Loop = true);
        var other = audio.CreateChild("OtherSource").Add<AudioSource>();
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

        world.Create("AdsManager").Add<AdsManager>(a => a.appKey = world.Settings.GetValueOrDefault("ads.appKey", DefaultAppKey));
    }
}
