using Platform.Core;

namespace Platform.Input;

/// <summary>What took a press: the object of the element or collider it landed on, or what covered the screen.</summary>
public readonly record struct PressLanding(GameObject? Object, PressCover Cover);

public enum PressCover
{
    None,

    /// <summary>The full-window advert took the press.</summary>
    Advert,

    /// <summary>The press fell on the advert banner, which takes no presses for the game.</summary>
    Banner,
}
