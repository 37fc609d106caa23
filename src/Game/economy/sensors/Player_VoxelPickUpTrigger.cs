namespace Client;

/// <summary>Keeps the diggable voxels within the player's reach, and picks the ones to take.</summary>
public sealed class Player_VoxelPickUpTrigger : Component
{
    /// <summary>The full opening, in degrees, of the cone in which a voxel is seen.</summary>
    [Setting]
    internal float _visionAngle = 45f;

    private readonly List<VoxelDestructible> _list = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.TryGet(out VoxelDestructible? voxel))
            _list.Add(voxel);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.TryGet(out VoxelDestructible? voxel))
            _list.Remove(voxel);
    }

    /// <summary>The nearest voxel in the cone.</summary>
    public VoxelDestructible? FindMeleeVoxel()
    {
        _list.RemoveAll(static voxel => voxel == null);

        VoxelDestructible? nearest = null;
        float least = float.MaxValue;
        foreach (var voxel in _list)
        {
            var position = voxel.Transform.Position;
            float distance = Vector3.Distance(Transform.Position, position);
            if (distance < least && VisionCone.Contains(Transform, _visionAngle, position))
                (nearest, least) = (voxel, distance);
        }
        return nearest;
    }

    /// <summary>The first two voxels in reach that stand in the nearest one's column.</summary>
    public (VoxelDestructible? first, VoxelDestructible? second) FindMeleeVoxels()
    {
        if (FindMeleeVoxel() is not { } nearest)
            return default;

        var column = _list.FindAll(voxel => ColumnOf(voxel) == ColumnOf(nearest));
        return (column[0], column.ElementAtOrDefault(1));
    }

    public bool Has() => _list.Count > 0;

    /// <summary>Takes out the first voxel; there must be one.</summary>
    public VoxelDestructible Pop()
    {
        var first = _list[0];
        _list.RemoveAt(0);
        return first;
    }

    public void Remove(VoxelDestructible voxel) => _list.Remove(voxel);

    private static Vector3Int32 ColumnOf(VoxelDestructible voxel) =>
        Vector3Int32.FloorToInt(voxel.Transform.Position.WithY(0f));
}
