namespace Cobbleholm.Content;

/// <summary>A thing to look at, with no rules attached. Its meshes and icon are made on first use, once per run.</summary>
/// <param name="name">Names the placed object, and must be unique among models.</param>
[Shared]
public sealed class Model(string name, Action<Shape> draw)
{
    /// <summary>An icon shows mostly sides, which the world's light leaves too dull for a panel.</summary>
    private const float IconBrightness = 1.07f;

    /// <summary>A drawn shape with its mesh, which an anchor lacks.</summary>
    private sealed record Piece(Shape.Joint Joint, Mesh? Mesh, Piece[] Children);

    public string Name => name;

    /// <summary>Lit evenly and never shaded, for what the eye must find at once.</summary>
    public bool StandsOut { get; init; }

    /// <summary>How the model is seen in its icon.</summary>
    public ModelPicture IconView { get; init; } = new();

    /// <summary>The whole model at rest as one mesh, to be drawn with <see cref="ArtMaterials.Solid"/>.</summary>
    public Mesh Mesh =>
        Assets.Once($"art/mesh/{name}", () => Merge(new Mesh(name), Root, Matrix4x4.Identity));

    public Sprite Icon =>
        Assets.Once(
            $"art/icon/{name}",
            () => IconView.Of(Mesh, new Material(Color.White.Shade(IconBrightness)))
        );

    private Piece Root =>
        Assets.Once(
            $"art/model/{name}",
            () =>
            {
                var shape = new Shape();
                draw(shape);
                return Carve(new Shape.Joint(name, Vector3.Zero, Quaternion.Identity, shape));
            }
        );

    /// <summary>Makes a child object that shows the model.</summary>
    public SceneObject Place(SceneObject parent, Vector3 at = default, float yaw = 0, float scale = 1)
    {
        var placed = parent.Child(name, at: at);
        placed.Transform.LocalRotation = Quaternion.Euler(0, yaw, 0);
        placed.Transform.LocalScale = new Vector3(scale);
        return AddTo(placed);
    }

    public SceneObject Place(SceneObject parent, Site site) => Place(parent, site.Position, site.Yaw);

    /// <summary>Makes an existing object show the model; the model's parts become its children.</summary>
    public SceneObject AddTo(SceneObject target)
    {
        Show(Root, target);
        return target;
    }

    private Piece Carve(Shape.Joint joint)
    {
        var mesh =
            joint.Shape.Solids.Count == 0
                ? null
                : SolidMesher.Of($"{name}/{joint.Name}", joint.Shape, softness: StandsOut ? 0.6f : 0.35f);
        return new Piece(joint, mesh, [.. joint.Shape.Joints.Select(Carve)]);
    }

    private void Show(Piece piece, SceneObject target)
    {
        if (piece.Mesh is { } mesh)
            target.Add(
                new MeshRenderer
                {
                    Mesh = mesh,
                    Material = piece.Joint.Shape.Glows ? ArtMaterials.Glow : ArtMaterials.Solid,
                    ReceiveShadows = !StandsOut,
                }
            );

        foreach (var child in piece.Children)
        {
            var part = target.Child(child.Joint.Name, at: child.Joint.Pivot);
            part.Transform.LocalRotation = child.Joint.Rotation;
            Show(child, part);
        }
    }

    private static Mesh Merge(Mesh whole, Piece piece, Matrix4x4 parent)
    {
        var placement =
            Matrix4x4.CreateFromQuaternion(piece.Joint.Rotation)
            * Matrix4x4.CreateTranslation(piece.Joint.Pivot)
            * parent;
        if (piece.Mesh is { } mesh)
            whole.Append(mesh, placement);
        foreach (var child in piece.Children)
            Merge(whole, child, placement);
        return whole;
    }
}
