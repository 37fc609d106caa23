namespace Client;

/// <summary>Switches the layout renderers below it back on.</summary>
public sealed class ConstructionZoneEditorRendererFixer : Component
{
    /// <summary>Enables each renderer that a marker below stands beside, inactive objects included.</summary>
    public void Validate()
    {
        foreach (
            var marker in SceneObject.GetAllInChildren<ConstructionZone_EditorRenderer>(includeInactive: true)
        )
        foreach (var renderer in marker.GetAll<Renderer>())
            renderer.Enabled = true;
    }
}
