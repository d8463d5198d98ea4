namespace Game.Flow;

// The buttons of this room's scene are bound here; each relay reaches the running mission's handler.
public sealed partial class MyGameHandler
{
    public void OnClickGun1M7() => Clicked(m => m.OnShot());

    public void OnClickGun2M7() => Clicked(m => m.OnShot2());

    public void OnClickBreaifCaseM7() => Clicked(m => m.OnTapBreifcase());
}
