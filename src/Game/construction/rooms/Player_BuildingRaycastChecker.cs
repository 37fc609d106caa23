namespace Client;

/// <summary>Fades out the building or tree that stands between the player and the camera.</summary>
public sealed class Player_BuildingRaycastChecker : Component
{
    /// <summary>Seconds out of the way after which a building comes back, so that a window does not make it flicker.</summary>
    private const float ReturnDelay = 0.25f;

    public bool EnableRaycast = true;

    [Setting]
    internal Player _player = null!;

    /// <summary>Finished buildings, and the volumes of what else fades, such as tree crowns.</summary>
    [Setting]
    internal LayerMask _constructionZoneMask;

    private Player_RoomTrigger _roomTrigger = null!;
    private Camera _mainCam = null!;
    private IFadeIncrementalHandler? _buildingInFrontOfCamera;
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
        var inFront = obstacle is null ? null : SeeThroughOf(obstacle);
        if (inFront is not null && !ReferenceEquals(inFront, _buildingInFrontOfCamera))
        {
            // In a grove one tree follows another, and each that hides him must give way at once.
            FadeBack();
            (_buildingInFrontOfCamera = inFront).FadeCounterIncrement();
        }
        else if (obstacle is null && (_buildingOutOfRaycastTime += Time.PhysicsStep) > ReturnDelay)
        {
            FadeBack();
        }
    }

    /// <summary>A whole building fades, with all its zones; a tree fades by itself.</summary>
    private static IFadeIncrementalHandler? SeeThroughOf(Collider obstacle) =>
        (IFadeIncrementalHandler?)obstacle.GetInParents<VoxelStructure>()
        ?? obstacle.GetInParents<MineResource>();

    private void FadeBack()
    {
        if (_buildingInFrontOfCamera.Exists())
            _buildingInFrontOfCamera!.FadeCounterDecrement();
        (_buildingInFrontOfCamera, _buildingOutOfRaycastTime) = (null, 0f);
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
            _constructionZoneMask,
            triggers: true
        )
            ? hit.Collider
            : null;
    }
}
