/*
 * Looks up the following sibling at start and activates it at completion. For the last of 3
 * children, next is 3, so nothing is kept or activated.
 */
namespace Client;

/// <summary>Activates the step's next sibling on completion.</summary>
public sealed class Enable_Next_Hierarchy_Neighbor : GameAction
{
    private Transform? _hierarchyNeighbor;

    public override void OnStartAction(SceneObject owner)
    {
        int next = owner.Transform.SiblingIndex + 1;
        if (owner.Transform.Parent is { } parent && next < parent.Children.Count)
            _hierarchyNeighbor = parent.Children[next];
    }

    public override void FireAction() => _hierarchyNeighbor?.SceneObject.SetActive(true);
}
