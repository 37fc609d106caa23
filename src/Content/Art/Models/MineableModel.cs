namespace Cobbleholm.Content;

/// <summary>A tree or rock that comes apart: the children of "Parts" break from last to first, and "Root" stays.</summary>
/// <param name="Width">Width of what blocks the way, for a collider.</param>
/// <param name="Height">Height of the whole, for a popup over it.</param>
public sealed record MineableModel(Model Model, float Width, float Height)
{
    private const string PartsName = "Parts";
    private const string RootName = "Root";

    /// <summary>Where a mineable's middle is, from its object, which stands on the corner of a cell.</summary>
    public static readonly Vector3 Centre = new(0.5f, 0, 0.5f);

    /// <summary>A model of that name with its stump and its parts drawn apart.</summary>
    public MineableModel(string name, Action<Shape> root, Action<Shape> parts, float width, float height)
        : this(
            new Model(name, whole => whole.Part(RootName, 0, root).Part(PartsName, 0, parts)),
            width,
            height
        ) { }

    /// <summary>Gives an object its stump and parts, turned about their middle; answers the parts' parent.</summary>
    public Transform AddTo(SceneObject target, float yaw = 0)
    {
        Model.AddTo(target);
        foreach (var name in (ReadOnlySpan<string>)[RootName, PartsName])
        {
            var child = target.Transform.Find(name)!;
            child.LocalPosition = Centre;
            child.LocalRotation = Quaternion.Euler(0, yaw, 0);
        }
        return target.Transform.Find(PartsName)!;
    }
}
