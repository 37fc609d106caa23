namespace Client;

/// <summary>The line of equipment that an altar forges, and the price and level of each tier.</summary>
public sealed class AltarConfig : DataAsset
{
    /// <summary>Any piece of the line.</summary>
    [Setting]
    internal DataAsset _craftObject = null!;

    [Setting]
    internal List<TierInfo> _tierList = [];

    [Setting]
    internal List<Color> _tierColors = [];

    public string saveKey => Name;

    public IInventoryElement? craftElement => _craftObject as IInventoryElement;

    public IElementTier? tierElement => _craftObject as IElementTier;

    public int tiersCount => _tierList.Count;

    public TierInfo GetTierInfo(int tierIndex) => _tierList[tierIndex];

    public Color GetTierColor(int tierIndex) => _tierColors[tierIndex];

    public void SetTierList(List<TierInfo> tiers) => _tierList = tiers;

    public void SetCraftObject(DataAsset craftObject) => _craftObject = craftObject;

    /// <summary>For authors: logs an error unless every grade of the line has a tier.</summary>
    public void Validate()
    {
        if (tierElement?.tierInfo.Elements.Count is { } grades && grades != tiersCount)
            Log.Error($"В списке _tierList недостаточно элементов. Долэжно быть {grades}", this);
    }

    public sealed class TierInfo
    {
        [Setting]
        internal CraftRecipe _craftRecipe = new();

        [Setting]
        internal int _unlockLevelNumber;

        public CraftRecipe craftRecipe => _craftRecipe;

        public int unlockLevelNumber => _unlockLevelNumber;

        public void SetUnlockLevel(int level) => _unlockLevelNumber = level;
    }
}
