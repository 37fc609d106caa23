namespace Client.Conditions;

/// <summary>Follows one building. Its progress runs from the zone at which the step first started.</summary>
public abstract class BuildingCondition : Condition, IConditionTutorial
{
    public abstract VoxelStructure Structure { get; }

    protected int StartZone { get; private set; }

    /// <summary>
    /// A stage for each group number, in the order the numbers are first met, and one for each zone in no group.
    /// </summary>
    /// <remarks>
    /// A stage is what the site offers at once and what its price bubble sums, so that the panel and the bubble
    /// tell the same figures: zones in no group are offered, and priced, one at a time.
    /// </remarks>
    public static RequiredResorcesGroup? CreateGroupByGroupId(IEnumerable<ConstructionZone> zones) =>
        RequiredResorcesGroup.CreateOrNull([
            .. zones
                .GroupBy(zone =>
                    (zone.GroupID, alone: zone.GroupID == ConstructionZone.NoGroup ? zone : null)
                )
                .Select(group => new RequiredResorcesGroup([.. group]) { useAsStage = true }),
        ]);

    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        Require(Structure != null, "structure");

    public override RequiredResorcesGroup? GetBuildgingRequiredResourcesGroup() =>
        CreateGroupByGroupId(Structure.ConstructionZones);

    public void ShowTutorial()
    {
        if (Structure.ConstructionZones.ElementAtOrDefault(Structure.CompletedZones) is { } next)
            CameraStaticService.ShowTutorCamera(next.GetBounds().Center, useDummy: false);
    }

    protected static void AddPriceOfOpen(IEnumerable<ConstructionZone> zones, InventoryCollection collection)
    {
        foreach (var zone in zones)
            if (zone is { isInit: true, IsActiveAndEnabled: true, IsFilled: false })
                zone.GetRequiredResourcesToBuildNonAlloc(collection, clearCollection: false);
    }

    protected void FollowProgress(int lastZone)
    {
        if (string.IsNullOrEmpty(SaveData))
            SaveNumber(Structure.CompletedZones);
        StartZone = LoadNumber();

        Structure.onStructureChanged += Measure;
        OnComplete += () => Structure.onStructureChanged -= Measure;
        Measure(0f);

        void Measure(float wholeProgress) => Progress = Structure.GetZonesProgress(StartZone, lastZone);
    }
}
