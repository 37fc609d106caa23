namespace Client;

/// <summary>Fades out the building that stands between the player and the camera.</summary>
public sealed class Player_BuildingRaycastChecker : Component
{
    /// <summary>Seconds out of the way after which a building comes back, so that a window does not make it flicker.</summary>
    private const float ReturnDelay = 0.25f;

    public bool EnableRaycast = true;

    [Setting]
    internal Player _player = null!;

    [Setting]
    internal LayerMask _constructionZoneMask;

    private Player_RoomTrigger _roomTrigger = null!;
    private Camera _mainCam = null!;
    private VoxelStructure? _buildingInFrontOfCamera;
    private float _buildingOutOfRaycastTime;

    protected override void OnCreate()
    {
        _roomTrigger = _player.Get<IDiNode>()!.Get<Player_RoomTrigger>();
        _mainCam = CameraHandler.GetInstance().mainCamera;
    }

    protected override void OnPhysicsStep() => FadeBuildingInFrontOfCamera();

    public void FadeBuildingInFrontOfCamera()
    {
        var obstacle = FindObstacle();
        if (_buildingInFrontOfCamera == null)
        {
            _buildingInFrontOfCamera = obstacle?.GetInParents<VoxelStructure>();
            _buildingInFrontOfCamera?.FadeAllZones(true);
        }
        else if (obstacle is null && (_buildingOutOfRaycastTime += Time.PhysicsStep) > ReturnDelay)
        {
            _buildingInFrontOfCamera.FadeAllZones(false);
            (_buildingInFrontOfCamera, _buildingOutOfRaycastTime) = (null, 0f);
        }
    }

    /// <summary>Nothing while he is in a room, which does its own fading.</summary>
    private Collider? FindObstacle()
    {
        if (!EnableRaycast || _roomTrigger.HasCollisionRooms)
            return null;

        // From the camera down to him: roofs have no undersides for a ray going up to meet.
        return Physics.CastLine(
            _mainCam.Transform.Position,
            Transform.Position,
            out var hit,
            _constructionZoneMask
        )
            ? hit.Collider
            : null;
    }
}
