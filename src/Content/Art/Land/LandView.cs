using System.Collections.Concurrent;

namespace Cobbleholm.Content;

/// <summary>Puts a land into a scene, whole or in its layers. Parents must stand at the world's origin.</summary>
public static class LandView
{
    private const int ChunkSize = 20;
    private const string Ground = "Ground";
    private const string Undergrowth = "Undergrowth";

    /// <summary>The meshes and boxes of each land, made once for the whole program.</summary>
    /// <remarks>They follow from its plan alone, and so may be made on any thread.</remarks>
    private static readonly ConcurrentDictionary<(Land, string Layer), Lazy<object>> Made = new();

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
        PlaceChunks(parent, Ground, ChunksOf(land, Ground), castShadows: true);

    public static SceneObject PlaceUndergrowth(this Land land, SceneObject parent) =>
        PlaceChunks(parent, Undergrowth, ChunksOf(land, Undergrowth), castShadows: false);

    /// <summary>Makes the meshes and boxes of some lands on other cores, for placing them to find.</summary>
    /// <remarks>The lands are looked up there too: laying out their plans takes a while.</remarks>
    public static void Prepare(Func<IEnumerable<Land>> lands) =>
        Task.Run(() =>
            Parallel.ForEach(
                lands()
                    .SelectMany(land =>
                        new Action[]
                        {
                            () => ChunksOf(land, Ground),
                            () => ChunksOf(land, Undergrowth),
                            () => BoxesOf(land),
                        }
                    ),
                make => make()
            )
        );

    /// <summary>Boxes from the sea floor up to the surface of the land.</summary>
    public static SceneObject PlaceColliders(this Land land, SceneObject parent)
    {
        var colliders = parent.Child("Colliders");
        colliders.Layer = GameLayers.Static;
        foreach (var box in BoxesOf(land))
            colliders.Add(new BoxCollider { Center = box.Center, Size = box.Size });
        return colliders;
    }

    private static SceneObject PlaceChunks(SceneObject parent, string layer, Mesh[] meshes, bool castShadows)
    {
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

    private static Mesh[] ChunksOf(Land land, string layer) =>
        MadeOnce(
            land,
            layer,
            () =>
            {
                Func<Land, IEnumerable<LandCell>, Mesh> draw =
                    layer == Ground ? GroundMesher.Of : Content.Undergrowth.Of;
                var (west, south) = (land.Cells.Min(cell => cell.X), land.Cells.Min(cell => cell.Z));
                return land
                    .Cells.GroupBy(cell => ((cell.X - west) / ChunkSize, (cell.Z - south) / ChunkSize))
                    .Select(chunk => draw(land, chunk))
                    .ToArray();
            }
        );

    private static Bounds[] BoxesOf(Land land) =>
        MadeOnce(land, "Boxes", () => LandBoxes.Of(land.Cells).ToArray());

    private static T MadeOnce<T>(Land land, string layer, Func<T> make)
        where T : class => (T)Made.GetOrAdd((land, layer), _ => new Lazy<object>(make)).Value;
}
