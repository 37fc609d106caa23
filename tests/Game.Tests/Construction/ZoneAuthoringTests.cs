/*
 * Checks that validating a ConstructionZoneEditorRendererFixer enables the mesh renderers below it
 * that sit beside a ConstructionZone_EditorRenderer, and leaves others alone. The scene has a
 * marked child, a marked child that is inactive, and an unmarked one, and their renderers all
 * start disabled.
 */
namespace Cobbleholm.Game.Tests;

public sealed class ZoneAuthoringTests
{
    [Fact]
    [Runs(typeof(ConstructionZoneEditorRendererFixer))]
    [Runs(typeof(ConstructionZone_EditorRenderer))]
    public void TheFixerSwitchesOnTheMarkedRenderersBelowItAndNoOthers()
    {
        using var game = new TestGame(_ =>
        {
            var site = new SceneObject("Site");
            site.Add(new ConstructionZoneEditorRendererFixer());
            var marked = site.Child("Layout");
            marked.Add(new MeshRenderer { Enabled = false });
            marked.Add(new ConstructionZone_EditorRenderer());
            var hidden = site.Child("Hidden layout");
            hidden.SetActive(false);
            hidden.Add(new MeshRenderer { Enabled = false });
            hidden.Add(new ConstructionZone_EditorRenderer());
            site.Child("Wall").Add(new MeshRenderer { Enabled = false });
        });

        Scenes.FindFirst<ConstructionZoneEditorRendererFixer>()!.Validate();

        var site = Scenes.Find("Site")!;
        // Inactive objects must be included here, or the hidden layout would drop out of the list
        // and the comparison would fail.
        Assert.Equal(
            [("Layout", true), ("Hidden layout", true), ("Wall", false)],
            site.GetAllInChildren<MeshRenderer>(includeInactive: true)
                .Select(renderer => (renderer.SceneObject.Name, renderer.Enabled))
        );
    }
}
