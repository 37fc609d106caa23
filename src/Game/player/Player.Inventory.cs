namespace Client;

public sealed partial class Player
{
    private const string RecordKey = "player";
    private const string BootsFactor = "boots";

    /// <summary>Given again at every load when they are missing, so only tools belong here.</summary>
    [Setting]
    internal List<CraftRecipe.RequiredResource> _startItems = [];

    [Setting]
    internal List<EngineObject> _inventoryConstraints = [];

    [Setting]
    internal CrafterVoxelsCollection _crafterVoxelsCollection = null!;

    /// <summary>The keys of the steps whose rewards he has had, in the order paid.</summary>
    private readonly List<string> _paidSteps = [];

    private PlayerInventory _inventory = null!;
    private InventoryRoot _inventoryRoot = null!;

    public PlayerInventory inventory => _inventory;
    public Ui.InventoryLayerService inventoryUI { get; private set; } = null!;

    public InventoryRoot InventoryRoot => _inventoryRoot;

    /// <summary>Where he stood at the last save; without a record, where he stands.</summary>
    public Vector3 SavePosition =>
        _saveService.GetExternalSaveData(RecordKey, out SaveStruct record)
            ? record.playerPosition
            : Transform.Position;

    public void AddInventoryItem(IInventoryElement element, int count) => inventory.Add(element, count);

    public void AddDefaultInventoryItem(DefaultItem item, int count) => inventory.Add(item, count);

    public void AddVoxelToInventory(VoxelType type, int count) => inventory.Add(type, count);

    /// <summary>Whether the rewards of the step under that key were paid to him, in this save of his or an earlier one.</summary>
    public bool WasPaid(string stepKey) => _paidSteps.Contains(stepKey);

    /// <summary>Notes a step's rewards as paid; his next record keeps the note beside what they gave.</summary>
    public void NotePaid(string stepKey)
    {
        if (!WasPaid(stepKey))
            _paidSteps.Add(stepKey);
    }

    public int GetInventoryCount() => inventory.GetSlotsItemsCount();

    public int GetInventoryMaxCount() => inventory.maxItems;

    /// <summary>Receives a pick-up that has flown to him.</summary>
    public void OnVoxelPickUpTweenComplete(IPickUpResource pickUp)
    {
        inventory.Add(pickUp.resourceType, pickUp.resourceAmount);
        ShowCountPopup(pickUp.resourceType, pickUp.resourceAmount);
        AudioHandler.PlayClip("pick_up", volume: 0.7f, pitch: Rand.Range(0.9f, 1.2f));
        pickUp.Destroy();
    }

    /// <summary>Receives a voxel that he has dug out, as the resource that it is made of.</summary>
    public void OnVoxelStaticTweenComplete(VoxelDestructible voxel)
    {
        var resource = _crafterVoxelsCollection.PaidWith(voxel.voxelType);
        inventory.Add(resource, 1);
        ShowCountPopup(resource, 1);
        voxel.Destroy();
    }

    public void OnTakeResourceTweenComplete(DefaultItem item) => ShowCountPopup(item, 1);

    /// <summary>Whether he can give that many of a voxel type, or else of what it is crafted from.</summary>
    public bool GiveVoxel_WithCollection_WithCrafter(VoxelType type, bool take, int count) =>
        Give(type, take, count)
        || (_crafterVoxelsCollection.CanCraft(type, out var source) && Give(source, take, count));

    /// <summary>Applies his armour and boots, and refills his health.</summary>
    public void UpdateCharacteristic()
    {
        _health.SetBonusMax(
            inventory.GetGreaterTierElement(ToolType.Armor, out var armor) ? (int)armor.UniqueValue : 0
        );
        _health.SetMax();
        RebuildHealthBars();
        if (inventory.GetGreaterTierElement(ToolType.Boots, out var boots))
            _movementModule.SpeedFactorValues[BootsFactor] = boots.UniqueValue / 100f;
    }

    private bool Give(VoxelType type, bool take, int count)
    {
        if (!inventory.Has(type, count))
            return false;
        if (take)
            inventory.Remove(type, count);
        return true;
    }

    private void AddStartItems()
    {
        foreach (var item in _startItems)
        {
            bool isOutclassed =
                item.craftResource is EquipmentItem tool && inventory.HasHigherIndexTierElement(tool);
            if (!isOutclassed && !inventory.Has(item.craftResource, item.count))
                inventory.Add(item.craftResource, item.count);
        }
    }

    private void OnItemAdded(PlayerInventory.Slot slot, int count)
    {
        if (slot.element is EquipmentItem)
            UpdateCharacteristic();
    }

    private void OnSaveCallback() =>
        _saveService.SetExternalSaveData(
            RecordKey,
            new SaveStruct
            {
                voxelCollectionSaveItems = inventory.GetSaveArray(),
                playerPosition = IsBoatControll() ? BoardedFrom : Transform.Position,
                dataEquipmentSlots = inventory.dataEquipmentSlots,
                PaidSteps = [.. _paidSteps],
            }
        );

    private void LoadRecord()
    {
        if (!_saveService.GetExternalSaveData(RecordKey, out SaveStruct record))
            return;
        SaveService.ReportLeftOut(
            RecordKey,
            inventory.SetSaveArray(InventoryRoot, record.voxelCollectionSaveItems)
        );
        inventory.dataEquipmentSlots = record.dataEquipmentSlots;
        _paidSteps.Clear();
        foreach (var step in record.PaidSteps ?? [])
        {
            if (step != null)
                NotePaid(step);
        }
    }

    /// <summary>His record, stored beside the scenes' save documents so that it travels with him.</summary>
    public struct SaveStruct
    {
        public PlayerInventoryExtension.SaveItem[]? voxelCollectionSaveItems;
        public Vector3 playerPosition;
        public PlayerInventory.DataEquipmentSlots dataEquipmentSlots;

        /// <summary>
        /// The steps whose rewards went into this record, so that a world read from an older copy than his pays none
        /// of them again. A record from before the ledger lacks it, and reads as none paid.
        /// </summary>
        public List<string?>? PaidSteps;
    }
}
