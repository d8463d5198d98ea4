using System.Globalization;
using Game.Flow;
using Platform.Core;
using Platform.Storage;

namespace Game.Hosting;

/// <summary>
/// What must hold after every frame of a monkey run: no error reported, at most one accepted end per
/// contract run and an outcome panel only after one, every saved key within its range and the coins
/// never falling, the keys' focus on a control that takes input or on nothing, and exactly one of menu,
/// level selection, gameplay or outcome on screen, loading aside.
/// The first check that fails is kept as <see cref="Failure"/>.
/// </summary>
public sealed class MonkeyChecks
{
    private const string HotelPanelName = "HotelPanel";

    private readonly Dictionary<string, PrefKey> _keys = PrefKeys.All.ToDictionary(k => k.Name, StringComparer.Ordinal);
    private int _coins;

    // A contract run is on once the controller is seen with MissionContinue set (a start or an in-place
    // restart); its accepted end is the trace line "end ...".
    private bool _runOn;
    private bool _ended;
    private MyGameHandler? _seenLastFrame;
    // The hotel floor's panel is a menu too, where the scene has one.
    private GameObject? _hotelPanel;

    public string? Failure { get; private set; }

    public void Begin(IPreferenceStore prefs) => _coins = PrefKeys.VirtualCash.Stored(prefs);

    /// <summary>Every trace line of the run, as it is written: "SECONDS KIND DETAILS".</summary>
    public void Line(string line)
    {
        var space = line.IndexOf(' ', StringComparison.Ordinal);
        var text = line.AsSpan(space + 1);
        if (text.StartsWith("pref "))
            Pref(text[5..]);
        else if (text.StartsWith("log \"error: "))
            Fail("the game reported an error: " + text[4..].ToString());
        else if (text.StartsWith("scene loaded "))
            (_runOn, _ended) = (false, false);
        else if (text.StartsWith("end "))
            End(text);
    }

    /// <summary>The panels, once the frame is over.</summary>
    public void AfterFrame(World world)
    {
        var game = world.GameHandler;
        var settled = game is not null && game == _seenLastFrame && !game.IsDestroyed;
        if (game != _seenLastFrame)
            _hotelPanel = game is null ? null : world.AllObjects().FirstOrDefault(o => o.Name == HotelPanelName);
        _seenLastFrame = game;
        if (!settled || Failure is not null)
            return;
        Focus(world);
        if (game!.MissionContinue)
            (_runOn, _ended) = (true, false);
        if (game.LoadingPanel.ActiveInHierarchy || game.FadeOutPanel.ActiveInHierarchy)
            return;
        var outcome = game.Mc_Panel.ActiveInHierarchy || game.MF_Panel.ActiveInHierarchy;
        if (outcome && !_ended)
        {
            Fail("an outcome panel shows, but no end of this contract run was accepted");
            return;
        }
        var menu = game.MM_Panel.ActiveInHierarchy || game.SettingsPanel.ActiveInHierarchy || game.AccessPanel.ActiveInHierarchy || _hotelPanel is { ActiveInHierarchy: true };
        var levels = game.LvlSelectionPanel.ActiveInHierarchy;
        var gameplay = game.GP_Panel.ActiveInHierarchy || game.CurrentMissionObj is { ActiveInHierarchy: true };
        var showing = (menu ? 1 : 0) + (levels ? 1 : 0) + (gameplay ? 1 : 0) + (outcome ? 1 : 0);
        if (showing != 1)
            Fail($"{showing} of menu, level selection, gameplay and outcome show (menu {menu}, level selection {levels}, gameplay {gameplay}, outcome {outcome})");
    }

    /// <summary>The focus rests on a control that takes input now, a prop carried by keys, or nothing.</summary>
    private void Focus(World world)
    {
        var focus = world.Input.Focus;
        if (focus.Focused is not { } focused || focus.Carried is { InHand: true } || focus.Reaches(focused))
            return;
        Fail($"the focus rests on {focused.Path}, which takes no input now");
    }

    private void End(ReadOnlySpan<char> end)
    {
        if (!_runOn)
            Fail($"an end accepted while no contract run was on (a second end of one run): {end}");
        (_runOn, _ended) = (false, true);
    }

    private void Pref(ReadOnlySpan<char> write)
    {
        var equals = write.IndexOf('=');
        if (equals < 0 || !_keys.TryGetValue(write[..equals].ToString(), out var key))
            return;
        var value = int.Parse(write[(equals + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        if (!key.InRange(value))
            Fail(string.Create(CultureInfo.InvariantCulture, $"{key.Name} written as {value}, outside {key.Min} to {key.Max}"));
        else if (key == PrefKeys.VirtualCash && value < _coins)
            Fail(string.Create(CultureInfo.InvariantCulture, $"the coins fell from {_coins} to {value}"));
        else if (key == PrefKeys.VirtualCash)
            _coins = value;
    }

    private void Fail(string what) => Failure ??= what;
}
