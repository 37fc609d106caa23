/*
 * Builds colliders between two corners, either one box at a time or as a filled space of unit
 * boxes, wider boxes or a single mesh.
 */
namespace Cobbleholm.Engine.Tests;

/// <summary>Builds ground and walls for tests.</summary>
internal static class Blocks
{
    public enum Form
    {
        UnitBoxes,
        MergedBoxes,
        Mesh,
    }

    public static BoxCollider Box(Vector3 min, Vector3 max)
    {
        var box = new SceneObject("Box");
        box.Transform.Position = (min + max) / 2;
        return box.Add(new BoxCollider { Size = max - min });
    }

    public static MeshCollider Solid(Mesh mesh) =>
        new SceneObject("Mesh").Add(new MeshCollider { Mesh = mesh });

    /// <summary>Fills a space with unit blocks, in one of the forms that voxels take in the game.</summary>
    public static void Fill(Form form, Vector3 min, Vector3 max)
    {
        var mesh = new Mesh();
        // Merged boxes are two units long in X, so that extent should be even: from 0 to 3 the
        // second box would reach 4.
        var size = form == Form.MergedBoxes ? (max - min).WithX(2) : Vector3.One;
        for (var x = min.X; x < max.X; x += size.X)
        for (var y = min.Y; y < max.Y; y += size.Y)
        for (var z = min.Z; z < max.Z; z += size.Z)
        {
            var corner = new Vector3(x, y, z);
            // The mesh gathers all blocks and becomes one collider after the loops, while boxes
            // become objects at once.
            if (form == Form.Mesh)
                mesh.AddBox(corner + size / 2, size, Color.White);
            else
                Box(corner, corner + size);
        }

        if (form == Form.Mesh)
            Solid(mesh);
    }
}
