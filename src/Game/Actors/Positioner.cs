using Platform.Core;

namespace Game.Actors;

/// <summary>Holds a reference point for the scene content; nothing in the game moves by it.</summary>
internal sealed class Positioner : Component
{
    public Transform Pos = null!;
}
