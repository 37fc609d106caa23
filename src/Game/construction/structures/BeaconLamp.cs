namespace Client;

/// <summary>A lamp on top of a building: dark while it is being built, then lit, its beam sweeping round for good.</summary>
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

    public bool IsLit => _light.ActiveSelf;

    // Not sooner: a building that starts complete says so while the scene is being created.
    protected override void OnStart()
    {
        if (_structure.IsDone)
            Light();
        else
            _structure.onStructureCompleted += Light;
    }

    protected override void OnDestroy() => _structure.onStructureCompleted -= Light;

    private void Light()
    {
        _light.SetActive(true);
        if (!_beam.IsTweening())
            _beam.TweenSpin(Vector3.UnitY * 180f, _halfTurnSeconds).WithEase(Ease.Linear).Forever();
    }
}
