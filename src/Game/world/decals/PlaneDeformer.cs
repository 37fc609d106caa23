/*
 * Keeps its own copy of the mesh's vertices, which Deform shifts and writes back before
 * PlaceFiller clones a piece into the dent. PlaceFiller then hides segments of the new piece that
 * lie off the plane or inside nearby trigger volumes, and switches off other filler objects that
 * the dent covers. Both take their direction from deformAnchor.
 */
namespace Client;

/// <summary>A plane whose vertices a push dents, with a filler piece set into each dent.</summary>
public sealed class PlaneDeformer : Component
{
    private const float FillerDrop = 0.15f;
    private const float FillerReach = 0.05f;

    [Setting]
    public MeshRenderer meshFilter = null!;

    [Setting]
    public Collider planeBounds = null!;

    /// <summary>Its forward is the way a push goes.</summary>
    [Setting]
    public Transform deformAnchor = null!;

    [Setting]
    public List<DeformFiller> fillers = [];

    public Vector3[] verts = [];

    protected override void OnCreate() => verts = meshFilter.Mesh is { } mesh ? mesh.Vertices.ToArray() : [];

    /// <summary>Pushes the vertices within the radius of the point, and sets a filler there.</summary>
    public void Deform(Vector3 point, DeformFiller filler, float radius, float strenght)
    {
        var mesh = meshFilter.Mesh!;
        var local = meshFilter.Transform.InverseTransformPoint(point);
        var push = deformAnchor.Forward * strenght;
        // The radius is measured in the mesh's local space, and pushes add up, since verts carries
        // the earlier ones.
        for (int i = 0; i < verts.Length; i++)
            if (Vector3.Distance(verts[i], local) < radius)
                verts[i] += push;
        mesh.SetVertices(verts);
        PlaceFiller(point, filler, radius);
    }

    public DeformFiller PlaceFiller(Vector3 point, DeformFiller filler, float radius)
    {
        var placed = filler.Clone(
            point - Vector3.Up * FillerDrop,
            Quaternion.LookRotation(deformAnchor.Forward),
            meshFilter.Transform
        );
        // Scaling comes before the segment tests, since it moves the positions that they read.
        placed.Transform.LocalScale = new Vector3(radius);
        foreach (var segment in placed.fillerSegments)
            if (!Inside(planeBounds, segment.Position))
                segment.SceneObject.SetActive(false);

        var walls = LayerMask.Of(Layers.IgnoreRaycast, GameLayers.Wall);
        foreach (var collider in Physics.FindInSphere(point, radius + FillerReach, walls))
        {
            if (collider == placed.fillerBounds)
                continue;
            var other = collider.SceneObject;
            if (other.Tag == Tags.FillerTrigger)
                foreach (var segment in placed.fillerSegments)
                {
                    // Tested at the piece's own height, so only a segment's X and Z vary in the
                    // test against the trigger volume.
                    var at = new Vector3(segment.Position.X, placed.Transform.Position.Y, segment.Position.Z);
                    if (Inside(collider, at))
                        segment.SceneObject.SetActive(false);
                }
            if (other.Tag == Tags.Filler)
            {
                // Taken at the plane's height, so the collider's own height does not count. With
                // radius 0.5 and the point at that height, an object 0.3 off in both X and Z is
                // 0.42 away and is switched off; at 0.4 in both it is 0.57 away and stays.
                var from = new Vector3(
                    collider.Transform.Position.X,
                    Transform.Position.Y,
                    collider.Transform.Position.Z
                );
                if (
                    Vector3.Distance(from, point) <= radius
                    && !placed.fillerSegments.Contains(collider.Transform)
                )
                    other.SetActive(false);
            }
        }
        return placed;
    }

    /// <summary>
    /// Relies on ClosestPoint returning a position inside the collider unchanged, hence the exact
    /// comparison.
    /// </summary>
    private static bool Inside(Collider collider, Vector3 position) =>
        collider.ClosestPoint(position) == position;
}
