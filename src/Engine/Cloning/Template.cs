namespace Cobbleholm.Engine;

/// <summary>Builds and clones templates: objects in no scene, whose components are never created.</summary>
public static class Template
{
    public const string CloneSuffix = "(Clone)";

    public static SceneObject Build(string name, Action<SceneObject> build) =>
        Build(
            name,
            root =>
            {
                build(root);
                return root;
            }
        );

    /// <summary>Builds a template and answers what the builder does, usually its main component.</summary>
    public static T Build<T>(string name, Func<SceneObject, T> build) =>
        Build(() => build(new SceneObject(name)));

    /// <summary>For a builder that makes its own root: every root made inside it is a template.</summary>
    public static T Build<T>(Func<T> build) => SceneSystem.Current.BuildInto(Scene.Templates, build);

    /// <summary>Copies a template or live object with its local placement. An active copy is created inside this call.</summary>
    public static SceneObject Clone(this SceneObject original, Transform? parent = null) =>
        CloneTree(original.Transform, parent, null).SceneObject;

    /// <summary>Copies an object to a place in the world.</summary>
    public static SceneObject Clone(
        this SceneObject original,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    ) => CloneTree(original.Transform, parent, (position, rotation)).SceneObject;

    /// <summary>
    /// Copies the component's whole object to a place in the world with one more component, if one is given, on the
    /// copy's root after those it copies: as if added to the copy at once, but its list of components is made once.
    /// </summary>
    public static T CloneWith<T>(
        this T original,
        Vector3 position,
        Quaternion rotation,
        Component? added,
        Transform? parent = null
    )
        where T : Component
    {
        if (added?.SceneObject is not null)
            throw new InvalidOperationException($"{added} is already on an object.");

        return CloneTree(original, parent, (position, rotation), added);
    }

    /// <summary>Copies the component's whole object and answers the component's copy.</summary>
    public static T Clone<T>(this T original, Transform? parent = null)
        where T : Component => CloneTree(original, parent, null);

    public static T Clone<T>(this T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component => CloneTree(original, parent, (position, rotation));

    private static T CloneTree<T>(
        T original,
        Transform? parent,
        (Vector3, Quaternion)? worldPose,
        Component? added = null
    )
        where T : Component
    {
        var copier = Copier.Rent();
        var copy = copier.CopyTree(original.SceneObject, added);
        var result = copier.CopyOf(original);
        // Handed back before the copy's components are created, some of which clone in their turn.
        copier.Return();
        copy.Name = original.SceneObject.CloneName;
        copy.Transform.AttachNew(parent, worldPose);
        return result;
    }
}
