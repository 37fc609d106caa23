namespace Client.Helpers;

/// <summary>Merges every mesh on and under its object into the object's own, leaving the children as they are.</summary>
public sealed class ChildMeshCombiner : Component
{
    [Setting]
    internal bool _combineAtAwake;

    protected override void OnCreate()
    {
        if (_combineAtAwake)
            CombineChilds();
    }

    public void CombineChilds()
    {
        Matrix4x4.Invert(Transform.WorldMatrix, out var toLocal);
        var combined = Mesh.Combine(
            SceneObject
                .GetAllInChildren<MeshRenderer>(includeInactive: true)
                .Where(renderer => renderer.Mesh is not null)
                .Select(renderer => (renderer.Mesh!, renderer.Transform.WorldMatrix * toLocal))
        );
        SceneObject.GetOrAdd<MeshRenderer>().Mesh = combined;
    }
}
