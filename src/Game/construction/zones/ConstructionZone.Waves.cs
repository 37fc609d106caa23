namespace Client;

public sealed partial class ConstructionZone
{
    public bool FillingByPercentRunning => _waves.FillingByPercentRunning;

    /// <summary>Fills the free cells for nothing, in a ring that spreads from a centre.</summary>
    public void FillZoneWave(Vector3 center, float fillTime)
    {
        if (_state == State.Filling)
            StartRoutine(_waves.SpreadWave(center, fillTime));
    }

    /// <summary>Fills a share of all the zone's cells for nothing, the lowest free ones first.</summary>
    public void FillZoneFromBottomAndByPercent(float fillTime, float fillPercent)
    {
        if (_state == State.Filling)
            StartRoutine(_waves.FillFromBottom(fillTime, fillPercent));
    }

    internal void FillZoneWave_TweenCallback(Transform voxel)
    {
        if (voxel.Get<IBuildingVoxel>() is { } view)
            AddVoxel(voxel.SceneObject, view.voxelType, view.positionId, recalculateInstantly: false);
    }
}
