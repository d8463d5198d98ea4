/*
 * Presses MyGameHandler's button methods in the scene each belongs to and checks their click
 * sound, then the horn, the fan and two operations on scene objects. For the clicking relays,
 * RoomOf and ContractOf turn the relay's name into the hotel room or the contract to start before
 * the press. A name that neither of them lists is played in contract 0, so a relay acting on
 * another scene needs an entry there.
 */
using Game.Flow;
using Platform.Animation;
using Platform.Core;

namespace Game.Tests.Flow;

public class RelayTests
{
    /// <summary>
    /// The name is more than a label: RoomOf and ContractOf match on it, so it must be spelt as it
    /// is there.
    /// </summary>
    public static TheoryData<string, Action<MyGameHandler>> ClickingRelays => new()
    {
        { "DropCoffee", g => g.DropCoffee() },
        { "BirdFlyM4", g => g.BirdFlyM4() },
        { "VaseDropM4", g => g.VaseDropM4() },
        { "SuperManDropDropM4", g => g.SuperManDropDropM4() },
        { "OnRadioPlayM5", g => g.OnRadioPlayM5() },
        { "OnClickbrdM5", g => g.OnClickbrdM5() },
        { "OnClickCrtnM5", g => g.OnClickCrtnM5() },
        { "OnClickCandleM6", g => g.OnClickCandleM6() },
        { "OnClickCbrdM6", g => g.OnClickCbrdM6() },
        { "OnClickTVM6", g => g.OnClickTVM6() },
        { "OnClickPhoneM6", g => g.OnClickPhoneM6() },
        { "OnTapMaleM6", g => g.OnTapMaleM6() },
        { "OnClickGun1M7", g => g.OnClickGun1M7() },
        { "OnClickGun2M7", g => g.OnClickGun2M7() },
        { "OnClickBreaifCaseM7", g => g.OnClickBreaifCaseM7() },
        { "OnClickLightM8", g => g.OnClickLightM8() },
        { "OnClickTargetM8", g => g.OnClickTargetM8() },
        { "OnClickGunM8", g => g.OnClickGunM8() },
        { "OnClickBatM9", g => g.OnClickBatM9() },
        { "OnClickParkingM10", g => g.OnClickParkingM10() },
        { "OnClickMouseTrapM10", g => g.OnClickMouseTrapM10() },
        { "OnClickElevatorM10", g => g.OnClickElevatorM10() },
        { "OnClickDishM10", g => g.OnClickDishM10() },
        { "OnClickBirdM10", g => g.OnClickBirdM10() },
        { "OnClickBriefcaseM11", g => g.OnClickBriefcaseM11() },
        { "OnClickBoyM11", g => g.OnClickBoyM11() },
        { "OnClickPhoneM11", g => g.OnClickPhoneM11() },
    };

    [Theory]
    [MemberData(nameof(ClickingRelays))]
    public void EveryContractButtonClicksOnce(string relay, Action<MyGameHandler> press)
    {
        var room = RoomOf(relay);
        using var run = new FlowRun(p =>
        {
            p.SetInt("CurrentMission", ContractOf(relay));
            // For a hotel room all contracts are unlocked and the last room is stored below, so
            // progress does not stand in the way of the room asked for. A contract is unlocked
            // just up to itself.
            p.SetInt("MissionUnlocked", room < 0 ? ContractOf(relay) : 9);
            p.SetInt(PrefKeys.HotelRoom.Name, HotelKeys.Rooms - 1);
        });
        if (room < 0)
        {
            run.StartContract();
        }
        else
        {
            // Rooms are entered through the hotel and not through StartContract, so the wait for
            // play to begin is done here.
            run.Game.HotelToGP(room);
            run.RunUntil(() => run.Game.MissionContinue);
        }
        press(run.Game);
        // Assert.True is used for its message, which names the relay; the count must be exactly
        // one, so a doubled click fails as well.
        Assert.True(run.Count("sound", "btn 0") == 1, relay);
    }

    /// <summary>The hotel room whose scene a relay acts on, or -1 for a contract's.</summary>
    private static int RoomOf(string relay) => relay switch
    {
        "OnClickbrdM5" or "OnClickCrtnM5" => 0,
        "OnClickPhoneM6" or "OnTapMaleM6" => 1,
        "OnClickGun1M7" or "OnClickGun2M7" or "OnClickBreaifCaseM7" => 2,
        "OnClickLightM8" or "OnClickTargetM8" or "OnClickGunM8" => 3,
        _ => -1,
    };

    // A relay acts on the record of the running contract's scene, so those played in a scene are pressed in it.
    private static int ContractOf(string relay) => relay switch
    {
        "OnClickParkingM10" or "OnClickBirdM10" => 2,
        "BirdFlyM4" or "VaseDropM4" or "SuperManDropDropM4" => 3,
        "OnClickBatM9" => 4,
        "OnClickBriefcaseM11" or "OnClickBoyM11" or "OnClickPhoneM11" => 8,
        "OnClickElevatorM10" or "OnClickDishM10" or "OnClickMouseTrapM10" => 9,
        _ => 0,
    };

    [Fact]
    public void TheHornWinsFourSecondsAfterThePressAndASecondPressChangesNothing()
    {
        using var run = new FlowRun();
        var game = run.Game;
        run.StartContract();
        game.OnClickHorn();
        run.Run(1f);
        game.OnClickHorn();
        // The second press, a second later, neither traces another end nor changes the delay.
        Assert.Equal(["won delay=4"], run.Lines("end"));
        // One second has gone by since the first press, so this stops 1/30 second short of the
        // four. Had the second press restarted the wait, the panel would come a second later than
        // the check below allows.
        run.Run(3f - (1f / 30f));
        Assert.False(game.Mc_Panel.ActiveSelf);
        run.Run(1f / 30f);
        Assert.True(game.Mc_Panel.ActiveSelf);
        // The horn is left out of the clicking relays because neither press plays the button
        // click.
        Assert.Equal(0, run.Count("sound", "btn 0"));
    }

    [Fact]
    public void TheFanPlaysNoClick()
    {
        using var run = new FlowRun();
        run.StartContract();
        run.Game.OnclickFan();
        Assert.Equal(0, run.Count("sound", "btn 0"));
    }

    [Fact]
    public void SceneBoundOperationsDriveTheirObjects()
    {
        using var run = new FlowRun();
        var game = run.Game;
        run.StartContract();
        var receptionist = run.World.Create("Receptionist");
        receptionist.Add<Animator>();
        // Puts an object made here into the scene's record, so the trigger can be read from an
        // Animator the test holds.
        game.MH!.M2D.Receptionist = receptionist;
        game.RotateReceptioncist();
        // Read straight after the call, before any frame runs.
        Assert.True(receptionist.GetComponent<Animator>()!.IsTriggerSet("Shot"));

        var frame = run.World.Create("Frame");
        frame.Add<Tween>(t =>
        {
            t.Property = TweenProperty.LocalRotation;
            t.To = new System.Numerics.Vector3(0, 0, 30);
            t.Duration = 0.5f;
        });
        game.PlaySelfAnimation(frame);
        // Outlasts the half-second tween, so the angle read next is its end value and not one on
        // the way.
        run.Run(0.6f);
        Assert.Equal(30f, frame.Transform.LocalEulerAngles.Z, 1e-3f);
    }
}
