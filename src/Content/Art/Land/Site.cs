namespace Cobbleholm.Content;

/// <summary>A spot on the ground and the way that a thing there is turned, in degrees.</summary>
public readonly record struct Site(Vector3 Position, float Yaw = 0)
{
    public static Site At(double x, double z, float yaw = 0, int level = 1) =>
        new(new Vector3((float)x, LandCell.TopOf(level), (float)z), yaw);

    /// <summary>The corners of cells, for trees and rocks, each turned its own way.</summary>
    public static IReadOnlyList<Site> Cells(int level, params (int X, int Z)[] cells) =>
        [.. cells.Select(cell => At(cell.X, cell.Z, 35 * Scatter.Signed(cell.X, cell.Z), level))];

    /// <summary>Makes an empty object that stands here, under a parent at the world's origin.</summary>
    public SceneObject Mark(SceneObject parent, string name)
    {
        var marker = parent.Child(name, at: Position);
        marker.Transform.LocalRotation = Quaternion.Euler(0, Yaw, 0);
        return marker;
    }

    public static implicit operator Vector3(Site site) => site.Position;
}
