namespace Core;

/// <summary>
/// Swaps an animated character for a physical copy of it, which falls where the character stood, and back.
/// </summary>
/// <remarks>
/// The copy's bodies are paired with the character's parts by name. While it falls, each body stands on its
/// own under the copy's root, since a body that moves inside another's hierarchy would be carried by it too;
/// between falls they go back to their places in the copy.
/// </remarks>
public sealed class Ragdoll : Component
{
    [Setting]
    public bool ragdollEnabled;

    /// <summary>Where the copy waits while it is not in use.</summary>
    [Setting]
    public Transform ragdollParent = null!;

    [Setting]
    public Transform character = null!;

    [Setting]
    public Transform ragdoll = null!;

    [Setting]
    public Body ragdollHip = null!;

    [Setting]
    public List<Transform> allCharacterBodyParts = [];

    public List<Body> allRagdollBodyParts { get; private set; } = [];

    private readonly List<(Transform Part, Transform Parent)> _places = [];

    public void InitializeRagdoll()
    {
        // Both by the same order of names, so that equal places pair equal bones.
        allRagdollBodyParts =
        [
            .. ragdoll
                .GetAllInChildren<Body>(includeInactive: true)
                .OrderBy(body => body.SceneObject.Name, StringComparer.Ordinal),
        ];
        allCharacterBodyParts =
        [
            .. allCharacterBodyParts.OrderBy(part => part.SceneObject.Name, StringComparer.Ordinal),
        ];
        _places.Clear();
        foreach (var body in allRagdollBodyParts)
            _places.Add((body.Transform, body.Transform.Parent!));
    }

    public void EnableRagdoll()
    {
        if (ragdollEnabled)
            return;

        ragdollEnabled = true;
        ragdoll.SetParent(null, keepWorldPlacement: true);
        character.SceneObject.SetActive(false);
        ragdoll.SceneObject.SetActive(true);
        foreach (var (part, _) in _places)
            part.SetParent(ragdoll, keepWorldPlacement: true);
        int pairs = Math.Min(allCharacterBodyParts.Count, allRagdollBodyParts.Count);
        for (int i = 0; i < pairs; i++)
        {
            var part = allCharacterBodyParts[i];
            allRagdollBodyParts[i].Transform.SetPose(part.Position, part.Rotation);
        }
        foreach (var body in allRagdollBodyParts)
            body.IsKinematic = false;
    }

    public void DisableRagdoll()
    {
        if (!ragdollEnabled)
            return;

        foreach (var body in allRagdollBodyParts)
            body.IsKinematic = true;
        foreach (var (part, parent) in _places)
            part.SetParent(parent, keepWorldPlacement: false);
        ragdoll.SceneObject.SetActive(false);
        ragdoll.SetParent(ragdollParent, keepWorldPlacement: true);
        character.SceneObject.SetActive(true);
        ragdollEnabled = false;
    }

    /// <summary>Tints the copy, as a fallen one's clothes darken.</summary>
    public void ColorMesh(Color color)
    {
        foreach (var renderer in ragdoll.GetAllInChildren<MeshRenderer>(includeInactive: true))
            renderer.Overrides.SetColor(ShaderProperty.Color, color);
    }
}
