namespace Client;

/// <summary>
/// Lifetime totals of what the player has done: what came into his backpack and went out of it, what he mined and
/// how many enemies fell. They only grow, and outlive the scene in a record of their own, so that a mission offered
/// late sees what he did before.
/// </summary>
/// <remarks>Created before the player, so that the backpack's counter hears him wake.</remarks>
[CreationOrder(-10)]
public sealed partial class CounterService : Component
{
    public const string saveKey = "counter-service";

    private readonly List<CounterBase> _counters = [];
    private SaveService? _saveService;

    protected override void OnCreate()
    {
        _saveService = DiNodeExternal.Get<SaveService>();
        _counters.AddRange([new InventoryCounter(), new MineResourceCounter(), new EnemyCounter()]);

        var record = SaveService.ReadExternal(saveKey, out SaveStruct? saved) ? saved : null;
        foreach (var counter in _counters)
            counter.Init(record?.items?.FirstOrDefault(item => item?.name == counter.name)?.data ?? "");
        SaveService.ReportLeftOut(saveKey, [.. _counters.SelectMany(counter => counter.LeftOut)]);
        _saveService?.onSaveCallback += Save;
    }

    protected override void OnDestroy()
    {
        _saveService?.onSaveCallback -= Save;
        foreach (var counter in _counters)
            counter.OnDestroy();
    }

    /// <summary>The first counter of that kind, or null.</summary>
    public T? GetCounter<T>()
        where T : CounterBase => _counters.OfType<T>().FirstOrDefault();

    private void Save()
    {
        var items = new List<Item>();
        foreach (var counter in _counters)
            if (counter.GetSave() is { Length: > 0 } data)
                items.Add(new Item { name = counter.name, data = data });
        Preferences.SetString(saveKey, RecordJson.Write(new SaveStruct { items = [.. items] }));
    }

    /// <summary>One kind of total, with a record of its own inside the service's.</summary>
    public abstract class CounterBase
    {
        public event Action? onChanged;

        /// <summary>The kind's name, under which its record is kept.</summary>
        public string name => GetType().Name;

        /// <summary>Restores the totals from the text, when there is one, and starts counting.</summary>
        public virtual void Init(string json) { }

        public virtual void OnDestroy() { }

        /// <summary>The totals as JSON; empty for nothing worth keeping.</summary>
        public virtual string GetSave() => "";

        public void Dirty() => onChanged?.Invoke();

        /// <summary>The entries of its record that <see cref="Init"/> left out, each told of with where it stood.</summary>
        public List<string> LeftOut { get; } = [];

        protected void LeaveOut(List<string> entries, string where) =>
            LeftOut.AddRange(entries.Select(entry => $"{entry} in {name}'s {where}"));

        /// <summary>The record in the text; null, and the damage reported, when it cannot be read.</summary>
        protected T? Read<T>(string json)
            where T : class
        {
            if (json.Length == 0)
                return null;
            try
            {
                return RecordJson.Read<T>(json);
            }
            catch (System.Text.Json.JsonException error)
            {
                SaveDamage.Report(
                    SaveDamage.Reset,
                    $"The save record '{saveKey}/{name}' is damaged: {error.Message}; its totals start from 0."
                );
                return null;
            }
        }
    }

    public sealed class SaveStruct
    {
        public Item[]? items;
    }

    public sealed class Item
    {
        public string name = "";
        public string data = "";
    }
}
