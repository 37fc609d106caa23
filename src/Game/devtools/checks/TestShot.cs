namespace Client;

/// <summary>
/// A mouse shooter for the voxel character: a press of the left button knocks the voxels near the point hit off the
/// character, and they fly.
/// </summary>
public sealed class TestShot : Component
{
    public const float HitRadius = 0.45f;
    private const float BlastForce = 10f;
    private const float BlastRadius = 5f;

    private LayerMask layerMask;
    private Camera? camera;

    protected override void OnStart()
    {
        layerMask = LayerMask.Of(GameLayers.Player);
        camera = Scenes.FindFirst<Camera>();
        if (Scenes.FindFirst<VoxelCharacter>() is not { } character)
            return;
        character.onVoxelBodyPartDestroyed += type => Log.Info(type.ToString());
        character.onVoxelDestroyed += Fly;
    }

    protected override void OnFrame()
    {
        if (camera == null || !Input.Touch.Began)
            return;
        if (!Physics.CastRay(camera.ScreenPointToRay(Input.Touch.Position), out var hit, layers: layerMask))
            return;
        hit.Collider.GetInParents<VoxelCharacter>()?.HitVoxels(hit.Point, HitRadius);
    }

    private static void Fly(VoxelMeshGenerator.Voxel voxel, Vector3 hitPoint)
    {
        if (voxel.voxelObject is not { } piece)
            return;
        piece.Transform.SetParent(null, keepWorldPlacement: true);
        if (piece.Get<BoxCollider>() is { } collider)
            collider.Enabled = true;
        piece.Add(new Body()).AddBlast(BlastForce, hitPoint, BlastRadius);
    }
}
