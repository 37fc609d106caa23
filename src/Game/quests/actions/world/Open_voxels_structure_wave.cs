namespace Client;

/// <summary>Keeps zones from being paid while the step is open, then fills them in a wave.</summary>
public sealed class Open_voxels_structure_wave : GameAction
{
    /// <summary>The step's own object when unset.</summary>
    [Setting]
    internal Transform? _parent;

    [Setting]
    internal Transform _waveStartPoint = null!;

    [Setting]
    internal float _fillTime = 2f;

    private ConstructionZone[] _zones = [];

    public override void OnStartAction(SceneObject owner)
    {
        var parent = _parent ?? owner.Transform;
        _zones =
        [
            .. parent
                .GetAllInChildren<ConstructionZone>()
                .Union(
                    parent
                        .GetAllInChildren<VoxelStructure>()
                        .SelectMany(structure => structure.ConstructionZones)
                ),
        ];
        foreach (var zone in _zones)
            zone.showUI = zone.fillingAvailable = false;
    }

    public override void FireAction() =>
        Array.ForEach(_zones, zone => zone.FillZoneWave(_waveStartPoint.Position, _fillTime));
}
