using System.Drawing;
using System.Numerics;
using Desktop.Tests.Window;
using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Desktop.Tests.Screens;

/// <summary>
/// Each state the game shows by colour has a second sign, and in greyscale the sign still tells the states
/// apart: the parking plate's strike, a cell's padlock, a switch's knob, a spent button's bar.
/// </summary>
[Collection(SharedWindowCollection.Name)]
public sealed class ColourStateTests(SharedWindow window)
{
    // Greys further apart than this are told apart; this share of the sign's pixels must be.
    private const double Apart = 32;
    private const double Share = 0.25;

    // A grey this dark is drawn at full strength: nothing faint comes so dark.
    private const double Dark = 60;

    public static TheoryData<string, string, string> Pairs => new()
    {
        {
            "the parking sign, red then green: the strike across the red plate",
            "pref CurrentMission 2\npref MissionUnlocked 2\nstep 0.05\nwait 4\nkey confirm\nwait 5\nshot a.png\ntap OnClickParkingM10\nframes 2\nshot b.png",
            "ParkingSign/Plate"
        },
        {
            "a level cell, locked then open: the padlock",
            "pref MissionUnlocked 0\nstep 0.05\nwait 4\ntap MM_To_lvlSelection(true)\nwait 1\nshot a.png\nkey back\nwait 1\npref MissionUnlocked 1\ntap MM_To_lvlSelection(true)\nwait 1\nshot b.png",
            "Level2/Padlock"
        },
        {
            "the music switch, on then off: the knob",
            "step 0.05\nwait 4\ntap SettingsButton\nframes 3\nshot a.png\ntap OnClickMusic\nframes 3\nshot b.png",
            "MusicSwitch/MusicOn"
        },
    };

    [WindowTheory]
    [MemberData(nameof(Pairs))]
    public void InGreyTheTwoStatesDifferWhereTheSecondSignStands(string what, string script, string sign)
    {
        var shots = ScreenShot.Play(window, script, world => Sign(world, sign));
        var (a, points) = shots[0];
        var (b, _) = shots[1];

        var told = points.Count(p => Math.Abs(Wcag.Grey(a[p.X, p.Y]) - Wcag.Grey(b[p.X, p.Y])) > Apart);

        Assert.True(points.Count > 50, $"{what}: the sign covers only {points.Count} pixels");
        Assert.True(told >= points.Count * Share, $"{what}: in grey, only {told} of {points.Count} pixels tell the states apart");
    }

    [WindowFact]
    public void InGreyASpentButtonsBarStandsOutFromItsFaintFace()
    {
        const string script = "pref CurrentMission 3\npref MissionUnlocked 3\nstep 0.05\nwait 4\nkey confirm\nwait 5\ntap VaseDropM4\nwait 1\ntap SuperManDropDropM4\nwait 0.6\nshot spent.png";
        var (shot, rect) = ScreenShot.Play(window, script, world => ScreenShot.RectOf(Find(world, "Mission4/BirdButton").GetComponent<UIElement>()!))[0];

        // The bar, corner to corner: dark at full strength, where all else on the face is faint.
        var side = Math.Min(rect.Width, rect.Height);
        var (from, to) = (new Vector2(rect.Left, rect.Top) + new Vector2(side * 0.3f), new Vector2(rect.Right, rect.Bottom) - new Vector2(side * 0.3f));
        var told = 0;
        for (var t = 0f; t <= 1.001f; t += 0.05f)
        {
            var on = Vector2.Lerp(from, to, t);
            if (Wcag.Grey(shot[(int)on.X, (int)on.Y]) < Dark)
                told++;
        }
        Assert.True(told >= 18, $"only {told} of 21 points of the bar are dark in grey");
    }

    private static GameObject Find(World world, string path)
    {
        // "A/B": an object B somewhere below an object A.
        var (above, name) = (path[..path.IndexOf('/', StringComparison.Ordinal)], path[(path.LastIndexOf('/') + 1)..]);
        return world.AllObjects().Single(o => o.Name == name && o.Path.Contains(above + "/", StringComparison.Ordinal));
    }

    /// <summary>The pixels of the sign: a user-interface element's box, or a plate's strike, corner to corner, in the world.</summary>
    private static List<Point> Sign(World world, string path)
    {
        var obj = Find(world, path);
        if (obj.GetComponent<UIElement>() is { } element)
        {
            var r = ScreenShot.RectOf(element);
            return [.. Box(r)];
        }
        var camera = Camera.Main(world)!;
        var at = obj.Transform.Position;
        var a = camera.WorldToScreen(new Vector2(at.X - 0.2f, at.Y - 0.2f));
        var b = camera.WorldToScreen(new Vector2(at.X + 0.2f, at.Y + 0.2f));
        var points = new List<Point>();
        for (var t = 0f; t <= 1f; t += 0.01f)
        {
            var p = Vector2.Lerp(a, b, t);
            points.Add(new Point((int)p.X, (int)p.Y));
        }
        return [.. points.Distinct()];
    }

    private static IEnumerable<Point> Box(RectangleF r)
    {
        for (var y = Math.Max(0, (int)r.Top); y < (int)r.Bottom; y++)
        {
            for (var x = Math.Max(0, (int)r.Left); x < (int)r.Right; x++)
                yield return new Point(x, y);
        }
    }
}
