namespace Core;

/// <summary>
/// Makes a wearable follow another character's skeleton: each of its pieces, named after a joint, goes under the
/// target's joint of that name and moves with it. The pieces go with this object when it is destroyed.
/// </summary>
/// <remarks>
/// A piece that has gone over takes the wearable's name, so that a later wearable finds the joint and not the piece,
/// and the joint's layer, so that it is drawn with the character.
/// </remarks>
public sealed class Equipmentizer : Component
{
    [Setting]
    internal bool autoEquip;

    [Setting]
    internal Transform? autoTarget;

    /// <summary>The pieces, each named after the joint it follows.</summary>
    [Setting]
    internal List<Transform> _bones = [];

    protected override void OnCreate()
    {
        if (autoEquip && autoTarget != null)
            Equip(autoTarget);
    }

    protected override void OnDestroy()
    {
        foreach (var bone in _bones)
        {
            if (bone != null && !bone.IsUnder(Transform))
                bone.SceneObject.Destroy();
        }
    }

    public void Equip(Transform TargetMeshRenderer)
    {
        var joints = new Dictionary<string, Transform>();
        Collect(TargetMeshRenderer, joints);
        foreach (var bone in _bones)
        {
            if (joints.TryGetValue(bone.SceneObject.Name, out var joint))
                Fasten(bone, joint);
            else
                Log.Warning($"Unable to map bone \"{bone.SceneObject.Name}\" to target skeleton.");
        }
    }

    /// <summary>
    /// As <see cref="Equip"/>, but each piece goes to the joint of its name nearest the root: what the wearer holds
    /// or carries may have joints of the same names deeper down, and they are not his.
    /// </summary>
    public void EquipNearest(Transform target)
    {
        foreach (var bone in _bones)
        {
            if (NearestJoint(target, bone.SceneObject.Name) is { } joint)
                Fasten(bone, joint);
            else
                Log.Warning($"Unable to map bone \"{bone.SceneObject.Name}\" to target skeleton.");
        }
    }

    /// <summary>The joint of that name fewest steps below the root; of those at one depth, the first.</summary>
    public static Transform? NearestJoint(Transform root, string name)
    {
        var level = new List<Transform>(root.Children);
        while (level.Count > 0)
        {
            if (level.Find(joint => joint.SceneObject.Name == name) is { } found)
                return found;
            level = [.. level.SelectMany(joint => joint.Children)];
        }
        return null;
    }

    /// <summary>The last joint of that name under the root, as the mapping takes it.</summary>
    public static Transform? FindJoint(Transform root, string name)
    {
        var joints = new Dictionary<string, Transform>();
        Collect(root, joints);
        return joints.GetValueOrDefault(name);
    }

    private void Fasten(Transform bone, Transform joint)
    {
        bone.SetParent(joint, keepWorldPlacement: false);
        bone.SceneObject.Name = SceneObject.Name;
        SetLayer(bone, joint.SceneObject.Layer);
    }

    private static void SetLayer(Transform part, int layer)
    {
        part.SceneObject.Layer = layer;
        foreach (var child in part.Children)
            SetLayer(child, layer);
    }

    private static void Collect(Transform parent, Dictionary<string, Transform> joints)
    {
        foreach (var child in parent.Children)
        {
            joints[child.SceneObject.Name] = child;
            Collect(child, joints);
        }
    }
}
