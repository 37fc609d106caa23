namespace Client.PlayerNs;

/// <summary>The player's backpack: slots in the order they were added, each an element, an amount and a durability.</summary>
/// <remarks>"The element's slot" is the first one that holds it; only elements that do not stack have several.</remarks>
public sealed partial class PlayerInventory : IDisposable
{
    private const int NoDurability = -1;

    public DataEquipmentSlots dataEquipmentSlots;
    public readonly Constraints constraints = new();
    public readonly BackpackTypeCounter backpackTypeCounter;

    private readonly List<Slot> _list;
    private readonly CurrencyQuarrowMoneySync? _moneySync;

    public PlayerInventory(int capacity)
    {
        this.capacity = capacity;
        _list = new(capacity);
        backpackTypeCounter = new(this);
        if (RootDatabase.Get<DefaultItem>("Coin") is { } coin)
            _moneySync = new(this, User.GetData(), coin);
    }

    /// <summary>The slot with its new amount, and how many were added.</summary>
    public event Action<Slot, int>? onItemAdded;

    /// <summary>The slot with its new amount, and how many were asked to be removed.</summary>
    public event Action<Slot, int>? onItemRemoved;
    public event Action? onChanged;
    public event Action<ChangeArgs>? onChanged2;
    public event Action<Slot>? onSlotAdded;
    public event Action<Slot>? onSlotRemoved;
    public event Action<Slot>? onSlotEquipmentRemoved;
    public event Action<Slot>? onSlotEquipmentBreak;

    /// <summary>The slot, its old durability and its new one.</summary>
    public event Action<Slot, int, int>? onDurabilityChanged;

    /// <summary>The most slots there can be.</summary>
    public int capacity { get; }

    /// <summary>Once the amounts sum to this, nothing more is accepted.</summary>
    public int maxItems => 1_000_000;

    public Slot this[int i] => _list[i];

    /// <summary>Lets go of the wallet, which outlives the scene.</summary>
    public void Dispose() => _moneySync?.Dispose();

    /// <summary>Equipment always arrives as one piece, and replaces the same and lower tiers of its line.</summary>
    public void Add(object? element, int amount)
    {
        if (element is not IInventoryElement added)
            return;
        if (!CanAddElement(added))
        {
            Log.Warning($"PlayerInventory.Add() dont add element {added.uniqueKey}. Inventory is full.");
            return;
        }

        if (added is EquipmentItem equipment)
        {
            RemoveLowerIndexTierElements(equipment);
            amount = 1;
        }

        if (!added.canStack || !GetTypeId(added, out int index))
        {
            AddNewSlot(added, amount, durability: 0);
            return;
        }

        int total = _list[index].amount + amount;
        SetAmount(added, total);
        onItemAdded?.Invoke(new(added, total, 0), amount);
    }

    /// <summary>Appends a slot whatever the constraints say. A durability of 0 or less stands for a new piece.</summary>
    public void AddNewSlot(object element, int amount, int durability)
    {
        if (!HasFreeSlot() || amount <= 0)
            return;

        var slot = new Slot(element, amount, durability);
        if (durability <= 0)
            slot.durability = slot.maxDurability;
        _list.Add(slot);

        onChanged?.Invoke();
        onChanged2?.Invoke(new(0, amount, element));
        onItemAdded?.Invoke(slot with { durability = 0 }, amount);
        onSlotAdded?.Invoke(slot);
    }

    /// <summary>Changes a slot that exists; 0 or less removes it.</summary>
    public void SetAmount(object? element, int value)
    {
        if (!GetTypeId(element, out int index))
            return;

        int oldAmount = _list[index].amount;
        var slot = _list[index] with { amount = value };
        if (value > 0)
            _list[index] = slot;
        else
            _list.RemoveAt(index);

        onChanged?.Invoke();
        onChanged2?.Invoke(new(oldAmount, value, slot.element));
        if (oldAmount > value)
            onItemRemoved?.Invoke(slot, oldAmount - value);
        if (value > 0)
            return;

        if (element is EquipmentItem)
            onSlotEquipmentRemoved?.Invoke(slot);
        onSlotRemoved?.Invoke(slot);
    }

    public void Remove(object? element, int amount) => SetAmount(element, GetAmount(element) - amount);

    public void Remove(InventoryCollection collection)
    {
        foreach (var item in collection)
            Remove(item.element, item.count);
    }

    public void RemoveAllByName(string uniqueKey)
    {
        if (GetTypeIdByName(uniqueKey, out int index))
            SetAmount(_list[index].element, 0);
    }

    /// <summary>Removes the item itself and every lower tier of its line.</summary>
    public void RemoveLowerIndexTierElements(EquipmentItem item)
    {
        foreach (var slot in _list.FindAll(slot => CompareTiers(slot.element, item) <= 0))
            SetAmount(slot.element, 0);
    }

    /// <summary>One use of a tool that wears out.</summary>
    public void SubtractDurability(object? element)
    {
        if (!GetTypeId(element, out int index) || !_list[index].hasDurability)
            return;

        var slot = _list[index];
        slot.durability--;
        _list[index] = slot;
        onDurabilityChanged?.Invoke(slot, slot.durability + 1, slot.durability);
        if (slot.durability > 0)
            return;

        Remove(element, 1);
        onSlotEquipmentBreak?.Invoke(slot);
    }

    /// <summary>Announces one use of a tool that does not wear out.</summary>
    public void SendDurabilityEvent(object? element)
    {
        if (GetTypeId(element, out int index) && _list[index] is var slot)
            onDurabilityChanged?.Invoke(slot, slot.durability + 1, slot.durability);
    }

    /// <summary>Empties the backpack, raising <see cref="onChanged"/> alone.</summary>
    public void Clear()
    {
        _list.Clear();
        backpackTypeCounter.Reset();
        onChanged?.Invoke();
    }

    public record struct Slot(object element, int amount, int durability)
    {
        public readonly IInventoryElement inventoryElement => (element as IInventoryElement)!;
        public readonly bool hasDurability => element is IElementDurability;
        public readonly int maxDurability => (element as IElementDurability)?.maxDurability ?? NoDurability;

        public readonly float GetNormalizedDurability(int value) =>
            hasDurability && maxDurability != 0 ? Maths.Clamp01((float)value / maxDurability) : 0f;
    }

    /// <summary>A change of one element's amount; the new one is 0 or less when its slot is gone.</summary>
    public readonly record struct ChangeArgs(int oldAmount, int newAmount, object element);

    /// <summary>A stored bonus for each kind of equipment.</summary>
    public struct DataEquipmentSlots
    {
        public SampleEquipmentSlot axe;
        public SampleEquipmentSlot pickaxe;
        public SampleEquipmentSlot sword;
        public SampleEquipmentSlot skythe;
        public SampleEquipmentSlot paddle;
        public SampleEquipmentSlot armor;
        public SampleEquipmentSlot boots;
    }

    public struct SampleEquipmentSlot
    {
        public float value;
    }

    /// <summary>A rule that may refuse an element.</summary>
    public interface IConstraint
    {
        bool CanAddElement(PlayerInventory inventory, IInventoryElement element);
    }

    /// <summary>The rules that an element must all pass.</summary>
    public sealed class Constraints
    {
        private readonly List<IConstraint> _list = [];

        /// <summary>Takes those of the objects that are constraints.</summary>
        public void AddRange(IEnumerable<EngineObject?> objects) =>
            _list.AddRange(objects.OfType<IConstraint>());

        public void Add(IConstraint constraint) => _list.Add(constraint);

        public void Del(IConstraint constraint) => _list.Remove(constraint);

        public bool CanAddElement(PlayerInventory inventory, IInventoryElement element)
        {
            foreach (var constraint in _list)
                if (!constraint.CanAddElement(inventory, element))
                    return false;
            return true;
        }
    }
}
