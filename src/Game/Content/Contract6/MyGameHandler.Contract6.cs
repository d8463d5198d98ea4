using Platform.Animation;
using Platform.Core;

namespace Game.Flow;

// The buttons of this contract's scene are bound here; each relay reaches the running mission's handler.
public sealed partial class MyGameHandler
{
    public void PlaySelfAnimation(GameObject Obj) => Obj.GetComponent<Tween>()!.Play();

    public void RotateReceptioncist() => MH!.M2D.Receptionist.GetComponent<Animator>()!.SetTrigger("Shot");

    public void OnclickFan() => MH!.LadyOff();
}
