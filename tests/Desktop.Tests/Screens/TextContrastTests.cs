/*
 * Walks through the game's screens with one script and measures the contrast of the texts visible
 * in each shot. Texts gathers what should be on the screen while the world is in that state, and
 * the test then looks for each text's ink in the pixels drawn. What lies behind is the outline's
 * colour if there is one, else the commonest colour far from the ink. Failures are collected, so
 * one run reports them all.
 */
using System.Drawing;
using System.Numerics;
using Desktop.Tests.Window;
using Game.Content.Kit;
using Platform.Core;
using Platform.Services;
using Platform.UI;
using Color = Platform.Core.Color;

namespace Desktop.Tests.Screens;

/// <summary>
/// Every text on each screen stands out from what lies behind it by the guidelines' 4.5:1, measured on
/// the pixels drawn: the text's own colour where it is drawn against the commonest other colour in its
/// box, or, for outlined text, against its outline.
/// </summary>
[Collection(SharedWindowCollection.Name)]
public sealed class TextContrastTests(SharedWindow window)
{
    private const double Least = 4.5;

    // Pixels this close to a text's colour are its ink; this far from it, what lies behind.
    private const int Ink = 40;
    /// <summary>
    /// Distances are the sum of the differences in red, green and blue, 0 to 765. Pixels from 40 to
    /// 90 away count as neither, which keeps the blended edges of letters out of both groups.
    /// </summary>
    private const int Apart = 90;

    /// <summary>
    /// One play visits all the screens, so each step depends on where the last one left the game.
    /// The "expect" line makes sure the mission is lost before its shot, and the text size changes
    /// last so that it affects only the final shot.
    /// </summary>
    private const string Screens = """
        pref MissionUnlocked 9
        pref LastContractWon 1
        pref CurrentMission 0
        step 0.1
        wait 4
        shot menu.png
        tap SettingsButton
        frames 3
        shot settings.png
        tap AccessClick(true)
        frames 3
        shot access.png
        key back
        frames 2
        key back
        frames 3
        tap MM_To_lvlSelection(true)
        wait 1
        shot levels.png
        key back
        wait 1
        tap MM_To_Hotel(true)
        wait 1
        shot hotel.png
        key back
        wait 1
        key confirm
        wait 4
        shot briefing.png
        drag Lid out
        tap OnClickHorn
        wait 8
        shot won.png
        key back
        wait 2
        pref CurrentMission 8
        pref MissionUnlocked 8
        key confirm
        wait 6
        tap OnClickBriefcaseM11
        wait 7
        expect active MF_Panel
        shot lost.png
        pref TextSize 2
        key back
        wait 2
        shot menu-large.png
        """;

    /// <summary>
    /// Says serves only the failure message. Outline is null for text drawn without one.
    /// </summary>
    private readonly record struct Text(string Says, RectangleF Box, Color Colour, Color? Outline);

    [WindowFact]
    public void EveryTextOnEveryScreenHasAContrastOfAtLeastFourAndAHalf()
    {
        var shots = ScreenShot.Play(window, Screens, Texts);

        var failures = new List<string>();
        var measured = 0;
        foreach (var (pixels, texts) in shots)
        {
            foreach (var text in texts)
            {
                var drawn = pixels.Inside(text.Box).ToList();
                var ink = drawn.Where(p => Wcag.Distance(p, text.Colour) < Ink).ToList();
                // A label can be active and yet show next to no ink, for instance when something
                // covers it, so it is passed over and not counted as measured.
                if (ink.Count < 4)
                    continue;
                // With no outline and no pixel far enough from the text's colour, there is nothing
                // to compare with and the text is skipped.
                var behind = text.Outline ?? Commonest(drawn.Where(p => Wcag.Distance(p, text.Colour) > Apart));
                if (behind is not { } back)
                    continue;
                measured++;
                var ratio = Wcag.Contrast(text.Colour, back);
                if (ratio < Least)
                    failures.Add($"\"{text.Says}\" {text.Colour} on {back}: {ratio:0.00}");
            }
        }

        // Guards against a pass by default: if the shots were blank or the boxes wrong, the texts
        // would be skipped and no failure recorded.
        Assert.True(measured > 30, $"only {measured} texts were measured");
        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }

    private static List<Text> Texts(World world) => [.. Labels(world), .. Banner(world)];

    /// <summary>
    /// Takes labels that are active, enabled, not blank, fully opaque and on an enabled canvas. A
    /// see-through label is left out because its drawn pixels would not have the label's own
    /// colour.
    /// </summary>
    private static IEnumerable<Text> Labels(World world) =>
        world.AllObjects()
            .Where(o => o.ActiveInHierarchy)
            .Select(o => o.GetComponent<Label>())
            .Where(l => l is { Enabled: true } && l.Text.Trim().Length > 0 && l.Color.A == 255 && Canvas.Of(l.GameObject) is { Enabled: true })
            .Select(l => new Text(l!.Text, ScreenShot.RectOf(l), l.Color with { A = 255 }, l.Outline > 0 ? l.OutlineColor : null));

    /// <summary>The banner strip's line, which the adverts' art draws over every canvas.</summary>
    private static IEnumerable<Text> Banner(World world) =>
        world.Ads is HouseAdvertisingService { BannerVisible: true } house && house.BannerCover.A == 0
            ? [new Text(house.BannerLine, HouseAdLayout.Banner(new Vector2(ScreenShot.Width, ScreenShot.Height)), KitPalette.AdMuted, null)]
            : [];

    /// <summary>
    /// Colours are grouped in steps of 8 per channel, so 0 to 7 count as one and slight shading
    /// does not split a background. The result is the first pixel of the largest group, not an
    /// average, and null when there are no pixels.
    /// </summary>
    private static Color? Commonest(IEnumerable<Color> pixels)
    {
        var counts = pixels.GroupBy(p => (p.R / 8, p.G / 8, p.B / 8)).OrderByDescending(g => g.Count()).FirstOrDefault();
        return counts?.First();
    }
}
