namespace Client;

/// <summary>Finds the chest collector that the player stands at, and lets it hand him what it gathered.</summary>
public sealed class Player_ChestCollector_Behaviour : Component
{
    /// <summary>Shared by every sensor of this kind; each search overwrites its front.</summary>
    private static readonly Collider[] _cacheColliders = new Collider[64];

    [Setting]
    internal float _findRadius = 3f;

    [Setting]
    internal LayerMask _layerMask;

    /// <summary>Seconds between searches.</summary>
    [Setting]
    internal float _refrashRate = 0.2f;

    private ChestCollector? _chestCollector;
    private float _timer;

    protected override void OnFrame()
    {
        _timer += Time.Delta;
        if (_timer < _refrashRate)
            return;

        _timer = 0f;
        _chestCollector = _cacheColliders.FirstNear<ChestCollector>(
            Transform.Position,
            _findRadius,
            _layerMask
        );
        _chestCollector?.PlayerInteract();
    }
}
