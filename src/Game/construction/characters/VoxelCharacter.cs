namespace Client;

/// <summary>A character made of a generator's voxels, in body parts, that loses the voxels near a hit.</summary>
public sealed class VoxelCharacter : Component
{
    public enum VoxelBodyType
    {
        none = 0,
        LeftHand = 1,
        RightHand = 2,
        LeftLeg = 3,
        RightLeg = 4,
        Head = 5,
        body = 6,
    }

    /// <summary>The voxels of one part of the body, by their place in the generator's list.</summary>
    public sealed class VoxelBodyPart
    {
        public VoxelBodyType bodyType;
        public bool isDestroyed;
        public int voxelsCount;
        public Transform[]? bones;
        public List<int> voxelsIds = [];
    }

    /// <summary>Once for each part, when its last voxel is hit.</summary>
    public event Action<VoxelBodyType>? onVoxelBodyPartDestroyed;

    /// <summary>A voxel that a hit took off, and the point hit; what becomes of its object is the listener's.</summary>
    public event Action<VoxelMeshGenerator.Voxel, Vector3>? onVoxelDestroyed;

    [Setting]
    public VoxelMeshGenerator? voxelMeshGenerator;

    [Setting]
    public List<VoxelBodyPart> voxelBodyParts = [];

    protected override void OnCreate()
    {
        foreach (var part in voxelBodyParts)
            part.voxelsCount = part.voxelsIds.Count;
        voxelMeshGenerator ??= Get<VoxelMeshGenerator>();
    }

    /// <summary>Takes off every voxel still on that lies closer to the point than the radius.</summary>
    public void HitVoxels(Vector3 hitPoint, float hitRadius)
    {
        var voxels = voxelMeshGenerator!.voxels;
        foreach (var part in voxelBodyParts)
        {
            foreach (var id in part.voxelsIds)
            {
                var voxel = voxels[id];
                if (voxel.voxelObject == null)
                    continue;
                if (Vector3.Distance(voxel.voxelObject.Transform.Position, hitPoint) >= hitRadius)
                    continue;
                onVoxelDestroyed?.Invoke(voxel, hitPoint);
                voxel.voxelObject = null;
                voxel.disabled = true;
                part.voxelsCount--;
            }
            if (part.voxelsCount == 0 && !part.isDestroyed)
            {
                part.isDestroyed = true;
                onVoxelBodyPartDestroyed?.Invoke(part.bodyType);
            }
        }
    }
}
