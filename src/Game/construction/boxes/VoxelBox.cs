using System.Collections;

namespace Client;

/// <summary>A solid grid of voxels, of which only the visible ones have objects. It can be dug away, and is not saved.</summary>
public sealed partial class VoxelBox : Component
{
    /// <summary>Which sides of the box cull its outer faces. No field selects it: the box always culls down, forward and right.</summary>
    [Flags]
    public enum BoundSideCullingFlags
    {
        None = 0,
        CullDown = 1,
        CullForward = 2,
        CullRight = 4,
    }

    private static readonly Vector3Int32[] Neighbours =
    [
        Vector3Int32.left,
        Vector3Int32.down,
        Vector3Int32.back,
        Vector3Int32.forward,
        Vector3Int32.up,
        Vector3Int32.right,
    ];

    [Setting]
    internal VoxelBoxData _data = null!;

    /// <summary>Its meshes are built once, so a box that is dug goes without.</summary>
    [Setting]
    internal VoxelBoxRenderer? _voxelBoxRenderer;

    /// <summary>Stands at the box's origin, unturned.</summary>
    [Setting]
    internal Transform _voxelsParent = null!;

    [Setting]
    internal VoxelType.PrefabType _prefabType;

    [Setting]
    internal VoxelTypeCollection _voxelTypeCollection = null!;

    [Setting]
    internal bool _needCreateVoxelGameObjects;

    /// <summary>Set for each cell that has been given its object.</summary>
    private BitArray _viewArray = null!;
    private bool _isDirty;

    /// <summary>At most once a frame, after cells were removed.</summary>
    public event Action? onUpdated;

    /// <summary>How many times a cell has been emptied: what counts its cells need count them again only once this has moved.</summary>
    public int Removals { get; private set; }

    public Vector3Int32 size => _data.size;
    public VoxelTypeCollection voxelTypeCollection => _voxelTypeCollection;
    public byte[] array => _data.array;
    public byte[] viewVariantArray => _data.viewVarinantArray;

    protected override void OnCreate()
    {
        _viewArray = new BitArray(array.Length);
        UpdateAllCells();
    }

    protected override void OnFrame()
    {
        if (!_isDirty)
            return;

        _isDirty = false;
        onUpdated?.Invoke();
    }

    public VoxelBoxData GetData() => _data;

    public byte GetVoxelTypeId(Vector3Int32 worldPosition) => array[IndexAt(worldPosition)];

    public byte GetViewVariantId(Vector3Int32 worldPosition) => viewVariantArray[IndexAt(worldPosition)];

    public void UpdateAllCells()
    {
        _voxelBoxRenderer?.UpdateAllChunks(array, viewVariantArray, size);
        if (!_needCreateVoxelGameObjects)
            return;

        foreach (var cell in CellsBetween(Vector3Int32.zero, size))
        {
            if (
                TypeAwaitingView(cell) is not { } type
                || !IsCellVisible(array, size, cell, type, _voxelTypeCollection)
            )
                continue;
            if (CreateView(cell, type, useRenderer: _voxelBoxRenderer == null) is { } view)
                type.GetViewVariantService().ApplyViewVariant(view, viewVariantArray[IndexOf(cell, size)]);
        }
    }

    /// <summary>Empties a cell inside the box, and gives objects to the neighbours that it covered.</summary>
    public void RemoveVoxel(Vector3Int32 localPosition)
    {
        int index = IndexOf(localPosition, size);
        array[index] = VoxelType.emptyVoxelId;
        Removals++;
        if (_viewArray[index])
            foreach (var step in Neighbours)
                UpdateView(localPosition + step);
        _isDirty = true;
    }

    private int IndexAt(Vector3Int32 worldPosition) =>
        IndexOf(Vector3Int32.RoundToInt(Transform.InverseTransformPoint(worldPosition.ToVector3())), size);

    private VoxelType? TypeAwaitingView(Vector3Int32 cell) =>
        IsInside(size, cell) && !_viewArray[IndexOf(cell, size)]
            ? _voxelTypeCollection.GetVoxelType(array[IndexOf(cell, size)])
            : null;

    private void UpdateView(Vector3Int32 cell)
    {
        if (TypeAwaitingView(cell) is { } type)
            CreateView(cell, type, useRenderer: true);
    }

    private SceneObject? CreateView(Vector3Int32 cell, VoxelType type, bool useRenderer)
    {
        _viewArray[IndexOf(cell, size)] = true;
        var position = Transform.Position + cell.ToVector3() + VoxelType.offset;
        var faces = GetFaces(array, size, cell, type, _voxelTypeCollection);
        return type.Instantiate(
            _prefabType,
            position,
            Quaternion.Identity,
            _voxelsParent,
            useRenderer,
            faces
        );
    }
}
