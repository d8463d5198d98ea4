using System.Globalization;
using Game.Missions;
using Game.Services;
using Platform.Core;
using Platform.Sequences;
using Platform.Services;

namespace Game.Flow;

public sealed partial class MyGameHandler
{
    protected override void Awake()
    {
        World.GameHandler = this;
        AccessSettings.EndContractClock(World);
        AccessSettings.Apply(World);
        // The scene's first picture already shows the coins the player has, not the label's blank.
        ShowStoredCoins();
    }

    protected override void Start()
    {
        // Without the splash scene there is no advertising facade, and so no banner.
        World.AdsManager?.ShowBanner();
        Fade.Lift();
        IncreaseCoinsInBank(0, CoinsTxt);
        // A contract's replay request first: a room's resume beside it can only be stale, and goes.
        if (PrefKeys.AlreadyPlayed.Read(World) == 1)
        {
            HotelKeys.TakeResume(World);
            MM_To_GP();
            World.Prefs.SetInt(PrefKeys.AlreadyPlayed.Name, 0);
        }
        else if (ResumeHotel())
        {
            MM_Layer.SetActive(true);
        }
        else
        {
            MM_Panel.SetActive(true);
            MM_Layer.SetActive(true);
        }
        if (World.IsBuilt(MM_Layer))
            HotelModeLocker.SetActive(!HotelKeys.HotelOpen(World));
    }

    /// <summary>Shows or hides the menu; a layer a replay's load left unbuilt is built as it first shows, with the hotel's lock as the store has it then.</summary>
    private void ShowMenuPanel(bool shown)
    {
        if (shown && !World.IsBuilt(MM_Layer))
        {
            World.Complete(MM_Layer).SetActive(true);
            HotelModeLocker.SetActive(!HotelKeys.HotelOpen(World));
        }
        MM_Panel.SetActive(shown);
    }

    protected override void OnDestroy()
    {
        if (World.GameHandler == this)
            World.GameHandler = null;
    }

    public void MM_To_GP()
    {
        World.Sfx?.PlayBtnSfx(1);
        StartSequence(PlaySteps(MM_Panel));
    }

    /// <summary>A level cell has stored its contract and played its own sound.</summary>
    public void LevelsToGP() => StartSequence(PlaySteps(LvlSelectionPanel));

    public void MM_To_lvlSelection(bool Active)
    {
        World.Sfx?.PlayBtnSfx(0);
        World.Complete(LvlSelectionPanel).SetActive(Active);
        ShowMenuPanel(!Active);
    }

    public void MM_To_Meta(bool Active)
    {
        World.Sfx?.PlayBtnSfx(0);
        MM_Layer.SetActive(!Active);
        World.Complete(MetaLayer).SetActive(Active);
    }

    /// <summary>Back to the menu, or from a room back to the hotel floor.</summary>
    public void Home()
    {
        World.Sfx?.PlayBtnSfx(0);
        if (InHotel)
            World.Prefs.SetInt(PrefKeys.HotelResume.Name, HotelKeys.ResumePanel);
        ReloadMain();
    }

    /// <summary>A fresh main scene; what it opens on is in the store. The press that asks for it has clicked already.</summary>
    private void ReloadMain() => StartSequence(SceneLoadSteps(1, 0));

    public void ResetForHome() => World.Prefs.SetInt(PrefKeys.AlreadyPlayed.Name, 0);

    public void ClickBtnSound() => World.Sfx?.PlayBtnSfx(0);

    public void ClickBtnSoundWarn() => World.Sfx?.PlayBtnSfx(2);

    /// <summary>
    /// The screen being left stays in view as the cover darkens over it; the loading panel shows between
    /// two fades, and the contract comes up as the cover lifts, a second after the press.
    /// </summary>
    private IEnumerator<Wait> PlaySteps(GameObject leaving)
    {
        if (!TestMode && !InHotel)
            CurrentMissionNo = PrefKeys.CurrentMission.Read(World);
        Fade.Darken();
        yield return Wait.UiSeconds(SceneFade.Seconds);
        leaving.SetActive(false);
        LoadingPanel.SetActive(true);
        Fade.Lift();
        yield return Wait.UiSeconds(1f - (2f * SceneFade.Seconds));
        Fade.Darken();
        yield return Wait.UiSeconds(SceneFade.Seconds);
        ShowContractNo();
        GP_Panel.SetActive(true);
        MissionContinue = true;
        AccessSettings.StartContractClock(World);
        TakeMission();
        CurrentMissionObj!.SetActive(true);
        SetTargetData();
        LoadingPanel.SetActive(false);
        Fade.Lift();
        SendStartEvent();
    }

    /// <summary>Every run of a contract opens with its start event, so each completion or failure has one.</summary>
    private void SendStartEvent() => World.Analytics.ProgressionEvent(ProgressionStatus.Start, RunEventName() + " Started");

    private IEnumerator<Wait> SceneLoadSteps(int Index, int delay)
    {
        while (AdvertInTheWay())
            yield return Wait.NextFrame;
        EndCoinCount();
        Fade.Darken();
        yield return Wait.UiSeconds(Math.Max(delay, SceneFade.Seconds));
        World.Scenes.LoadScene(Index);
    }

    private SceneFade Fade => FadeOutPanel.GetComponent<SceneFade>()!;

    /// <summary>
    /// The advert an outcome asked for shows over its panel and never over what comes next: leaving the
    /// panel brings a held advert up at once (the game pauses under it), and the way on waits for its close.
    /// </summary>
    private bool AdvertInTheWay()
    {
        if (!World.Ads.OverlayPending)
            return false;
        World.Ads.Held = false;
        return true;
    }

    /// <summary>Picks the mission root of the current contract and its handler; the root may still be inactive.</summary>
    private void TakeMission()
    {
        CurrentMissionObj = RunRoot();
        MH = CurrentMissionObj.GetComponent<Enabler>()!.MD.GetComponent<MissionHandler>();
    }

    private void ShowContractNo() => COntractNo.Text = RunTitle();
}
