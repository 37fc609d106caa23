namespace Client;

/// <summary>Sits on a collider that rooms react to, and is told which of them it is in.</summary>
public interface IVoxelRoomImpactHandler
{
    void Enter(VoxelRoom room);

    void Exit(VoxelRoom room);
}
