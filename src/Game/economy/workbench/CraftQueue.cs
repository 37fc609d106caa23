namespace Client;

/// <summary>The orders of one workbench, each ticking through its units. They are not saved.</summary>
public sealed class CraftQueue : Component
{
    private const float DefaultSeconds = 1f;

    private readonly List<Slot> _slots = [];
    private readonly List<Slot> _ticking = [];

    public List<Slot> Slots => _slots;

    public int slotsCount => _slots.Count;

    protected override void OnFrame()
    {
        // On a copy, as listeners collect finished orders.
        _ticking.AddRange(_slots);
        try
        {
            foreach (var slot in _ticking)
                slot.Advance(Time.Delta);
        }
        finally
        {
            _ticking.Clear();
        }
    }

    public Slot GetSlot(int i) => _slots[i];

    /// <summary>More of an element that is queued only raises that order's count; the rest is then ignored.</summary>
    public void AddElement(
        IInventoryElement element,
        int id,
        int count,
        float? defaultCraftDuration = null,
        Action<IInventoryElement>? onCraft = null,
        Action<int, float>? onUpdate = null
    )
    {
        if (Find(element) is not { } slot)
        {
            slot = new()
            {
                element = element,
                uniqueID = id,
                craftDuration = defaultCraftDuration ?? DefaultSeconds,
            };
            slot.OnCraft += onCraft;
            slot.OnUpdate += onUpdate;
            _slots.Add(slot);
        }
        slot.requiredCount += count;
    }

    public Slot? Find(IInventoryElement element) => _slots.Find(slot => slot.element == element);

    public List<CraftedResources> PeekCraftedElements() =>
        [
            .. _slots
                .Where(slot => slot.craftedCount > 0)
                .Select(slot => new CraftedResources(slot.element, slot.craftedCount)),
        ];

    /// <summary>Collects the finished units of every order, the last order first.</summary>
    public List<CraftedResources> PopCraftedElements()
    {
        var crafted = PeekCraftedElements();
        crafted.Reverse();
        _slots.ForEach(slot => slot.SubstractCraftedCount());
        _slots.RemoveAll(slot => slot.isEmpty);
        return crafted;
    }

    /// <summary>Collects one finished unit of one order.</summary>
    public void PopCraftedUnit(Slot slot)
    {
        slot.craftedCount--;
        slot.requiredCount--;
        if (slot.isEmpty)
            _slots.Remove(slot);
    }

    public readonly record struct CraftedResources(IInventoryElement element, int count);

    /// <summary>The order of one element.</summary>
    public sealed class Slot
    {
        public required IInventoryElement element;

        /// <summary>The caller's own number for the order.</summary>
        public int uniqueID;

        /// <summary>Ordered and not yet collected.</summary>
        public int requiredCount;

        /// <summary>Finished and not yet collected.</summary>
        public int craftedCount;
        public float timer;
        public float craftDuration;

        public event Action<IInventoryElement>? OnCraft;

        /// <summary>Raised every frame of work, with the required count and the unit's progress.</summary>
        public event Action<int, float>? OnUpdate;

        public bool CraftEnd => timer >= craftDuration;

        public bool isEmpty => requiredCount <= 0;

        public float PercentCraft => craftDuration > 0f ? Maths.Clamp01(timer / craftDuration) : 1f;

        public void SubstractCraftedCount() =>
            (requiredCount, craftedCount) = (requiredCount - craftedCount, 0);

        internal void Advance(float seconds)
        {
            if (craftedCount >= requiredCount)
                return;

            OnUpdate?.Invoke(requiredCount, PercentCraft);
            timer += seconds;
            if (!CraftEnd)
                return;

            craftedCount++;
            timer = 0f;
            OnCraft?.Invoke(element);
        }
    }
}
