namespace Cobbleholm.Content;

/// <summary>What one cell of a building holds: a type of voxel, and which way it lies.</summary>
public readonly record struct Block(VoxelType Type, byte Variant = 0)
{
    private const int Directions = 4;

    public static implicit operator Block(VoxelType type) => new(type);

    /// <summary>A slab in the lower half of its cell.</summary>
    public static Block Lower(VoxelType slab) => new(slab, HalfVoxel_ViewVariantService.Lower);

    /// <summary>A slab in the upper half of its cell.</summary>
    public static Block Upper(VoxelType slab) => new(slab, HalfVoxel_ViewVariantService.Upper);

    /// <summary>Straight stairs whose high side is towards a direction; forward is north.</summary>
    public static Block Rising(VoxelType stairs, RotationXZ towards) => new(stairs, (byte)towards);

    /// <summary>Stairs that are high but for one corner: the one opposite the corner just clockwise of the direction.</summary>
    public static Block InnerCorner(VoxelType stairs, RotationXZ towards) =>
        new(stairs, (byte)(2 * Directions + towards));

    /// <summary>Stairs that are high only in the corner just clockwise of the direction: north-east for forward.</summary>
    public static Block OuterCorner(VoxelType stairs, RotationXZ towards) =>
        new(stairs, (byte)(4 * Directions + towards));

    /// <summary>The same stairs, hanging from the top of their cell.</summary>
    public Block UpsideDown() => this with { Variant = (byte)(Variant ^ Directions) };
}
