namespace Cobbleholm.Content;

/// <summary>Puts a land into a scene, whole or in its layers. Parents must stand at the world's origin.</summary>
public static class LandView
{
    private const int ChunkSize = 20;

    /// <summary>The land with everything on it, to be switched on and off as one.</summary>
    public static SceneObject Place(this Land land, SceneObject parent)
    {
        var root = parent.Child($"{land.Name} land");
        land.PlaceGround(root);
        land.PlaceUndergrowth(root);
        land.PlaceColliders(root);
        return root;
    }

    public static SceneObject PlaceGround(this Land land, SceneObject parent) =>
        PlaceChunks(land, parent, "Ground", GroundMesher.Of, castShadows: true);

    public static SceneObject PlaceUndergrowth(this Land land, SceneObject parent) =>
        PlaceChunks(land, parent, "Undergrowth", Undergrowth.Of, castShadows: false);

    /// <summary>Boxes from the sea floor up to the surface of the land.</summary>
    public static SceneObject PlaceColliders(this Land land, SceneObject parent)
    {
        var colliders = parent.Child("Colliders");
        colliders.Layer = GameLayers.Static;
        foreach (
            var box in Assets.Once($"art/land/{land.Name}/boxes", () => LandBoxes.Of(land.Cells).ToArray())
        )
            colliders.Add(new BoxCollider { Center = box.Center, Size = box.Size });
        return colliders;
    }

    private static SceneObject PlaceChunks(
        Land land,
        SceneObject parent,
        string layer,
        Func<Land, IEnumerable<LandCell>, Mesh> draw,
        bool castShadows
    )
    {
        var (west, south) = (land.Cells.Min(cell => cell.X), land.Cells.Min(cell => cell.Z));
        var meshes = Assets.Once(
            $"art/land/{land.Name}/{layer}",
            () =>
                land
                    .Cells.GroupBy(cell => ((cell.X - west) / ChunkSize, (cell.Z - south) / ChunkSize))
                    .Select(chunk => draw(land, chunk))
                    .ToArray()
        );

        var root = parent.Child(layer);
        foreach (var mesh in meshes.Where(mesh => mesh.VertexCount > 0))
            root.Child("Chunk")
                .Add(
                    new MeshRenderer
                    {
                        Mesh = mesh,
                        Material = ArtMaterials.Solid,
                        CastShadows = castShadows,
                    }
                );
        return root;
    }
}
