namespace Client;

public sealed partial class ConstructionZone
{
    [Setting]
    internal CraftRequiredResources? _overrideRequiredResources;

    [Setting]
    internal bool _useOverrideRequiredResources;

    private CrafterVoxelsCollection? _crafterVoxelsCollection;

    public enum OverrideType
    {
        None = 0,

        /// <summary>The ranges keep their resources and ask for other counts.</summary>
        OnlyCount = 1,

        /// <summary>One recipe pays for the whole zone.</summary>
        All = 2,
    }

    public CraftRequiredResources? overrideRequiredResources => _overrideRequiredResources;

    public bool useOverridedRequiredResources => Recipe is not null;

    public InventoryCollection requiredResources => GetRequiredResourcesToBuild();

    public InventoryCollection remainedResources => GetRemainedResourcesToBuild_WithCrafter();

    private CraftRequiredResources? Recipe =>
        _useOverrideRequiredResources ? _overrideRequiredResources : null;

    private CrafterVoxelsCollection Crafter =>
        _crafterVoxelsCollection ??= DiNodeExternal.Get<CrafterVoxelsCollection>()!;

    /// <summary>Spreads a price over the ranges when it names just the resources that they are made of.</summary>
    /// <param name="physicalResources">Each range's voxel type with its cell count.</param>
    public static ApplyRemoteRequiredResourcesResult ApplyRemoteRequiredResources(
        InventoryCollection remoteResources,
        CrafterVoxelsCollection crafter,
        InventoryCollection physicalResources
    )
    {
        var madeOf = physicalResources.Clone();
        crafter.ApplyToCollection(madeOf);
        if (
            remoteResources.GetSlotsCount() != madeOf.GetSlotsCount()
            || !remoteResources.All(slot => madeOf.Has(slot.element))
        )
            return new(OverrideType.All, null, remoteResources);

        var counts = new int[physicalResources.GetSlotsCount()];
        foreach (var (main, price) in remoteResources)
        {
            var ranges = RangesMadeOf(main, crafter, physicalResources);
            foreach (int range in ranges)
                counts[range] = Maths.RoundToInt(
                    GetPercentOfRangeWithMainElement(main, range, crafter, physicalResources) * price
                );
            if (ranges.Length == 0)
                continue;

            // What rounding lost or gained goes to the dearest range, unless that would make it free.
            int dearest = ranges.MaxBy(range => counts[range]);
            int corrected = counts[dearest] + price - ranges.Sum(range => counts[range]);
            if (corrected > 0)
                counts[dearest] = corrected;
        }
        return new(OverrideType.OnlyCount, counts, null);
    }

    /// <summary>One range's share of the cells that are made of a main resource.</summary>
    public static float GetPercentOfRangeWithMainElement(
        IInventoryElement mainResource,
        int rangeId,
        CrafterVoxelsCollection crafter,
        InventoryCollection physicalResources
    )
    {
        var ranges = RangesMadeOf(mainResource, crafter, physicalResources);
        int cells = ranges.Sum(range => physicalResources.GetSlot(range).count);
        return cells > 0 && ranges.Contains(rangeId)
            ? (float)physicalResources.GetSlot(rangeId).count / cells
            : 0f;
    }

    /// <summary>Replaces the zone's price. Refused once the zone has been created.</summary>
    public void ApplyRemoteConfigs(InventoryCollection remoteResources)
    {
        if (isInit)
        {
            Log.Error("ApplyRemoteConfigs need before awake", this);
            return;
        }

        var result = ApplyRemoteRequiredResources(remoteResources, Crafter, GetPhysicalResourcesToBuild());
        _useOverrideRequiredResources = result.overrideType == OverrideType.All;
        if (_useOverrideRequiredResources)
        {
            _overrideRequiredResources = new CraftRequiredResources();
            _overrideRequiredResources.SetRequiredResources(result.overrideRequiredResources!);
            _overrideRequiredResources.onChanged += RaiseRemainedChanged;
            return;
        }

        for (int i = 0; i < _voxelRanges.Length; i++)
            _voxelRanges[i].SetOverrideRequiredResourceCount(true, result.overrideRequiredResourcesCount![i]);
    }

    /// <summary>What is left to pay, in the ranges' own voxel types or the recipe's elements.</summary>
    public InventoryCollection GetRemainedResourcesToBuild(bool clearEmptySlots)
    {
        if (Recipe is { } recipe)
            return IsFilled ? new InventoryCollection() : recipe.GetRemainedResources();

        var remained = PerRange(static range => range.fillResourceProgress.remainedResourceCount);
        if (clearEmptySlots)
            remained.RemoveEmptySlots();
        return remained;
    }

    /// <summary>Adds the same to a collection, for those who ask too often to be given a new one.</summary>
    public void AddRemainedResourcesTo(InventoryCollection sum)
    {
        if (Recipe is not { } recipe)
            foreach (var range in _voxelRanges)
                sum.Add(range.voxelType, range.fillResourceProgress.remainedResourceCount);
        else if (!IsFilled)
            for (int i = 0; i < recipe.slots.Count; i++)
                sum.Add(recipe.slots[i].element, recipe.slots[i].remainedCount);
    }

    /// <summary>What is left to pay, in the resources that the player gathers.</summary>
    public InventoryCollection GetRemainedResourcesToBuild_WithCrafter()
    {
        var remained = GetRemainedResourcesToBuild(clearEmptySlots: true);
        Crafter.ApplyToCollection(remained);
        return remained;
    }

    public void Print_RemainedResourcesToBuild_WithCrafter() =>
        Log.Info(GetRemainedResourcesToBuild_WithCrafter().ToString());

    /// <summary>The whole price, in the resources that the player gathers.</summary>
    public InventoryCollection GetRequiredResourcesToBuild()
    {
        var required = PerRange(static range => range.fillResourceProgress.requiredResourceCount);
        Recipe?.GetRequiredResourcesNonAlloc(required, clearCollection: true);
        Crafter.ApplyToCollection(required);
        return required;
    }

    /// <summary>Adds the whole price to a collection, which is never cleared: callers sum zones this way.</summary>
    public void GetRequiredResourcesToBuildNonAlloc(InventoryCollection collection, bool clearCollection) =>
        collection.Add(GetRequiredResourcesToBuild());

    public int GetRequiredResourcesTotalCount() =>
        Recipe?.GetTotalResourcesCount()
        ?? _voxelRanges.Sum(range => range.fillResourceProgress.requiredResourceCount);

    public InventoryCollection GetPhysicalResourcesToBuild() => PerRange(static range => range.Count);

    /// <summary>The cell shares, in range order, of the ranges made of a main resource, and their cells in all.</summary>
    public (float[] percents, int totalCount) GetPercentVoxelRange(
        VoxelType voxelType,
        CrafterVoxelsCollection crafter
    )
    {
        var ranges = Array.FindAll(
            _voxelRanges,
            range => crafter.GetRequiredVoxelForCraft(range.voxelType) == voxelType
        );
        int total = ranges.Sum(range => range.Count);
        return (Array.ConvertAll(ranges, range => range.Count * 100f / total / 100f), total);
    }

    private static int[] RangesMadeOf(
        IInventoryElement main,
        CrafterVoxelsCollection crafter,
        InventoryCollection physical
    ) =>
        [
            .. Enumerable
                .Range(0, physical.GetSlotsCount())
                .Where(i => crafter.CanCraft(physical.GetSlot(i).element, out var madeOf) && madeOf == main),
        ];

    private InventoryCollection PerRange(Func<VoxelRange, int> count)
    {
        var collection = new InventoryCollection(_voxelRanges.Length);
        foreach (var range in _voxelRanges)
            collection.Add(range.voxelType, count(range));
        return collection;
    }

    /// <summary>A replaced price: a count for each range, or a recipe.</summary>
    public readonly record struct ApplyRemoteRequiredResourcesResult(
        OverrideType overrideType,
        int[]? overrideRequiredResourcesCount,
        InventoryCollection? overrideRequiredResources
    );
}
