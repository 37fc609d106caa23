/*
 * Looks up a stairs mesh in two steps: the variant divided by four picks the set for a shape, and
 * the remainder picks the direction within it. Drawn and collision meshes have parallel sets, read
 * through the same indexers.
 */
namespace Client;

/// <summary>The meshes of straight and corner stairs, upright and upside down, to draw and to collide with.</summary>
public sealed class Stairs2_VVS_Config : DataAsset
{
    [Setting]
    internal CornerVoxels _upInCorner;

    [Setting]
    internal CornerVoxels _downInCorner;

    [Setting]
    internal CornerVoxels _upOutCorner;

    [Setting]
    internal CornerVoxels _downOutCorner;

    [Setting]
    internal HorizontalVoxels _upCross;

    [Setting]
    internal HorizontalVoxels _downCross;

    [Setting]
    internal CornerVoxels _upInCornerCollider;

    [Setting]
    internal CornerVoxels _downInCornerCollider;

    [Setting]
    internal CornerVoxels _upOutCornerCollider;

    [Setting]
    internal CornerVoxels _downOutCornerCollider;

    [Setting]
    internal HorizontalVoxels _upCrossCollider;

    [Setting]
    internal HorizontalVoxels _downCrossCollider;

    /// <summary>
    /// Variant 13 gives 13 / 4 = 3, the _downInCorner set, then 13 % 4 = 1, its backRight mesh. Ids
    /// from 24 up fall back to _upCross, still with their own direction.
    /// </summary>
    public Mesh GetMesh(byte viewVariantId) =>
        (viewVariantId / 4) switch
        {
            1 => _downCross[viewVariantId],
            2 => _upInCorner[viewVariantId],
            3 => _downInCorner[viewVariantId],
            4 => _upOutCorner[viewVariantId],
            5 => _downOutCorner[viewVariantId],
            _ => _upCross[viewVariantId],
        };

    /// <summary>
    /// The cases must match those of GetMesh, or stairs would collide in a different shape from the
    /// one drawn.
    /// </summary>
    public Mesh GetMeshCollider(byte viewVariantId) =>
        (viewVariantId / 4) switch
        {
            1 => _downCrossCollider[viewVariantId],
            2 => _upInCornerCollider[viewVariantId],
            3 => _downInCornerCollider[viewVariantId],
            4 => _upOutCornerCollider[viewVariantId],
            5 => _downOutCornerCollider[viewVariantId],
            _ => _upCrossCollider[viewVariantId],
        };

    /// <summary>
    /// Takes the whole variant, since the remainder drops the shape. The order of the meshes passed
    /// in is the direction numbering, so it must not change.
    /// </summary>
    private static Mesh ByDirection(byte viewVariantId, params ReadOnlySpan<Mesh> meshes) =>
        meshes[viewVariantId % 4];

    public record struct HorizontalVoxels(Mesh forward, Mesh right, Mesh back, Mesh left)
    {
        internal readonly Mesh this[byte viewVariantId] =>
            ByDirection(viewVariantId, forward, right, back, left);
    }

    /// <summary>
    /// Directions 0 to 3 run clockwise from forwardRight, each naming the two sides that the corner
    /// lies between.
    /// </summary>
    public record struct CornerVoxels(Mesh forwardRight, Mesh backRight, Mesh backLeft, Mesh forwardLeft)
    {
        internal readonly Mesh this[byte viewVariantId] =>
            ByDirection(viewVariantId, forwardRight, backRight, backLeft, forwardLeft);
    }
}
