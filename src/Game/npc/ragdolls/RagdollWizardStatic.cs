namespace Core;

/// <summary>Builds, copies, connects and takes away the bodies and joints of ragdolls on bone hierarchies.</summary>
/// <remarks>Hierarchies are walked in hierarchy order, switched-off objects too, and paired by index.</remarks>
public static class RagdollWizardStatic
{
    public static void CopyRagdoll(Transform sourceHips, Transform targetHips) =>
        CopyEach(sourceHips, targetHips, component => component is Body or Collider or CharacterJoint);

    public static void CopyRagdollColliders(Transform sourceHips, Transform targetHips) =>
        CopyEach(
            sourceHips,
            targetHips,
            component => component is BoxCollider or CapsuleCollider or SphereCollider
        );

    /// <summary>Joins each joint under the root to the first body found from its parent upwards.</summary>
    public static void ConnectJoints(Transform bonesRoot)
    {
        foreach (var bone in Walk(bonesRoot))
        {
            if (bone.TryGet(out CharacterJoint? joint))
                joint.ConnectedBody = BodyAbove(bone);
        }
    }

    /// <summary>A body on every part, and a joint on every part but the hip, joined under the hip.</summary>
    public static List<Body> CreateRagdoll(IReadOnlyList<Transform> parts, Transform hip)
    {
        var bodies = new List<Body>(parts.Count);
        foreach (var part in parts)
            bodies.Add(part.SceneObject.GetOrAdd<Body>());
        foreach (var part in parts)
        {
            if (part != hip)
                part.SceneObject.GetOrAdd<CharacterJoint>();
        }
        ConnectJoints(hip);
        return bodies;
    }

    public static void RemoveRagdoll(
        Transform bonesRoot,
        bool includeColliders,
        IReadOnlyCollection<string> namesToExclude
    )
    {
        foreach (var bone in Walk(bonesRoot))
        {
            if (namesToExclude.Contains(bone.SceneObject.Name))
                continue;
            if (bone.TryGet(out CharacterJoint? joint))
                joint.DestroyComponentNow();
            if (bone.TryGet(out Body? body))
                body.DestroyComponentNow();
            if (includeColliders)
            {
                foreach (var collider in bone.SceneObject.GetAll<Collider>())
                    collider.DestroyComponentNow();
            }
        }
    }

    private static void CopyEach(Transform source, Transform target, Func<Component, bool> isPart)
    {
        var (from, to) = (Walk(source).ToList(), Walk(target).ToList());
        for (int i = 0; i < Math.Min(from.Count, to.Count); i++)
        {
            foreach (var component in from[i].SceneObject.Components.Where(isPart).ToList())
                Extensions.AddComponent(to[i].SceneObject, component);
        }
    }

    private static Body? BodyAbove(Transform bone)
    {
        for (var node = bone.Parent; node is not null; node = node.Parent)
        {
            if (node.TryGet(out Body? body))
                return body;
        }
        return null;
    }

    private static IEnumerable<Transform> Walk(Transform root)
    {
        yield return root;
        foreach (var child in root.Children.ToList())
        {
            foreach (var below in Walk(child))
                yield return below;
        }
    }
}
