/*
 * Builds the template objects for things that fly or lie loose. Templates that serve many elements
 * go through Once and are cached by name, while View and PickUp build a new one per call for a
 * given model. WithDrops hangs the two shared block templates on a voxel type. The small Add
 * helpers give the pick-ups their common parts: a shrunken graphic, a trigger on the root and an
 * outline that starts switched off.
 */
namespace Cobbleholm.Content;

/// <summary>The templates in which elements fly about and lie on the ground.</summary>
public static class Drops
{
    /// <summary>A model fills its cell, which is too large for something that is thrown by the dozen.</summary>
    internal const float LooseScale = 0.62f;

    /// <summary>Takes any element and amount; see <see cref="PickUpResource.SetResourceType"/>.</summary>
    public static PickUpResource AnyElement =>
        Once(
            "Loose resource",
            root =>
            {
                // No mesh is added here, because the element is only known once SetResourceType is
                // called.
                AddTrigger(root);
                return root.Add(
                    new PickUpResource
                    {
                        _outline = AddOutline(root),
                        _tweenJumpToGroundFlyToPlayer = Flights.PickUp,
                    }
                );
            }
        );

    /// <summary>
    /// One template for all voxel types, so its renderer is left without a mesh or material here.
    /// </summary>
    private static VoxelView BlockView =>
        Once(
            "Block view",
            root =>
            {
                root.Add(new MeshRenderer());
                return root.Add(new VoxelView());
            }
        );

    /// <summary>
    /// Shared by all voxel types like BlockView, so its graphic is bare as well.
    /// </summary>
    private static VoxelPickUp BlockPickUp =>
        Once(
            "Block pick-up",
            root =>
            {
                AddGraphic(root).Add(new MeshRenderer());
                // Unlike the other pick-ups, a block starts with its collider off and cannot be
                // collected until that is enabled; the call still puts the root on the pick-up
                // layer.
                AddTrigger(root).Enabled = false;
                AddOutline(root);
                return root.Add(new VoxelPickUp { _tweenJumpToGroundFlyToPlayer = Flights.PickUp });
            }
        );

    /// <summary>Lets a voxel type be shown in flight and picked up.</summary>
    public static VoxelType WithDrops(this VoxelType type)
    {
        // Changes the type it is given and returns the same one, so that calls can be chained.
        type._voxelView = BlockView;
        type._voxelPickUp = BlockPickUp;
        return type;
    }

    /// <summary>
    /// For flight only: the renderer sits on the root at full size, without LooseScale, and there
    /// is no trigger to collect it by.
    /// </summary>
    public static SceneObject View(string name, Model model) =>
        Template.Build(
            $"{name} view",
            root =>
            {
                root.Add(Renderer(model));
                root.Add(
                    new ItemView
                    {
                        _tween = Flights.PickUp,
                        _presets = new() { ["bake"] = default },
                    }
                );
            }
        );

    /// <summary>One unit that is gone for good once it is collected.</summary>
    public static SceneObject PickUp(ItemAsset item, Model model) =>
        Template.Build(
            $"{item.Name} pick-up",
            root =>
            {
                // The model goes on a child, so that it can be scaled and moved apart from the
                // root, which holds the trigger.
                var graphic = AddGraphic(root);
                graphic.Add(Renderer(model));
                root.Add(
                    new PickUpItemTweakable
                    {
                        graphic = graphic.Transform,
                        outline = AddOutline(root),
                        _inventoryDefaultElement = item,
                        _collider = AddTrigger(root),
                        tweenJumpToGroundFlyToPlayer = Flights.PickUp,
                        _dontRestore = true,
                    }
                );
            }
        );

    /// <summary>
    /// The name is both the template's name and its cache key, so each template needs one of its
    /// own; a repeated name would find the entry already cached.
    /// </summary>
    private static T Once<T>(string name, Func<SceneObject, T> build)
        where T : Component => Assets.Once($"Drops/{name}", () => Template.Build(name, build));

    private static MeshRenderer Renderer(Model model) =>
        new() { Mesh = model.Mesh, Material = ArtMaterials.Solid };

    /// <summary>
    /// Only this child is scaled. On the root, LooseScale would shrink the trigger too, from a
    /// radius of 0.4 to about 0.25.
    /// </summary>
    private static SceneObject AddGraphic(SceneObject root)
    {
        var graphic = root.Child("Graphic");
        graphic.Transform.LocalScale = new Vector3(LooseScale);
        return graphic;
    }

    /// <summary>
    /// Also moves the root to the pick-up layer, so a caller need not set it.
    /// </summary>
    private static SphereCollider AddTrigger(SceneObject root)
    {
        root.Layer = GameLayers.PickUp;
        return root.Add(new SphereCollider { Radius = 0.4f, IsTrigger = true });
    }

    private static Outline AddOutline(SceneObject root) => root.Add(new Outline { Enabled = false });
}
