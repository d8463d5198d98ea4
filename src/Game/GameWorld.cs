using Game.Flow;
using Game.Services;
using Platform.Core;

namespace Game;

/// <summary>
/// The game's one-of-a-kind components, reached through the world they run in, so that games in separate
/// worlds (tests side by side) never see each other's.
/// </summary>
public static class GameWorld
{
    extension(World world)
    {
        /// <summary>The controller of the main scene, set as it wakes; null before and between scenes.</summary>
        public MyGameHandler? GameHandler
        {
            get => world.Single<MyGameHandler>();
            set => world.SetSingle(value);
        }

        /// <summary>The audio component; callers skip a sound while it is null.</summary>
        public SfxHandler? Sfx
        {
            get => world.Single<SfxHandler>();
            set => world.SetSingle(value);
        }

        /// <summary>The advertising facade.</summary>
        public AdsManager? AdsManager
        {
            get => world.Single<AdsManager>();
            set => world.SetSingle(value);
        }
    }
}
