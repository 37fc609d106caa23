namespace Client;

/// <summary>Shows the speed offer of the factory that the player stands at.</summary>
public sealed class Player_FactoryReward_Interact : Component
{
    [Setting]
    internal float _findRadius = 3f;

    [Setting]
    internal LayerMask _layerMask;

    /// <summary>Seconds between searches.</summary>
    [Setting]
    internal float _refrashRate = 0.2f;

    private readonly Collider[] _found = new Collider[64];
    private FactoryBuffModule? _factoryBuffModule;
    private float _timer;

    protected override void OnFrame()
    {
        _timer += Time.Delta;
        if (_timer < _refrashRate)
            return;

        _timer = 0f;
        var module = _found.FirstNear<FactoryBuffModule>(Transform.Position, _findRadius, _layerMask);
        if (_factoryBuffModule != null && _factoryBuffModule != module)
            _factoryBuffModule.HideButton();

        _factoryBuffModule = module;
        if (module is { IsBuffActive: false, IsDisable: false })
            module.ShowButton();
    }
}
