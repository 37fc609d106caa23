/*
 * Takes the sheet named after the active scene, turns it into groups of rows with Read, and hands
 * them to the scene's AssistantHiredHandler. Each row carries its order, its disabled flag and a
 * recipe whose price ReadPrice builds from numbered column pairs. Without a handler the table is
 * not loaded and Debug stays empty.
 */
namespace Client.RemoteConfigs;

/// <summary>Orders, prices and removes the assistants for hire, by the names of their spots.</summary>
public sealed class HireAssistantsRemote : LocalTableRemote
{
    private const int PriceColumns = 10;

    [Setting]
    internal CrafterVoxelsCollection _crafter = null!;

    [Setting]
    internal InventoryRoot _inventoryRoot = null!;

    /// <summary>
    /// The handler receives this same list, so a change made through either is seen by both.
    /// </summary>
    private List<RemoteData> _debug = [];

    public IReadOnlyList<RemoteData> Debug => _debug;

    protected override void OnCreate()
    {
        if (Scenes.FindFirst<AssistantHiredHandler>(includeInactive: true) is not { } handler)
            return;

        var table = LoadTable(Corvane.gameConfig.hireAssistantJson, $"{Name} ");
        _debug = Read(table[Scenes.Active.Name]);
        handler.FindAssistants();
        handler.SetRemote(_debug);
    }

    /// <summary>
    /// A missing sheet gives an empty list, not null, and OnCreate still passes it to the handler.
    /// </summary>
    internal List<RemoteData> Read(TableNode sheet)
    {
        var list = new List<RemoteData>();
        if (!sheet.HasValue)
            return list;

        foreach (var (key, row) in sheet.Members)
        {
            // Rows whose keys come out equal from WithoutDigits share one group. Groups stand in
            // order of first appearance and items in row order; index is only carried along, not
            // sorted by here.
            var nameKey = AssistantHiredHandler.WithoutDigits(key);
            var group = list.Find(data => data.nameKey == nameKey);
            var item = new RemoteDataItem
            {
                name = key,
                index = row["order spawn"].AsInt,
                isDisable = row["isDisable"].AsBool,
            };
            item.recipe.ResetAndSetRequiredResources(ReadPrice(row, key));
            if (group is null)
                list.Add(group = new RemoteData { nameKey = nameKey });
            group.remoteDataItems.Add(item);
        }
        return list;
    }

    /// <remarks>A type that names nothing is left out, or the price could never be paid.</remarks>
    private InventoryCollection ReadPrice(TableNode row, string key)
    {
        var price = new InventoryCollection(PriceColumns);
        // Columns are numbered from 1, so resource_type_1 pairs with resource_count_1, up to 10. A
        // missing cell is skipped and does not end the loop: with column 2 absent, column 3 still
        // counts.
        for (int column = 1; column <= PriceColumns; column++)
        {
            var cell = row[$"resource_type_{column}"];
            if (!cell.HasValue)
                continue;
            var name = cell.AsText ?? "";
            // An empty name passes silently as an unused column; only a name with text that
            // resolves to nothing is logged.
            if (FindResource(name) is { } resource)
                price.Add(resource, row[$"resource_count_{column}"].AsInt);
            else if (name.Length > 0)
                Log.Error($"The price of the assistant for hire {key} names no resource: '{name}'", this);
        }
        return price;
    }

    /// <summary>
    /// The crafter's answer wins, and the inventory is asked only when the crafter returns null.
    /// </summary>
    private IInventoryElement? FindResource(string name) =>
        _crafter.GetRequiredVoxelForCraft(name)
        ?? (_inventoryRoot.FindElement(name, out var element) ? element : null);

    /// <summary>The rows of one queue of spots.</summary>
    public sealed class RemoteData
    {
        public string nameKey = "";
        public List<RemoteDataItem> remoteDataItems = [];
    }

    /// <summary>One spot's row.</summary>
    public sealed class RemoteDataItem
    {
        public string name = "";
        public int index;
        public bool isDisable;
        public CraftRecipe recipe = new();
    }
}
