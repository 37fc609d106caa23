/*
 * Hands out the list itself, so a caller's edits change this asset.
 */
namespace Client;

/// <summary>All lines of equipment.</summary>
public sealed class TiersCollection : DataAsset
{
    [Setting]
    internal List<EquipmentItem_TierInfo> _tierElements = [];

    public List<EquipmentItem_TierInfo> TierElements => _tierElements;
}
