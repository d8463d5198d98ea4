namespace Game.Missions;

// The candle, cupboard and TV scene: its actions are written with that contract.
public sealed partial class MissionHandler
{
    public void OnLightCandle() { }

    public void OnCbrdDrop() { }

    public void OnSwitchOnTV() { }
}
