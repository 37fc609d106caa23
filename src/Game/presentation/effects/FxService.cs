namespace Client;

/// <summary>Plays the particle effects that are its children, by name. An unknown name plays nothing.</summary>
public sealed class FxService : Component
{
    /// <summary>Moves the one shared instance and plays it. An effect keeps its own orientation.</summary>
    public void Play(Vector3 position, string name, Quaternion rotation = default)
    {
        if (Find(name) is not { } effect)
            return;

        effect.Transform.Position = position;
        effect.Play();
    }

    /// <summary>Plays a copy that lives for <paramref name="delayDestroy"/> seconds.</summary>
    public void PlayInstantiate(Vector3 position, string name, float delayDestroy)
    {
        if (Find(name) is not { } effect)
            return;

        var copy = effect.Clone(position, effect.Transform.Rotation);
        copy.Play();
        copy.SceneObject.Destroy(afterSeconds: delayDestroy);
    }

    private ParticleEmitter? Find(string name) => Transform.Find(name)?.Get<ParticleEmitter>();
}
