namespace Client;

/// <summary>The model of an element while it travels visibly.</summary>
public interface IResourceView
{
    /// <summary>Flies along an arc for <paramref name="time"/> seconds.</summary>
    void MoveToCurved(
        Vector3 position,
        Quaternion rotation,
        bool lookAlongPath,
        float time,
        Action? onComplete = null
    );

    void Destroy();
}
