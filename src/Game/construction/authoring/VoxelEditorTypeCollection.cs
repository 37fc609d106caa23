namespace Client;

/// <summary>The voxel types that the authoring palette offers, each with its icon.</summary>
public sealed class VoxelEditorTypeCollection : DataAsset
{
    /// <summary>A type of the palette and the icon it shows.</summary>
    public sealed class Voxel
    {
        public Sprite? sprite;
        public VoxelType voxelType = null!;
    }

    [Setting]
    internal bool _needUpdateList;

    [Setting]
    internal VoxelTypeCollection? _targetTypeCollection;

    [Setting]
    internal Voxel[] _array = [];

    public bool Has(VoxelType voxelType) => Array.Exists(_array, entry => entry.voxelType == voxelType);

    public List<VoxelType> GetListInstance() => [.. _array.Select(entry => entry.voxelType)];

    /// <summary>After an edit: adds each type of the target collection not yet held, and refreshes every icon.</summary>
    public void OnEdited()
    {
        _needUpdateList = false;
        if (_targetTypeCollection is { } target)
        {
            var added = new List<Voxel>(_array);
            for (int id = 0; id < target.Count; id++)
                if (
                    target.GetVoxelType(id) is { } type
                    && !Has(type)
                    && added.TrueForAll(entry => entry.voxelType != type)
                )
                    added.Add(new Voxel { voxelType = type });
            _array = [.. added];
        }
        foreach (var entry in _array)
            entry.sprite = entry.voxelType.iconSprite;
    }
}
