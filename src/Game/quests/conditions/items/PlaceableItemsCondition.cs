namespace Client.Conditions;

/// <summary>Waits for items to be paid for and placed. Those that the level starts placed are not watched.</summary>
public abstract class PlaceableItemsCondition : Condition, IConditionTutorial
{
    private SceneObject _owner = null!;
    private bool _isOpening;

    protected PlaceableItem[] Watched { get; private set; } = [];

    protected IEnumerable<PlaceableItem> Unplaced => Watched.Where(item => !item.IsPlaced);

    protected abstract IEnumerable<PlaceableItem> Items { get; }

    /// <summary>Whether the items' prices show in the quest panel and in offers.</summary>
    protected virtual bool OffersResources => true;

    /// <summary>What a forced completion has to place.</summary>
    protected virtual IEnumerable<PlaceableItem> Due => Unplaced;

    public sealed override void InitCondition(SceneObject owner)
    {
        _owner = owner;
        Watched = [.. Items.Where(item => item != null && !item._instancPlace)];
        Watch();
    }

    public override void ForceCompleteCondition()
    {
        if (!_isOpening)
            _owner.Transform.StartRoutine(PlaceDue());
    }

    public override void OverrideTargetsSavesAsComplete()
    {
        foreach (var item in Items.Where(item => item != null))
            item._instancPlace = true;
    }

    public override void GetRequiredResourcesNonAlloc(InventoryCollection collection)
    {
        foreach (var item in Unplaced)
            if (OffersResources && item.SceneObject.ActiveInHierarchy)
                item.craftable.recipe.GetRequiredResourcesNonAlloc(collection, clearCollection: false);
    }

    public override RequiredResorcesGroup? GetRequiredResourcesGroup() =>
        OffersResources
            ? RequiredResorcesGroup.CreateOrNull([.. Unplaced.Select(item => item.craftable)])
            : null;

    /// <summary>The next item to place, or first where to get what he lacks to pay for it.</summary>
    public void ShowTutorial()
    {
        if (
            Unplaced.FirstOrDefault() is { } next
            && !Node.GetExternal<Player_FindResources>().LeadToLacking(next.craftable.remainedResources)
        )
            CameraStaticService.ShowTutorCamera(next.Transform);
    }

    /// <summary>Completes once all are placed, with their mean payment as its progress.</summary>
    protected virtual void Watch()
    {
        foreach (var item in Unplaced)
        {
            item.onItemPlaced += Measure;
            item.craftable.onProgressChanged += _ => Measure();
        }
        Measure();
    }

    private void Measure()
    {
        if (Unplaced.Any())
            SetProgress(Watched.Sum(item => item.IsPlaced ? 1f : item.craftable.Progress), Watched.Length);
        else
            CompleteCondition();
    }

    /// <summary>The last is placed a frame after the rest, so that the step ends on a settled scene.</summary>
    private IEnumerator<Wait> PlaceDue()
    {
        _isOpening = true;
        yield return Wait.Frame;
        PlaceableItem[] due = [.. Due];
        foreach (var item in due)
        {
            if (item == due[^1] && due.Length > 1)
                yield return Wait.Frame;
            item.ShowItem();
            item.PlaceItem(useHaptic: true);
        }
        _isOpening = false;
    }
}
