using System.Globalization;
using Game.Missions;
using Game.Services;
using Platform.Sequences;
using Platform.Services;

namespace Game.Flow;

public sealed partial class MyGameHandler
{
    protected override void Awake()
    {
        Instance = this;
        World.Clock.TimeScale = 1f;
    }

    protected override void Start()
    {
        // Without the splash scene there is no advertising facade, and so no banner.
        AdsManager.instance?.ShowBanner();
        IncreaseCoinsInBank(0, CoinsTxt);
        if (ResumeHotel())
        {
            MM_Layer.SetActive(true);
        }
        else if (World.Prefs.GetInt("AlreadyPlayed", 0) == 1)
        {
            MM_To_GP();
            World.Prefs.SetInt("AlreadyPlayed", 0);
        }
        else
        {
            MM_Panel.SetActive(true);
            MM_Layer.SetActive(true);
        }
        HotelModeLocker.SetActive(ContractKeys.Read(World, "MissionUnlocked") < 9);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void MM_To_GP()
    {
        SfxHandler.Instance?.PlayBtnSfx(1);
        MM_Panel.SetActive(false);
        StartSequence(PlaySteps());
    }

    /// <summary>A level cell has stored its contract and played its own sound.</summary>
    public void LevelsToGP()
    {
        LvlSelectionPanel.SetActive(false);
        StartSequence(PlaySteps());
    }

    public void MM_To_lvlSelection(bool Active)
    {
        SfxHandler.Instance?.PlayBtnSfx(0);
        LvlSelectionPanel.SetActive(Active);
        MM_Panel.SetActive(!Active);
    }

    public void MM_To_Meta(bool Active)
    {
        SfxHandler.Instance?.PlayBtnSfx(0);
        MM_Layer.SetActive(!Active);
        MetaLayer.SetActive(Active);
    }

    public void Home()
    {
        SfxHandler.Instance?.PlayBtnSfx(0);
        StartSequence(SceneLoadSteps(1, 0));
    }

    public void ResetForHome() => World.Prefs.SetInt("AlreadyPlayed", 0);

    public void ClickBtnSound() => SfxHandler.Instance?.PlayBtnSfx(0);

    public void ClickBtnSoundWarn() => SfxHandler.Instance?.PlayBtnSfx(2);

    private IEnumerator<Wait> PlaySteps()
    {
        if (!TestMode && !InHotel)
            CurrentMissionNo = ContractKeys.Read(World, "CurrentMission");
        LoadingPanel.SetActive(true);
        yield return Wait.Seconds(1f);
        ShowContractNo();
        GP_Panel.SetActive(true);
        MissionContinue = true;
        TakeMission();
        CurrentMissionObj!.SetActive(true);
        SetTargetData();
        LoadingPanel.SetActive(false);
        SendStartEvent();
    }

    /// <summary>Every run of a contract opens with its start event, so each completion or failure has one.</summary>
    private void SendStartEvent() => World.Analytics.ProgressionEvent(ProgressionStatus.Start, RunEventName() + " Started");

    private IEnumerator<Wait> SceneLoadSteps(int Index, int delay)
    {
        FadeOutPanel.SetActive(true);
        yield return Wait.Seconds(delay);
        World.Scenes.LoadScene(Index);
    }

    /// <summary>Picks the mission root of the current contract and its handler; the root may still be inactive.</summary>
    private void TakeMission()
    {
        CurrentMissionObj = RunRoot();
        MH = CurrentMissionObj.GetComponent<Enabler>()!.MD.GetComponent<MissionHandler>();
    }

    private void ShowContractNo() => COntractNo.Text = RunTitle();
}
