/*
 * Loads the table once at creation and matches it by object name, first the building to a sheet
 * and then each of its zones to a row. Without a table nothing changes. Inactive buildings are
 * covered as well.
 */
namespace Client;

/// <summary>Says which zones are built together: a sheet for each building, a row for each zone.</summary>
[CreationOrder(-100)]
public sealed class BuildingsConstructionGroupsLoader : DebugTableRemote
{
    protected override void OnCreate()
    {
        var text = Corvane.gameConfig.buildingsConstructionGroupsJson;
        if (LoadTable(text, failureIsError: true) is not { } table)
            return;

        foreach (var building in BuildingRemouteConfiguration.FindAll(includeInactive: true))
            if (table.HasKey(building.SceneObject.Name))
                Apply(table[building.SceneObject.Name], building.zones);
    }

    private static void Apply(TableNode sheet, ConstructionZone[] zones)
    {
        // An empty slot in the array, a zone with no row, and a group of 0 or none all leave
        // GroupID as it was.
        foreach (var zone in zones)
            if (
                zone != null
                && sheet.HasKey(zone.SceneObject.Name)
                && sheet[zone.SceneObject.Name].GetIntOrDefault("Group ID", 0) is not 0 and var group
            )
                zone.GroupID = group;
    }
}
