namespace Cobbleholm.Engine;

/// <summary>Named data that scenes share and that lives as long as the run.</summary>
public abstract class DataAsset : EngineObject
{
    private bool _isEnabled;

    public override string Name { get; set; } = "";

    /// <summary>Ends a run-time copy.</summary>
    public void Destroy()
    {
        Disable();
        MarkDestroyed();
    }

    /// <summary>Runs once, when the asset is loaded or cloned.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Runs when the asset is destroyed, and for a loaded one at the end of the run.</summary>
    protected virtual void OnDisable() { }

    internal void Enable()
    {
        if (_isEnabled)
            return;
        _isEnabled = true;
        Guarded.Run(OnEnable, this);
    }

    internal void Disable()
    {
        if (!_isEnabled)
            return;
        _isEnabled = false;
        Guarded.Run(OnDisable, this);
    }
}
