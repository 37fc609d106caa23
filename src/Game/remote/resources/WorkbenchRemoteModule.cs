/*
 * Replaces the built-in tiers of the listed workbench configurations with those of the table.
 * OnCreate fetches the rows from WorkbenchRemoteLoader on the same object, Read turns each into a
 * craft element or, through Skip, into null, and the remaining ones are added in slot order.
 * OnDestroy switches the configurations back.
 */
using System.Globalization;
using static Client.WorkbenchConfig;
using Row = Client.RemoteConfigs.WorkbenchRemoteLoader.ConfigCraftRemoteData.Item;

namespace Client.RemoteConfigs;

/// <summary>Gives workbenches the tiers of their table, for as long as its scene lasts.</summary>
[CreationOrder(-500)]
public sealed class WorkbenchRemoteModule : Component
{
    [Setting]
    internal CrafterVoxelsCollection _crafter = null!;

    [Setting]
    internal InventoryRoot _inventoryRoot = null!;

    [Setting]
    internal List<WorkbenchConfig> _workbenchConfigs = [];

    protected override void OnCreate()
    {
        // Read whole before any is switched, so that a bad cell leaves all their built-in tiers.
        var sheets = Get<WorkbenchRemoteLoader>()!
            .GetCraftDataForConfig(_workbenchConfigs)
            .ConvertAll(sheet => sheet.itemsData.Select(Read).OfType<WorkbenchCraftData>().ToList());

        // Pairs by position, which holds because the loader returns one entry per configuration in
        // the same order.
        foreach (var (config, crafts) in _workbenchConfigs.Zip(sheets))
        {
            config.SetRemote(true);
            // Sorted because rows may stand in any order: slots 3, 1, 2 are added as 1, 2, 3, and
            // equal slots keep the table's order.
            foreach (var craft in crafts.OrderBy(craft => craft.slotNumber))
                config.AddRemoteElement(craft.element, craft.slotNumber);
        }
    }

    protected override void OnDestroy() => _workbenchConfigs.ForEach(config => config.SetRemote(false));

    /// <summary>
    /// An absent column gives 0, but a cell that is present must be a whole number: "" or "1.5"
    /// throws, which stops OnCreate before any configuration is switched.
    /// </summary>
    private static int Number(Row row, string column) =>
        row.itemParams.TryGetValue(column, out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : 0;

    private WorkbenchCraftData? Read(Row row)
    {
        if (_inventoryRoot.GetItem(row.itemName) is not { } target)
            return Skip(row, row.itemName);

        List<CraftElementInfo.RequiredItem> price = [];
        // Counts up from Resource1 and stops at the first gap: with Resource1 and Resource3 filled
        // but Resource2 blank, only the first is read.
        for (int n = 1; row.itemParams.TryGetValue($"Resource{n}", out var name) && name.Length > 0; n++)
        {
            // One unknown resource drops the whole row, so that an item is not offered at a
            // reduced price.
            if ((_crafter.GetRequiredVoxelForCraft(name) ?? _inventoryRoot.GetItem(name)) is not { } resource)
                return Skip(row, name);
            price.Add(new(resource, Number(row, $"ResourceCount{n}")));
        }

        var element = new CraftElementInfo();
        element.SetElementToCraft(target);
        element.SetData(
            Number(row, "TimeCraft"),
            Number(row, "TimeCraftFirst"),
            Number(row, "MaxOrder"),
            Number(row, "LevelRequired"),
            [.. price]
        );
        return new(element, Number(row, "SlotNumber"));
    }

    /// <summary>
    /// Logs and returns null, which OfType in OnCreate filters out; the other rows are unaffected.
    /// </summary>
    private WorkbenchCraftData? Skip(Row row, string unknownName)
    {
        Log.Error($"The workbench row {row.itemName} is skipped: no element is named {unknownName}", this);
        return null;
    }

    private sealed record WorkbenchCraftData(CraftElementInfo element, int slotNumber);
}
