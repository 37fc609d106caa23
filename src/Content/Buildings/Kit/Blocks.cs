/*
 * Names the blocks that buildings and land are made of, and gathers them into price rows and one
 * numbered table. Each block property calls a shape method of BlockShapes, which makes the type on
 * first use and returns the same one afterwards. Crafter groups the blocks by the resource that
 * pays for them; All flattens those rows and writes an id into each type. A block left out of
 * Crafter therefore gets no id either.
 */
using static Cobbleholm.Content.BlockShapes;
using static Cobbleholm.Engine.BlockPattern;

namespace Cobbleholm.Content;

/// <summary>What buildings and land are made of. A block can be paid for once it has a place in <see cref="Crafter"/>.</summary>
public static class Blocks
{
    /// <summary>
    /// These three colours are each shared by roof parts of one kind, so that slabs and stairs
    /// match.
    /// </summary>
    private static readonly Color Terracotta = Color.Hex(0xf26a45);
    private static readonly Color SlateBlue = Color.Hex(0x4f86c9);
    private static readonly Color Verdigris = Color.Hex(0x3fbfa0);

    public static VoxelType Boards => Cube("Boards", Palette.Planks.Shade(1.08), Planks);
    public static VoxelType Logs => Cube("Logs", Palette.Timber, Planks);
    /// <summary>
    /// The pattern is written in full, because plain Block means the record struct of this
    /// namespace.
    /// </summary>
    public static VoxelType Beam => Cube("Beam", Palette.Trunk, BlockPattern.Block);
    public static VoxelType BoardSlab => Slab("Board slab", Palette.Planks, Planks);
    public static VoxelType BoardStairs => Stairs("Board stairs", Palette.Planks, Planks);
    public static VoxelType LogStairs => Stairs("Log stairs", Palette.Timber, Planks);

    /// <summary>
    /// From here to Glass the blocks are paid for in Items.Stone, plaster, copper and glass
    /// included.
    /// </summary>
    public static VoxelType StoneBricks => Cube("Stone bricks", Palette.Stone, Bricks);
    public static VoxelType Cobblestone => Cube("Cobblestone", Palette.Slate.Shade(1.15), Cobbles);
    public static VoxelType RedBricks => Cube("Red bricks", Palette.Brick, Bricks);
    public static VoxelType Plaster => Cube("Plaster", Color.Hex(0xffefc6), BlockPattern.Block);
    public static VoxelType StoneSlab => Slab("Stone slab", Palette.Stone, Cobbles);
    public static VoxelType StoneStairs => Stairs("Stone stairs", Palette.Stone, Bricks);
    public static VoxelType RoofTiles => Cube("Roof tiles", Terracotta, Tiles);
    public static VoxelType RoofSlab => Slab("Roof slab", Terracotta, Tiles);
    public static VoxelType RoofStairs => Stairs("Roof stairs", Terracotta, Tiles);
    public static VoxelType CopperSlab => Slab("Copper slab", Verdigris, Tiles);
    public static VoxelType CopperStairs => Stairs("Copper stairs", Verdigris, Tiles);
    public static VoxelType SlateTiles => Cube("Slate tiles", SlateBlue, Tiles);
    public static VoxelType SlateSlab => Slab("Slate slab", SlateBlue, Tiles);
    public static VoxelType SlateStairs => Stairs("Slate stairs", SlateBlue, Tiles);
    public static VoxelType Glass => Pane("Glass", Color.Hex(0x8fdcff).WithAlpha(0.8f));

    /// <summary>
    /// This group is paid for in Items.Earth. Soil is also the default voxel of the bound wall in
    /// ConstructionServices.
    /// </summary>
    public static VoxelType Turf => Cube("Turf", Palette.Grass, BlockPattern.Block);
    public static VoxelType Soil => Cube("Soil", Palette.Earth, BlockPattern.Block);
    public static VoxelType Sand => Cube("Sand", Palette.Sand, BlockPattern.Block);
    public static VoxelType ClayBricks => Cube("Clay bricks", Palette.Brick.Shade(1.1), Bricks);

    public static VoxelType CoralBricks => Cube("Coral bricks", ReefModels.Coral, Bricks);
    public static VoxelType CoralStairs => Stairs("Coral stairs", ReefModels.Coral, Bricks);

    /// <summary>
    /// Paid for in Items.Planks, unlike Boards and its slab and stairs, which have the plank colour
    /// but cost Items.Wood.
    /// </summary>
    public static VoxelType Siding => Cube("Siding", Palette.Sapwood, Planks);
    public static VoxelType SidingStairs => Stairs("Siding stairs", Palette.Planks, Planks);
    /// <summary>
    /// Awnings are ordinary stairs without a pattern, so Block.Rising and the corner variants apply
    /// to them too.
    /// </summary>
    public static VoxelType RedAwning => Stairs("Red awning", Palette.Danger, None);
    public static VoxelType WhiteAwning => Stairs("White awning", Palette.Linen, None);

    /// <summary>Each resource that the player carries, and the blocks that it pays for.</summary>
    public static CrafterVoxelsCollection Crafter =>
        Assets.Once(
            "Blocks/Crafter",
            () =>
                new CrafterVoxelsCollection
                {
                    Name = "Crafter",
                    itemCrafts =
                    [
                        new(Items.Wood, Boards, Logs, Beam, BoardSlab, BoardStairs, LogStairs),
                        new(
                            Items.Stone,
                            StoneBricks,
                            Cobblestone,
                            RedBricks,
                            Plaster,
                            StoneSlab,
                            StoneStairs,
                            RoofTiles,
                            RoofSlab,
                            RoofStairs,
                            CopperSlab,
                            CopperStairs,
                            SlateTiles,
                            SlateSlab,
                            SlateStairs,
                            Glass
                        ),
                        new(Items.Earth, Turf, Soil, Sand, ClayBricks),
                        new(Items.Planks, Siding, SidingStairs, RedAwning, WhiteAwning),
                        new(Items.Coral, CoralBricks, CoralStairs),
                    ],
                }
        );

    /// <summary>Every voxel type, numbered: the resources first, then the blocks.</summary>
    public static VoxelTypeCollection All =>
        Assets.Once(
            "Blocks/All",
            () =>
            {
                var rows = Crafter.itemCrafts.ConvertAll(row => row.item);
                // The order here decides the ids. With five rows the resources get 0 to 4, Boards
                // gets 5, and the 31 blocks end at 35. A block added to a row shifts the ids of
                // all that follow it.
                VoxelType[] types =
                [
                    .. rows.Select(row => row.mainItem),
                    .. rows.SelectMany(row => row.craftItems),
                ];
                // The ids are written into the shared types, so they are set only once All has
                // been read. A byte holds 0 to 255, so the table must not outgrow 256 types.
                foreach (var (id, type) in types.Index())
                    type._id = (byte)id;
                return new VoxelTypeCollection { Name = "Voxel types", _voxels = types };
            }
        );
}
