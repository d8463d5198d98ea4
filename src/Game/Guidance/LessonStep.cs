using Game.Flow;
using Platform.Core;

namespace Game.Guidance;

/// <summary>
/// On an object that stands for a step the devil teaches (the poison not yet in the glass): once the object
/// goes during play, the step is done, and his line for it goes with him.
/// </summary>
internal sealed class LessonStep : Component
{
    protected override void OnDisable()
    {
        if (World.GameHandler is { MissionContinue: true } game)
            game.GuideLeaves();
    }
}
