using Game.Flow;
using Platform.Core;

namespace Game.Actors;

/// <summary>One door of the hotel floor, as a level cell is: open once the rooms before it are won, marked once its own room is won.</summary>
public sealed class HotelDoor : LockedCell
{
    public int RoomNo;

    protected override int Index => RoomNo;

    protected override bool IsOpen() => RoomNo <= HotelKeys.HighestOpen(World);

    protected override bool IsWon() => HotelKeys.IsWon(World, RoomNo);

    public void OnClickRoom() => Tapped();

    protected override void Play() => World.GameHandler!.HotelToGP(RoomNo);
}
