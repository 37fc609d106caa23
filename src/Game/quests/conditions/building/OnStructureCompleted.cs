namespace Client.Conditions;

/// <summary>Waits for a building to be finished.</summary>
public sealed class OnStructureCompleted : BuildingCondition
{
    [Setting]
    internal VoxelStructure _structures = null!;

    public override VoxelStructure Structure => _structures;

    public override void InitCondition(SceneObject owner)
    {
        if (Structure.IsDone)
        {
            CompleteCondition();
            return;
        }

        Structure.onStructureCompleted += CompleteCondition;
        FollowProgress(Structure.ConstructionZonesCount);
    }

    public override void ForceCompleteCondition() => Structure.OpenBuilding();

    public override void OverrideTargetsSavesAsComplete() => Structure.SetCompleteAtStart();

    public override void GetRequiredResourcesNonAlloc(InventoryCollection collection) =>
        AddPriceOfOpen(Structure.ConstructionZones, collection);

    public override RequiredResorcesGroup? GetRequiredResourcesGroup() =>
        CreateGroupByGroupId(Structure.ConstructionZones.Where(zone => !zone.IsFilled));
}
