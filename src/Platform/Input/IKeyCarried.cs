using System.Numerics;

namespace Platform.Input;

/// <summary>
/// A prop of the world that keys can pick up, carry and drop, as a finger drags it. It sits on an object
/// with a plain collider, which is where the focus ring goes.
/// </summary>
public interface IKeyCarried
{
    /// <summary>It would take a pick-up now.</summary>
    bool CanPickUp { get; }

    /// <summary>Picked up by keys and not yet dropped; false once it has done what it was carried for.</summary>
    bool InHand { get; }

    void PickUp();

    /// <summary>A step of the carry, in world units.</summary>
    void Move(Vector2 by);

    /// <summary>To the next (1) or the last (-1) of the places where it does its work.</summary>
    void NextPlace(int step);

    /// <summary>Lets go where it is.</summary>
    void Drop();

    /// <summary>Lets go where it was picked up.</summary>
    void PutBack();
}
