namespace Client;

/// <summary>Sells rows of placeable items pack by pack, each at the sum of its items' prices, through one craftable.</summary>
public sealed partial class ConnectableItemsPack : Component, IReqiredResourceElement, ISaveable
{
    private const float GrowSeconds = 0.3f;
    private const float SecondsBetweenItems = 0.05f;

    /// <summary>In buying order.</summary>
    public List<ItemsPack> itemsPacks = [];

    public bool OpenAtStart;

    /// <summary>An ancestor of the items' triggers, which neither loads a record nor hides when paid.</summary>
    [Setting]
    internal CraftableObject _craftableObject = null!;

    [Setting]
    internal CraftResourcesPanel _craftPanel = null!;

    /// <summary>The pack on sale; the number of packs once all are bought.</summary>
    private int _numPack;
    private bool _isStarted;

    public event Action? onRemainedChanged;

    public event Action? onComplete;

    public bool IsComplete { get; private set; }

    /// <summary>The price of the pack on sale and all after it.</summary>
    public InventoryCollection requiredResources => SumOfUnsold(static recipe => recipe.requiredResources);

    public InventoryCollection remainedResources => SumOfUnsold(static recipe => recipe.remainedResources);

    private ItemsPack? _currentPack => _numPack < itemsPacks.Count ? itemsPacks[_numPack] : null;

    protected override void OnEnable()
    {
        _craftableObject.onCraftCompleted += PlaceBoughtPack;
        _craftableObject.onResourcesChanged += ReportPayment;
    }

    protected override void OnStart()
    {
        _isStarted = true;
        if (OpenAtStart || itemsPacks.TrueForAll(pack => pack.IsComplete))
        {
            OpenAll();
            this.ForceSave();
            return;
        }

        itemsPacks.ForEach(pack => pack.Withhold());
        Load();
        OfferPack();
        onRemainedChanged?.Invoke();
    }

    protected override void OnDisable()
    {
        _craftableObject.onCraftCompleted -= PlaceBoughtPack;
        _craftableObject.onResourcesChanged -= ReportPayment;
    }

    /// <summary>Places every item for nothing.</summary>
    public void OpenAll()
    {
        itemsPacks.ForEach(pack => pack.Open(item => item.PlaceItem()));
        _numPack = itemsPacks.Count;
        Complete();
    }

    /// <summary>Packs report their progress only through <see cref="remainedResources"/>.</summary>
    public float GetPercentProgress() => 0f;

    /// <summary>Before its first frame it has not read its record, and must not write over it.</summary>
    public object? Save() =>
        _isStarted || IsComplete
            ? new SaveStruct { packNumber = _numPack, saveRange = _currentPack?.mergedRecipe.GetSaveData() }
            : null;

    private InventoryCollection SumOfUnsold(Func<CraftRecipe, InventoryCollection> resourcesOf)
    {
        var sum = new InventoryCollection();
        foreach (var pack in itemsPacks.Skip(_numPack))
        foreach (var (element, count) in resourcesOf(pack.mergedRecipe))
            sum.Add(element, count);
        return sum;
    }

    private void Load()
    {
        if (!this.LoadData(out SaveStruct record))
            return;

        _numPack = Math.Clamp(record.packNumber, 0, itemsPacks.Count);
        foreach (var pack in itemsPacks.Take(_numPack))
            pack.Open(item => item.Restore());
        if (_currentPack != null)
            this.ReportLeftOut(_currentPack.mergedRecipe.SetSaveData(record.saveRange));
    }

    private void OfferPack()
    {
        if (_currentPack is not { } pack)
        {
            Complete();
            return;
        }

        var middle = pack.items[pack.items.Count / 2].Transform.Position;
        MoveOver(_craftPanel.Transform, middle);
        MoveOver(_craftableObject.customEnterPoint, middle);
        foreach (var item in pack.items)
        {
            item.ShowItem();
            item.Transform.TweenScale(1f, GrowSeconds).From(Vector3.Zero).WithEase(Ease.OutBack);
        }
        _craftableObject.SetRecipe(pack.mergedRecipe);
        _craftPanel.UpdateUI();

        // A price lowered since the last run may be paid already, and no further payment would notice.
        if (pack.mergedRecipe.IsRecipeComplete())
            PlaceBoughtPack();
    }

    private static void MoveOver(Transform? marker, Vector3 spot) =>
        marker?.Position = spot.WithY(marker.Position.Y);

    private void PlaceBoughtPack()
    {
        if (_currentPack is not { } pack)
            return;

        pack.CloseTriggers();
        foreach (var (index, item) in pack.items.Index())
            DelayedCall.After(index * SecondsBetweenItems, () => item.PlaceItem(), realTime: true);
        _numPack++;
        OfferPack();
    }

    private void ReportPayment(CraftRecipe.RequiredResourceInfo payment) => onRemainedChanged?.Invoke();

    private void Complete()
    {
        if (IsComplete)
            return;

        _craftPanel.SceneObject.SetActive(false);
        onComplete?.Invoke();
        IsComplete = true;
    }

    public struct SaveStruct
    {
        public int packNumber;

        /// <summary>What was paid into the pack on sale.</summary>
        public CraftRecipleExtension.SaveRange[]? saveRange;
    }
}
