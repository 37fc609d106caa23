/*
 * Builds the paying spot as a placeable priced in one resource, strips it of its for-sale look,
 * and ties it to the biome through a progress component that shares its craftable and its floating
 * block.
 */
namespace Cobbleholm.Content;

/// <summary>The place where a biome is paid for: a pad under a large block that grows with the payment.</summary>
internal static class FillZones
{
    /// <summary>
    /// Used both as the progress component's type and as its only data entry, so the two match for
    /// whatever land is built.
    /// </summary>
    private const string Kind = "Grassland";

    /// <summary>
    /// The field starts at 0.06, the rim's top, and is 0.4 narrower, which leaves a 0.2 border on
    /// each side.
    /// </summary>
    private static readonly Model Pad = new(
        "Fill zone",
        pad =>
            pad.Glow("Rim", 0, rim => rim.Box(Palette.Panel, 0, (2.8, 0.06, 2.8)))
                .Glow("Field", (0, 0.06, 0), field => field.Box(Palette.Action, 0, (2.4, 0.04, 2.4)))
    );

    public static BiomeFillProgress Place(Biome biome, Site site, VoxelType resource, int price)
    {
        var item = new Placeable(Pad)
        {
            Price = { { resource, price } },
            Experience = 20,
            IsSolid = false,
            Bubble = Vector3.Up * 3f,
        }.Place(biome.SceneObject, site);

        // It is a marker and not a thing for sale, so it is never a ghost.
        item._craftableRenderers.Clear();
        item._placeOnCrafted = false;
        biome._fillZone = item.Transform;
        biome._disableGO.Add(item.SceneObject);
        Glitter.Place(
            item.SceneObject,
            area: new Vector3(2.4f, 0.2f, 2.4f),
            Palette.Lamplight,
            Palette.Linen
        );

        // This one transform is both the payment's enter point and the mesh parent, so moving it
        // shifts both.
        var floating = item.SceneObject.Child("Voxel", at: Vector3.Up * 1.5f);
        floating.Transform.LocalScale = new Vector3(1.5f);
        floating.Transform.LocalRotation = Quaternion.Euler(0, 30, 0);
        item.craftable.customEnterPoint = floating.Transform;
        return biome.SceneObject.Add(
            new BiomeFillProgress
            {
                biome = biome,
                placeableItem = item,
                craftableObject = item.craftable,
                voxelType = resource,
                parentMesh = floating.Transform,
                _biomeType = new() { _value = Kind },
                _biomeTypeDatas = [new() { biomeType = new() { _value = Kind } }],
            }
        );
    }
}
