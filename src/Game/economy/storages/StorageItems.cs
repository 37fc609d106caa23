namespace Client;

/// <summary>A chest of items laid out in the world. The player who stands at it is handed them one unit at a time.</summary>
/// <remarks>A unit in flight is still counted in the record, and goes back if the backpack has no room when it lands.</remarks>
public sealed class StorageItems : Component, ISaveable
{
    public const string FlyingTemplate = "prefab";

    [Setting]
    internal List<ItemData> _items = [];

    /// <summary>Seconds of one unit's flight.</summary>
    [Setting]
    internal float _durationFly = 3f;

    /// <summary>Height of the flight's arc.</summary>
    [Setting]
    internal float _jumpPower = 1.5f;

    /// <summary>Over the flight: the share of the way to the player.</summary>
    [Setting]
    internal Curve _jumpAnimationCurveXZ = Curve.Linear((0f, 0f), (1f, 1f));

    /// <summary>Over the flight: the share of the arc's height.</summary>
    [Setting]
    internal Curve _jumpAnimationCurveY = Curve.Smooth((0f, 0f), (0.5f, 1f), (1f, 0f));

    /// <summary>Not read: the player's sensor decides how often a unit leaves.</summary>
    [Setting]
    internal float _timerTake = 0.25f;

    [Setting]
    internal float _delayTake = 0.25f;

    private readonly List<Flight> _inFlight = [];
    private Player _player = null!;

    public event Action? OnUpdateItems;
    public event Action? OnSaveAndLoad;

    public List<ItemData> Items => _items;

    protected override void OnCreate() => _player = DiNodeExternal.Get<Player>()!;

    protected override void OnStart() => Load();

    // Units that went back while it was switched off are shown again.
    protected override void OnEnable() => OnUpdateItems?.Invoke();

    // A flight ends with the object, and its unit stays in the chest.
    protected override void OnDisable()
    {
        foreach (var flight in _inFlight)
        {
            flight.Flying.Destroy();
            Restock(flight.Item, flight.Count, atFront: true);
        }
        _inFlight.Clear();
    }

    /// <summary>Hands the player one unit of the first item, unless his backpack is open.</summary>
    public void PlayerInteract()
    {
        if (_player.inventoryUI.InventoryOpened || _items.Count == 0)
            return;

        if (_items[0].item is IInventoryElement element)
            TakeItem(element, 1, instant: false);
    }

    public void TakeItem(IInventoryElement item, int count, bool instant)
    {
        if (!_player.inventory.CanAddElement(item))
            return;

        if (instant)
            _player.inventory.Add(item, count);
        else if (FlyingTemplateOf(item) is not { } template)
        {
            Log.Warning("null item prefab!", this);
            return;
        }
        else
        {
            var flight = new Flight(item, count, template.Clone(Transform.Position, Quaternion.Identity));
            _inFlight.Add(flight);
            StartRoutine(Fly(flight));
        }
        RemoveItem(item, count);
    }

    public void AddItem(IInventoryElement item, int count)
    {
        Restock(item, count);
        OnUpdateItems?.Invoke();
    }

    public void RemoveItem(IInventoryElement item, int count)
    {
        if (GetItemData(item) is not { } entry)
        {
            Log.Warning($"storage items not has {count} items!", this);
            return;
        }

        if (entry.count < count)
        {
            Log.Warning($"storage items not has {count} items!", this);
            count = entry.count;
        }
        entry.count -= count;
        if (entry.count <= 0)
            _items.Remove(entry);
        OnUpdateItems?.Invoke();
    }

    public ItemData? GetItemData(IInventoryElement item) =>
        _items.Find(entry => entry.item == item as DataAsset);

    /// <summary>Empties the list without telling anyone.</summary>
    public void Clear() => _items.Clear();

    public object? Save()
    {
        var stored = new List<SavedItem>();
        foreach (var entry in _items)
            stored.Add(
                new SavedItem { item = ((IInventoryElement)entry.item).uniqueKey, count = entry.count }
            );
        foreach (var flight in _inFlight)
            if (stored.Find(entry => entry.item == flight.Item.uniqueKey) is { } entry)
                entry.count += flight.Count;
            else
                stored.Insert(0, new SavedItem { item = flight.Item.uniqueKey, count = flight.Count });
        return new SaveData { isDone = true, items = stored };
    }

    private static SceneObject? FlyingTemplateOf(IInventoryElement item) =>
        item switch
        {
            EquipmentItem equipment => equipment.GetAttachedTemplate(FlyingTemplate),
            DefaultItem plain => plain.GetTemplate(FlyingTemplate),
            _ => null,
        };

    /// <summary>A unit that comes back took off from the front, so a new entry goes there.</summary>
    private void Restock(IInventoryElement item, int count, bool atFront = false)
    {
        if (GetItemData(item) is { } entry)
            entry.count += count;
        else
            _items.Insert(atFront ? 0 : _items.Count, new ItemData { item = (DataAsset)item, count = count });
    }

    private void Load()
    {
        if (this.LoadData<SaveData>(out var record) && record.isDone)
        {
            var registry = DiNodeExternal.Get<InventoryRoot>()!;
            var leftOut = new List<string>();
            _items = [];
            foreach (var entry in record.items ?? [])
                if (registry.FindSaved(entry.item, entry.count, leftOut) is { } element && entry.count > 0)
                    _items.Add(new ItemData { item = (DataAsset)element, count = entry.count });
            this.ReportLeftOut(leftOut);
        }
        OnSaveAndLoad?.Invoke();
    }

    private IEnumerator<Wait> Fly(Flight flight)
    {
        var flying = flight.Flying.Transform;
        flying.LocalScale = Vector3.One;
        flying.LocalRotation = Quaternion.Euler(90f, 0f, 0f);
        var start = flying.Position;
        for (float t = Time.Delta / _durationFly; t <= 1f; t += Time.Delta / _durationFly)
        {
            var player = _player.Transform;
            float height = _jumpPower * _jumpAnimationCurveY.Evaluate(t);
            var target = player.TransformPoint(Vector3.Up * height) + Vector3.Up;
            flying.Position = start + (target - start) * Maths.Clamp01(_jumpAnimationCurveXZ.Evaluate(t));
            yield return Wait.Frame;
        }
        Land(flight);
    }

    private void Land(Flight flight)
    {
        _inFlight.Remove(flight);
        flight.Flying.Destroy();
        if (_player.inventory.CanAddElement(flight.Item))
        {
            _player.inventory.Add(flight.Item, flight.Count);
            AudioHandler.PlayClip("pick_up", volume: 0.7f, pitch: Rand.Range(0.9f, 1.2f));
        }
        else
        {
            Restock(flight.Item, flight.Count, atFront: true);
            OnUpdateItems?.Invoke();
        }
    }

    /// <summary>An item of the chest, and how many of it are left.</summary>
    public sealed class ItemData
    {
        public DataAsset item = null!;
        public int count;
    }

    /// <summary>What is left in the chest, each item named by its unique key.</summary>
    public sealed class SaveData
    {
        public bool isDone;
        public List<SavedItem>? items;
    }

    public sealed class SavedItem
    {
        public string item = "";
        public int count;
    }

    private sealed record Flight(IInventoryElement Item, int Count, SceneObject Flying);
}
