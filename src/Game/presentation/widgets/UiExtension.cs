namespace Client;

/// <summary>Fits 3D models into the UI.</summary>
public static class UiExtension
{
    /// <summary>Scales a model to be as high as a rectangle. One without active meshes stays as it is.</summary>
    public static void AlingModelByRect(Transform modelRoot, UiRect rectTransform)
    {
        Bounds? whole = null;
        foreach (var renderer in modelRoot.GetAllInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh)
                continue;

            var bounds = new Bounds(mesh.Bounds.Center, mesh.Bounds.Size * renderer.Transform.WorldScale);
            whole = whole?.Including(bounds) ?? bounds;
        }

        if (whole is { Size.Y: > 0f and var height })
            modelRoot.LocalScale *= rectTransform.Height * rectTransform.WorldScale.Y / height;
    }
}
