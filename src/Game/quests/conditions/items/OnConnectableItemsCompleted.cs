namespace Client.Conditions;

/// <summary>Waits for a whole pack of connectable items, such as a fence.</summary>
public sealed class OnConnectableItemsCompleted : Condition, IConditionTutorial
{
    [Setting]
    internal ConnectableItemsPack _connecteableItemsPack = null!;

    [Setting]
    internal bool _enableOfferResources = true;

    private ConnectableItemsPack Pack => _connecteableItemsPack;

    public override void InitCondition(SceneObject owner)
    {
        if (Pack.IsComplete)
        {
            CompleteCondition();
            return;
        }

        Pack.onComplete += CompleteCondition;
        Pack.onRemainedChanged += () => Progress = IsDone ? 1f : Pack.GetPercentProgress();
    }

    public override void ForceCompleteCondition() => Pack.OpenAll();

    public override void OverrideTargetsSavesAsComplete() => Pack.OpenAll();

    public override ValidationResultLog OnValidateCondition(SceneObject owner) =>
        Require(Pack != null, "parent transform");

    public override void GetRequiredResourcesNonAlloc(InventoryCollection collection)
    {
        if (_enableOfferResources)
            collection.Add(Pack.requiredResources);
    }

    public override RequiredResorcesGroup GetRequiredResourcesGroup() => new(Pack);

    /// <summary>The pack, or first where to get what he lacks to pay for the rest of it.</summary>
    public void ShowTutorial()
    {
        if (!Node.GetExternal<Player_FindResources>().LeadToLacking(Pack.requiredResources))
            CameraStaticService.ShowTutorCamera(Pack.Transform);
    }
}
