/*
 * Sets the experience of construction zones just before their module initialises. OnCreate loads
 * the table, and while this component is enabled Apply answers the static onPreInit event, looking
 * up the sheet by the module's name and the row by the zone's.
 */
namespace Client.RemoteConfigs;

/// <summary>Reads what each zone is worth: a sheet for each building, a row for each zone, the column "Experience".</summary>
[CreationOrder(-500)]
public sealed class BuildingZoneExperienceRemote : Component
{
    /// <summary>
    /// Static, so a table once read serves later instances too and is not parsed again.
    /// </summary>
    private static TableNode? allBuildingsNode;

    [Setting]
    internal TextAsset _localConfigs = null!;

    [Setting]
    internal bool _forceUseLocal;

    protected override void OnCreate()
    {
        if (allBuildingsNode is not { HasValue: true })
            allBuildingsNode = RemoteExtension.LoadNode(
                _localConfigs,
                Corvane.gameConfig.buildingZoneExperienceJson,
                _forceUseLocal
            );
    }

    protected override void OnEnable() => ExperienceBuildModule.onPreInit += Apply;

    protected override void OnDisable() => ExperienceBuildModule.onPreInit -= Apply;

    private void Apply(ExperienceBuildModule module)
    {
        // A module without a sheet keeps its own values, as does a zone without a row below.
        if (allBuildingsNode?[module.Name] is not { HasValue: true } sheet)
            return;

        foreach (var data in module.ZoneDatas)
            if (sheet.HasKey(data.constructionZone.Name))
                data.expValue = sheet[data.constructionZone.Name]["Experience"].AsInt;
    }
}
