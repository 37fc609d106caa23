namespace Cobbleholm.Engine;

/// <summary>Fades or locks everything on and below its object. Nested groups combine.</summary>
public sealed class UiGroup : Component
{
    /// <summary>Opacity alone: an invisible group still takes clicks.</summary>
    [Setting]
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>Off: touches still land here, but nothing answers them.</summary>
    [Setting]
    public bool Interactable { get; set; } = true;

    /// <summary>Off: touches pass through to whatever lies behind.</summary>
    [Setting]
    public bool CatchesPointer { get; set; } = true;

    /// <summary>Whether every group on and above the transform is interactable.</summary>
    public static bool AllowsInteraction(Transform transform)
    {
        for (var node = transform; node is not null; node = node.Parent)
        {
            if (node.Get<UiGroup>() is { Enabled: true, Interactable: false })
                return false;
        }
        return true;
    }
}
