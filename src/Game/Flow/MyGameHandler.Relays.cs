/*
 * Passes button presses in the contract scenes on to the mission being played. Most relays play
 * the click sound and then call one method of MH. MH is read at the press, so the same button
 * reaches the new handler once TakeMission has swapped it for the next run. The relays use MH
 * without a null check, so TakeMission must have run before a press. World.Sfx may be null: the
 * click is then skipped and the action still happens.
 */
using Game.Services;
using Platform.Animation;
using Platform.Core;

namespace Game.Flow;

// The buttons of the contract scenes are bound here; each relay reaches the running mission's handler.
public sealed partial class MyGameHandler
{
    /// <summary>
    /// Works on the object the button passes in and needs no running mission, but that object must
    /// carry a Tween.
    /// </summary>
    public void PlaySelfAnimation(GameObject Obj) => Obj.GetComponent<Tween>()!.Play();

    public void RotateReceptioncist() => MH!.M2D.Receptionist.GetComponent<Animator>()!.SetTrigger("Shot");

    /// <summary>
    /// Decides the outcome itself, as a win, instead of leaving that to the handler's method.
    /// </summary>
    public void OnClickHorn()
    {
        // Comes before MissionEnd, which calls OutcomeDecided on the same handler at once.
        MH!.HornBlown();
        // The win panel waits 4 seconds. If the run is already decided, this call does nothing.
        MissionEnd(true, 4);
    }

    /// <summary>
    /// Plays no click sound of its own, unlike the relays below.
    /// </summary>
    public void OnclickFan() => MH!.LadyOff();

    public void DropCoffee()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.DropCoffee();
    }

    public void BirdFlyM4()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.BirdFlyM4();
    }

    public void VaseDropM4()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.VaseDropM4();
    }

    public void SuperManDropDropM4()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.SuperManDropM4();
    }

    public void OnRadioPlayM5()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.OnRadioPlay();
    }

    public void OnClickbrdM5()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.OnClickBoardM5();
    }

    public void OnClickCrtnM5()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.OnClickCurtan();
    }

    public void OnClickCandleM6()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.OnLightCandle();
    }

    public void OnClickCbrdM6()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.OnCbrdDrop();
    }

    public void OnClickTVM6()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.OnSwitchOnTV();
    }

    public void OnClickPhoneM6()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.TapPhoneM6();
    }

    public void OnTapMaleM6()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.TapMaleM6();
    }

    public void OnClickGun1M7()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.OnShot();
    }

    /// <summary>
    /// Each gun has its own handler method: OnShot for the first, OnShot2 for this one.
    /// </summary>
    public void OnClickGun2M7()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.OnShot2();
    }

    public void OnClickBreaifCaseM7()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.OnTapBreifcase();
    }

    public void OnClickLightM8()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.LightOff();
    }

    public void OnClickTargetM8()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.SwitchTarget();
    }

    public void OnClickGunM8()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.TapPistol();
    }

    public void OnClickBatM9()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.HitBat();
    }

    public void OnClickParkingM10()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.ParkingOn();
    }

    public void OnClickMouseTrapM10()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.OnClickMouseTrapM10();
    }

    public void OnClickElevatorM10()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.OnClickElevatorBtnM10();
    }

    public void OnClickDishM10()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.OnClickDishBtnM10();
    }

    /// <summary>
    /// Calls BirdFly, a separate handler method from the BirdFlyM4 used by the relay of that name.
    /// </summary>
    public void OnClickBirdM10()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.BirdFly();
    }

    public void OnClickBriefcaseM11()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.DropBriefcase();
    }

    public void OnClickBoyM11()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.DropBoy();
    }

    /// <summary>
    /// Calls TapPhone, not the TapPhoneM6 that OnClickPhoneM6 uses.
    /// </summary>
    public void OnClickPhoneM11()
    {
        World.Sfx?.PlayBtnSfx(0);
        MH!.TapPhone();
    }
}
