using Game.Missions;
using Game.Services;

namespace Game.Flow;

// Each scene's buttons are bound to its own relays, a part of this class in the scene's folder.
public sealed partial class MyGameHandler
{
    /// <summary>A scene button's press: the button click, then <paramref name="act"/> on the running mission's handler.</summary>
    private void Clicked(Action<MissionHandler> act)
    {
        World.Sfx?.PlayBtnSfx(0);
        act(MH!);
    }
}
