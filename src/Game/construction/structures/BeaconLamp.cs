namespace Client;

/// <summary>
/// A lamp on top of a building: dark while it is being built, then lit, its beam sweeping round for good. Its glow cannot
/// turn see-through as the walls do, so while the building fades out of the camera's way, the light goes out of sight with
/// it rather than hang solid over the hero.
/// </summary>
public sealed class BeaconLamp : Component
{
    [Setting]
    internal VoxelStructure _structure = null!;

    /// <summary>Switched off until the building stands.</summary>
    [Setting]
    internal SceneObject _light = null!;

    /// <summary>Turns about the vertical while the light shows; it looks the same half a turn on.</summary>
    [Setting]
    internal Transform _beam = null!;

    [Setting]
    internal float _halfTurnSeconds = 3f;

    private bool _isLit;

    public bool IsLit => _isLit;

    // Not sooner: a building that starts complete says so while the scene is being created.
    protected override void OnStart()
    {
        if (_structure.IsDone)
            Light();
        else
            _structure.onStructureCompleted += Light;
    }

    protected override void OnDestroy() => _structure.onStructureCompleted -= Light;

    protected override void OnFrame()
    {
        bool shows = _isLit && !IsFaded();
        if (_light.ActiveSelf != shows)
            _light.SetActive(shows);
    }

    private bool IsFaded()
    {
        foreach (var zone in _structure.ConstructionZones)
        {
            if (zone.isHidden)
                return true;
        }
        return false;
    }

    private void Light()
    {
        _isLit = true;
        _light.SetActive(true);
        if (!_beam.IsTweening())
            _beam.TweenSpin(Vector3.UnitY * 180f, _halfTurnSeconds).WithEase(Ease.Linear).Forever();
    }
}
