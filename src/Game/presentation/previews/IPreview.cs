namespace Core;

/// <summary>On a wearable's preview: dresses the character preview in it.</summary>
public interface IPreview
{
    void SetWearPreview(ISkin skin, SceneObject target);
}
