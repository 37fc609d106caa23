namespace Client;

/// <summary>Pays for a crafted voxel with one of the voxel that it is made from.</summary>
public sealed class VoxelCrafter : Behaviour
{
    [Setting]
    internal Item[] _craftList = [];

    private PlayerInventory _inventory = null!;

    public override void Awake(IInjector injector) =>
        _inventory = injector.GetInternalLink<PlayerInventory>();

    public bool CraftVoxel(VoxelType type)
    {
        var required = Array.Find(_craftList, item => item.craftType == type)?.requiredType;
        if (!_inventory.Has(required, 1))
            return false;
        _inventory.Remove(required, 1);
        return true;
    }

    public sealed class Item
    {
        public VoxelType craftType = null!;
        public VoxelType requiredType = null!;
    }
}
