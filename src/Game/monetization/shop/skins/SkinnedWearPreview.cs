namespace Core;

/// <summary>
/// On a clothing skin's preview: hides what it covers of the character and fastens it to his joints. Taken off, it
/// shows again what it hid, so that the next clothes do not leave him without his hair; but not what other clothes
/// beside it still cover, such as the same cap put on again in its place.
/// </summary>
public sealed class SkinnedWearPreview : Component, IPreview
{
    private readonly List<MeshRenderer> _hidden = [];

    public void SetWearPreview(ISkin skin, SceneObject target)
    {
        if (skin.GetWearAlphaMask() is { } covered)
        {
            foreach (var joint in covered)
            {
                if (
                    Equipmentizer.FindJoint(target.Transform, joint)?.SceneObject.Get<MeshRenderer>()
                        is { } body
                    && (body.Enabled || OthersCover(body))
                )
                {
                    body.Enabled = false;
                    _hidden.Add(body);
                }
            }
        }
        SceneObject.GetInChildren<Equipmentizer>(includeInactive: true)?.Equip(target.Transform);
    }

    protected override void OnDestroy()
    {
        foreach (var body in _hidden)
        {
            if (body != null && !OthersCover(body))
                body.Enabled = true;
        }
    }

    /// <summary>Other clothes on the same holder, not yet taken away, that hide the part too.</summary>
    private bool OthersCover(MeshRenderer body) =>
        Transform.Parent is { } holder
        && holder.Children.Any(child =>
            child != Transform
            && child.SceneObject.GetInChildren<SkinnedWearPreview>(includeInactive: true) is { } other
            && other != this
            && other._hidden.Contains(body)
        );
}
