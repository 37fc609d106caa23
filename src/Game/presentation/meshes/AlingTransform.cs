namespace Client;

/// <summary>Returns an unrotated, unscaled object to its parent's origin while its children stay in place.</summary>
public sealed class AlingTransform : Component
{
    public void Execute()
    {
        foreach (var child in Transform.Children)
            child.LocalPosition += Transform.LocalPosition;
        Transform.LocalPosition = Vector3.Zero;
    }
}
