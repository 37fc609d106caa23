namespace Core.Characters;

/// <summary>What a character looks like: its animator, the object of its visual and its renderer.</summary>
public sealed class CharacterView : Component
{
    [Setting]
    public Animator? anim;

    [Setting]
    public Transform graphic = null!;

    [Setting]
    public MeshRenderer? mesh;
}
