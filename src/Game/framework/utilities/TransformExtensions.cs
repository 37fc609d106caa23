namespace Core.Static.Extensions;

/// <summary>Questions about a transform's place in the hierarchy.</summary>
public static class TransformExtensions
{
    /// <summary>The names from the root down to the object, joined by "/".</summary>
    public static string GetHierarchyPath(this Transform trf) =>
        trf.Parent == null ? trf.SceneObject.Name : $"{trf.Parent.GetHierarchyPath()}/{trf.SceneObject.Name}";

    public static bool IsAnyParentInactive(this Transform trf)
    {
        for (var parent = trf.Parent; parent != null; parent = parent.Parent)
            if (!parent.SceneObject.ActiveSelf)
                return true;

        return false;
    }
}
