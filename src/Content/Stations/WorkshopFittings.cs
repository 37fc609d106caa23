namespace Cobbleholm.Content;

/// <summary>What comes on sale in the finished workshop: the workbench, then the altar.</summary>
public static class WorkshopFittings
{
    /// <summary>Not earlier, as the building site would take what he brings for them.</summary>
    public static void Place(VoxelStructure workshop)
    {
        var stations = workshop.Fittings("Stations").SceneObject;
        Workbenches.Place(stations, QuarrySites.Workbench);
        var altar = Altars.Place(stations, Altars.Boots, QuarrySites.Altar);

        // Bubbles are drawn over roofs, and this one stays for good.
        workshop
            .GetInChildren<VoxelRoom>(includeInactive: true)!
            ._enableUiElementsThenInside.Add(altar._altarPanel.Transform.Parent!.SceneObject);
    }
}
