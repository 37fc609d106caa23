/*
 * Holds the rooms that have reported the player inside; VoxelRoom calls Enter at its first entry
 * and Exit at its last, which keeps the list balanced.
 */
namespace Client;

/// <summary>Keeps the rooms that the player is in.</summary>
public sealed class Player_RoomTrigger : Component, IVoxelRoomImpactHandler
{
    private readonly List<VoxelRoom> _list = new(16);

    public bool HasCollisionRooms => _list.Count > 0;

    public int CollisionRoomsCount => _list.Count;

    public VoxelRoom GetCollisionRoom(int index) => _list[index];

    public void Enter(VoxelRoom room) => _list.Add(room);

    public void Exit(VoxelRoom room) => _list.Remove(room);
}
