using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Game.Content;

/// <summary>Scene 1: the main scene.</summary>
public static class MainScene
{
    public static void Build(World world)
    {
        world.Create("Main Camera").Add<Camera>(c => c.Background = Color.Hex("#8ECAE6"));
        var canvas = world.Create("Canvas");
        canvas.Add<Canvas>();
        canvas.CreateChild("Title", new Vector3(0, 500, 0)).Add<Label>(l =>
        {
            l.Text = "Sneaky Accidents";
            l.FontSize = 110;
            l.Size = new Vector2(1000, 160);
            l.Color = Color.Hex("#FFD60A");
            l.Outline = 6;
        });
    }
}
