namespace Client;

/// <summary>Greets each zone that is finished in play with a shine, and the last with sparks and confetti.</summary>
public sealed class BuildingCelebration : Component
{
    [Setting]
    internal VoxelStructure _structure = null!;

    // Not sooner: zones that start complete say so while the scene is being created.
    protected override void OnStart() => _structure.onZoneCompletedFirstTime += Celebrate;

    private void Celebrate(ConstructionZone finished)
    {
        // A zone that was filled for nothing has been told to keep quiet.
        if (finished.disableHaptics)
            return;

        foreach (var zone in _structure.IsDone ? _structure.ConstructionZones : [finished])
        {
            zone.PlayShineEffect();
            zone.PlayBuildingCompleteFx();
        }

        if (_structure.IsDone)
        {
            AudioHandler.PlayClip("fireworks");
            CameraHandler.GetInstance().PlayCameraConfettiFX();
        }
        else
            AudioHandler.PlayClip("craft_complete");
    }
}
