/*
 * Works out where a block should stand from its local position, an offset mode and a mask of axes.
 * GetPosition only returns the snapped point and leaves the transform alone, so the caller has to
 * assign it.
 */
namespace Client;

/// <summary>Keeps an authoring block on the voxel grid: where it may stand, and whether it may turn.</summary>
public sealed class VoxelTransformConstraint : Component
{
    [Flags]
    public enum PositionConstraints
    {
        X = 1,
        Y = 2,
        Z = 4,
    }

    public enum Offset
    {
        Zero = 0,
        X05_Y0_Z05 = 1,
        X05_Y05_Z05 = 2,
    }

    [Setting]
    internal bool _allowRotation;

    [Setting]
    internal bool _fixedScale = true;

    [Setting]
    internal PositionConstraints _positionConstraints =
        PositionConstraints.X | PositionConstraints.Y | PositionConstraints.Z;

    [Setting]
    internal Offset _offset = Offset.Zero;

    public Vector3 lastPos;

    public bool allowRotation => _allowRotation;

    public Offset offset => _offset;

    public void SetOffset(Offset offset) => _offset = offset;

    public void SetRotation(bool allowRotation) => _allowRotation = allowRotation;

    /// <summary>The local position snapped to the grid on the constrained axes.</summary>
    public Vector3 GetPosition()
    {
        var local = Transform.LocalPosition;
        // Flooring and adding a half gives the middle of a cell: 2.3 and 2.9 both become 2.5, and
        // -0.2 becomes -0.5. The last case takes the nearest whole number, with halves going to
        // the even one: 2.5 becomes 2, 3.5 becomes 4.
        var snapped = _offset switch
        {
            Offset.X05_Y0_Z05 => Floor(local) + new Vector3(0.5f, 0f, 0.5f),
            Offset.X05_Y05_Z05 => Floor(local) + new Vector3(0.5f),
            _ => new Vector3(MathF.Round(local.X), MathF.Round(local.Y), MathF.Round(local.Z)),
        };
        // An axis without its flag keeps its free value: with X and Z alone, (2.3, 1.2, 4.9) at
        // X05_Y05_Z05 becomes (2.5, 1.2, 4.5).
        return new Vector3(
            _positionConstraints.HasFlag(PositionConstraints.X) ? snapped.X : local.X,
            _positionConstraints.HasFlag(PositionConstraints.Y) ? snapped.Y : local.Y,
            _positionConstraints.HasFlag(PositionConstraints.Z) ? snapped.Z : local.Z
        );
    }

    private static Vector3 Floor(Vector3 v) => new(MathF.Floor(v.X), MathF.Floor(v.Y), MathF.Floor(v.Z));
}
