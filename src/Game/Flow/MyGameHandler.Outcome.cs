using System.Globalization;
using Game.Actors;
using Game.Services;
using Platform.Sequences;
using Platform.Services;
using Platform.Languages;

namespace Game.Flow;

public sealed partial class MyGameHandler
{
    /// <summary>The failure panel's hint when no sign of the scene says what went wrong.</summary>
    public static readonly Phrase DefaultLossHint = Phrase.Of("contract failed", "Mind who is looking, and try another order.");

    private static readonly string PassLogLine = "calling pass asd" + new string('>', 55);
    private static readonly string FailLogLine = "calling fail asd" + new string('>', 55);

    private Phrase? _decidedLossReason;

    /// <summary>Ends the running contract; only the first report of a run counts.</summary>
    public void MissionEnd(bool Status, int Delay)
    {
        if (!MissionContinue)
            return;
        MissionContinue = false;
        MH?.OutcomeDecided();
        GuideLeaves();
        _decidedLossReason = LossReason.Showing(CurrentMissionObj!);
        World.Trace.Write("end", (Status ? "won" : "lost") + " delay=" + Delay.ToString(CultureInfo.InvariantCulture));
        StartSequence(MC_Steps(Status, Delay));
    }

    public void MissionEndWithDelay() { }

    public void ReplayMissionAfterFail()
    {
        World.Sfx?.PlayBtnSfx(0);
        AskReplay();
        ReloadMain();
    }

    /// <summary>Replays the contract just won through a fresh scene.</summary>
    public void ReplayMission()
    {
        World.Sfx?.PlayBtnSfx(0);
        // The contract just played, not the stored key minus one: after the last contract the key has wrapped to 0.
        if (!InHotel)
            World.Prefs.SetInt(PrefKeys.CurrentMission.Name, CurrentMissionNo);
        AskReplay();
        ReloadMain();
    }

    /// <summary>The fresh scene starts this run again: the contract, or the room.</summary>
    private void AskReplay()
    {
        if (InHotel)
            World.Prefs.SetInt(PrefKeys.HotelResume.Name, HotelRoomNo + 1);
        else
            World.Prefs.SetInt(PrefKeys.AlreadyPlayed.Name, 1);
    }

    /// <summary>Starts the next contract in place, or goes home once the last one has wrapped the key to 0.</summary>
    public void ResetMission()
    {
        World.Sfx?.PlayBtnSfx(0);
        if (InHotel)
        {
            NextHotelRoom();
            return;
        }
        CurrentMissionNo = PrefKeys.CurrentMission.Read(World);
        if (CurrentMissionNo != 0)
            StartSequence(RestartMissionSteps());
        else
            ReloadMain();
    }

    private IEnumerator<Wait> MC_Steps(bool Status, int Delay)
    {
        using (World.Prefs.Batch())
        {
            World.Prefs.SetInt(PrefKeys.Timess.Name, PrefKeys.Timess.Read(World) + 1);
            World.Prefs.SetInt(PrefKeys.AdsCount.Name, adsCount);
        }
        GP_Panel.SetActive(false);
        HideBriefing();
        yield return Wait.Seconds(Delay);
        AccessSettings.EndContractClock(World);
        World.Complete(Status ? Mc_Panel : MF_Panel);
        ShowOutcomeTitle(Status);

        // From here to the end the outcome's keys, the reward among them, reach the disk in one save: a crash
        // cannot keep a won contract with its reward unpaid. No step waits past this point.
        using var outcomeSave = World.Prefs.Batch();
        if (Status)
        {
            World.Sfx?.PlayGameWinSound();
            if (InHotel)
                StoreHotelWin();
            else
                StoreContractWin();
            Mc_Panel.SetActive(true);
            OfferInterstitial(PrefKeys.Timess, PassLogLine);
        }
        else
        {
            World.Prefs.SetInt(PrefKeys.Times.Name, PrefKeys.Times.Read(World) + 1);
            World.Sfx?.PlayGameLoseSound();
            // The sign in view at the panel, else the one that was up as the end was decided.
            LossHintTxt.Text = World.Words.Text(LossReason.Showing(CurrentMissionObj!) ?? _decidedLossReason ?? DefaultLossHint);
            MF_Panel.SetActive(true);
            OfferInterstitial(PrefKeys.Times, FailLogLine);
        }

        InstructionObj.SetActive(false);
        InstructionTxt.Text = "";
        InsDavil.SetActive(false);
        if (MaskObj.ActiveInHierarchy)
            MaskObj.SetActive(false);
        // Ends the briefing, the typewriter, the mask and any coin count; this pass still runs to its end.
        StopAllSequences();
        ShowStoredCoins();
        CurrentMissionObj!.SetActive(false);
        if (Status)
            IncreaseCoinsInBank(RunReward(), CoinsTxt);
        // A briefing text that fell due during the wait may have shown the panel again.
        TargetPanel.SetActive(false);
        // Saved first: the analytics never tell of an outcome that the saved progress does not hold, and
        // an outcome the disk did not take is not told at all (the game shows that it is not saving).
        outcomeSave.Dispose();
        if (!World.Prefs.IsSaving)
            yield break;
        if (Status)
            World.Analytics.ProgressionEvent(ProgressionStatus.Complete, RunEventName() + " Completed");
        else
            World.Analytics.ProgressionEvent(ProgressionStatus.Fail, RunEventName() + " Failed");
    }

    private void StoreContractWin()
    {
        var current = PrefKeys.CurrentMission.Read(World);
        World.Prefs.SetInt(PrefKeys.CurrentMission.Name, current < ContractKeys.Count - 1 ? current + 1 : 0);
        // A replayed earlier contract must not unlock one the player has not reached.
        var unlocked = PrefKeys.MissionUnlocked.Read(World);
        var reached = Math.Min(Math.Max(unlocked, CurrentMissionNo + 1), ContractKeys.Count - 1);
        if (reached != unlocked)
            World.Prefs.SetInt(PrefKeys.MissionUnlocked.Name, reached);
        if (CurrentMissionNo == ContractKeys.Count - 1)
            World.Prefs.SetInt(PrefKeys.LastContractWon.Name, 1);
    }

    /// <summary>Every second outcome counted by the key offers an interstitial; one not ready is loaded for next time.</summary>
    private void OfferInterstitial(PrefKey key, string logLine)
    {
        if (key.Read(World) < 2)
            return;
        World.Log.Info(logLine);
        if (World.Ads.IsInterstitialReady())
        {
            World.Ads.ShowInterstitial();
            World.Prefs.SetInt(key.Name, 0);
        }
        else
        {
            World.Ads.LoadInterstitial();
        }
    }

    /// <summary>The panel stays in view as the cover darkens over it; the next run is set up under the cover, which lifts off it.</summary>
    private IEnumerator<Wait> RestartMissionSteps()
    {
        while (AdvertInTheWay())
            yield return Wait.NextFrame;
        EndCoinCount();
        Fade.Darken();
        yield return Wait.UiSeconds(0.5f);
        Mc_Panel.SetActive(false);
        MF_Panel.SetActive(false);
        TakeMission();
        CurrentMissionObj!.SetActive(true);
        yield return Wait.UiSeconds(0.5f);
        MissionContinue = true;
        AccessSettings.StartContractClock(World);
        SetTargetData();
        ShowContractNo();
        GP_Panel.SetActive(true);
        Fade.Lift();
        SendStartEvent();
    }
}
