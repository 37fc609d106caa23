/*
 * Builds a level gate at a site out of a trigger box, a model under a child that can be turned,
 * and a floating label with a number. Place makes these parts first and hands them to one
 * BiomeLevelUnlock, together with the biome progress it opens. Everything hangs under the marked
 * root, which is where the unlock component sits.
 */
namespace Cobbleholm.Content;

/// <summary>The gate of a biome that opens by level.</summary>
internal static class LevelGates
{
    public static BiomeLevelUnlock Place(SceneObject parent, Site site, BiomeFillProgress opens)
    {
        var root = site.Mark(parent, "Level gate");
        root.Layer = GameLayers.Interactable;
        root.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Center = Vector3.Up,
                Size = new Vector3(3.6f, 2f, 1f),
            }
        );

        // The animator poses the model, so the rattle turns the object above it.
        var graphic = root.Child("Rattle");
        var model = FixtureModels.LevelGate.Place(graphic);
        var (label, number) = AddLabel(root);
        var gate = root.Add(
            new BiomeLevelUnlock
            {
                _uiGroup = label,
                _levelText = number,
                _animator = model.Add(new Animator { Graph = PropAnimation.LevelGate }),
                _graphic = graphic.Transform,
                _meshRenderers = model.GetAllInChildren<MeshRenderer>(),
                _fx = Glitter.Place(root, area: new Vector3(3.6f, 0.5f, 1f), Palette.Gold, Palette.Lamplight),
                _biomeFillProgress = opens,
            }
        );
        // Comes last because it needs the finished gate, while the gate needs the animator added
        // to this same model.
        model.Add(new LockAnimation { _biomeLevelUnlock = gate });
        return gate;
    }

    /// <summary>
    /// The number starts as "0" and is returned so that the gate can hold it as its level text.
    /// </summary>
    private static (UiGroup Group, UiLabel Number) AddLabel(SceneObject gate)
    {
        var canvas = Canvases.World("Required level", gate.Transform, at: Vector3.Up * 2.9f);
        var bubble = canvas.Bubble();
        bubble.Text("Level", 28f);
        var number = bubble.Badge("Badge", Palette.Level, size: 48f).Outlined("0", 28f).Stretched(4f);
        return (canvas.SceneObject.Add(new UiGroup()), number);
    }
}
