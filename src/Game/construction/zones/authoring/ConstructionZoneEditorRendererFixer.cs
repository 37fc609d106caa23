namespace Client;

/// <summary>Switches the layout renderers below it back on.</summary>
public sealed class ConstructionZoneEditorRendererFixer : Component
{
    public void Validate()
    {
        foreach (
            var marker in SceneObject.GetAllInChildren<ConstructionZone_EditorRenderer>(includeInactive: true)
        )
            marker.Enabled = true;
    }
}
