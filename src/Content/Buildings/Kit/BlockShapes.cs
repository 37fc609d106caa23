/*
 * Turns a name, a colour and a pattern into a voxel type. Each of the four shape methods hands
 * Once a material and a callback; Once makes a type with a full-cell mesh, lets the callback
 * change it, then takes its picture and caches it under its name. Blocks calls the shape methods,
 * and stairs take their meshes from StairsMeshes. The templates for diggable and solid cells are
 * cached as well, so the cubes share one of each.
 */
using static Client.VoxelType.CullingFaceType;

namespace Cobbleholm.Content;

/// <summary>Makes types of building block, each once a run, in one of four shapes.</summary>
internal static class BlockShapes
{
    /// <summary>
    /// Its cache key lies among those made from the blocks' names, as do the keys for Solid,
    /// Stairs, Crafter and All, so no block may take one of these names.
    /// </summary>
    private static VoxelDestructible Diggable =>
        Assets.Once(
            "Blocks/Diggable",
            () =>
                Template.Build(() =>
                {
                    var block = new SceneObject("Voxel") { Layer = GameLayers.VoxelGround };
                    return block.Add(
                        new VoxelDestructible
                        {
                            _boxCollider = block.Add(new BoxCollider()),
                            _meshRenderer = block.Add(new MeshRenderer()),
                        }
                    );
                })
        );

    /// <summary>A cell of rock that stays: solid, and drawn by its box's chunks.</summary>
    private static VoxelStatic Solid =>
        Assets.Once(
            "Blocks/Solid",
            () =>
                Template.Build(() =>
                {
                    var block = new SceneObject("Voxel") { Layer = GameLayers.Static };
                    block.Add(new BoxCollider());
                    return block.Add(new VoxelStatic());
                })
        );

    /// <summary>
    /// The only shape that sets _useMeshGenerate and the templates for diggable and solid cells;
    /// the other three leave them at their defaults. Its mesh stays the full box from Once.
    /// </summary>
    public static VoxelType Cube(string name, Color color, BlockPattern pattern) =>
        Once(
            name,
            new(color) { Pattern = pattern },
            type =>
            {
                type._useMeshGenerate = true;
                type._destructiblePrefab = Diggable;
                type._staticPrefab = Solid;
                type._buildingVoxelPrefab = Voxel(block => new Default_BuildingVoxel
                {
                    _collider = block.Add(new BoxCollider { Enabled = false }),
                });
            }
        );

    /// <summary>
    /// A half is 0.5 high and centred a quarter off the middle: at -0.25 it fills -0.5 to 0, at
    /// 0.25 it fills 0 to 0.5. The lower one is also the type's own mesh, and so its picture.
    /// </summary>
    public static VoxelType Slab(string name, Color color, BlockPattern pattern) =>
        Once(
            name,
            new(color) { Pattern = pattern },
            type =>
            {
                (type._selfCullingFaceType, type._mesh) = (None, Half(-0.25f));
                type._viewVariantService = new HalfVoxel_ViewVariantService
                {
                    _upVoxelMesh = Half(0.25f),
                    _downVoxelMesh = type._mesh,
                };
                type._buildingVoxelPrefab = Voxel(block => new HalfVoxel_BuildingVoxel
                {
                    _collider = block.Add(new BoxCollider { Enabled = false }),
                });
            }
        );

    /// <summary>
    /// The mesh of variant 0 stands for the type in its picture; the config holds the other turns
    /// and corners. The collider is a mesh, since a box would also fill the empty part above the
    /// step.
    /// </summary>
    public static VoxelType Stairs(string name, Color color, BlockPattern pattern) =>
        Once(
            name,
            new(color) { Pattern = pattern },
            type =>
            {
                (type._selfCullingFaceType, type._mesh) = (None, StairsMeshes.Config.GetMesh(0));
                type._viewVariantService = new Stairs2_VVS { _config = StairsMeshes.Config };
                type._buildingVoxelPrefab = Voxel(block => new Stairs_BuildingVoxel
                {
                    _meshCollider = block.Add(new MeshCollider { Enabled = false }),
                });
            }
        );

    public static VoxelType Pane(string name, Color color) =>
        Once(
            name,
            new(color, Shader.Fade) { Pattern = BlockPattern.Block },
            type =>
            {
                (type._selfCullingFaceType, type._usedCullingFaceTypes) = (
                    WindowGlass,
                    WindowGlass | CubeNormalized
                );
                type._viewVariantService = new WindowGlass_ViewVariantService();
                type._buildingVoxelPrefab = Voxel(block => new WindowGlass_BuildingVoxel
                {
                    _collider = block.Add(new BoxCollider { Enabled = false }),
                });
            }
        );

    /// <summary>
    /// The name is cache key, save key and display name at once, so renaming a block changes all
    /// three, and a second block of the same name would get the first one's type.
    /// </summary>
    private static VoxelType Once(string name, Material material, Action<VoxelType> shape) =>
        Assets.Once(
            $"Blocks/{name}",
            () =>
            {
                var type = new VoxelType
                {
                    Name = name,
                    _saveKey = name,
                    _displayName = name,
                    _material = material,
                    _mesh = Mesh.Box(Vector3.One),
                };
                shape(type);
                // Comes after shape, which may have replaced the mesh: a slab must be pictured as
                // a slab, not as the full box.
                type._ingameSprite = new ModelPicture().Of(type._mesh, material);
                return type;
            }
        );

    private static Mesh Half(float y) => new Mesh("Slab").AddBox(new(0, y, 0), new(1, 0.5f, 1), Color.White);

    /// <summary>Its collider is off until it lands, so that it passes through the player who throws it.</summary>
    private static SceneObject Voxel(Func<SceneObject, BuildingVoxel> kind) =>
        Template.Build(
            "Voxel",
            block =>
            {
                block.Layer = GameLayers.ConstructionZoneVoxel;
                block.Add(kind(block))._meshRendrer = block.Add(new MeshRenderer());
            }
        );
}
