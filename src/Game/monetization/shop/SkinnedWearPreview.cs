namespace Core;

/// <summary>On a clothing skin's preview: hides what it covers of the character and fastens it to his joints.</summary>
public sealed class SkinnedWearPreview : Component, IPreview
{
    public void SetWearPreview(ISkin skin, SceneObject target)
    {
        if (skin.GetWearAlphaMask() is { } covered)
        {
            foreach (var joint in covered)
            {
                if (
                    Equipmentizer.FindJoint(target.Transform, joint)?.SceneObject.Get<MeshRenderer>() is
                    { } body
                )
                    body.Enabled = false;
            }
        }
        SceneObject.GetInChildren<Equipmentizer>(includeInactive: true)?.Equip(target.Transform);
    }
}
