namespace Client;

/// <summary>Decides when the placeable items below it come on sale: one after another, or all at once.</summary>
[CreationOrder(-1)]
public sealed class ItemsZone : Component, IFadeIncrementalHandler
{
    /// <summary>When off, the zone's whole object is switched on at once.</summary>
    public bool openItemsInHierarchyOrder = true;

    /// <summary>Every item is placed for nothing, and the zone raises no events.</summary>
    public bool OpenAtStartup;

    /// <summary>The construction zone to wait for. A zone that reveals in order needs one to wait for anything.</summary>
    public BuildZoneConfigurator? openAfterZone;

    [Setting]
    internal bool _insertInBuildingSequience = true;

    [Setting]
    internal bool _beginOpeningSequenceAtStart;

    /// <summary>Waits for <see cref="_itemZone"/> in place of the construction zone.</summary>
    [Setting]
    internal bool _openAfterItemsZone;

    [Setting]
    internal ItemsZone? _itemZone;

    private bool _beforeInit_NeedShow;

    /// <summary>Raised once, when all items are placed.</summary>
    public event Action? onCraftComplete;

    public event Action? onItemComplete;

    /// <summary>The placed share of the items, from 0 to 1.</summary>
    public float PercentProgress { get; private set; }

    public bool isCraftComplete { get; private set; }

    public bool isInit { get; private set; }

    public bool isBeginCraftProcess { get; private set; }

    /// <summary>Empty until the zone is created.</summary>
    public PlaceableItem[] items { get; private set; } = [];

    public bool insertInBuildingSequience => _insertInBuildingSequience;

    public ConstructionZone? openAfterZone2 => openAfterZone?.ConnectedZone;

    protected override void OnCreate()
    {
        isInit = true;
        items =
        [
            .. GetAllInChildren<PlaceableItem>(includeInactive: true)
                .Where(item => item.GetPlaceableItemType == PlaceableItem.PlaceableItemType.Craft),
        ];
        if (OpenAtStartup)
        {
            GiveAll();
            return;
        }

        if (openItemsInHierarchyOrder)
            AwaitReveal();
        else
            AwaitOpening();
        foreach (var item in items)
            item.onItemPlaced += ReportProgress;
    }

    /// <summary>How the build sequence starts the reveal.</summary>
    public void BeginCraftProcess()
    {
        if (isBeginCraftProcess)
            return;

        isBeginCraftProcess = true;
        ShowItems();
    }

    /// <summary>Shows the first item, and each further one once the one before it is placed.</summary>
    public void ShowItems()
    {
        _beforeInit_NeedShow |= !isInit;
        if (isCraftComplete || items.Length == 0)
            return;

        items[0].ShowItem();
        for (int i = 1; i < items.Length; i++)
            items[i - 1].WhenPlaced(items[i].ShowItem);
        items[^1].WhenPlaced(Complete);
    }

    public bool IsOpened() => isInit && GetOpenedItemsCount() == items.Length;

    public int GetOpenedItemsCount() => items.Count(static item => item.IsPlaced);

    /// <summary>The items that are on show now.</summary>
    public PlaceableItem[] GetItems() => [.. GetAllInChildren<PlaceableItem>()];

    /// <summary>Has an effect only before the zone is created.</summary>
    public void SetAsCompleted() => OpenAtStartup = true;

    /// <summary>Makes one more item place itself when it is created.</summary>
    public void SetOneItemAsComplete() =>
        GetAllInChildren<PlaceableItem>(includeInactive: true)
            .FirstOrDefault(item => !item._instancPlace)
            ?._instancPlace = true;

    public void SetGameObjectActive(bool active) => SceneObject.SetActive(active);

    public void IncreaseItemsFadeCounter() =>
        Array.ForEach(items, static item => item.FadeCounterIncrement());

    public void DecreaseItemsFadeCounter() =>
        Array.ForEach(items, static item => item.FadeCounterDecrement());

    public void FadeCounterIncrement() => IncreaseItemsFadeCounter();

    public void FadeCounterDecrement() => DecreaseItemsFadeCounter();

    private void GiveAll()
    {
        foreach (var item in items)
        {
            item._instancPlace = true;
            item.ShowItem();
        }
    }

    private void AwaitReveal()
    {
        foreach (var item in items)
            item.HideItem();

        if (!_beforeInit_NeedShow && !_insertInBuildingSequience && openAfterZone2 != null)
            WhenDue(ShowItems);
        else if (_beforeInit_NeedShow || _beginOpeningSequenceAtStart)
            ShowItems();
    }

    private void AwaitOpening()
    {
        foreach (var item in items)
            item.onItemPlaced += CompleteIfOpened;

        if (IsDue)
            return;

        SetGameObjectActive(false);
        WhenDue(() => SetGameObjectActive(true));
    }

    private bool IsDue => _openAfterItemsZone ? _itemZone!.IsOpened() : openAfterZone2!.IsStateFilled;

    private void WhenDue(Action act)
    {
        if (IsDue)
            act();
        else if (_openAfterItemsZone)
            _itemZone!.onCraftComplete += act;
        else
            openAfterZone2!.onFilled += act;
    }

    private void ReportProgress()
    {
        PercentProgress = (float)GetOpenedItemsCount() / items.Length;
        onItemComplete?.Invoke();
    }

    private void CompleteIfOpened()
    {
        if (IsOpened())
            Complete();
    }

    private void Complete()
    {
        if (isCraftComplete)
            return;

        onCraftComplete?.Invoke();
        (PercentProgress, isCraftComplete) = (1f, true);
    }
}
