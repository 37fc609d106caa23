namespace Client;

/// <summary>Hums around its object until the scene is left.</summary>
public sealed class LavaSound : Component
{
    [Setting]
    internal AudioClip _clip = null!;

    protected override void OnCreate() =>
        AudioHandler.PlayClipLoop(_clip, 0.3f, Transform.Position, minDistance: 1f, maxDistance: 500f);
}
