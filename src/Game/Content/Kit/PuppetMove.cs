namespace Game.Content.Kit;

/// <summary>What a puppet does when its mission sets the trigger "Shot", which means a different thing in each scene.</summary>
public enum PuppetMove
{
    /// <summary>Falls over and stays down (slumps, when seated).</summary>
    Dead,

    /// <summary>A hop, then down and away, out of sight: off a roof, into a hole.</summary>
    Fall,

    /// <summary>Walks on, slips, lands on the back and stays down.</summary>
    Slip,

    /// <summary>Turns round to face the other way.</summary>
    TurnAway,

    /// <summary>Jumps with wide eyes and stays startled.</summary>
    Shock,
}
