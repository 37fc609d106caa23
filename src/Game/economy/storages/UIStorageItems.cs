/*
 * Mirrors the chest's item list in a row of slots. Fill runs once on creation and again on either
 * chest event, matching entries to slots by item, so a changed count rewrites its slot in place.
 */
namespace Client;

/// <summary>The panel over a chest: a slot for each item left in it. It is gone once the chest is empty.</summary>
public sealed class UIStorageItems : Component
{
    [Setting]
    internal StorageItems _storageItems = null!;

    [Setting]
    internal UiCanvas _canvas = null!;

    [Setting]
    internal Transform _parentSlots = null!;

    [Setting]
    internal UIStorageItemSlot _slotTemplate = null!;

    private readonly List<UIStorageItemSlot> _slots = [];

    protected override void OnCreate()
    {
        Fill();
        _storageItems.OnUpdateItems += Fill;
        // Loading puts a new list in the chest without raising OnUpdateItems, so it needs its own
        // subscription.
        _storageItems.OnSaveAndLoad += Fill;
    }

    protected override void OnDestroy()
    {
        // Otherwise a chest that outlives the panel would still call Fill on it.
        _storageItems.OnUpdateItems -= Fill;
        _storageItems.OnSaveAndLoad -= Fill;
    }

    private void Fill()
    {
        var items = _storageItems.Items;
        _canvas.SceneObject.SetActive(items.Count > 0);
        if (items.Count == 0)
        {
            _slots.Clear();
            _parentSlots.DestroyChildren();
            return;
        }

        foreach (var entry in items)
        {
            var element = (IInventoryElement)entry.item;
            var slot = _slots.Find(slot => slot.Item == element);
            if (slot != null && entry.count == 0)
                Remove(slot);
            else if (slot != null)
                slot.SetData(element, element.icon, entry.count);
            else
            {
                slot = _slotTemplate.Clone(_parentSlots);
                slot.SceneObject.SetActive(true);
                slot.SetData(element, element.icon, entry.count);
                _slots.Add(slot);
            }
        }
        // An item that ran out has no entry left for the loop above to meet. FindAll returns a
        // separate list, so Remove can shrink _slots during this loop.
        foreach (var gone in _slots.FindAll(slot => _storageItems.GetItemData(slot.Item) is null))
            Remove(gone);
    }

    private void Remove(UIStorageItemSlot slot)
    {
        _slots.Remove(slot);
        slot.SceneObject.Destroy();
    }
}
