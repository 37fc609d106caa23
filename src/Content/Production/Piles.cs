/*
 * Builds pallets that hold a ResourcesCargo, fitted to the mesh of whatever is piled on them.
 * Input and Output both start from Place and then close one direction: an input pile cannot be
 * collected from, an output pile cannot be added to by the player. Output also gets a counter,
 * while the caller of Input chooses its own sign.
 */
namespace Cobbleholm.Content;

/// <summary>Pallets with a pile on them.</summary>
public static class Piles
{
    /// <summary>
    /// The grid is 4 by 4 in 2 layers, so a pile holds 32. Four units at 0.7 put the outer centres
    /// 2.1 apart, within the pallet's 3.
    /// </summary>
    private const int PalletSize = 3;
    private const int Side = 4;
    private const int Layers = 2;
    private const float Spacing = 0.7f;
    private const float UnitScale = 1.2f;

    /// <summary>Where a sign stands at the pallet's front edge.</summary>
    public static readonly Vector3 Front = new(0f, 0f, -2.5f);

    /// <summary>A pile that the player feeds by stepping up to it.</summary>
    public static ResourcesCargo Input(SceneObject parent, Site site, DataAsset element)
    {
        var pile = Place(parent, "Input", site, element);
        pile.collectableResources = false;
        pile.SceneObject.Layer = GameLayers.Interactable;
        // Covers the whole pallet, from its base to a height of 1.
        pile.SceneObject.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new(PalletSize, 1f, PalletSize),
                Center = Vector3.Up / 2f,
            }
        );
        return pile;
    }

    /// <summary>A pile that the player collects from, with its count in front, or where else it is put.</summary>
    public static ResourcesCargo Output(
        SceneObject parent,
        Site site,
        DataAsset element,
        Vector3? counterAt = null
    )
    {
        var pile = Place(parent, "Output", site, element);
        pile.playerCanAddResources = false;
        return pile.WithCounter(counterAt);
    }

    /// <summary>
    /// The spot is relative to the pile, and null means Front. Returns the same pile, so the call
    /// can sit inside an initializer.
    /// </summary>
    public static ResourcesCargo WithCounter(this ResourcesCargo pile, Vector3? at = null)
    {
        var canvas = Canvases.World("Counter", pile.Transform, at ?? Front);
        var (pill, icon, count) = canvas.Counter("Count", icon: null, width: 140f);
        pill.At(UiAnchor.Bottom).KeptInView();
        canvas.SceneObject.Add(
            new ResourcesCargoCounterUI
            {
                _resourcesCargo = pile,
                _counterLabel = count,
                _icon = icon,
            }
        );
        return pile;
    }

    private static ResourcesCargo Place(SceneObject parent, string name, Site site, DataAsset element)
    {
        // Only the site's position is used; its yaw does not turn the pallet.
        var pallet = StationModels.Pallet(PalletSize, PalletSize).AddTo(parent.Child(name));
        pallet.Transform.Position = site.Position;

        var shape = ShapeOf(element);
        // What stands on its edge, as a coin does, is laid flat.
        var rest = shape.Size.Z < shape.Size.Y / 2f ? Quaternion.Euler(90f, 0f, 0f) : Quaternion.Identity;
        // Measures a unit as it will lie, scaled and then turned, since the centring and heights
        // below depend on the final shape.
        var unit = shape.Transformed(
            Matrix4x4.CreateScale(Drops.LooseScale * UnitScale) * Matrix4x4.CreateFromQuaternion(rest)
        );
        var holder = pallet.Transform.Find("Top")!;
        // Cancels a mesh's sideways offset, so the pile is centred on the pallet; height is left
        // to the padding.
        holder.LocalPosition -= unit.Center.WithY(0f);

        // The padding lifts a unit's lowest point to the holder: with a Min.Y of -0.2 it is 0.2.
        // The height spacing makes up the difference between HeightOf and the measured height, so
        // 0.5 measured against 0.4 adds 0.1.
        return pallet.Add(
            new ResourcesCargo
            {
                _cargoResourceType = element,
                resourcesHolder = holder,
                maxResources = new(Side, Layers, Side),
                _capacity = Side * Layers * Side,
                _addAxis = Axis.X,
                _spacing = new(Spacing),
                _heightPadding = -unit.Min.Y,
                _heightSpacing = unit.Size.Y - ResourceCargoObject.HeightOf((IInventoryElement)element),
                _modifyResourceScale = true,
                _resourceScale = UnitScale,
                _modifyResourceRotation = rest != Quaternion.Identity,
                _resourceRotation = rest,
            }
        );
    }

    /// <summary>
    /// An item with a "view" template is measured by that mesh; anything else must be a VoxelType,
    /// or the cast throws.
    /// </summary>
    private static Bounds ShapeOf(DataAsset element) =>
        element is ItemAsset item && item.FindAttachedTemplate("view", out MeshRenderer? view)
            ? view.Mesh!.Bounds
            : ((VoxelType)element).mesh.Bounds;
}
