namespace Client;

/// <summary>One line of equipment, such as all axes, from the lowest grade to the highest.</summary>
public sealed class EquipmentItem_TierInfo : DataAsset
{
    private const float BaseDamage = 5f;
    private const float BaseHealth = 20f;

    public ToolType toolType;
    public List<DataAsset> Elements = [];

    [Setting]
    internal OptionalData[] _optionalDataArray = [];

    /// <summary>Data that all items of the line share.</summary>
    public OptionalData[] optionalDataArray => _optionalDataArray;

    public string uniqueKey => toolType.ToString();

    /// <summary>Makes this the line of every member; for authors to call once the list is filled.</summary>
    public void BindElements()
    {
        foreach (var element in Elements)
            (element as EquipmentItem)?.Editor_SetTierInfo(this);
    }

    /// <summary>The grade, counted from 0; -1 for what is not in the line.</summary>
    public int GetTierLevel(IElementTier? tier) => tier is DataAsset asset ? Elements.IndexOf(asset) : -1;

    public IElementTier GetElementTier(int tierIndex) => (IElementTier)Elements[tierIndex];

    public bool HasGreaterTier(IElementTier? elementTier) =>
        Contains(elementTier) && GetTierLevel(elementTier) < Elements.Count - 1;

    /// <summary>The next grade, or the lowest for what is not in the line. The highest has no next.</summary>
    public IElementTier GetNextGreaterElementTier(IElementTier? elementTier) =>
        GetElementTier(GetTierLevel(elementTier) + 1);

    /// <summary>Whether the target is the higher grade, counting what is not in the line as the lowest of all.</summary>
    public bool HasGreaterTier(IElementTier? target, IElementTier? compare) =>
        GetTierLevel(compare) < GetTierLevel(target);

    /// <summary>Whether both are in the line and the target is the higher grade.</summary>
    public bool IsElementHasGreaterTier(IElementTier? target, IElementTier? compare) =>
        Contains(compare) && HasGreaterTier(target, compare);

    public bool ContainsElements(IElementTier? element1, IElementTier? element2) =>
        Contains(element1) && Contains(element2);

    public bool Contains(IElementTier? elementTier) => GetTierLevel(elementTier) >= 0;

    public bool IsRelatedToElement(IElementTier? elementTier) => Contains(elementTier);

    public List<DataAsset> GetExtractionsElement(DataAsset element) =>
        ((EquipmentItem)Elements[Elements.IndexOf(element)]).ExtractedResourcesList;

    /// <summary>The stat text of a grade; a negative index gives the stat without any item.</summary>
    public string GetDescription(int index, bool isOnlyValue)
    {
        var item = index < 0 ? null : (EquipmentItem)Elements[index];
        float perHit = item?.ExtractedPerHit ?? 0f;
        float bonus = item?.UniqueValue ?? 0f;
        var (prefix, value, unit) = toolType switch
        {
            ToolType.Axe or ToolType.Pickaxe => ("power ", (perHit + 1f) * 100f, "%"),
            ToolType.Sword => ("damage ", perHit + BaseDamage, ""),
            ToolType.Armor => ("health ", (bonus + BaseHealth) / BaseHealth * 100f, "%"),
            ToolType.Boots => ("speed ", bonus + 100f, "%"),
            _ => ("", 0f, "%"),
        };
        return $"{(isOnlyValue ? "" : prefix)}{value:G7}{unit}";
    }
}
